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

    public void OnToggleSound()
    {
        GameData.current.isSound = !GameData.current.isSound;
        GameData.Save();
        ShowSoundSetting();
    }

    private void ShowSoundSetting()
    {
        var button = soundToggleButton?.Node;
        if (button == null || button.Children.Count == 0) return;
        var picture = button.Children[0].GetComponent<Sprite>();
        if (picture != null) picture.Path = soundSprites[GameData.current.isSound ? 1 : 0];
    }
}
