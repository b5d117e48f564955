/*
 * Measures drawn text to make sure that captions and help lines fit the room their layout gives
 * them. TextFit.Drawn supplies the scale and height of a label as drawn, and the tests compare
 * these with the distances between neighbouring nodes. Y grows downwards, so sorting by it gives
 * the order from top to bottom.
 */
using Vrindo.Dialogs;
using Vrindo.Engine.Core;
using Vrindo.Engine.UI;

namespace Vrindo.Tests.AvatarEditor;

public class DialogHelpLayoutTests
{
    [Fact]
    public void EveryHelpLineReadsAtNearlyItsSizeAndStaysInItsRowInEveryLanguage()
    {
        using var game = new GameFixture();
        game.Get<DialogHelp>().ShowPanel();
        game.Wait(0.6f);
        var help = game.Node("DialogHelp");
        var lines = help.Descendants().Where(n => n.Name.StartsWith("Line", StringComparison.Ordinal))
            .Select(n => n.GetComponent<Label>()!).OrderBy(l => l.Node.LocalPosition.Y).ToArray();
        Assert.Equal(7, lines.Length);

        // Problems are collected instead of asserted one by one, so a single run reports every
        // language and line that doesn't fit.
        var faults = new List<string>();
        TextFit.InEveryLanguage(game, locale =>
        {
            var drawn = lines.Select(TextFit.Drawn).ToArray();
            for (var k = 0; k < lines.Length; k++)
            {
                Assert.NotEqual("", lines[k].Text);
                if (drawn[k].scale < TextFit.SmallestScale) faults.Add($"{locale} {lines[k].Node.Name}: shrunk to {drawn[k].scale:0.00}");
                if (k == 0) continue;
                var room = lines[k].Node.LocalPosition.Y - lines[k - 1].Node.LocalPosition.Y;
                // Neighbouring lines need half of each height between their positions: heights of
                // 40 and 60 need 50. The first line has none above it and is checked for scale
                // only.
                if ((drawn[k - 1].height + drawn[k].height) / 2 > room) faults.Add($"{locale} {lines[k].Node.Name}: runs into the line above");
            }
        });
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData("LeftMenu")]
    [InlineData("RightMenu")]
    public void TheEditorsMenuCaptionsStayClearOfTheButtonBelow(string menu)
    {
        using var game = new GameFixture();
        game.Click("avatarEditorButton");
        game.Wait(0.6f);
        var buttons = game.Node(menu).Children.OrderBy(b => b.LocalPosition.Y).ToArray();
        Assert.True(buttons.Length >= 4);
        for (var k = 0; k + 1 < buttons.Length; k++)
        {
            var caption = buttons[k].Find("Caption")!;
            // Adds the button's position, the caption's offset and half the caption's height: 100
            // + 70 + 15 ends at 185, which clears a next button at 300 with height 120, since that
            // begins at 240.
            var captionBottom = buttons[k].LocalPosition.Y + caption.LocalPosition.Y + TextFit.Drawn(caption.GetComponent<Label>()!).height / 2;
            var nextTop = buttons[k + 1].LocalPosition.Y - buttons[k + 1].Size.Y / 2;
            Assert.True(captionBottom <= nextTop, $"{buttons[k].Name}'s caption ends at {captionBottom:0}, {buttons[k + 1].Name} begins at {nextTop:0}");
        }
    }
}
