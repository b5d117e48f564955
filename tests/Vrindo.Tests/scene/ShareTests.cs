/*
 * Covers sharing from the main game and from the mini games: the message, the picture saved in the
 * cache folder, the clipboard text, the toast, and the closing of the share view. Most tests build
 * a whole game, open a share and step three frames, by which time the picture has been taken and
 * handled. Waiting past ShareSheet.ShownSeconds then closes the view. The remaining tests call the
 * static text helpers directly.
 */
using System.Globalization;
using Vrindo.Engine.UI;
using Vrindo.MiniGame;
using Vrindo.Platform;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.Tests.Services;

public class ShareTests
{
    /// <summary>
    /// Level 1 leaves the level out of the message. Level 12 counts as finished only at zero hits,
    /// so 40 hits to go still gives the progress text.
    /// </summary>
    [Theory]
    [InlineData(1, 5000, "I'm cracking eggs tap by tap! Hits to go: 5000 Vrindo")]
    [InlineData(3, 2_500_000, "I'm cracking eggs tap by tap! My level and hits to go: 3 2500000 Vrindo")]
    [InlineData(12, 0, "I broke all twelve eggs in Vrindo")]
    [InlineData(12, 40, "I'm cracking eggs tap by tap! My level and hits to go: 12 40 Vrindo")]
    public void TheMainGamesMessageFollowsTheProgress(int level, int hits, string message)
    {
        using var game = new GameFixture();
        Assert.Equal(message, ShareOnSocialMedia.Message(level, hits));
    }

    /// <summary>
    /// A PNG has 8 signature bytes, 8 for the chunk's length and type, and 8 for width and height.
    /// That puts the bit depth at byte 24 and the colour type at byte 25.
    /// </summary>
    private static bool IsRgbPng(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // The header chunk's colour type: 2 is RGB without alpha.
        return bytes.Length > 26 && bytes[1] == 'P' && bytes[25] == 2 && bytes[24] == 8;
    }

    [Fact]
    public void SharingWritesTheFramePutsTheMessageOnTheClipboardAndBringsTheBarsBack()
    {
        using var game = new GameFixture(d =>
        {
            d.hits = 123_456;
            d.highestTapSpeed = 7.5f;
        });
        game.Step();
        var clipboard = (RecordingClipboard)PlatformServices.Of(game.Scene).Clipboard;
        game.Click("shareButton");
        var share = game.Get<ShareOnSocialMedia>();
        Assert.True(share.isOpen);
        Assert.True(game.Main.IsDialogOpen());
        // The top bar is hidden while the share is open, and has to be back once it closes.
        Assert.False(game.Main.topBarContainer.ActiveSelf);
        game.Step(3);

        var picture = Path.Combine(game.DataDirectory, "cache", "sharedImage.png");
        Assert.True(File.Exists(picture));
        Assert.True(IsRgbPng(picture));
        Assert.Equal("I'm cracking eggs tap by tap! Hits to go: 123456 Vrindo", clipboard.Text);
        Assert.Equal("123456", game.Node("shareScore").GetComponent<Label>()!.Text);
        Assert.Equal("Chicken", game.Node("shareText").GetComponent<Label>()!.Text);
        Assert.Equal("Tap speed:7.5", game.Node("hitSpeed").GetComponent<Label>()!.Text);
        Assert.Equal(game.Clock.Now.ToString("MM/dd/yyyy", CultureInfo.CurrentCulture), game.Node("shareDate").GetComponent<Label>()!.Text);
        // The toast's text may hold zero-width spaces, so they are removed before the path is
        // looked for.
        Assert.Contains(picture, game.Main.toast!.Showing!.Replace("\u200B", "", StringComparison.Ordinal));

        game.Wait(ShareSheet.ShownSeconds + 0.2f);
        Assert.False(share.isOpen);
        Assert.False(game.Node("ShareOnSocialMedia").ActiveSelf);
        Assert.True(game.Main.topBarContainer.ActiveSelf);
        Assert.False(game.Main.IsDialogOpen());
    }

