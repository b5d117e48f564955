using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Record;

namespace Vrindo.Game;

/// <summary>The sound switch: its button's first child shows whether sound is on.</summary>
public sealed class SettingsController : Component
{
    public Button? soundToggleButton;

    /// <summary>The pictures of the switch: [0] sound off, [1] sound on.</summary>
    public string[] soundSprites = ["ui/icon/sound_off", "ui/icon/sound_on"];

    protected override void Start() => ShowSoundSetting();

    // M switches the sound too: the picture follows the record whoever changed it.
    protected override void Update(float dt) => ShowSoundSetting();

    public void OnToggleSound()
    {
        AudioManager.ToggleSound();
        ShowSoundSetting();
    }

    private void ShowSoundSetting()
    {
        var button = soundToggleButton?.Node;
        if (button == null || button.Children.Count == 0) return;
        var picture = button.Children[0].GetComponent<Sprite>();
        var path = soundSprites[GameData.current.isSound ? 1 : 0];
        if (picture != null && picture.Path != path) picture.Path = path;
    }
}
