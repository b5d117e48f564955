using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Game;
using Vrindo.Screens;

namespace Vrindo.Dialogs;

/// <summary>Lays out the egg-hit find: a punched egg, the hits it takes off and an OK button.</summary>
public static class DialogEggHitFoundLayout
{
    public static DialogEggHitFound Build(Node dialogs, MainController main)
    {
        var parts = DialogLayout.Build(dialogs, "DialogEggHitFound", new Vector2(860, 980), "dialog_egg_hit_found_title", closeButton: true);
        var box = parts.Box;
        UiKit.Picture(box, "Sunburst", "ui/sunburst", new Vector2(0, -160), new Vector2(540, 540)).Alpha = 0.45f;
        UiKit.Picture(box, "EggHit", "egg_hit", new Vector2(0, -160), new Vector2(250, 296));
        UiKit.Text(box, "Text", new Vector2(0, 80), new Vector2(740, 130), "", 46, Palette.Navy, key: "dialog_egg_hit_found_text", wrap: true);
        var hits = UiKit.Text(box, "eggHitFoundText", new Vector2(0, 210), new Vector2(600, 120), "", 100, Palette.Orange, outline: 9);
        hits.OutlineColor = Palette.Outline;
        hits.Shadow = true;
        var ok = UiKit.PillButton(box, "okButton", new Vector2(0, 370), new Vector2(440, 150), "orange", "ui_ok", fontSize: 64);
        return parts.Frame.dialogPanel.AddComponent(new DialogEggHitFound(new DialogEggHitFoundParts(hits, ok))
        {
            frame = parts.Frame,
            mainController = main,
        });
    }
}