    [Fact]
    public void TheBackKeyWaitsForTheShareInsteadOfAskingToQuit()
    {
        using var game = new GameFixture();
        game.Step();
        game.Click("shareButton");
        // Escape must neither close the open share nor bring up the quit dialog; the share still
        // ends by its own timer.
        game.Host.Key(Vrindo.Engine.Input.Key.Escape);
        game.Wait(0.5f);
        Assert.True(game.Get<ShareOnSocialMedia>().isOpen);
        Assert.False(game.Get<Vrindo.Dialogs.DialogQuitGame>().isOpen);
        game.Wait(ShareSheet.ShownSeconds);
        Assert.False(game.Get<ShareOnSocialMedia>().isOpen);
    }

    /// <summary>A capture that has no picture to give.</summary>
    private sealed class FailingCapture : IScreenCapture
    {
        /// <summary>
        /// Answers at once, with no bytes and an error text.
        /// </summary>
        public void CaptureAfterFrame(Action<byte[]?, string?> done) => done(null, "no frame");
    }

    [Fact]
    public void APictureThatCannotBeTakenEndsTheShareWithAToastAndLosesNothing()
    {
        using var game = new GameFixture(d => d.hits = 4321);
        PlatformServices.Of(game.Scene).ScreenCapture = new FailingCapture();
        game.Step();
        game.Click("shareButton");
        game.Step(3);
        Assert.Contains("could not be saved", game.Main.toast!.Showing);
        // A failed capture closes the share within these frames, without the usual showing time.
        Assert.False(game.Get<ShareOnSocialMedia>().isOpen);
        Assert.True(game.Main.topBarContainer.ActiveSelf);
        Assert.Equal(4321, game.Record.hits);
    }

