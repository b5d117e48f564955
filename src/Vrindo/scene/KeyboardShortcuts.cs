using Vrindo.Engine.Core;
using Vrindo.Engine.Input;
using Vrindo.Record;

namespace Vrindo.Game;

/// <summary>The desktop's keys: Esc is the phone's back key (the dialog on top of the stack answers it), M
/// switches the sound. Space taps the egg (the main controller reads it).</summary>
public sealed class KeyboardShortcuts : Component
{
    /// <summary>What Esc does on the main screen with nothing open (the quit question, once it exists).</summary>
    public Action? OnBackOnMainScreen { get; set; }

    protected override void Update(float dt)
    {
        if (Scene.Input.WasPressed(Key.M))
        {
            ToggleSound();
            // The key gives no other sign: say what it did.
            var said = Services.Localization.Get(GameData.current.isSound ? "sound_on_toast" : "sound_off_toast");
            Scene.FindComponent<Engine.UI.Toast>()?.Show(said, 1.5f, Engine.UI.ToastPosition.Bottom);
        }
        if (!Scene.Input.WasPressed(Key.Escape)) return;
        var top = Dialogs.DialogStack.Of(Scene).Top;
        if (top != null)
        {
            Scene.Input.Consume(Key.Escape);
            top.OnBackKey();
            return;
        }
        if (OnBackOnMainScreen != null)
        {
            Scene.Input.Consume(Key.Escape);
            OnBackOnMainScreen();
        }
    }

    public static void ToggleSound() => AudioManager.ToggleSound();
}
