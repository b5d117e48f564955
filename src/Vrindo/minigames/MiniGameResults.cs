using System.Collections;
using System.Globalization;
using Vrindo.Engine.Core;
using Vrindo.Engine.Tasks;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.MiniGame;

/// <summary>
/// What every mini-game's results repeat: the score paid into the main egg's hits (never below 1),
/// the played count, the best score and its leaderboard report, the super eggs, the analytics event,
/// and the way straight back to the main screen when the egg is down to its last hit. The timing
/// differences come from the game's <see cref="ResultsPlan"/>.
/// </summary>
public sealed class MiniGameResults
{
    private readonly List<Pending> pending = new();

    public MiniGameResults(MiniGameStats stats, ResultsPlan plan)
    {
        Stats = stats;
        Plan = plan;
    }

    public MiniGameStats Stats { get; }

    public ResultsPlan Plan { get; }

    /// <summary>Games whose payout is still waiting.</summary>
    public int PendingCount => pending.Count;

    /// <summary>One more hit would break the main egg: the game hands straight back to the main screen.</summary>
    public static bool LeavesLastHit => GameData.current.hits <= 1;

    /// <summary>The score comes off the egg's hits, which never go below 1 through a mini-game.</summary>
    public static void PayHits(int score)
    {
        var data = GameData.current;
        data.hits -= score;
        if (data.hits <= 0) data.hits = 1;
        GameData.Save();
    }

    /// <summary>A strictly better score replaces the best, is saved and goes to the game's leaderboard.</summary>
    public bool RecordBest(long score)
    {
        if (Stats.Best >= score) return false;
        Stats.Best = score;
        GameData.Save();
        GameServices.instance?.ReportScoreToLeaderboard(Stats.Board, score);
        return true;
    }

    public void CountPlayed()
    {
        Stats.PlayedTimes += 1;
        if (Plan.WritesLastRun) Stats.LastRunDateTime = DateText.Now();
        GameData.Save();
    }

    /// <summary>The event names the game as the hub does while it runs (its <see cref="MiniGameInfo.MiniGameName"/>).</summary>
    public void LogGameOver() => AnalyticsInit.MiniGameGameOver(Stats.Info.MiniGameName, Stats.PlayedTimes, Stats.Best);

    /// <summary>The main egg as it looks now: its theme at its cracking stage.</summary>
    public static string MainEggPicture()
    {
        var data = GameData.current;
        return MainController.EggPicture(data.currentTheme, data.currentStage);
    }

    /// <summary>The super eggs of a game: shown on the label and, when there are any, added and saved.</summary>
    public static void PaySuperEggs(int superEggs, Label? label)
    {
        if (superEggs <= 0)
        {
            if (label != null) label.Text = "0";
            return;
        }
        if (label != null) label.Text = superEggs.ToString(CultureInfo.InvariantCulture);
        var data = GameData.current;
        data.mySuperEggs += superEggs;
        GameData.Save();
        GameServices.instance?.ReportScoreToLeaderboard(LeaderBoards.SuperEggs, data.mySuperEggs);
    }

    /// <summary>One finished game waiting for its payout. The super eggs are read when they are paid
    /// (a game may still be counting those caught on eggs falling after its end).</summary>
    public sealed record Payout(int Score, Func<int>? SuperEggs = null)
    {
        /// <summary>The results' hit counter, which counts down by the score.</summary>
        public NumberCountToTarget? Counter { get; init; }

        public Label? SuperEggsLabel { get; init; }

        /// <summary>Closes the game; true returns to the main screen.</summary>
        public Action<bool>? Back { get; init; }

        public Action? ShowRestart { get; init; }

        /// <summary>Shows the super-egg row as its count is paid.</summary>
        public Action? ShowSuperEggs { get; init; }
    }

    private sealed class Pending(Payout payout)
    {
        public Payout Payout { get; } = payout;
        public bool HitsPaid;
        public bool SuperEggsPaid;
        public TimedTask? Task;
    }

    /// <summary>Starts a game's payout, owned by <paramref name="owner"/> (the game's interface root).</summary>
    public void Schedule(Node owner, Payout payout)
    {
        var p = new Pending(payout) { SuperEggsPaid = Plan.SuperEggsAfter == null };
        pending.Add(p);
        p.Task = owner.StartTask(Run(p));
        // A game that has ended is paid even when the window closes before the payout's moment.
        if (watched == null && owner.Scene is { } scene)
        {
            watched = scene;
            scene.ApplicationQuitting += () => PayPendingNow();
        }
    }

    private Scene? watched;

    /// <summary>Pays at once what is still waiting (the player leaves before the payout's time).
    /// True when that leaves the egg at its last hit.</summary>
    public bool PayPendingNow()
    {
        if (pending.Count == 0) return false;
        foreach (var p in pending.ToArray())
        {
            p.Task?.Stop();
            if (!p.HitsPaid) PayHitsStep(p);
            if (!p.SuperEggsPaid) PaySuperEggsStep(p);
        }
        pending.Clear();
        return LeavesLastHit;
    }

    private IEnumerator Run(Pending p)
    {
        yield return Wait.Seconds(Plan.PayoutDelay);
        PayHitsStep(p);
        if (Plan.SuperEggsAfter == null && LeavesLastHit) p.Payout.Back?.Invoke(true);
        if (Plan.SuperEggsAfter is float superEggsAfter)
        {
            yield return Wait.Seconds(superEggsAfter);
            PaySuperEggsStep(p);
            if (LeavesLastHit) p.Payout.Back?.Invoke(true);
        }
        pending.Remove(p);
        if (Plan.RestartAfter is float restartAfter)
        {
            yield return Wait.Seconds(restartAfter);
            p.Payout.ShowRestart?.Invoke();
        }
    }

    private void PayHitsStep(Pending p)
    {
        p.HitsPaid = true;
        var score = p.Payout.Score;
        p.Payout.Counter?.AddValue(-score);
        PayHits(score);
        CountPlayed();
        if (Plan.BestAtPayout) RecordBest(score);
        LogGameOver();
    }

    private static void PaySuperEggsStep(Pending p)
    {
        p.SuperEggsPaid = true;
        PaySuperEggs(p.Payout.SuperEggs?.Invoke() ?? 0, p.Payout.SuperEggsLabel);
        p.Payout.ShowSuperEggs?.Invoke();
    }
}
