/*
 * Tests the level-up clip and the end view on a small headless scene instead of the whole game.
 * The nested Stage builds a main screen with one button, puts the clip over it and logs ends,
 * sounds and button clicks with scene times. Tests start a run, advance the host by seconds, then
 * compare the log and the draw list with what should have happened. The draw list describes the
 * last frame, so a step has to come between a change and a check of what is drawn. The end view
 * tests reuse Stage through AddEndView.
 */
using System.Numerics;
using SkiaSharp;
using Vrindo.Engine.Core;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Input;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Tests.Engine;

namespace Vrindo.Tests.Game;

public class LevelUpClipTests
{
    // Pictures are costly to draw; every host of this class shares one copy of each.
    private static readonly Dictionary<string, SKBitmap?> Art = new();

    /// <summary>
    /// A null result is stored as well, so a path without a picture is tried once. xUnit runs the
    /// tests of one class in sequence, which is why a plain dictionary is enough here.
    /// </summary>
    private static SKBitmap? DrawOnce(string path)
    {
        if (!Art.TryGetValue(path, out var bitmap)) Art[path] = bitmap = Vrindo.Art.ArtBook.Draw(path);
        return bitmap;
    }

    /// <summary>A main screen with a button in the middle, the clip above it, and a log of what happened.</summary>
    private sealed class Stage
    {
        public readonly HeadlessHost Host;
        public readonly Node Ui = null!;
        public readonly LevelUpClip Clip;
        public readonly Node MainButton;
        /// <summary>
        /// Scene time of each Ended event: the count shows that a run ends once, the value shows
        /// when.
        /// </summary>
        public readonly List<double> Ends = new();
        public readonly List<(string name, double at)> Sounds = new();
        /// <summary>
        /// Counts clicks that reach the button beneath the clip, which tells whether the clip let a
        /// tap through.
        /// </summary>
        public int MainClicks;

        public Stage()
        {
            // C# does not let a lambda assign a readonly field, even inside the constructor, so
            // the root goes through this local and is copied to Ui afterwards.
            Node ui = null!;
            Host = EngineFixture.Host(scene =>
            {
                ui = scene.CreateRoot("UI", Space.Ui);
                scene.AddCamera(ui.CreateChild("UICamera"), ui, 10, screenSpace: true);
            }, DrawOnce);
            Ui = ui;
            MainButton = ui.CreateChild("MainButton", new Vector2(540, 1190), new Vector2(400, 400));
            MainButton.AddComponent(new Image("ui/white"));
            MainButton.AddComponent<Button>().AddListener(() => MainClicks++);
            Clip = ui.CreateChild("LevelUpClip").AddComponent(new LevelUpClip());
            // Replaces real playback with a log entry, so tests can check both the order and the
            // moment of the sounds.
            Clip.PlaySound = name => Sounds.Add((name, Now));
            Clip.Ended += () => Ends.Add(Now);
            Host.Step();
        }

        /// <summary>
        /// Scene time moves with the host's steps, so measured durations do not depend on how fast
        /// the test machine is.
        /// </summary>
        public double Now => Host.Scene.Time.Time;

        public void Play(bool muted = false) => Clip.Play("theme10", "eagle", "Eagle", muted);

        /// <summary>Whether anything of the clip is drawn this frame.</summary>
        public bool ClipDrawn => Host.DrawList.Commands.Any(c => c.Tint.A > 0.01f && Under(c.Source, Clip.Node));

        /// <summary>
        /// Walks up through the parents until it meets the ancestor or runs past the root. A node
        /// counts as being under itself, so pictures on the clip's own node are included.
        /// </summary>
        private static bool Under(Node node, Node ancestor)
        {
            for (var n = node; n != null; n = n.Parent)
                if (n == ancestor) return true;
            return false;
        }
    }

