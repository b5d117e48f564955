/*
 * Plays Egg Rain Full in the real scene and checks its lives, points, egg draws, speed, help and
 * texts. EggRainFullPlayer opens the game and drops or taps eggs, while the tests that need exact
 * odds or times call OnObjectSpawn on one falling egg and set gamingTime, currentBadChance or the
 * static Values themselves. Values and gamingTime are set after Start, since the round must be
 * running first. Many waits have a margin around a known delay, such as the first egg at 0.35 s,
 * so a change in those delays means changing the waits too.
 */
using System.Numerics;
using Vrindo.Dialogs;
using Vrindo.MiniGame.EggRainFullGame;
using Vrindo.Record;
using Xunit;
using static Vrindo.Tests.MiniGame.EggRainFullPlayer;

namespace Vrindo.Tests.MiniGame;

public sealed class EggRainFullTests
{
    private static GameFixture Game(int level = 3, int hits = 900_000) => new(d =>
    {
        Vrindo.Tests.Dialogs.DialogEquipmentTests.AtLevel(level, hits)(d);
    }, seed: 21);

    // ---- Lives ----

    [Fact]
    public void FiveMissedNormalEggsEndTheGameAndBadOrSuperEggsNeverCostALife()
    {
        using var game = Game();
        var player = new EggRainFullPlayer(game);
        player.Start();
        // Twelve eggs are more than the five lives, so if either kind cost one the round would be
        // over or the count lower.
        for (var i = 0; i < 6; i++)
        {
            player.Drop(Kind.Bad);
            player.Drop(Kind.Super);
        }
        Assert.Equal(5, Values.health);
        Assert.Equal(EggRainFull.GameState.Running, player.Game.currentState);
        for (var lost = 1; lost <= 4; lost++)
        {
            player.Drop(Kind.Normal);
            Assert.Equal(5 - lost, Values.health);
            // Lives go out from the end of the list. After the first loss lives[4] is faded and
            // lives[3] still full; after the fourth lives[1] is faded and only lives[0] is left.
            Assert.Equal(EggRainFull.SpentLifeAlpha, player.Game.lives[5 - lost].Alpha);
            Assert.Equal(1f, player.Game.lives[4 - lost].Alpha);
        }
        Assert.Equal(EggRainFull.GameState.Running, player.Game.currentState);
        Assert.Contains(EggRainFullSounds.LifeLost, game.Played);
        player.Drop(Kind.Normal);
        game.Step(2);
        Assert.Equal(0, Values.health);
        Assert.Equal(EggRainFull.GameState.Finished, player.Game.currentState);
        Assert.True(player.Results.isOpen);
        Assert.Contains(EggRainFullSounds.GameOver, game.Played);
        Assert.Empty(player.Falling); // the results clear the sky
    }

    [Fact]
    public void AnEggCrossingTheLineTwiceOrTouchingItWithTwoCollidersCostsOneLife()
    {
        using var game = Game();
        var player = new EggRainFullPlayer(game);
        player.Start();
        var egg = player.Drop(Kind.Normal);
        Assert.Equal(4, Values.health);
        // Back above the line and through it again.
        egg.MoveTo(new Vector2(egg.Node.Position.X, EggRainFullLayout.LossLineY + 3));
        // Gives the egg frames above the line before it goes through again, so this is a real
        // second crossing. The count must stay at 4.
        game.Wait(0.1f);
        PutAboveLine(egg);
        game.Wait(0.3f);
        Assert.Equal(4, Values.health);

        // A second trigger of the line overlapping the first: one egg still costs one life.
        var world = game.Node("EggRainFullWorld");
        var twin = world.CreateChild("LossLineTwin", new Vector2(0, EggRainFullLayout.LossLineY + 0.1f));
        // The shared tag makes the game treat the twin as the loss line. At 0.3 high and centred
        // 0.1 up, it spans from 0.05 below LossLineY to 0.25 above it, so an egg touches both.
        twin.Tag = EggRainFull.DeadTriggerTag;
        twin.AddComponent(new Vrindo.Engine.Physics.BoxCollider { Size = new Vector2(14f, 0.3f), IsTrigger = true });
        player.Drop(Kind.Normal);
        Assert.Equal(3, Values.health);
    }

