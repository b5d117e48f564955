/*
 * Shows which creature's egg the current level is about, reading the level from the game record at
 * each opening. The constructor takes the picture and the name label ready made, and ShowMission
 * fills both.
 */
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.Dialogs;

/// <summary>The current level's mission: the creature whose egg it is, and that egg unbroken.</summary>
public sealed class DialogMission : Dialog, IBlockingDialog
{
    private readonly DialogMissionParts parts;

    public DialogMission(DialogMissionParts parts) => this.parts = parts;

    public Sprite missionImage => parts.missionImage;

    public Label missionName => parts.missionName;

    public override void ShowPanel() => frame.Open(() =>
    {
        ShowMission();
        dialogClose.RemoveAllListeners();
        dialogClose.AddListener(OnClose);
    });

    public void ShowMission()
    {
        // A level number without an entry falls back to level 1, which must exist.
        var level = Levels.GetLevel(GameData.current.level) ?? Levels.GetLevel(1)!;
        missionName.Text = Localization.Get("medal_" + level.name);
        missionImage.Path = "Themes/" + level.GetEggTheme() + "_state_1";
    }
}
