/*
 * Loads the main screen through a GameFixture, lets it run for 1.5 seconds, and then measures what
 * is on it. One test collects the rectangles of the column buttons and their captions in each
 * language and looks for boxes that leave the canvas sideways or overlap. The other puts a tool in
 * place, reduces its drawn quads to their painted part and compares that turned shape with the
 * same rectangles. Boxes supplies the button side of both tests, and the helpers below it do the
 * geometry in canvas units.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Record;

namespace Vrindo.Tests.Game;

/// <summary>The main screen's columns of buttons and the tool beside the egg: nothing drawn over
/// anything else, and nothing cut by the screen's edge, at any level, in any language.</summary>
public class MainScreenLayoutTests
{
    /// <summary>
    /// The canvas width. The edge checks are horizontal, so no height is needed here.
    /// </summary>
    private const float Canvas = 1080;

    // The side columns' buttons, each with its caption: the share button under the settings, the
    // left column, the right column and the bomb.
    private static readonly string[] ColumnButtons =
    [
        "shareButton", "levelButton", "themeSelectorButton", "avatarEditorButton", "giftsButton", "miniGamesButton", "moreGamesButton",
        "achievementButton", "leaderboardButton", "shopButton", "eggBreakerVideoButton", "medalsButton", "bombButton",
    ];

    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    public void NoButtonOrCaptionOfTheSideColumnsTouchesAnotherInAnyLanguage(int level)
    {
        using var game = new GameFixture(r => r.level = level);
        // Faults are gathered and asserted once at the end, so a single run reports the problems
        // of all languages together.
        var faults = new List<string>();
        TextFit.InEveryLanguage(game, locale =>
        {
            game.Wait(1.5f);
            var boxes = ColumnButtons.SelectMany(name => Boxes(game, name)).ToList();
            foreach (var (what, _, box) in boxes)
                if (box.X < 0 || box.X + box.Width > Canvas) faults.Add($"{locale}: {what} is cut by the edge ({box.X:0}..{box.X + box.Width:0})");
            // j starts after i, so a pair is compared once. Boxes with the same owner are skipped
            // because a caption may lie over its own button.
            for (var i = 0; i < boxes.Count; i++)
                for (var j = i + 1; j < boxes.Count; j++)
                    if (boxes[i].owner != boxes[j].owner && Overlap(boxes[i].box, boxes[j].box))
                        faults.Add($"{locale}: {boxes[i].what} touches {boxes[j].what}");
        });
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    public static TheoryData<string, int> Tools()
    {
        var data = new TheoryData<string, int>();
        // Math.Max lifts a tool whose starting level is below 1 to level 1, since the test loads
        // that level from Levels.
        foreach (var row in Equipments.GetEquipments())
            if (row.GetId() != "bomb25k" && row.GetId() != "hand") data.Add(row.GetId(), Math.Max(1, row.GetFromLevel()));
        return data;
    }

    [Theory]
    [MemberData(nameof(Tools))]
    public void EveryToolRestsInsideTheFrameClearOfTheButtons(string id, int level)
    {
        using var game = new GameFixture(r =>
        {
            r.level = level;
            // The level number, the current level and the remaining hits are set together so that
            // the record agrees with itself before the screen is built from it.
            r.currentLevel = Levels.GetLevel(level)!.Copy();
            r.hits = r.currentLevel.GetHits();
        });
        game.Main.SetEquipmentImage(id);
        game.Wait(1.5f);
        var tool = game.Host.DrawList.Commands.Where(c => c.Texture.Name.StartsWith("equipments/hand/", StringComparison.Ordinal)).ToList();
        // Without this check an empty list would skip the loop below and the test would pass
        // having measured nothing.
        Assert.NotEmpty(tool);
        var buttons = ColumnButtons.SelectMany(name => Boxes(game, name)).ToList();
        foreach (var quad in tool)
        {
            var shape = PaintedCorners(quad);
            // The upright bounds are enough for the edge check. The button check uses the turned
            // shape itself, because the bounds of a slanted tool also take in empty corners that
            // may lie over a button.
            var box = BoundsOf(shape);
            Assert.True(box.X >= 0 && box.X + box.Width <= Canvas, $"{id} is cut by the edge: {box.X:0}..{box.X + box.Width:0}");
            foreach (var (what, _, button) in buttons)
                Assert.False(Meets(shape, button), $"{id} ({box.X:0},{box.Y:0} {box.Width:0}x{box.Height:0}) is drawn over {what}");
        }
    }

    // A button's round picture and its caption's text as drawn, each tagged with the button.
    private static IEnumerable<(string what, string owner, ClipRect box)> Boxes(GameFixture game, string name)
    {
        // Names must match the scene's UI nodes. A button that is absent or hidden at this level
        // yields no boxes and takes no part in the checks.
        var node = game.Scene.AllNodes().FirstOrDefault(n => n.Name == name && n.IsUi);
        if (node == null || !node.ActiveInHierarchy) yield break;
        yield return (name, name, Inset(game.Scene.CanvasRect(node), 6));
        foreach (var label in node.Children.Select(c => c.GetComponent<Label>()).Where(l => l != null && l.Text.Length > 0))
        {
            // The draw list is asked by node name, which captions of other buttons may share, so
            // IsUnder keeps the quads whose source node belongs to this button.
            var glyphs = game.Host.DrawList.Of(label!.Node.Name).Where(c => IsUnder(c.Source, node)).Select(Bounds).ToList();
            // Aggregate has no seed and throws on an empty list, so a caption with nothing drawn
            // is left out first.
            if (glyphs.Count == 0) continue;
            yield return ($"{name}'s caption \"{label.Text}\"", name, glyphs.Aggregate(Union));
        }
    }

    /// <summary>
    /// Walks up the parents from n. A node counts as being under itself.
    /// </summary>
    private static bool IsUnder(Node n, Node parent)
    {
        for (var p = n; p != null; p = p.Parent)
            if (p == parent) return true;
        return false;
    }

    // The round button's picture has a soft shadow and a margin around the disc.
    private static ClipRect Inset(ClipRect r, float by) => new(r.X + by, r.Y + by, r.Width - 2 * by, r.Height - 2 * by);

    // The corners, on the canvas, of the part of a quad's picture that is painted (not transparent).
    private static Vector2[] PaintedCorners(DrawCommand c)
    {
        var bitmap = c.Texture.Bitmap;
        // The limits start inside out, so the first painted pixel sets all four. Pixels with an
        // alpha of 40 or less count as unpainted.
        int x0 = bitmap.Width, y0 = bitmap.Height, x1 = -1, y1 = -1;
        for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
                if (bitmap.GetPixel(x, y).Alpha > 40)
                    (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
        var sx = c.Size.X / bitmap.Width;
        var sy = c.Size.Y / bitmap.Height;
        var (sin, cos) = MathF.SinCos(c.Rotation * MathF.PI / 180);
        // The far corner is one past the last painted pixel, because a pixel has width. With
        // pixels 10 to 19 painted in a bitmap 100 wide and drawn 50 wide, x runs from 5 to 10, or
        // from 45 to 40 when flipped. Origin is subtracted before the turn, so the quad rotates
        // about it. Meets relies on the corners following one another around the rectangle.
        return new[] { new Vector2(x0, y0), new Vector2(x1 + 1, y0), new Vector2(x1 + 1, y1 + 1), new Vector2(x0, y1 + 1) }
            .Select(p => new Vector2(c.FlipX ? c.Size.X - p.X * sx : p.X * sx, c.FlipY ? c.Size.Y - p.Y * sy : p.Y * sy) - c.Origin)
            .Select(p => c.Position + new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos))
            .ToArray();
    }

    private static ClipRect BoundsOf(Vector2[] corners)
    {
        var x0 = corners.Min(p => p.X);
        var y0 = corners.Min(p => p.Y);
        return new ClipRect(x0, y0, corners.Max(p => p.X) - x0, corners.Max(p => p.Y) - y0);
    }

    // A turned rectangle meets an upright one unless some axis of either separates them.
    private static bool Meets(Vector2[] shape, ClipRect r)
    {
        var rect = new[] { new Vector2(r.X, r.Y), new Vector2(r.X + r.Width, r.Y), new Vector2(r.X + r.Width, r.Y + r.Height), new Vector2(r.X, r.Y + r.Height) };
        // Two axes come from the upright rectangle and two from the sides of the turned one that
        // leave its corner 0. They need no normalising, as both shapes are projected on the same
        // axis.
        var axes = new[] { Vector2.UnitX, Vector2.UnitY, shape[1] - shape[0], shape[3] - shape[0] };
        foreach (var axis in axes)
        {
            var a = shape.Select(p => Vector2.Dot(p, axis)).ToArray();
            var b = rect.Select(p => Vector2.Dot(p, axis)).ToArray();
            // A gap on one axis proves the shapes apart. Touching edges count as apart too,
            // because the comparison includes equality.
            if (a.Max() <= b.Min() || b.Max() <= a.Min()) return false;
        }
        return true;
    }

    /// <summary>
    /// The upright box around a whole quad, transparent parts included. A 40 by 20 quad with its
    /// origin at zero, turned by 90 degrees, covers x from -20 to 0 and y from 0 to 40, so its box
    /// is 20 wide and 40 high.
    /// </summary>
    private static ClipRect Bounds(DrawCommand c)
    {
        var turn = c.Rotation * MathF.PI / 180;
        var (sin, cos) = MathF.SinCos(turn);
        var corners = new[] { Vector2.Zero, new Vector2(c.Size.X, 0), c.Size, new Vector2(0, c.Size.Y) }
            .Select(p => p - c.Origin)
            .Select(p => c.Position + new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos))
            .ToList();
        var x0 = corners.Min(p => p.X);
        var y0 = corners.Min(p => p.Y);
        return new ClipRect(x0, y0, corners.Max(p => p.X) - x0, corners.Max(p => p.Y) - y0);
    }

    /// <summary>
    /// The smallest box holding both, gaps included: spans 0 to 10 and 15 to 20 become 0 to 20. A
    /// caption's box therefore also covers the space between its glyphs.
    /// </summary>
    private static ClipRect Union(ClipRect a, ClipRect b)
    {
        var x0 = MathF.Min(a.X, b.X);
        var y0 = MathF.Min(a.Y, b.Y);
        return new ClipRect(x0, y0, MathF.Max(a.X + a.Width, b.X + b.Width) - x0, MathF.Max(a.Y + a.Height, b.Y + b.Height) - y0);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that share just an edge do not overlap.
    /// </summary>
    private static bool Overlap(ClipRect a, ClipRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