    [Fact]
    public void ARunEndsOnceAfterThreeToThreeAndAHalfSecondsAndHidesItself()
    {
        var s = new Stage();
        Assert.False(s.ClipDrawn);
        var start = s.Now;
        s.Play();
        // Ten steps of 0.29 s reach 2.9 s, just short of the earliest permitted end at 3.0 s; the
        // 1.5 s after the loop then go past the latest one at 3.5 s.
        for (var i = 0; i < 10; i++)
        {
            s.Host.StepSeconds(0.29f);
            Assert.True(s.Clip.IsPlaying, $"still playing at {s.Now - start:0.00} s");
            Assert.True(s.ClipDrawn);
            Assert.Empty(s.Ends);
        }
        s.Host.StepSeconds(1.5f);
        var end = Assert.Single(s.Ends);
        Assert.InRange(end - start, 3.0, 3.5);
        Assert.False(s.Clip.IsPlaying);
        Assert.False(s.Clip.Node.ActiveSelf);
        Assert.False(s.ClipDrawn);
        s.Host.StepSeconds(3);
        Assert.Single(s.Ends);
    }

    [Fact]
    public void ThePicturesFollowTheBreakCrackedEggThenCreatureAndNothingOnceOver()
    {
        var s = new Stage();
        s.Play();
        s.Host.StepSeconds(0.5f);
        var list = s.Host.DrawList;
        Assert.True(list.ShowsTexture("clip/theme10_top") && list.ShowsTexture("clip/theme10_bottom"));
        Assert.True(list.ShowsTexture("ui/shade"));
        Assert.False(list.ShowsTexture("clip/creature_eagle"));
        // the two halves make one egg on its rectangle around the egg's spot
        var halves = list.Commands.Where(c => c.Texture.Name.StartsWith("clip/theme10_", StringComparison.Ordinal)).ToList();
        Assert.All(halves, c => Assert.InRange(c.Size.X, 540, 640));
        // Position minus Origin gives the picture's corner, and half the size added to that gives
        // its centre, which may lie at most 40 units from the egg's spot.
        Assert.All(halves, c => Assert.InRange(Vector2.Distance(c.Position - c.Origin + c.Size / 2, new Vector2(540, 1190)), 0, 40));
        // the main screen is covered: the topmost picture at the egg's spot is the clip's
        Assert.NotEqual("MainButton", list.TopAt(new Vector2(540, 1190))?.Source.Name);

        // Now 1.8 s into the run: the shell has burst and the creature is out. Two more seconds
        // bring it to 3.8 s, past any permitted end.
        s.Host.StepSeconds(1.3f);
        Assert.True(s.Host.DrawList.ShowsTexture("clip/creature_eagle"));
        Assert.True(s.Host.DrawList.ShowsTexture("clip/shard_1") || s.Host.DrawList.ShowsTexture("effects/confetti"));
        var title = s.Clip.Node.GetComponentsInChildren<Label>().Single();
        Assert.Equal("Eagle", title.Text);
        Assert.True(s.Host.DrawList.Shows(title.Node.Name));

        s.Host.StepSeconds(2);
        Assert.False(s.ClipDrawn);
        Assert.Equal("MainButton", s.Host.DrawList.TopAt(new Vector2(540, 1190))?.Source.Name);
    }

    [Theory]
    [InlineData(false, new[] { "egg_break", "level_up" })]
    [InlineData(true, new string[0])]
    public void TheBurstAndTheCreatureHaveTheirSoundsUnlessMuted(bool muted, string[] expected)
    {
        var s = new Stage();
        var start = s.Now;
        s.Play(muted);
        s.Host.StepSeconds(4);
        Assert.Equal(expected, s.Sounds.Select(x => x.name));
        // A muted run logs nothing, so the indexed checks below would throw.
        if (muted) return;
        // Sounds start on a frame, not between frames, so the logged time may miss the planned one
        // slightly; the range leaves more room for late than for early.
        Assert.InRange(s.Sounds[0].at - start, ClipTimes.Burst - 0.02, ClipTimes.Burst + 0.05);
        Assert.InRange(s.Sounds[1].at - start, ClipTimes.CreatureIn - 0.02, ClipTimes.CreatureIn + 0.05);
    }

