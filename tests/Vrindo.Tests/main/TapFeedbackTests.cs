/*
 * Checks what the player sees after a blow: the egg's shake and squash, the floating damage
 * numbers, the shell chips and the tool's strike pose. Input goes through the fixture's host, and
 * the tests then step the game and sample nodes or drawn quads frame by frame. TapFeedback holds
 * the pooled reactions, while the egg and the tool are read from the scene. DrawnRect and
 * SharedShare turn drawn glyphs into figures for how readable the numbers are.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Input;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Screens;

namespace Vrindo.Tests.Game;

public class TapFeedbackTests
{
    private static Node Egg(GameFixture game) => game.Node("EggImage");

    [Fact]
    public void TheEggStartsAtItsRestPunchesVisiblyOnATapAndSettlesBackThere()
    {
        using var game = new GameFixture();
        var egg = Egg(game);
        Assert.Equal(MainScreenLayout.EggRest, egg.LocalPosition);
        game.Host.Press(game.CentreOf(egg));
        // A few design pixels of shake (100 a unit) and a clear squash at the blow.
        Assert.True(MathF.Abs(egg.LocalPosition.X - MainScreenLayout.EggRest.X) * 100 >= 3, $"shake {egg.LocalPosition}");
        // Squash means wider and lower at the same moment, so both axes are checked.
        Assert.True(egg.LocalScale.X > 1.03f && egg.LocalScale.Y < 0.97f, $"scale {egg.LocalScale}");
        var xs = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            game.Step();
            xs.Add(egg.LocalPosition.X - MainScreenLayout.EggRest.X);
        }
        // Symmetric: it swings to both sides of its rest.
        Assert.Contains(xs, x => x > 0.01f);
        Assert.Contains(xs, x => x < -0.01f);
        // The comparison is exact: after the 20 steps the egg must be back at its rest, with no
        // drift left to build up over many taps.
        Assert.Equal(MainScreenLayout.EggRest, egg.LocalPosition);
        Assert.Equal(Vector2.One, egg.LocalScale);
    }

    [Theory]
    [InlineData("hand", 1)]
    [InlineData("metal_hammer", 3)]
    public void TheFloatingNumberCarriesTheToolsDamageFromTheTapPoint(string tool, int damage)
    {
        using var game = new GameFixture(r => GameData.SaveEquipment(tool));
        // The tap is off the egg's centre, so a number that started from the centre would fail the
        // X check below.
        var point = game.CentreOf(Egg(game)) + new Vector2(120, -200);
        game.Host.Tap(point);
        var feedback = game.Get<TapFeedback>();
        var shown = feedback.damage.Labels.Where(l => l.Node.ActiveSelf).ToList();
        var label = Assert.Single(shown);
        // The label uses the true minus sign, U+2212, not a hyphen.
        Assert.Equal("\u2212" + damage, label.Text);
        var camera = game.Scene.ActiveCameras.First(c => !c.ScreenSpace);
        var tapWorld = camera.CanvasToWorld(point);
        // Half a world unit is 50 design pixels, which leaves room for sideways spread.
        Assert.InRange(label.Node.Position.X, tapWorld.X - 0.5f, tapWorld.X + 0.5f);
        Assert.True(label.Node.Position.Y > tapWorld.Y, "it rises from the tap point");
        Assert.Equal(tool == "hand", feedback.pat.AnyShown);
        game.Wait(1f);
        Assert.DoesNotContain(feedback.damage.Labels, l => l.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(1_000_000, false)]
    [InlineData(1_000, true)]
    public void ShellChipsFlyOnlyFromAWellCrackedEgg(int hits, bool chips)
    {
        using var game = new GameFixture(r => r.hits = hits);
        game.TapEgg();
        // Ties the chips to the crack stage: they are expected from stage 3 on, which 1,000
        // remaining hits reach and 1,000,000 do not.
        Assert.Equal(chips, game.Record.currentStage >= 3);
        Assert.Equal(chips, game.Get<TapFeedback>().chips.ActiveCount > 0);
    }

    [Fact]
    public void AThousandTapsReuseTheSameReactionObjects()
    {
        using var game = new GameFixture(r => r.hits = 900_000);
        var feedback = game.Get<TapFeedback>().Node;
        game.TapEgg(10);
        // Counted after ten taps, so that objects made on first use are already included and later
        // growth shows as a difference.
        var nodes = feedback.Descendants().Count();
        var sceneNodes = game.Scene.AllNodes().Count();
        for (var i = 0; i < 1000; i++) game.Host.Key(Key.Space);
        // Ten taps and 1,000 key presses take one hit each, which is 1,010 in all.
        Assert.Equal(900_000 - 1010, game.Record.hits);
        Assert.Equal(nodes, feedback.Descendants().Count());
        Assert.Equal(FloatingDamage.PoolSize, game.Get<TapFeedback>().damage.Created);
        Assert.Equal(sceneNodes, game.Scene.AllNodes().Count());
    }

    [Theory]
    [InlineData("rubber_hammer")]
    [InlineData("baseball_bat")]
    [InlineData("boxing_glove")]
    public void AToolHoldsItsStrikePoseForAtLeastThreeFrames(string tool)
    {
        using var game = new GameFixture(r => GameData.SaveEquipment(tool));
        var item = game.Main.equipmentController.rotatorObject.Children[0];
        // To a tenth of a pixel: the physics body's round trip leaves float dust on the position.
        (float, Vector2) Pose() => (MathF.Round(item.LocalRotation, 2), new Vector2(MathF.Round(item.LocalPosition.X, 3), MathF.Round(item.LocalPosition.Y, 3)));
        // The rest pose has to be read before the press, as it is what the strike is measured
        // against.
        var rest = Pose();
        game.Host.Press(game.CentreOf(Egg(game)));
        var poses = new List<(float, Vector2)>();
        for (var i = 0; i < 12; i++)
        {
            // The pose is read before the step, so the first sample is the one left by the press
            // itself.
            poses.Add(Pose());
            game.Step();
        }
        // The strike is the sample farthest from rest, adding the change in rotation to the
        // distance moved. Pose rounds its values, which lets equal frames be counted with ==.
        var strike = poses.OrderByDescending(p => MathF.Abs(p.Item1 - rest.Item1) + (p.Item2 - rest.Item2).Length()).First();
        Assert.NotEqual(rest, strike);
        Assert.True(poses.Count(p => p == strike) >= 3, string.Join(" ", poses));
    }

    // The canvas rectangle of the glyphs drawn for a node.
    private static ClipRect? DrawnRect(GameFixture game, Node node)
    {
        // Quads with a tint alpha of 0.05 or less count as not drawn, and null means that none are
        // left. Rotation is not applied, so the glyphs are taken as upright.
        var quads = game.Host.DrawList.Commands.Where(c => c.Source == node && c.Tint.A > 0.05f).ToList();
        if (quads.Count == 0) return null;
        var x0 = quads.Min(c => c.Position.X - c.Origin.X);
        var y0 = quads.Min(c => c.Position.Y - c.Origin.Y);
        return new ClipRect(x0, y0, quads.Max(c => c.Position.X - c.Origin.X + c.Size.X) - x0,
            quads.Max(c => c.Position.Y - c.Origin.Y + c.Size.Y) - y0);
    }

    /// <summary>
    /// The common area as a part of the smaller rectangle. If 100 by 50 and 60 by 40 share 30 by
    /// 20, the result is 600 / 2400 = 0.25. Both rectangles need an area above zero.
    /// </summary>
    private static float SharedShare(ClipRect a, ClipRect b)
    {
        var both = a.Intersect(b);
        return both.Width * both.Height / MathF.Min(a.Width * a.Height, b.Width * b.Height);
    }

    [Fact]
    public void FastTapsOnOneSpotSpreadTheirNumbersSoEachCanBeRead()
    {
        using var game = new GameFixture();
        var point = game.CentreOf(Egg(game));
        var damage = game.Get<TapFeedback>().damage;
        var worst = 0f;
        // Ten taps a second on the same spot, as a quick thumb does.
        for (var tap = 0; tap < 20; tap++)
        {
            game.Host.Tap(point);
            game.Wait(0.1f);
            // Numbers faded to half or less no longer count as readable. OfType drops the null
            // that DrawnRect gives for a label with nothing drawn.
            var rects = damage.Labels.Where(l => l.Node.ActiveInHierarchy && l.Node.Alpha > 0.5f)
                .Select(l => DrawnRect(game, l.Node)).OfType<ClipRect>().ToList();
            // The first three taps are exempt, as that many numbers cannot be up yet.
            Assert.True(rects.Count >= 3 || tap < 3, $"{rects.Count} numbers shown at tap {tap}");
            for (var a = 0; a < rects.Count; a++)
                for (var b = a + 1; b < rects.Count; b++)
                    worst = MathF.Max(worst, SharedShare(rects[a], rects[b]));
        }
        Assert.True(worst < 0.2f, $"two readable numbers share {worst:P0} of the smaller one");
    }

    [Fact]
    public void TheFreePunchsBigNumberStaysOnScreenLongEnoughToRead()
    {
        using var game = new GameFixture();
        game.Main.OnEggPunchHitScore(181);
        var seen = 0f;
        for (var t = 0f; t < 3; t += 1 / 60f)
        {
            game.Step();
            // Looked up again in each frame, since the node exists for just part of the three
            // seconds.
            var node = game.Scene.AllNodes().FirstOrDefault(n => n.Name == "HitText" && n.ActiveInHierarchy);
            if (node == null) continue;
            Assert.Equal("-181", node.GetComponent<Label>()!.Text.Replace("\u2212", "-"));
            // A frame adds to the time only if the whole number lies inside the 1080 by 1920
            // canvas and is nearly opaque. The 0.8 seconds asked for below are about 48 such
            // frames.
            if (DrawnRect(game, node) is { } r && node.Alpha > 0.9f && r.X >= 0 && r.Y >= 0 && r.X + r.Width <= 1080 && r.Y + r.Height <= 1920)
                seen += 1 / 60f;
        }
        Assert.True(seen >= 0.8f, $"fully shown on screen for {seen:0.00} s");
        Assert.DoesNotContain(game.Scene.AllNodes(), n => n.Name == "HitText");
    }
}
