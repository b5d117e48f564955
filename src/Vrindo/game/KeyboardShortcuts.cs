using Vrindo.Engine.Core;
using Vrindo.Engine.Input;
using Vrindo.Record;

namespace Vrindo.Game;

/// <summary>The desktop's keys: Esc is the phone's back key (the topmost open panel answers it), M
/// switches the sound. Space taps the egg (the main controller reads it).</summary>
public sealed class KeyboardShortcuts : Component
{
    /// <summary>What Esc does on the main screen with nothing open (the quit question, once it exists).</summary>
    public Action? OnBackOnMainScreen { get; set; }

    protected override void Update(float dt)
    {
        if (Scene.Input.WasPressed(Key.M)) ToggleSound();
        if (!Scene.Input.WasPressed(Key.Escape)) return;
        var top = Scene.FindComponents<IBackKeyHandler>()
            .Where(h => h.isOpen)
            .OrderBy(h => DrawDepth(((Component)h).Node))
            .LastOrDefault();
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

    public static void ToggleSound()
    {
        GameData.current.isSound = !GameData.current.isSound;
        GameData.Save();
    }

    // Later in the drawing order is nearer the top: compare sibling paths from the root.
    private static string DrawDepth(Node node)
    {
        var parts = new List<string>();
        for (var n = node; n != null; n = n.Parent) parts.Add((n.Parent?.Children.ToList().IndexOf(n) ?? 0).ToString("D4", System.Globalization.CultureInfo.InvariantCulture));
        parts.Reverse();
        return string.Join('/', parts);
    }
}