    /// <summary>
    /// Has to be public because public test methods take it as a parameter.
    /// </summary>
    public enum Way { Call, Tap, Space, Escape }

    private static void Use(Stage s, Way way)
    {
        switch (way)
        {
            case Way.Call: s.Clip.Skip(); break;
            case Way.Tap: s.Host.Tap(200, 300); break;
            case Way.Space: s.Host.Key(Key.Space); break;
            case Way.Escape: s.Host.Key(Key.Escape); break;
        }
    }

    [Theory]
    [InlineData(Way.Call, 0.2f)]
    [InlineData(Way.Call, 2.0f)]
    [InlineData(Way.Tap, 1.0f)]
    [InlineData(Way.Space, 1.0f)]
    [InlineData(Way.Escape, 2.5f)]
    public void SkippingEndsAtOnceWithOneEndAndNoMoreSounds(Way way, float after)
    {
        var s = new Stage();
        s.Play();
        s.Host.StepSeconds(after);
        // How many sounds have played depends on the moment of the skip, so the number is taken
        // here and must not grow afterwards.
        var sounds = s.Sounds.Count;
        Use(s, way);
        // A direct call to Skip draws no frame, and ClipDrawn reads the last one drawn, so a step
        // is needed before that check.
        if (way == Way.Call) s.Host.Step();
        Assert.Single(s.Ends);
        Assert.False(s.Clip.IsPlaying);
        Assert.False(s.ClipDrawn);
        s.Host.StepSeconds(4);
        Assert.Single(s.Ends);
        Assert.Equal(sounds, s.Sounds.Count);
        // the skipping tap went to the clip, not to the main screen under it
        Assert.Equal(0, s.MainClicks);
    }

    /// <summary>
    /// At 0.3 s input is swallowed: it neither ends the run nor reaches the button. Way.Call is
    /// absent because Skip called from code works even at 0.2 s, as the test above shows.
    /// </summary>
    [Theory]
    [InlineData(Way.Tap)]
    [InlineData(Way.Space)]
    [InlineData(Way.Escape)]
    public void ATapOrKeyInTheFirstMomentsDoesNotCutTheBreakShort(Way way)
    {
        var s = new Stage();
        s.Play();
        s.Host.StepSeconds(0.3f);
        Use(s, way);
        Assert.True(s.Clip.IsPlaying);
        Assert.Empty(s.Ends);
        Assert.Equal(0, s.MainClicks);
        s.Host.StepSeconds(3.5f);
        Assert.Single(s.Ends);
    }

    [Fact]
    public void WhenHiddenTheClipNeitherShowsNorStopsTapsOnTheMainScreen()
    {
        var s = new Stage();
        s.Host.Tap(540, 1190);
        Assert.Equal(1, s.MainClicks);
        s.Play();
        // Four seconds outlast the run, so the second tap tests a clip that hid itself after
        // playing, whereas the first tested one that had never played.
        s.Host.StepSeconds(4);
        s.Host.Tap(540, 1190);
        Assert.Equal(2, s.MainClicks);
    }

    [Fact]
    public void PlayingAgainMidRunStartsOverAndOnlyTheLastRunEnds()
    {
        var s = new Stage();
        s.Play();
        s.Host.StepSeconds(1.2f);
        var restart = s.Now;
        s.Clip.Play("theme11", "python", "Python", muted: false);
        s.Host.Step();
        // One child means that the nodes of the interrupted run are gone and not merely covered by
        // the new ones.
        Assert.Single(s.Clip.Node.Children);
        Assert.False(s.Host.DrawList.ShowsTexture("clip/creature_eagle"));
        Assert.True(s.Host.DrawList.ShowsTexture("clip/theme11_top"));
        // By now 3.7 s have passed since the first Play, later than that run could have ended, so
        // the empty list proves its end was dropped.
        s.Host.StepSeconds(2.5f);
        Assert.Empty(s.Ends);
        Assert.True(s.Clip.IsPlaying);
        s.Host.StepSeconds(2);
        var end = Assert.Single(s.Ends);
        // Both sounds of the first run had already played when it was cut off at 1.2 s, hence two
        // full pairs.
        Assert.InRange(end - restart, 3.0, 3.5);
        // each run has its own burst and fanfare
        Assert.Equal(new[] { "egg_break", "level_up", "egg_break", "level_up" }, s.Sounds.Select(x => x.name));
    }

