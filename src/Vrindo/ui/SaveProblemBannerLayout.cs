/*
 * Builds the save warning as a holder node with a hidden panel inside it, and puts the
 * SaveProblemBanner on the holder. The component has to stay outside the panel it switches,
 * because its Update must keep running while the panel is inactive.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Services;

namespace Vrindo.Screens;

/// <summary>The banner's place on the main screen: under the level's name, clear of the side buttons.</summary>
public static class SaveProblemBannerLayout
{
    private static readonly Vector2 Position = new(540, 432);
    private static readonly Vector2 Size = new(700, 184);

    public static SaveProblemBanner Build(Node mainUi)
    {
        var holder = mainUi.CreateChild("SaveProblemBanner", Position, Size);
        var panel = holder.CreateChild("SaveProblemPanel", Vector2.Zero, Size);
        panel.AddComponent(new Sprite(ShapeTextures.RoundedRect((int)Size.X, (int)Size.Y, 36, Palette.Red.WithAlpha(0.94f), Palette.White, 5)));
        UiKit.Text(panel, "SaveProblemTitle", new Vector2(0, -56), new Vector2(650, 52), "", 40, Palette.White, outline: 3,
            key: "save_problem_title");
        // Spans -30 to 78, starting where the title's box ends. The key is only a start value;
        // Show sets the actual reason.
        var reason = UiKit.Text(panel, "SaveProblemReason", new Vector2(0, 24), new Vector2(650, 108), "", 28, Palette.White,
            key: SaveProblemBanner.KeyOf(Record.SaveProblem.Other), wrap: true);
        panel.SetActive(false);
        return holder.AddComponent(new SaveProblemBanner(panel, reason.Node.GetComponent<LocalizedLabel>()!));
    }
}
