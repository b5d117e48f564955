/*
 * Builds the countdown dialog's node tree and fills the fields of its DialogEggRain component. The
 * round's dialog has to exist first, because the countdown keeps a reference to it and starts it
 * when the count ends. The texts and pictures that change later only get starting values here, and
 * DialogEggRain.Init sets them again at each opening.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Game;
using Vrindo.Screens;

namespace Vrindo.Dialogs;

/// <summary>Lays out the countdown: the title, the level's egg inside the filling ring, the seconds left,
/// the kinds of egg to expect and the start button.</summary>
public static class DialogEggRainLayout
{
    public static readonly Vector2 BoxSize = new(900, 1340);

    public const float RingDiameter = 560;

    public static DialogEggRain Build(Node dialogs, DialogEggRainGame round)
    {
        // Without a close button, reading dialogClose on this dialog throws; the countdown ends
        // through the start button or at zero.
        var parts = DialogLayout.Build(dialogs, "DialogEggRain", BoxSize, "dialog_egg_rain_title", closeButton: false, DialogEggRain.FrameTimings);
        var box = parts.Box;
        var dialog = parts.Frame.dialogPanel.AddComponent(new DialogEggRain { frame = parts.Frame, dialogEggRainGame = round });
        UiKit.Text(box, "Intro", new Vector2(0, -470), new Vector2(780, 80), "", 46, Palette.Navy, key: "dialog_egg_rain_text", wrap: true);
        var ringAt = new Vector2(0, -110);
        UiKit.Picture(box, "RingTrack", $"eggrain/ring_track/{(int)RingDiameter}", ringAt, new Vector2(RingDiameter, RingDiameter));
        var ring = box.CreateChild("countdownAnimatedCircle", ringAt, new Vector2(RingDiameter, RingDiameter));
        dialog.countdownAnimatedCircle = ring.AddComponent(new CountdownRing());
        // Lay looks the CountdownRing up on the node, so the component must be added before this
        // call. The radius is 560 / 2 - 26 = 254, the middle of the groove EggRainArt draws in the
        // track. A hundred segments sit about 16 apart there, so at 18 wide they overlap slightly
        // and the lit ring shows no gaps.
        CountdownRing.Lay(ring, RingDiameter / 2 - 26, new Vector2(18, 46));
        var egg = UiKit.Picture(box, "goodEggImage", MainController.EggPicture("theme1", 1), ringAt + new Vector2(0, -10), new Vector2(300, 390));
        dialog.goodEggImage = egg.GetComponent<Sprite>()!;
        dialog.goodEggImage.PreserveAspect = true;
        dialog.countdownText = UiKit.Text(box, "countdownText", ringAt + new Vector2(0, 40), new Vector2(300, 230), "6", 210, Palette.White, outline: 14);
        dialog.countdownText.OutlineColor = Palette.Navy;
        dialog.countdownText.Weight = 900;
        Kinds(box, new Vector2(0, 255));
        UiKit.Text(box, "Rules", new Vector2(0, 425), new Vector2(800, 150), "", 36, Palette.Navy, key: "minigame_eggrain_rules", wrap: true);
        dialog.startGameButton = UiKit.PillButton(box, "startButton", new Vector2(0, 585), new Vector2(520, 150), "orange", "dialog_egg_rain_start",
            fontSize: 58);
        return dialog;
    }

    // The four eggs of the rain side by side: the good one, the bad, the super and the time egg.
    private static void Kinds(Node box, Vector2 at)
    {
        var kinds = box.CreateChild("EggKinds", at, new Vector2(720, 150));
        var paths = new[] { "Themes/theme1_state_1", "bad_egg", "super_egg", "time_egg" };
        // The centres fall at x = -270, -90, 90 and 270, which fills the 720 wide row evenly for
        // four pictures; a fifth would need a new start and step.
        for (var i = 0; i < paths.Length; i++)
            UiKit.Picture(kinds, "Kind" + (i + 1), paths[i], new Vector2(-270 + i * 180, 0), new Vector2(120, 145)).GetComponent<Sprite>()!
                .PreserveAspect = true;
    }
}
