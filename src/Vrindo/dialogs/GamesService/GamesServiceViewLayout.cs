/*
 * Builds the panel's node tree once, hidden, and supplies the row builders that GamesServiceView
 * calls each time it fills a page. Build gathers the nodes the view needs into a
 * GamesServiceViewParts and puts the view on the root node. The row builders share Row for the
 * strip itself, Text for wording looked up by key and Plain for values that are already text.
 * Child positions are offsets from the parent's centre with y growing downwards, so the numbers in
 * one row or panel depend on each other.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Text;
using Vrindo.Engine.UI;

namespace Vrindo.Services;

/// <summary>Lays out the games service's panel and its rows on the 1080 x 1920 canvas.</summary>
public static class GamesServiceViewLayout
{
    public const string CloseButtonName = "servicesCloseButton";

    /// <summary>
    /// The panel's size also forms its picture path, ui/panel/960x1500, and places the close
    /// button, so a change here moves both.
    /// </summary>
    private const int PanelWidth = 960;
    private const int PanelHeight = 1500;
    /// <summary>
    /// Row offsets are partly worked out from this width and partly fixed numbers, so changing it
    /// means checking the texts in each row as well.
    /// </summary>
    private const float RowWidth = 820;

    private static readonly Rgba Ink = Rgba.Hex("#284E6E");
    private static readonly Rgba Faded = Rgba.Hex("#6C819A");

    /// <summary>Builds the hidden panel under the interface root and the view that drives it.</summary>
    public static GamesServiceView Build(Node uiRoot, GameServices services)
    {
        var root = uiRoot.CreateChild("GamesServiceView");
        root.AddComponent<OpacityGroup>();

        // Centred at half of 1080 x 1920, the shade covers the whole canvas; it is created before
        // the panel and so lies beneath it.
        var shade = root.CreateChild("Shade", new Vector2(540, 960), new Vector2(1080, 1920));
        shade.AddComponent(new Image("ui/shade") { Color = Rgba.Black.WithAlpha(0.6f) });
        shade.AddComponent<HitArea>();

        var panel = root.CreateChild("Panel", new Vector2(540, 960), new Vector2(PanelWidth, PanelHeight));
        panel.AddComponent(new Image($"ui/panel/{PanelWidth}x{PanelHeight}"));

        var title = Text(panel, "Title", new Vector2(0, -650), new Vector2(720, 110), 64, Ink, TextAlign.Center);
        var status = Text(panel, "Status", new Vector2(0, -570), new Vector2(800, 60), 38, Faded, TextAlign.Center);

        // The list runs from 70 - 610 = -540 to 680, starting exactly where the status line ends
        // (-570 + 30), so moving either one makes them overlap or leaves a gap.
        var list = panel.CreateChild("List", new Vector2(0, 70), new Vector2(860, 1220)).AddComponent<ScrollList>();
        // Only the width is fixed here; the height starts at zero because there are no rows until
        // the view adds them.
        list.Content.Size = new Vector2(RowWidth, 0);
        list.Content.AddComponent(new VerticalLayout { Spacing = 14, Padding = 10 });

        // The centre lands at (440, -710), 40 inside the panel's top right corner, so the 120 wide
        // button sticks out 20 past both edges.
        var close = panel.CreateChild(CloseButtonName, new Vector2(PanelWidth / 2f - 40, -PanelHeight / 2f + 40), new Vector2(120, 120));
        close.AddComponent(new Image("ui/round/red/120x120"));
        // The icon is no raycast target, so a tap on it goes to the button around it.
        close.CreateChild("Icon", Vector2.Zero, new Vector2(76, 76)).AddComponent(new Image("ui/icon/close") { RaycastTarget = false });
        var closeButton = close.AddComponent<Button>();

        // The view gets its parts complete, and the root is hidden only afterwards; the view's End
        // shows it again.
        var view = root.AddComponent(new GamesServiceView(services, new GamesServiceViewParts(root, title, status, list, closeButton)));
        root.SetActive(false);
        return view;
    }

    /// <summary>A leaderboard in the list of all of them: its name and the player's best.</summary>
    public static Button BoardRow(Node content, string nameKey, string best)
    {
        // The row comes back as a button without a listener; the caller decides what a tap opens.
        var row = Row(content, "Board", 150);
        // The centre is at -410 + 80 = -330, so the icon ends at -282, clear of the texts that
        // start at 40 - 280 = -240.
        row.CreateChild("Icon", new Vector2(-RowWidth / 2 + 80, 0), new Vector2(96, 96))
            .AddComponent(new Image("ui/icon/leaderboards") { RaycastTarget = false });
        Text(row, "Name", new Vector2(40, -22), new Vector2(560, 60), 40, Ink, TextAlign.Left, nameKey);
        Plain(row, "Best", new Vector2(40, 32), new Vector2(560, 50), 36, Faded, TextAlign.Left, best);
        return row.AddComponent<Button>();
    }

    /// <summary>The column titles above a leaderboard's scores.</summary>
    public static void ScoreHeader(Node content)
    {
        // The x positions and widths match those in ScoreRow, so titles stand over their columns;
        // the score title and the values both end at 250 + 130 = 380. Change the two methods
        // together.
        var row = Row(content, "Header", 70, slot: false);
        Text(row, "Rank", new Vector2(-330, 0), new Vector2(140, 60), 32, Faded, TextAlign.Center, "ui_rank");
        Text(row, "Player", new Vector2(-110, 0), new Vector2(280, 60), 32, Faded, TextAlign.Left, "ui_player");
        Text(row, "Score", new Vector2(250, 0), new Vector2(260, 60), 32, Faded, TextAlign.Right, "ui_score");
    }

    /// <summary>One of the player's scores: rank, name, score and the day it was reached.</summary>
    public static Node ScoreRow(Node content, int rank, string score, string date)
    {
        var row = Row(content, "Score", 120);
        Plain(row, "Rank", new Vector2(-330, 0), new Vector2(140, 80), 48, Ink, TextAlign.Center, rank.ToString(System.Globalization.CultureInfo.CurrentCulture));
        // Each row carries the same player wording, since the board lists only this player's own
        // scores.
        Text(row, "Player", new Vector2(-110, -16), new Vector2(280, 56), 40, Ink, TextAlign.Left, "ui_player");
        Plain(row, "Date", new Vector2(-110, 30), new Vector2(280, 40), 28, Faded, TextAlign.Left, date);
        Plain(row, "Value", new Vector2(250, 0), new Vector2(260, 70), 44, Ink, TextAlign.Right, score);
        return row;
    }

    /// <summary>A medal: its picture (unlocked or locked), name, how it is won and its state.</summary>
    public static Node MedalRow(Node content, string picture, string nameKey, string descriptionKey, bool unlocked)
    {
        var row = Row(content, "Medal", 160);
        row.CreateChild("Picture", new Vector2(-RowWidth / 2 + 85, 0), new Vector2(130, 130))
            .AddComponent(new Image(picture) { PreserveAspect = true, RaycastTarget = false });
        Text(row, "Name", new Vector2(60, -42), new Vector2(580, 56), 40, Ink, TextAlign.Left, nameKey);
        Text(row, "Description", new Vector2(60, 8), new Vector2(580, 44), 28, Faded, TextAlign.Left, descriptionKey);
        Text(row, "State", new Vector2(60, 52), new Vector2(580, 40), 30, unlocked ? Rgba.Hex("#2E9E4F") : Faded, TextAlign.Left,
            unlocked ? "ui_unlocked" : "ui_locked");
        return row;
    }

    /// <summary>A line of text in place of rows (an empty leaderboard).</summary>
    public static void MessageRow(Node content, string key)
    {
        var row = Row(content, "Message", 160, slot: false);
        Text(row, "Text", Vector2.Zero, new Vector2(RowWidth - 40, 140), 40, Faded, TextAlign.Center, key);
    }

    /// <summary>
    /// Rows are created at zero because the content's VerticalLayout places them. With a slot, the
    /// size forms the picture path, such as ui/slot/820x150, so a new height asks for a picture of
    /// that size.
    /// </summary>
    private static Node Row(Node content, string name, float height, bool slot = true)
    {
        var row = content.CreateChild(name, Vector2.Zero, new Vector2(RowWidth, height));
        if (slot) row.AddComponent(new Image($"ui/slot/{(int)RowWidth}x{(int)height}"));
        return row;
    }

    /// <summary>
    /// The label starts empty and its wording comes from the key on the LocalizedLabel, which is
    /// returned so that the view can change the key later, as it does for the title and status.
    /// </summary>
    private static LocalizedLabel Text(Node parent, string name, Vector2 position, Vector2 size, float fontSize, Rgba color,
        TextAlign align, string key = "")
    {
        var node = parent.CreateChild(name, position, size);
        node.AddComponent(new Label("", fontSize, color) { Align = align });
        return node.AddComponent(new LocalizedLabel(key));
    }

    /// <summary>
    /// For scores, dates and ranks, which are already formatted and have no key to look up.
    /// </summary>
    private static void Plain(Node parent, string name, Vector2 position, Vector2 size, float fontSize, Rgba color, TextAlign align, string text)
    {
        var node = parent.CreateChild(name, position, size);
        node.AddComponent(new Label(text, fontSize, color) { Align = align });
    }
}
