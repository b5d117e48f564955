/*
 * Covers Colors.FromHex, the more-games dialog and the search for a browser opener. Open puts a
 * test's own list into the dialog before clicking it open, since the grid is filled on opening and
 * emptied on closing. A click on an item passes its address to the LinkOpener from
 * PlatformServices, here a RecordingLinkOpener whose Opened list shows what got through. Refusals
 * are read from the log or the toast.
 */
using Vrindo.Dialogs;
using Vrindo.Engine.Core;
using Vrindo.Engine.UI;
using Vrindo.Platform;

namespace Vrindo.Tests.Dialogs;

public class DialogMoreGamesTests
{
    /// <summary>
    /// Each pair of digits is one channel divided by 255: in 336699 red is 0x33, so 51 / 255 = 0.2.
    /// Digits seven and eight give alpha, so 80 becomes 128 / 255. A lone seventh digit, as in
    /// 0000FF7, is ignored and alpha stays 1.
    /// </summary>
    [Theory]
    [InlineData("FF0000", 1f, 0f, 0f, 1f)]
    [InlineData("00FF0080", 0f, 1f, 0f, 128 / 255f)]
    [InlineData("0000FF7", 0f, 0f, 1f, 1f)]
    [InlineData("336699", 0x33 / 255f, 0x66 / 255f, 0x99 / 255f, 1f)]
    public void FromHexReadsSixOrEightDigits(string hex, float r, float g, float b, float a)
    {
        var c = Colors.FromHex(hex);
        Assert.Equal(new Rgba(r, g, b, a), c);
    }

    /// <summary>
    /// The lengths are 0, 3 and 5. The three-digit short form known from CSS is refused like the
    /// others, not expanded.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("FFF")]
    [InlineData("12345")]
    public void FromHexRefusesShortTexts(string hex)
    {
        var e = Assert.Throws<FormatException>(() => Colors.FromHex(hex));
        Assert.Equal("Needs a string with a length of at least 6", e.Message);
    }

    /// <summary>
    /// Called without entries, it leaves the dialog's built-in list in place, which the last test
    /// relies on.
    /// </summary>
    private static GameFixture Open(params MoreGamesItem[] list)
    {
        var game = new GameFixture();
        game.Step();
        if (list.Length > 0) game.Get<DialogMoreGames>().gameList = list;
        game.Click("moreGamesButton");
        game.Wait(0.6f);
        return game;
    }

    /// <summary>
    /// Fills in an icon and valid colours, so a test names just the values it is about.
    /// </summary>
    private static MoreGamesItem Entry(string title, string url, string bg = "FFD54F", string text = "284E6E") =>
        new(title, "", url, "Themes/theme2_state_1", bg, text);

    [Fact]
    public void EntriesWithoutALinkAreLeftOutButKeepTheirIndex()
    {
        using var game = Open(Entry("A", "https://example.com/a"), Entry("B", ""), Entry("C", "https://example.com/c", "00FF0080", "FFFFFF"));
        var grid = game.Get<DialogMoreGames>().gridView;
        // B at index 1 has no link and gets no item. C is then the second child but is still
        // called GridItem_2, because the name follows the position in the list and not in the
        // grid.
        Assert.Equal(["GridItem_0", "GridItem_2"], grid.Children.Select(n => n.Name));
        var c = grid.Children[1];
        Assert.Equal(new Rgba(0, 1, 0, 128 / 255f), c.GetComponent<Image>()!.Color);
        Assert.Equal("C", c.Find("Title")!.GetComponent<Label>()!.Text);
        Assert.Equal(Rgba.White, c.Find("Title")!.GetComponent<Label>()!.Color);
        Assert.Equal("Themes/theme2_state_1", c.Find("Icon")!.GetComponent<Image>()!.Path);
    }

    [Fact]
    public void AnItemOpensItsPageAndIsLoggedAndTheCloseRemovesTheItems()
    {
        using var game = Open(Entry("Yolk", "https://example.com/yolk"));
        var opener = (RecordingLinkOpener)PlatformServices.Of(game.Scene).LinkOpener;
        game.Click("GridItem_0");
        Assert.Equal(["https://example.com/yolk"], opener.Opened);
        Assert.Contains(game.AnalyticsLines(), l => l.Contains("Yolk"));

        game.Click("dialogClose");
        game.Wait(0.5f);
        Assert.False(game.Get<DialogMoreGames>().isOpen);
        Assert.Empty(game.Get<DialogMoreGames>().gridView.Children);
        game.Click("moreGamesButton");
        game.Wait(0.6f);
        // One item after the second opening means that the list was built afresh and not added to
        // leftovers.
        Assert.Single(game.Get<DialogMoreGames>().gridView.Children);
    }

