using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Game;
using Vrindo.Screens;

namespace Vrindo.Dialogs;

/// <summary>Lays out the super-egg find: a shining super egg, the number found and an OK button.</summary>
public static class DialogSuperEggFoundLayout
{
    public static DialogSuperEggFound Build(Node dialogs, MainController main)
    {
        var parts = DialogLayout.Build(dialogs, "DialogSuperEggFound", new Vector2(860, 980), "dialog_super_egg_found_title", closeButton: true);
        var box = parts.Box;
        UiKit.Picture(box, "Sunburst", "ui/sunburst", new Vector2(0, -150), new Vector2(560, 560)).Alpha = 0.5f;
        UiKit.Picture(box, "SuperEgg", "super_egg", new Vector2(0, -150), new Vector2(250, 296));
        UiKit.Text(box, "Text", new Vector2(0, 90), new Vector2(740, 120), "", 50, Palette.Navy, key: "dialog_super_egg_found_text", wrap: true);
        var found = UiKit.Text(box, "eggsFoundText", new Vector2(0, 210), new Vector2(600, 120), "", 100, Palette.Gold, outline: 9);
        found.OutlineColor = Palette.Outline;
        found.Shadow = true;
        var ok = UiKit.PillButton(box, "okButton", new Vector2(0, 370), new Vector2(440, 150), "orange", "ui_ok", fontSize: 64);
        return parts.Frame.dialogPanel.AddComponent(new DialogSuperEggFound(new DialogSuperEggFoundParts(found, ok))
        {
            frame = parts.Frame,
            mainController = main,
        });
    }
}
