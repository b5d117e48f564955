using Vrindo.Dialogs;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;

namespace Vrindo.Tests.Game;

/// <summary>What a frame asks the renderer to draw: a still world under a dialog's shade stays still
/// from frame to frame (so it is drawn once and kept), and nothing that cannot show is drawn at all.</summary>
public class StillUnderShadeTests
{
    private static int LastShade(IReadOnlyList<DrawCommand> commands)
    {
        for (var i = commands.Count - 1; i >= 0; i--)
            if (commands[i].CoversCanvas && commands[i].Texture.Name == "ui/shade") return i;
        return -1;
    }

    [Theory]
    [InlineData("settingsButton", null)]
    [InlineData("settingsButton", "languageButton")]
    [InlineData("miniGamesButton", null)]
    [InlineData("shopButton", null)]
    public void NothingBeneathAnOpenDialogsShadeMoves(string open, string? then)
    {
        using var game = new GameFixture(d => d.level = 12);
        game.Wait(1);
        game.Click(open);
        game.Wait(1.2f);
        if (then != null)
        {
            game.Click(then);
            game.Wait(1.2f);
        }
        var before = game.Host.DrawList.Commands.ToList();
        var shade = LastShade(before);
        Assert.True(shade > 0, "no shade over the screen");
        // the clouds take seconds to drift a pixel: a few seconds show any that still moves
        game.Wait(3);
        var after = game.Host.DrawList.Commands;
        Assert.Equal(shade, LastShade(after));
        for (var i = 0; i <= shade; i++)
            Assert.True(before[i].Equals(after[i]), $"'{after[i].Source.Name}' ({i}) moved beneath the shade");
    }

    [Fact]
    public void TheCloudsDriftOnTheOpenScreenHoldUnderADialogAndGoOnWhereTheyWereAfter()
    {
        using var game = new GameFixture();
        var cloud = game.Node("Cloud1");
        var x0 = cloud.LocalPosition.X;
        game.Wait(2);
        var drifted = cloud.LocalPosition.X;
        Assert.True(MathF.Abs(drifted - x0) > 0.01f, "the cloud stood still on the open screen");

        game.Click("settingsButton");
        game.Wait(1.2f);
        var held = cloud.LocalPosition.X;
        game.Wait(3);
        Assert.Equal(held, cloud.LocalPosition.X);

        game.Click("dialogClose");
        game.Wait(1.2f);
        var again = cloud.LocalPosition.X;
        Assert.NotEqual(held, again);
        // it goes on from where it stopped: no jump to where it would have been
        Assert.True(MathF.Abs(again - held) < MathF.Abs(drifted - x0) * 2, $"jumped from {held} to {again}");
    }

    [Fact]
    public void ALongListDrawsOnlyTheRowsInViewAndScrolledTheOthers()
    {
        using var game = new GameFixture();
        game.Step();
        game.Click("settingsButton");
        game.Wait(0.6f);
        game.Click("languageButton");
        game.Wait(0.8f);
        var list = game.Get<DialogLanguage>().gridContainer.Parent!;
        var scroll = list.GetComponent<ScrollList>() ?? list.Parent!.GetComponent<ScrollList>()!;
        var view = game.Scene.CanvasRect(scroll.Node);
        var rows = game.Get<DialogLanguage>().gridContainer.Children;

        void AssertDrawnAreThoseInView()
        {
            foreach (var row in rows)
            {
                var inView = game.Scene.CanvasRect(row).Overlaps(view);
                Assert.Equal(inView, game.Host.DrawList.Of(row.Name).Any());
            }
        }

        AssertDrawnAreThoseInView();
        Assert.Contains(rows, r => !game.Host.DrawList.Of(r.Name).Any());
        scroll.NormalizedPosition = 0;
        game.Step();
        AssertDrawnAreThoseInView();
        Assert.False(game.Host.DrawList.Of(rows[0].Name).Any());
        Assert.True(game.Host.DrawList.Of(rows[^1].Name).Any());
        // a row's name and text are out of the list with it
        Assert.DoesNotContain(game.Host.DrawList.Commands, c => !c.Bounds.Overlaps(c.Clip));
    }

    [Fact]
    public void NoScreenDrawsAQuadWhollyOffTheCanvasOrOutOfItsClip()
    {
        using var game = new GameFixture(d => d.level = 12);
        EveryScreen.Visit(game, screen =>
        {
            var off = game.Host.DrawList.Commands.Where(c => !c.Bounds.Overlaps(UiCanvas.Rect) || !c.Bounds.Overlaps(c.Clip)).ToList();
            Assert.True(off.Count == 0, $"{screen}: {string.Join(", ", off.Take(5).Select(c => c.Source.Name))} drawn where nothing shows");
        });
    }
}
