/*
 * Builds small node trees under a parent the caller gives, with sizes, pictures and colours fixed
 * here and the position left to the caller. Each method hands back the parts that change later, so
 * a results screen can fill in, hide or animate them without searching for nodes by name. No state
 * is kept: a second call adds a second set of nodes.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Screens;

namespace Vrindo.MiniGame;

/// <summary>The pieces every game's results are made of, laid out once: the big score, the best bar,
/// the super-egg row, the main egg with its hit counter and the restart button.</summary>
public static class ResultsParts
{
    /// <summary>
    /// The "0" stands until the caller writes the score through the returned label.
    /// </summary>
    public static Label BigScore(Node parent, string name, Vector2 at)
    {
        var score = UiKit.Text(parent, name, at, new Vector2(640, 140), "0", 130, Palette.Orange, outline: 9);
        score.OutlineColor = Palette.Outline;
        score.Weight = 900;
        return score;
    }

    /// <summary>A star, a caption and the best; the container is what shows and hides.</summary>
    public static (Node container, Label value) BestBar(Node parent, string containerName, Vector2 at, string captionKey, string valueName, string initial)
    {
        var container = parent.CreateChild(containerName, at, new Vector2(620, 90));
        var bar = UiKit.Picture(container, "BestBar", "ui/bar/620x90", Vector2.Zero, new Vector2(620, 90));
        UiKit.Picture(bar, "Trophy", "ui/icon/star", new Vector2(-250, -4), new Vector2(64, 64));
        // The text stays empty and a key is given instead, so captionKey must be a text key, not
        // the words to show.
        UiKit.Text(bar, "BestCaption", new Vector2(-100, -4), new Vector2(240, 60), "", 34, Palette.Navy, key: captionKey);
        var value = UiKit.Text(bar, valueName, new Vector2(140, -4), new Vector2(280, 64), initial, 44, Palette.Orange);
        return (container, value);
    }

    /// <summary>
    /// The picture node itself is the parent of the icon, caption and value, so switching the
    /// returned bar off hides the whole row.
    /// </summary>
    public static (Node bar, Label value) SuperEggsBar(Node parent, Vector2 at, string valueName)
    {
        var bar = UiKit.Picture(parent, "SuperEggsBar", "ui/bar/560x110", at, new Vector2(560, 110));
        UiKit.Picture(bar, "SuperEggIcon", "super_egg_small", new Vector2(-200, -4), new Vector2(84, 84));
        UiKit.Text(bar, "SuperEggsCaption", new Vector2(-10, -4), new Vector2(260, 60), "", 34, Palette.Navy, key: "minigame_super_eggs");
        var value = UiKit.Text(bar, valueName, new Vector2(190, -4), new Vector2(120, 80), "0", 60, Palette.Gold, outline: 6);
        value.OutlineColor = Palette.Outline;
        return (bar, value);
    }

    /// <summary>The main egg's picture beside the hits it still needs, on a label that counts.</summary>
    public static (Node container, Sprite egg, NumberCountToTarget counter) EggCounter(Node parent, Vector2 at)
    {
        var container = parent.CreateChild("eggCounterContainer", at, new Vector2(640, 300));
        // Only a starting picture: the caller can set another Path on the returned sprite, and
        // PreserveAspect keeps eggs of other proportions unstretched in the 200 × 260 box.
        var picture = UiKit.Picture(container, "eggImage", MainController.EggPicture("theme1", 1), new Vector2(-170, 0), new Vector2(200, 260));
        var egg = picture.GetComponent<Sprite>()!;
        egg.PreserveAspect = true;
        UiKit.Text(container, "HitsToGo", new Vector2(110, -60), new Vector2(360, 56), "", 34, Palette.Navy, key: "share_overlay_hits");
        var hits = UiKit.Text(container, "eggCounter", new Vector2(110, 20), new Vector2(380, 100), "0", 70, Palette.Navy);
        hits.Weight = 900;
        // The counter goes on the number's own node, beside the label it drives.
        return (container, egg, hits.Node.AddComponent<NumberCountToTarget>());
    }

    /// <summary>
    /// No action is bound here, so the caller must bind one. The icon is the button's child and
    /// scales with it as it grows in.
    /// </summary>
    public static Button RestartButton(Node parent, Vector2 at)
    {
        var restart = UiKit.PillButton(parent, "restartButton", at, new Vector2(460, 150), "orange", null);
        UiKit.Picture(restart.Node, "Icon", "ui/icon/replay", new Vector2(0, -6), new Vector2(100, 100));
        return restart;
    }
}