    [Fact]
    public void AnEndHandlerMayPlayTheClipAgain()
    {
        var s = new Stage();
        var replays = 0;
        s.Clip.Ended += () =>
        {
            // The counter limits this to one replay; without it every end would start another run.
            // The first run is over by 3.5 s, so at 3.6 s the second is under way, and by 7.2 s it
            // has ended too.
            if (replays++ == 0) s.Clip.Play("theme1", "chicken", "Chicken", muted: true);
        };
        s.Play();
        s.Host.StepSeconds(3.6f);
        Assert.True(s.Clip.IsPlaying);
        Assert.True(s.Host.DrawList.ShowsTexture("clip/theme1_bottom"));
        s.Host.StepSeconds(3.6f);
        Assert.Equal(2, s.Ends.Count);
        Assert.False(s.ClipDrawn);
    }

    [Fact]
    public void HiddenFromOutsideMidRunItEndsRatherThanLeaveTheGameWaiting()
    {
        var s = new Stage();
        var holder = s.Ui.CreateChild("Holder");
        s.Clip.Node.SetParent(holder);
        s.Play();
        s.Host.StepSeconds(1);
        // Hides the parent and not the clip itself. The end must be raised during this very call,
        // since no frame is stepped before the check, and showing the parent again must not resume
        // the run.
        holder.SetActive(false);
        Assert.Single(s.Ends);
        holder.SetActive(true);
        s.Host.Step();
        Assert.False(s.ClipDrawn);
        Assert.Single(s.Ends);
    }

    [Fact]
    public void EveryPictureOfARunIsDrawnBeforeItStartsSoNoFrameOfItStalls()
    {
        var s = new Stage();
        s.Play();
        // Counted right after Play and before any frame. If a picture were first drawn during the
        // run, the cache would have grown by the final check.
        var cached = s.Host.Scene.Assets.CachedCount;
        var used = s.Clip.Node.GetComponentsInChildren<Sprite>().Select(p => p.Path!.ToLowerInvariant()).Distinct().ToList();
        Assert.All(used, path => Assert.Contains(path, ClipRun.Pictures("theme10", "eagle")));
        s.Host.StepSeconds(3);
        Assert.Equal(cached, s.Host.Scene.Assets.CachedCount);
    }

    /// <summary>
    /// The second value is the index of the strongest channel: 0 red, 1 green, 2 blue.
    /// </summary>
    [Theory]
    [InlineData("theme2", 2)] // robin blue
    [InlineData("theme18", 0)] // crimson
    [InlineData("theme8", 1)] // camouflage greens
    public void ShardsTakeTheShellsMainColour(string theme, int strongest)
    {
        var s = new Stage();
        s.Clip.Play(theme, "dragon", "Dragon", muted: true);
        s.Host.StepSeconds(1);
        var tints = s.Host.DrawList.Commands.Where(c => c.Texture.Name.StartsWith("clip/shard_", StringComparison.Ordinal)).Select(c => c.Tint).ToList();
        Assert.NotEmpty(tints);
        Assert.All(tints, t =>
        {
            var channels = new[] { t.R, t.G, t.B };
            // IndexOf returns the first maximum, so on a tie the earlier channel wins; a blue
            // shell passes only if blue exceeds both red and green.
            Assert.Equal(strongest, Array.IndexOf(channels, channels.Max()));
        });
    }

    // The end view shares this file's stage: the same main screen and button under it.

    private static EndView AddEndView(Stage s, Func<string, string>? text = null)
    {
        // Without a text function the view is built with Text null, which the tests that ignore
        // wording rely on.
        var view = s.Ui.CreateChild("EndViewHolder").AddComponent(new EndView { Text = text });
        s.Host.Step();
        return view;
    }

