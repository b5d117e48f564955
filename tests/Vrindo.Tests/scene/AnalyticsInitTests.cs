/*
 * Runs AnalyticsInit in a headless scene and reads back the log that its calls leave in the data
 * folder. ReadyScene adds the component and steps the host until the service reports ready, which
 * has to happen before an event counts. Events then parses the log, one JSON object per line, for
 * comparison with the expected names and parameters. The last tests cover a folder that can't be
 * written and the crash log kept by CrashReporter.
 */
using System.Text.Json;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Platform;
using Vrindo.Platform;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.Tests.Services;

public class AnalyticsInitTests : ServicesTest
{
    private string LogPath => Path.Combine(dataDir, LocalAnalytics.FileName);

    /// <summary>
    /// Readiness takes some steps of the host, and events sent earlier are dropped, so tests that
    /// expect a log entry start here.
    /// </summary>
    private HeadlessHost ReadyScene()
    {
        var (host, ui) = Scene();
        ui.CreateChild("Analytics").AddComponent<AnalyticsInit>();
        StepUntil(host, () => AnalyticsInit.isReady);
        return host;
    }

    /// <summary>
    /// A missing log counts as no events. The parameters are kept as raw JSON text, so comparisons
    /// also pin the order of the keys and the way numbers are written. The values are taken out
    /// before the document is disposed.
    /// </summary>
    private List<(string name, string parameters, DateTime time)> Events() =>
        File.Exists(LogPath)
            ? File.ReadAllLines(LogPath).Select(line =>
            {
                using var doc = JsonDocument.Parse(line);
                var root = doc.RootElement;
                return (root.GetProperty("event").GetString()!, root.GetProperty("params").GetRawText(),
                    root.GetProperty("time").GetDateTime());
            }).ToList()
            : [];

    [Fact]
    public void EventsBeforeTheServiceIsReadyAreDroppedNotQueued()
    {
        var (host, ui) = Scene();
        ui.CreateChild("Analytics").AddComponent<AnalyticsInit>();
        // Levels 2 and 3 are sent before and after the first step, both while the service isn't
        // ready. Only level 4 may reach the log, and neither of the others may turn up late.
        AnalyticsInit.AnalyticsLevelUp(2);
        host.Step();
        Assert.False(AnalyticsInit.isReady);
        AnalyticsInit.AnalyticsLevelUp(3);

        StepUntil(host, () => AnalyticsInit.isReady);
        AnalyticsInit.AnalyticsLevelUp(4);

        Assert.Equal([("level", """{"level":4}""")], Events().Select(e => (e.name, e.parameters)));
        Assert.Equal(clock.Now, Events()[0].time);
    }