    [Fact]
    public void AnEggThatFallsBelowTheScreenGoesBackToThePool()
    {
        using var game = Game();
        var player = new EggRainFullPlayer(game);
        player.Start();
        var egg = player.Drop(Kind.Bad);
        // Crossing the line does not remove an egg; it stays active and keeps falling until it is
        // below the screen.
        Assert.True(egg.Node.ActiveSelf);
        Assert.Equal(-9.6f, egg.screenPos.Y, 2);
        game.Wait(1.2f);
        Assert.False(egg.Node.ActiveSelf);
    }

    // ---- Points ----

    [Theory]
    [InlineData(1, Kind.Normal, 0, 2)]
    [InlineData(2, Kind.Normal, 10, 14)]
    [InlineData(12, Kind.Normal, 0, 24)]
    [InlineData(13, Kind.Normal, 0, 2)]
    [InlineData(1, Kind.Bad, 10, 9)]
    [InlineData(4, Kind.Bad, 10, 6)]
    [InlineData(4, Kind.Bad, 4, 0)]
    [InlineData(4, Kind.Bad, 3, 0)]
    [InlineData(12, Kind.Super, 30, 30)]
    public void EachTappedEggChangesTheScoreByItsKindAndTheLevel(int level, Kind kind, int before, int after)
    {
        // A normal egg adds twice the level (level 2: 10 + 4 = 14), and level 13 scores like level
        // 1. A bad egg takes off the level and stops at 0 (level 4: 3 - 4 gives 0). A super egg
        // leaves the score alone and raises its own count.
        using var game = Game(level: Math.Min(level, 12));
        var player = new EggRainFullPlayer(game);
        // The fixture is built at level 12 at most, so the level 13 case is written straight into
        // the record before the game opens.
        game.Record.level = level;
        player.Start();
        Values.score = before;
        var egg = player.Tap(kind);
        Assert.Equal(after, Values.score);
        if (kind != Kind.Super) Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), player.Game.scoreText.Text);
        Assert.Equal(kind == Kind.Super ? 1 : 0, Values.superEggsCollected);
        Assert.Equal(kind == Kind.Normal ? 1 : 0, Values.goodEggsCollected);
        var sound = kind switch { Kind.Bad => "egg_falling_breaking", Kind.Super => "egg_rain_2", _ => "egg_rain_tap" };
        // Other sounds play during a round, so the list is narrowed to the three tap sounds and
        // the latest of them is compared.
        Assert.Equal(sound, game.Played.Last(n => n is "egg_falling_breaking" or "egg_rain_2" or "egg_rain_tap"));
        var burst = kind switch
        {
            Kind.Bad => EggRainFull.BadEggBurstTag,
            Kind.Super => EggRainFull.SuperEggBurstTag,
            _ => EggRainFull.NormalEggBurstTag,
        };
        // Exactly one burst of the egg's kind may be active, and it must stand where the egg was
        // tapped.
        Assert.Single(game.Scene.AllNodes(), n => n.Name == burst && n.ActiveInHierarchy);
        Assert.True(Vector2.Distance(game.Node(burst).Position, egg.Node.Position) < 0.3f);
    }

    [Fact]
    public void OneFingerOverTwoOverlappingEggsTakesBoth()
    {
        using var game = Game(level: 5);
        var player = new EggRainFullPlayer(game);
        player.Start();
        // Waits for more eggs, so that at least two are falling at the same time.
        game.Wait(1.5f);
        var eggs = player.Falling.Take(2).ToList();
        Assert.Equal(2, eggs.Count);
        foreach (var egg in eggs)
        {
            Make(egg, Kind.Normal);
            // Both eggs go to the same point, so the one tap lands on both. At level 5 each is
            // worth 10, which makes 20.
            egg.MoveTo(new Vector2(0.5f, 2));
        }
        game.Step();
        game.Host.Tap(game.CentreOf(eggs[0].Node));
        Assert.All(eggs, e => Assert.False(e.Node.ActiveSelf));
        Assert.Equal(20, Values.score);
    }

    [Fact]
    public void ANormalEggShowsTheFirstThemeWhateverTheMainEggWears()
    {
        using var game = Game(level: 9);
        var player = new EggRainFullPlayer(game);
        player.Start();
        var egg = player.Falling.FirstOrDefault() ?? throw new InvalidOperationException();
        // Each OnObjectSpawn call draws the egg's kind anew, so the loop redraws until a normal
        // one comes up. If 200 draws gave none, the picture check below would fail.
        for (var i = 0; i < 200 && (egg.badEgg || egg.superEgg); i++) egg.OnObjectSpawn();
        Assert.Equal("Themes/theme1_state_1", egg.sprite.Path);
        Assert.Equal(EggRainFull.NormalEggBurstTag, egg.deathEffectTag);
        for (var i = 0; i < 200 && !egg.badEgg; i++) egg.OnObjectSpawn();
        Assert.Equal("bad_egg", egg.sprite.Path);
    }

    // ---- The bad-egg threshold and the super eggs ----

    [Fact]
    public void TheThresholdStartsAt35RisesInTheFirstSecondOfEachSixAndIsBackAt35AfterARestart()
    {
        using var game = Game();
        var player = new EggRainFullPlayer(game);
        player.Open();
        Assert.Equal(35f, player.Game.GetBadChance());
        game.Click("startButton");
        game.Wait(0.5f); // the first egg falls 0.35 s in, in the first second
        // The first spawn falls in the first second and adds 0.3 to the starting 35.
        Assert.Equal(35.3f, player.Game.GetBadChance(), 3);
        var egg = player.Falling.First();
        // 3.5 s lies outside the first second of its six, so this spawn leaves the threshold at
        // 35.3 and the egg just takes that value over.
        player.Game.gamingTime = 3.5f;
        egg.OnObjectSpawn();
        Assert.Equal(35.3f, player.Game.GetBadChance(), 3);
        Assert.Equal(35.3f, egg.badEggChance, 3);
        // 12.2 s is 0.2 s into the third six. Each of the two spawns adds 0.3, giving 35.9: the
        // rise comes per spawn, not once per six seconds.
        player.Game.gamingTime = 12.2f;
        egg.OnObjectSpawn();
        egg.OnObjectSpawn();
        Assert.Equal(35.9f, player.Game.GetBadChance(), 3);

        // Near the top it stops at 100, and then no egg is bad.
        player.Game.currentBadChance = 99.9f;
        // 99.9 + 0.3 would be 100.2, so the first call already meets the limit and the second must
        // not move it.
        player.Game.AddBadChance(0.3f);
        player.Game.AddBadChance(0.3f);
        Assert.Equal(100f, player.Game.GetBadChance());
        // At 3 s the spawns add nothing, so the threshold stays at 100 for all 300 draws.
        player.Game.gamingTime = 3;
        for (var i = 0; i < 300; i++)
        {
            egg.OnObjectSpawn();
            Assert.False(egg.badEgg);
        }

        player.LoseAllLives();
        // The restart button grows in only after the payout steps, so the click has to wait for
        // it.
        game.Wait(3f);
        game.Click("restartButton");
        game.Wait(0.4f);
        Assert.Equal(35f, player.Game.GetBadChance());
        Assert.Equal(EggRainFull.GameState.WaitingToStart, player.Game.currentState);
        Assert.Equal(5, Values.health);
        Assert.All(player.Game.lives, l => Assert.Equal(1f, l.Alpha));
        Assert.Equal("0", player.Game.scoreText.Text);
        // The speed is back at its base because the time in play is zero again: 2.5 + 0.025 * 0.
        Assert.Equal(2.5f, player.Game.GetCurrentSpeed());
    }

    [Fact]
    public void AtTheStartAboutTwoEggsInThreeAreBad()
    {
        using var game = Game();
        var player = new EggRainFullPlayer(game);
        player.Start();
        var egg = player.Falling.First();
        var bad = 0;
        for (var i = 0; i < 3000; i++)
        {
            // Both values are set again before every draw, so the threshold cannot creep up from
            // 35 and the time stays outside a rising second.
            player.Game.currentBadChance = 35;
            player.Game.gamingTime = 2;
            egg.OnObjectSpawn();
            if (egg.badEgg) bad++;
        }
        // 65 of the 101 draws
        Assert.InRange(bad / 3000.0, 0.6, 0.69);
    }

    [Fact]
    public void NoSuperEggInTheFirstTenSecondsAndNoneAtAllWithoutABudget()
    {
        using var game = Game();
        var player = new EggRainFullPlayer(game);
        player.Start();
        Values.health = 1000; // the eggs missed meanwhile cost nothing that matters here
        game.Wait(30); // the app's clock is well past any super egg's wait
        var egg = player.Falling.First();
        int SuperEggs(float playedFor, int budget)
        {
            var count = 0;
            for (var i = 0; i < 2000; i++)
            {
                // The budget, the egg's last super egg and the time are all reset before each
                // draw. Otherwise one success would change the odds of the next, and only the two
                // arguments should matter.
                Values.superEggCounter = budget;
                egg.lastSpawnSuperEgg = 0;
                player.Game.gamingTime = playedFor;
                egg.OnObjectSpawn();
                if (egg.superEgg) count++;
            }
            return count;
        }
        Assert.Equal(0, SuperEggs(9.9f, 100));
        // Exactly 10 s still gives none, so the time in play has to be more than ten seconds.
        Assert.Equal(0, SuperEggs(10f, 100));
        Assert.Equal(0, SuperEggs(40f, 0));
        // With time and budget both met, super eggs stay rare: 40 to 200 in 2000 draws is 2 to 10
        // percent.
        Assert.InRange(SuperEggs(40f, 100), 40, 200);
    }

    [Fact]
    public void ASuperEggSpendsTheBudgetAndHoldsBackTheNextOnTheSameEgg()
    {
        using var game = Game();
        var player = new EggRainFullPlayer(game);
        player.Start();
        Values.health = 1000;
        game.Wait(30);
        var egg = player.Falling.First();
        Values.superEggCounter = 100;
        player.Game.gamingTime = 40;
        for (var i = 0; i < 500 && !egg.superEgg; i++)
        {
            // Clears the egg's own wait before each draw, so that only chance decides. The loop
            // stops at the first super egg, and the budget therefore drops by just one, from 100
            // to 99.
            egg.lastSpawnSuperEgg = 0;
            egg.OnObjectSpawn();
        }
        Assert.True(egg.superEgg);
        Assert.Equal("super_egg", egg.sprite.Path);
        Assert.Equal(99, Values.superEggCounter);
        // Now within 7 s of its last: this object gives none.
        for (var i = 0; i < 500; i++)
        {
            egg.OnObjectSpawn();
            Assert.False(egg.superEgg);
        }
    }

    [Fact]
    public void TheRainSpeedsUpWithTimeInPlay()
    {
        using var game = Game();
        var player = new EggRainFullPlayer(game);
        player.Start();
        // Nobody taps for 40 s, and with five lives the missed eggs would end the round long
        // before that.
        Values.health = 1000;
        game.Wait(40);
        var played = player.Game.GetCurrentGamingTime();
        // Start already waited 0.5 s after the play button, so about 40.5 s have been played and
        // the speed is near 2.5 + 0.025 * 40.5 = 3.51.
        Assert.InRange(played, 40.2f, 40.6f);
        Assert.Equal(2.5f + 0.025f * played, player.Game.GetCurrentSpeed(), 3);
        // Picks an egg well inside the screen, so that it can fall freely for the next half
        // second.
        var egg = player.Falling.First(e => e.Node.Position.Y is > -3 and < 5);
        var y = egg.Node.Position.Y;
        game.Wait(0.5f);
        // Half a second at about 3.5 units a second is a fall of about 1.75, between the bounds of
        // 1.7 and 1.8.
        Assert.InRange(y - egg.Node.Position.Y, 0.5f * 3.4f, 0.5f * 3.6f);
    }

    // ---- Waiting, leaving and the help ----

    [Fact]
    public void WhileWaitingTouchesOffTheButtonsStartNothing()
    {
        using var game = Game();
        var player = new EggRainFullPlayer(game);
        player.Open();
        Assert.True(DialogMiniGamesMain.MiniGameIsPlaying);
        Assert.Equal("EggRainFull", DialogMiniGamesMain.MiniGameName);
        Assert.False(game.Main.eggContainer.ActiveInHierarchy);
        foreach (var (x, y) in new[] { (540f, 500f), (100f, 1000f), (900f, 1400f), (540f, 300f) })
            game.Host.Tap(x, y);
        // Three seconds is far longer than the 0.35 s a started game needs for its first egg, so
        // an empty sky shows that no tap started it.
        game.Wait(3);
        Assert.Equal(EggRainFull.GameState.WaitingToStart, player.Game.currentState);
        Assert.Empty(player.Falling);
        Assert.Equal(0f, player.Game.GetCurrentGamingTime());
    }

    [Fact]
    public void LeavingBeforePlayingWritesTheLastRunAndShowsTheHub()
    {
        using var game = Game();
        var player = new EggRainFullPlayer(game);
        player.Open();
        game.Click("backButton");
        game.Wait(0.5f);
        Assert.False(player.Game.isOpen);
        // Opening and leaving counts as a run for the date and the last played name, but not as a
        // played game.
        Assert.Equal(DateText.Format(game.Clock.Now), game.Record.miniGameEggRainFullLastRunDateTime);
        Assert.Equal("EggRainFull", game.Record.miniGameLastPlayedName);
        Assert.False(DialogMiniGamesMain.MiniGameIsPlaying);
        Assert.True(game.Get<DialogMiniGamesMain>().isOpen);
        Assert.Equal(0, game.Record.miniGameEggRainFullPlayedTimes);
    }

    [Fact]
    public void TheHelpShowsOnItsButtonAndItsFirstClosingRecordsTheFirstStart()
    {
        using var game = Game();
        var player = new EggRainFullPlayer(game);
        player.Open();
        Assert.True(game.Record.miniGameFirstRunEggRainFull);
        game.Click("helpButton");
        game.Wait(0.2f);
        Assert.True(player.Game.isHelpOpen);
        Assert.Equal(1f, game.Node("helpPanel").LocalScale.X, 2);
        game.Click("startButton"); // under the help's shade: nothing starts
        Assert.Equal(EggRainFull.GameState.WaitingToStart, player.Game.currentState);
        game.Click("helpCloseButton");
        game.Wait(0.2f);
        Assert.False(player.Game.isHelpOpen);
        // The flag starts out true and is cleared by closing the help, not by opening it or by
        // starting a round.
        Assert.False(game.Record.miniGameFirstRunEggRainFull);
        Assert.Equal(DateText.Format(game.Clock.Now), game.Record.miniGameEggRainFullFirstStartDateTime);
        var first = game.Record.miniGameEggRainFullFirstStartDateTime;

        // Moves the clock on an hour, so that a second write of the first start date would show as
        // a different text.
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.Click("helpButton");
        game.Wait(0.2f);
        // Escape closes the help alone; the game behind it stays open and can still be started.
        game.Host.Key(Vrindo.Engine.Input.Key.Escape);
        game.Wait(0.2f);
        Assert.False(player.Game.isHelpOpen);
        Assert.True(player.Game.isOpen);
        Assert.Equal(first, game.Record.miniGameEggRainFullFirstStartDateTime);
        game.Click("startButton");
        Assert.Equal(EggRainFull.GameState.Running, player.Game.currentState);
    }

    [Fact]
    public void TheHubCardIsLitAndOpensTheGame()
    {
        using var game = Game();
        game.Click("miniGamesButton");
        game.Wait(0.5f);
        var hub = game.Get<DialogMiniGamesMain>();
        Assert.True(hub.IsAvailable(Vrindo.MiniGame.MiniGames.EggRainFull));
        Assert.Equal(1f, hub.cards[Vrindo.MiniGame.MiniGames.EggRainFull].Node.Alpha);
        game.Click("eggRainFullButton");
        game.Wait(0.3f);
        Assert.True(game.Get<EggRainFull>().isOpen);
        Assert.True(game.Node("startButton").ActiveInHierarchy);
    }

    // ---- What it shows and plays ----

    [Fact]
    public void AWholeGameShowsOnlyPicturesAndPlaysOnlySoundsThatExist()
    {
        using var game = Game(level: 6);
        var player = new EggRainFullPlayer(game);
        var seen = new Vrindo.Tests.Game.EveryScreenTests.Seen(game);
        player.Open();
        game.Click("helpButton");
        seen.For(0.3f);
        game.Click("helpCloseButton");
        game.Click("startButton");
        // The stages are watched one by one, since the play button, the bursts and the results are
        // on screen at different times.
        seen.For(0.6f);
        Assert.Equal(0f, player.Game.playButton.Node.LocalScale.X); // gone, not stuck small
        // Each kind is tapped once because each has its own burst picture and sound, and all of
        // them are asked for below.
        foreach (var kind in new[] { Kind.Normal, Kind.Bad, Kind.Super })
        {
            player.Tap(kind);
            seen.For(0.2f);
        }
        player.LoseAllLives();
        seen.For(3f);
        Vrindo.Tests.Game.EveryScreenTests.AssertAllResolve(game, seen, "minigames/eggrainfull/sky", "minigames/eggrainfull/loss_line",
            "minigames/eggrainfull/life", "minigames/eggrainfull/help", "eggrain/burst/theme1", "eggrain/burst/bad", "eggrain/burst/super",
            "bad_egg", "super_egg", "Themes/theme1_state_1");
        foreach (var sound in new[] { "egg_rain_tap", "egg_falling_breaking", "egg_rain_2", EggRainFullSounds.LifeLost, EggRainFullSounds.GameOver })
            Assert.Contains(sound, game.Played);
    }

    [Fact]
    public void ItsTextsReadInEveryLanguageAtNearlyTheirSize()
    {
        using var game = Game();
        var player = new EggRainFullPlayer(game);
        player.Open();
        game.Click("helpButton");
        game.Wait(0.3f);
        // Collected while the help is open, and only nodes that have both a text key and a label.
        // The same labels are then read again in each language.
        var labels = game.Node("EggRainFull").Descendants()
            .Select(n => (node: n, key: n.GetComponent<Vrindo.Services.LocalizedLabel>()?.Key, label: n.GetComponent<Vrindo.Engine.UI.Label>()))
            .Where(l => l.key != null && l.label != null)
            .ToList();
        // These two keys guard the list itself: if the search found nothing, the loop below would
        // pass without checking a single text.
        Assert.Contains(labels, l => l.key == "minigame_eggrainfull_help");
        Assert.Contains(labels, l => l.key == "minigame_desc_egg_rain_full");
        // Faults are gathered instead of failing at the first, so one run names every language and
        // label that needs work.
        var faults = new List<string>();
        TextFit.InEveryLanguage(game, locale =>
        {
            foreach (var (node, key, label) in labels)
            {
                // A label that shows its own key has no translation, so it is counted the same as
                // an empty one.
                if (label!.Text.Length == 0 || label.Text == key) faults.Add($"{locale}: {key} has no text");
                var (scale, _) = TextFit.Drawn(label);
                if (scale < TextFit.SmallestScale) faults.Add($"{locale}: {node.Name} shrunk to {scale:0.00}");
            }
        });
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
