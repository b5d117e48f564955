using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Screens;

namespace Vrindo.MiniGame;

/// <summary>A mini-game's help, laid out the one way: a shade over the game, a panel with the game's name,
/// a drawing of how it plays and its rules, and a play button that closes it. The panel starts hidden
/// (scale 0) and the shade inactive; the game shows and hides them.</summary>
public static class MiniGameHelpLayout
{
    public sealed record Parts(Node Shade, Node Panel, Button CloseButton);

    /// <param name="titleSize">The name's font size: a long name in some languages needs less than the usual.</param>
    public static Parts Build(Node dialogContainer, string titleKey, string picture, string textKey, float titleSize = 62)
    {
        var shade = dialogContainer.CreateChild("helpBackground", Vector2.Zero, UiCanvas.Size);
        shade.AddComponent(new Image("ui/shade") { Color = new Rgba(0.05f, 0.08f, 0.16f, 0.62f) });
        shade.SetActive(false);

        var help = dialogContainer.CreateChild("helpPanel", Vector2.Zero, new Vector2(900, 1240));
        var box = UiKit.Panel(help, "HelpBox", Vector2.Zero, new Vector2(900, 1240));
        var header = UiKit.Picture(box, "Header", "ui/panel_header/700x130", new Vector2(0, -610), new Vector2(700, 130));
        UiKit.Caption(header, "Title", new Vector2(0, -6), new Vector2(620, 100), "", titleSize, titleKey);
        UiKit.Picture(box, "HelpPicture", picture, new Vector2(0, -240), new Vector2(640, 480));
        UiKit.Text(box, "HelpText", new Vector2(0, 190), new Vector2(780, 340), "", 40, Palette.Navy, key: textKey, wrap: true);
        var close = UiKit.PillButton(box, "helpCloseButton", new Vector2(0, 480), new Vector2(420, 140), "orange", null);
        UiKit.Picture(close.Node, "Icon", "ui/icon/play", new Vector2(0, -6), new Vector2(90, 90));
        help.LocalScale = Vector2.Zero;
        return new Parts(shade, help, close);
    }
}