    /// <summary>
    /// Each row has a label for the failure message, the call to make and the log lines it must
    /// leave. Some names are put together from an argument: MergeThem gives mg_MergeThem, and
    /// android gives on_more_games_android. Adding or deleting an avatar item logs two events, one
    /// with the name and one with the id. The shop row uses five billion, more than an int can
    /// hold.
    /// </summary>
    public static TheoryData<string, Action, string[]> Operations => new()
    {
        { "tap speed", () => AnalyticsInit.AnalyticsOnLogTapSpeed("too_high_tap_speed", 41.5f, 43.25f),
            ["""too_high_tap_speed {"current_tap_speed":41.5,"highest_tap_speed":43.25,"type":"too_high_tap_speed"}"""] },
        { "shop bomb", () => AnalyticsInit.AnalyticsOnShopBomb25k("buy", 5_000_000_000, 3),
            ["""buy_bomb25k_super_eggs {"super_eggs":5000000000,"bombs":3}"""] },
        { "hit the egg item", () => AnalyticsInit.AnalyticsOnShopHitTheEggItems("slow_ball", 1_925),
            ["""slow_ball {"super_eggs":1925}"""] },
        { "mini-game", () => AnalyticsInit.MiniGameGameOver("MergeThem", 7, 2048),
            ["""mg_MergeThem {"played":7,"best_score":2048}"""] },
        { "equipment", () => AnalyticsInit.EquipmentSetLog("golf_club"), ["""equipment_set {"value":"golf_club"}"""] },
        { "level", () => AnalyticsInit.AnalyticsLevelUp(11), ["""level {"level":11}"""] },
        { "achievement", () => AnalyticsInit.AnalyticsAchievementUnlocked(9), ["""achievement {"level_name":"t_rex"}"""] },
        { "more games", () => AnalyticsInit.MoreGamesLog("android", "Egg Runner"), ["""on_more_games_android {"value":"Egg Runner"}"""] },
        { "avatar saved", () => AnalyticsInit.AvatarEditorSavedClickLog(), ["""avatar_saved_click {"value":"saved"}"""] },
        { "avatar count", () => AnalyticsInit.AvatarEditorSavedItemCountLog(6), ["""avatar_item_counter {"value":6}"""] },
        { "avatar category", () => AnalyticsInit.AvatarEditorCategoryClickLog("hat"), ["""avatar_category_click {"item_category":"hat"}"""] },
        { "avatar added", () => AnalyticsInit.AvatarEditorItemAddedLog("eyes", 12),
            ["""avatar_item_added_item_name {"item_name":"eyes"}""", """avatar_item_added_tag {"item_id":12}"""] },
        { "avatar deleted", () => AnalyticsInit.AvatarEditorItemDeletedLog("beard", 4),
            ["""avatar_item_deleted_item_name {"item_name":"beard"}""", """avatar_item_deleted_item_tag {"item_id":4}"""] },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void EachOperationLogsItsEventsWithTheirParameters(string operation, Action log, string[] expected)
    {
        ReadyScene();

        log();

        // Order and number of events count too. The message lists what was really logged, since a
        // bare true or false would not show the difference.
        Assert.True(expected.SequenceEqual(Events().Select(e => e.name + " " + e.parameters)), operation + ": " +
            string.Join(" | ", Events().Select(e => e.name + " " + e.parameters)));
    }

    [Fact]
    public void HoldItReportsItsBestTimeInMillisecondsAsTheBestScore()
    {
        ReadyScene();
        GameData.current.miniGameEggHeldPlayedTimes = 3;
        GameData.current.miniGameEggHeldBestTime = 12_480;

        AnalyticsInit.MiniGameGameOver("EggHeld", GameData.current.miniGameEggHeldPlayedTimes, GameData.current.miniGameEggHeldBestTime);

        // The 12,480 ms go into best_score unchanged, with no conversion to seconds.
        Assert.Equal([("mg_EggHeld", """{"played":3,"best_score":12480}""")], Events().Select(e => (e.name, e.parameters)));
    }

    [Fact]
    public void AMedalLogsTheFinishedLevelsName()
    {
        var host = ReadyScene();
        var services = host.Scene.Roots[1].CreateChild("GameServices").AddComponent(new GameServices());
        services.MedalAchievement(11);
        services.MedalAchievement(13);

        // Number 11 logs the name alien, while 13 must log nothing, so exactly one event is
        // expected from the two calls.
        Assert.Equal([("achievement", """{"level_name":"alien"}""")], Events().Select(e => (e.name, e.parameters)));
    }

    [Fact]
    public void AnUnwritableFolderLogsOneLineAndNeverThrows()
    {
        Directory.CreateDirectory(dataDir);
        var blocker = Path.Combine(dataDir, "blocker");
        File.WriteAllText(blocker, "");
        // The data folder is placed beneath a plain file, so it can't be created whatever rights
        // the user has.
        bed.UseDataDirectory(Path.Combine(blocker, "data"));
        // Clears the lines logged during setup, so that the counts below see only what follows.
        logLines.Clear();
        ReadyScene();

        // Three events fail but give one log line between them. The crash report fails separately
        // and gets a line of its own.
        for (var i = 0; i < 3; i++) AnalyticsInit.AnalyticsLevelUp(i + 1);
        CrashReporter.Record(new InvalidOperationException("boom"), fatal: true);

        Assert.Single(logLines, l => l.Contains("analytics events cannot be written"));
        Assert.Single(logLines, l => l.Contains("crash could not be written"));
    }

    [Fact]
    public void AnUncaughtErrorIsWrittenToTheCrashLog()
    {
        ReadyScene();
        // Nothing here installs the reporter directly; starting the scene must have done it.
        Assert.True(CrashReporter.IsInstalled);

        CrashReporter.Record(new InvalidOperationException("the egg cracked sideways"), fatal: true);
        // The second entry is written a minute later, and the first must still be in the file, so
        // entries are added and not replaced. The flag decides whether a line says fatal or error.
        clock.Advance(TimeSpan.FromMinutes(1));
        CrashReporter.Record(new ArgumentException("second"), fatal: false);

        var log = File.ReadAllText(Path.Combine(dataDir, CrashReporter.FileName));
        Assert.Contains("2026-05-01T10:00:00", log);
        Assert.Contains("fatal System.InvalidOperationException: the egg cracked sideways", log);
        Assert.Contains("error System.ArgumentException: second", log);
    }
}