    [Fact]
    public void TheEndViewIsHiddenUntilShownThenGrowsToFullSizeInATenthOfASecond()
    {
        var s = new Stage();
        var view = AddEndView(s);
        Assert.Same(view.Node, s.Host.Scene.Find("EndView"));
        Assert.False(s.Host.DrawList.ShowsTexture("ui/end_trophy"));
        s.Host.Tap(540, 1190);
        Assert.Equal(1, s.MainClicks);

        view.Show();
        // Halfway through the growth the scale must lie strictly between the extremes; at 0.11 s
        // it must be exactly one, with no overshoot left.
        s.Host.StepSeconds(0.05f);
        Assert.InRange(view.Node.LocalScale.X, 0.05f, 0.95f);
        s.Host.StepSeconds(0.06f);
        Assert.Equal(Vector2.One, view.Node.LocalScale);
        var trophy = s.Host.DrawList.Commands.Single(c => c.Texture.Name == "ui/end_trophy");
        Assert.True(trophy.Covers(new Vector2(540, 900)));
        Assert.InRange(trophy.Size.X, 500, 800);
        // the game is over: the main screen under the celebration no longer reacts
        s.Host.Tap(540, 1190);
        Assert.Equal(1, s.MainClicks);
    }

    [Fact]
    public void TheEndViewShowsTheLocalizedEndGameTitleAndText()
    {
        var english = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(EnglishTable()))!;
        var asked = new List<string>();
        var s = new Stage();
        var view = AddEndView(s, key =>
        {
            asked.Add(key);
            // The indexer throws on a missing key, so asking for a text that the English table
            // lacks fails the test.
            return english[key];
        });
        view.Show();
        s.Host.StepSeconds(0.2f);
        var texts = view.Node.GetComponentsInChildren<Label>().Select(l => l.Text).ToList();
        // Repeats and the order of asking are ignored here, while the next check does fix the
        // order in which the labels appear.
        Assert.Equal(new[] { "end_game_text", "end_game_title", "ui_achievements", "ui_leaderboards" }, asked.Distinct().Order());
        Assert.Equal(new[] { english["end_game_title"], english["end_game_text"], english["ui_achievements"], english["ui_leaderboards"] }, texts);
        Assert.All(view.Node.GetComponentsInChildren<Label>(), l => Assert.True(s.Host.DrawList.Shows(l.Node.Name)));
    }

    [Fact]
    public void TheEndViewsConfettiKeepsFallingAcrossTheScreenForAsLongAsItStays()
    {
        var s = new Stage();
        var view = AddEndView(s);
        view.Show();
        s.Host.StepSeconds(0.5f);
        // Reads the current draw list on each call, so the same function gives the positions
        // before and after the wait.
        Vector2[] Strips() => s.Host.DrawList.Commands.Where(c => c.Texture.Name == "effects/confetti").Select(c => c.Position).ToArray();
        var before = Strips();
        s.Host.StepSeconds(15);
        var after = Strips();
        Assert.True(before.Length >= 20);
        Assert.Equal(before.Length, after.Length);
        Assert.All(after, p => Assert.InRange(p.Y, -120, 2040));
        // still spread down the whole height, not bunched where they started or piled at the bottom
        Assert.Contains(after, p => p.Y < 640);
        Assert.Contains(after, p => p.Y > 1280);
        // Pairs strips by their place in the draw list and asks that more than half have moved by
        // over 5 units, so a frozen picture cannot pass.
        Assert.True(before.Zip(after).Count(x => Vector2.Distance(x.First, x.Second) > 5) > before.Length / 2);
    }

    /// <summary>
    /// Climbs from the folder of the test binaries to the one holding Vrindo.sln, so the result
    /// does not depend on the working directory. Past the drive's root Parent is null, the loop
    /// ends and the method throws.
    /// </summary>
    private static string EnglishTable()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Vrindo.sln")))
                return Path.Combine(dir.FullName, "src", "Vrindo", "localization", "UIText", "en.json");
        throw new DirectoryNotFoundException("Vrindo.sln not found above " + AppContext.BaseDirectory);
    }
}
