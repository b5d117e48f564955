/*
 * Builds the mission dialog from the standard frame, with a picture and a name that DialogMission
 * fills at opening, and a goal line that follows a fixed text key. Both changing pieces must exist
 * before the dialog, whose constructor takes them.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Screens;

namespace Vrindo.Dialogs;

/// <summary>Lays out the mission: the level's intact egg with the creature's name and the goal.</summary>
public static class DialogMissionLayout
{
    public static DialogMission Build(Node dialogs)
    {
        var parts = DialogLayout.Build(dialogs, "DialogMission", new Vector2(860, 1100), "dialog_mission_title", closeButton: true);
        var box = parts.Box;
        UiKit.Picture(box, "Sunburst", "ui/sunburst", new Vector2(0, -120), new Vector2(620, 620)).Alpha = 0.45f;
        // This picture only stands in until ShowMission sets the path for the current level.
        var image = box.CreateChild("missionImage", new Vector2(0, -120), new Vector2(330, 420)).AddComponent(new Sprite("Themes/theme1_state_1"));
        var name = UiKit.Text(box, "missionName", new Vector2(0, 200), new Vector2(720, 110), "", 72, Palette.Orange, outline: 7);
        name.OutlineColor = Palette.Navy;
        UiKit.Text(box, "Text", new Vector2(0, 330), new Vector2(720, 110), "", 50, Palette.Navy, key: "dialog_mission_text", wrap: true);
        return parts.Frame.dialogPanel.AddComponent(new DialogMission(new DialogMissionParts(image, name)) { frame = parts.Frame });
    }
}