    [Theory]
    [InlineData("cache", "folder link")] // the cache folder a link to a folder elsewhere
    [InlineData("cache", "file")] // a file where the folder belongs
    [InlineData("cache/sharedImage.png", "file link")] // the picture's name a link to a file elsewhere
    public void SharingNeverWritesThroughALinkAndMovesWhatIsInTheWayAside(string name, string what)
    {
        using var game = new GameFixture();
        // This folder lies beside the data directory, not inside it, so the test deletes it itself
        // in the finally block.
        string outside = game.DataDirectory + "-outside";
        Directory.CreateDirectory(outside);
        string outsideFile = Path.Combine(outside, "sharedImage.png");
        File.WriteAllText(outsideFile, "not the game's");
        try
        {
            string planted = Path.Combine(game.DataDirectory, name);
            // For the file link this creates the cache folder; for the other rows it is just the
            // data directory.
            Directory.CreateDirectory(Path.GetDirectoryName(planted)!);
            if (what == "folder link") Directory.CreateSymbolicLink(planted, outside);
            else if (what == "file link") File.CreateSymbolicLink(planted, outsideFile);
            else File.WriteAllText(planted, "in the way");
            game.Step();

            game.Click("shareButton");
            game.Step(3);

            Assert.Equal("not the game's", File.ReadAllText(outsideFile));
            // The single entry is the file written above, so nothing new was saved through the
            // link.
            Assert.Single(Directory.GetFileSystemEntries(outside));
            var picture = ShareSheet.PicturePath;
            Assert.Null(new FileInfo(picture).LinkTarget);
            Assert.Null(new DirectoryInfo(Path.GetDirectoryName(picture)!).LinkTarget);
            Assert.True(IsRgbPng(picture));
            // Where cache itself was in the way, it is kept under a new name beginning with
            // cache.damaged-. The file link sits inside a proper cache folder, so that row expects
            // no such entry.
            if (what != "file link") Assert.Single(Directory.GetFileSystemEntries(game.DataDirectory, "cache.damaged-*"));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void WithoutAClipboardThePictureIsStillSavedAndTheToastSaysSo()
    {
        using var game = new GameFixture();
        game.Step();
        ((RecordingClipboard)PlatformServices.Of(game.Scene).Clipboard).Available = false;
        game.Click("shareButton");
        game.Step(3);
        // The picture does not depend on the clipboard: it is on disk even though the copy failed.
        Assert.True(File.Exists(ShareSheet.PicturePath));
        Assert.Contains("could not be copied", game.Main.toast!.Showing);
    }

    /// <summary>
    /// 12,345,678 ms is 3 h, 25 min and 45.678 s; the hundredths are cut off, not rounded, hence
    /// 45.67.
    /// </summary>
    [Theory]
    // Hold It's best is a time, shown as its leaderboard shows it; the others' are counts.
    [InlineData(MiniGames.EggHeld, "Hold It", "Best time", "3:25:45.67")]
    [InlineData(MiniGames.MergeThem, "Merge Them", "Best score", "12345678")]
    [InlineData(MiniGames.EggRainFull, "Egg Rain", "Best score", "12345678")]
    [InlineData(MiniGames.HitTheEgg, "Hit The Egg", "Best score", "12345678")]
    public void AMiniGameSharesItsBestUnderItsName(MiniGames miniGame, string name, string caption, string best)
    {
        using var game = new GameFixture(d =>
        {
            d.miniGameEggHeldBestTime = 12_345_678;
            d.miniGameMergeThemBestScore = 12_345_678;
            d.miniGameEggRainFullBestScore = 12_345_678;
            d.miniGameHitTheEggBestScore = 12_345_678;
        });
        game.Step();
        var share = ShareOnSocial.instance!;
        share.Show(miniGame);
        game.Step(3);
        var expected = $"Can you beat my best score in {name}? #VrindoChallenge";
        Assert.Equal(expected, share.shareMessage);
        Assert.Equal(expected, share.shareSubject);
        Assert.Equal(expected, ((RecordingClipboard)PlatformServices.Of(game.Scene).Clipboard).Text);
        Assert.Equal(name, share.gameNameText.Text);
        Assert.Equal(best, share.bestScoreText.Text);
        Assert.Equal(caption, share.bestCaption.Node.GetComponent<Label>()!.Text);
        game.Wait(ShareSheet.ShownSeconds + 0.2f);
        Assert.False(share.isOpen);
    }

    /// <summary>
    /// Up to 16,777,216 a 32-bit float holds whole numbers exactly, so the first row is unchanged.
    /// The nearest float to 123,456,789 is 123,456,792, shown to eight digits as 123456790. The
    /// longest value switches to an exponent.
    /// </summary>
    [Theory]
    [InlineData(12_345_678L, "12345678")]
    [InlineData(123_456_789L, "123456790")]
    [InlineData(1_234_567_890_123L, "1.234568E+12")]
    [InlineData(0L, "0")]
    public void ABestIsShownAsItsThirtyTwoBitFloat(long best, string shown)
    {
        var (_, asFloat) = ShareOnSocial.NameAndBest(MiniGames.MergeThem, new GameData { miniGameMergeThemBestScore = best });
        Assert.Equal(shown, ShareOnSocial.ScoreText(asFloat));
    }

    /// <summary>
    /// Both fields get the same number, so the game alone decides the format: 40,019 is 0:40.01 as
    /// a time and 40019 as a count. Hours appear once there are any.
    /// </summary>
    [Theory]
    [InlineData(MiniGames.EggHeld, 40_019L, "0:40.01")]
    [InlineData(MiniGames.EggHeld, 3_600_000L, "1:00:00.00")]
    [InlineData(MiniGames.MergeThem, 40_019L, "40019")]
    public void TheShareCardShowsABestTimeAsItsLeaderboardDoes(MiniGames miniGame, long best, string shown) =>
        Assert.Equal(shown, ShareOnSocial.BestText(miniGame, new GameData { miniGameEggHeldBestTime = best, miniGameMergeThemBestScore = best }));
}