    [Fact]
    public void WithoutABrowserToOpenItTheItemSaysSoAndNamesThePage()
    {
        using var game = Open(Entry("Yolk", "https://example.com/yolk"));
        var opener = (RecordingLinkOpener)PlatformServices.Of(game.Scene).LinkOpener;
        // Makes the opener refuse, which sends the dialog down its fallback: a toast that spells
        // out the address so the player can still get there.
        opener.CanOpen = false;
        // Drops the lines logged during start and opening, so that the single match below comes
        // from the click.
        game.LogLines.Clear();
        game.Click("GridItem_0");
        Assert.Empty(opener.Opened);
        Assert.Equal("No web browser could be opened. The page: https://example.com/yolk", game.Main.toast!.Showing);
        var line = Assert.Single(game.LogLines, l => l.Contains("example.com/yolk", StringComparison.Ordinal));
        // The log line may name the page but must not give away local folders, neither the working
        // directory nor the game's data directory.
        Assert.DoesNotContain(Environment.CurrentDirectory, line, StringComparison.Ordinal);
        Assert.DoesNotContain(game.DataDirectory, line, StringComparison.Ordinal);
    }

    [Fact]
    public void ABrowserOpenerIsLookedForOnTheSearchPath()
    {
        var folder = Directory.CreateTempSubdirectory("vrindo-path-").FullName;
        try
        {
            Assert.False(SystemOpener.IsOnPath(folder));
            var opener = Path.Combine(folder, SystemOpener.Name);
            File.WriteAllText(opener, "#!/bin/sh\n");
            // The search is given a file that may be executed. Windows has no such mode bits, and
            // SetUnixFileMode throws there.
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            // The first entry names a folder that is not expected to exist, so the search has to
            // pass over it and go on to the second.
            Assert.True(SystemOpener.IsOnPath("/nowhere" + Path.PathSeparator + folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A script scheme, a file scheme and a text that a command line would read as an option. The
    /// item is still listed for each; the refusal comes at the click and is logged with the
    /// address.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("--new-window")]
    public void AnAddressThatIsNotAWebPageIsNotOpened(string url)
    {
        using var game = Open(Entry("Odd", url));
        var opener = (RecordingLinkOpener)PlatformServices.Of(game.Scene).LinkOpener;
        game.Click("GridItem_0");
        Assert.Empty(opener.Opened);
        Assert.Contains(game.LogLines, l => l.Contains("not a web address", StringComparison.Ordinal) && l.Contains(url, StringComparison.Ordinal));
    }

    /// <summary>
    /// B's background F00 has three digits, which FromHex answers with a FormatException. A was
    /// built before that and stays, C is not reached, and the dialog still counts as open.
    /// </summary>
    [Fact]
    public void ABadColourStopsTheListThere()
    {
        using var game = Open(Entry("A", "https://example.com/a"), Entry("B", "https://example.com/b", bg: "F00"), Entry("C", "https://example.com/c"));
        Assert.True(game.Get<DialogMoreGames>().isOpen);
        Assert.DoesNotContain(game.Get<DialogMoreGames>().gridView.Children, n => n.Name == "GridItem_2");
        Assert.Contains(game.Get<DialogMoreGames>().gridView.Children, n => n.Name == "GridItem_0");
    }

    [Fact]
    public void TheOwnListShowsItsLinkedEntries()
    {
        using var game = Open();
        // Numbers the entries before filtering them, so the expected names keep the gaps left by
        // entries without a link.
        var listed = DialogMoreGamesLayout.GameList.Select((g, i) => (g, i)).Where(e => e.g.urlAndroid.Length > 0).Select(e => "GridItem_" + e.i);
        Assert.Equal(listed, game.Get<DialogMoreGames>().gridView.Children.Select(n => n.Name));
        Assert.All(DialogMoreGamesLayout.GameList, g => Assert.True(g.urlAndroid.Length == 0 || g.urlAndroid.StartsWith("https://", StringComparison.Ordinal)));
    }
}
