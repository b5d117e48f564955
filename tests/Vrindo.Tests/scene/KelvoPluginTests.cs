/*
 * Checks KelvoPlugin, which takes over progress from an earlier edition of the game through a
 * platform bridge. FakePlugin answers with fixed values and FakeBridge hands it out, and StartWith
 * puts them in place before the game starts, so the import runs as in a real start. The tests then
 * read the outcome from the game's record. Its updatedFromNativeAndroid flag turns 1 once the old
 * edition has been asked, and keeps later starts from asking again.
 */
using Vrindo.Engine.Hosting;
using Vrindo.Platform;
using Vrindo.Record;
using Vrindo.Services;
using Vrindo.Tests.Engine;

namespace Vrindo.Tests.Services;

public class KelvoPluginTests
{
    /// <summary>
    /// One counter covers all five getters, so a test can tell how much was read, though not which
    /// values.
    /// </summary>
    private sealed class FakePlugin(int hits, int level, int bombs = 0, string theme = "theme1", string equipment = "hand") : IOldEditionPlugin
    {
        public int Calls { get; private set; }

        public int GetHitsNative() { Calls++; return hits; }

        public int GetLevelNative() { Calls++; return level; }

        public int GetBombCountNative() { Calls++; return bombs; }

        public string GetCurrentThemeNative() { Calls++; return theme; }

        public string GetCurrentEquipmentNative() { Calls++; return equipment; }
    }

    /// <summary>
    /// Asked keeps the class names requested, which shows both that the right plugin was sought and
    /// how often.
    /// </summary>
    private sealed class FakeBridge(IOldEditionPlugin? plugin) : IOldEditionBridge
    {
        public List<string> Asked { get; } = new();

        public IOldEditionPlugin? CreatePlugin(string className)
        {
            Asked.Add(className);
            return plugin;
        }
    }

    /// <summary>A game started with the earlier edition's plugin in place.</summary>
    private static GameFixture StartWith(FakeBridge bridge, Action<GameData>? prepare = null)
    {
        // The bridge has to be among the services when the fixture is built, because the import
        // happens during the start. The step afterwards lets it finish before the record is read.
        var game = new GameFixture(prepare, services: s => s.Set(new PlatformServices { OldEdition = bridge }));
        game.Step();
        return game;
    }

    /// <summary>
    /// With no bridge set there is nobody to ask, so the flag stays 0 and the player's 777 hits are
    /// left alone.
    /// </summary>
    [Fact]
    public void OnTheDesktopNothingIsImportedAndTheFlagStaysForTheNextStart()
    {
        using var game = new GameFixture(d => d.hits = 777);
        game.Step();
        Assert.Equal(0, game.Record.updatedFromNativeAndroid);
        Assert.Equal(777, game.Record.hits);
    }

    /// <summary>
    /// Level 1 with 0 hits counts as no progress. The import then leaves level, hits and bombs as
    /// they were and just sets the flag.
    /// </summary>
    [Fact]
    public void NoProgressChangesOnlyTheFlagAndASecondStartNeverAsks()
    {
        var plugin = new FakePlugin(hits: 0, level: 1);
        var bridge = new FakeBridge(plugin);
        using var game = StartWith(bridge, d => d.bombs = 2);
        Assert.Equal([KelvoPlugin.PluginClass], bridge.Asked);
        Assert.Equal(1, game.Record.updatedFromNativeAndroid);
        Assert.True(game.Get<KelvoPlugin>().cleanKelvoFirstInstall);
        Assert.Equal((1, 1_000_000, 2), (game.Record.level, game.Record.hits, game.Record.bombs));

        game.Restart();
        game.Step(2);
        Assert.Single(bridge.Asked);
        // Two getter calls in all were enough to see that there was nothing to import, and the
        // restart added none.
        Assert.Equal(0, plugin.Calls - 2);
    }

    /// <summary>
    /// Hits count down to the break, so 0 hits at level 5 would mean a broken egg. The import takes
    /// it as nothing reported and starts a whole egg of 5,000,000 at stage 1, keeping the bombs,
    /// theme and tool.
    /// </summary>
    [Fact]
    public void LevelFiveWithNoHitsReportedIsAFreshEggOfLevelFive()
    {
        using var game = StartWith(new FakeBridge(new FakePlugin(hits: 0, level: 5, bombs: 4, theme: "theme13", equipment: "PickAx")));
        var record = game.Record;
        Assert.Equal((5, 5_000_000, 1, 4), (record.level, record.hits, record.currentStage, record.bombs));
        Assert.Equal(5, record.currentLevel.level);
        Assert.Equal("pickaxe", record.currentEquipment);
        Assert.Equal("theme13", record.currentTheme);
        Assert.Equal("5000000", game.Main.hitsText.Text);
        Assert.Equal(1, record.updatedFromNativeAndroid);
        // Themes of levels 2 to 4, not 5's own.
        foreach (var theme in Themes.GetThemes())
        {
            var from = theme.GetFromLevel();
            if (from is >= 2 and < 5) Assert.Contains(theme.GetId(), record.themesAvailable);
            if (from == 5) Assert.DoesNotContain(theme.GetId(), record.themesAvailable);
        }
        // Tools up to and with level 5 that unlock by hits or for free.
        foreach (var tool in Equipments.GetEquipments())
        {
            var label = tool.GetAvailableAfter()["label"];
            // The or belongs to the pattern, so the level limit applies to both labels. Tools of
            // level 5 itself are included, whereas themes stop at level 4. Tools up to level 5
            // with other labels are left unchecked.
            if (tool.GetFromLevel() <= 5 && label is "hits" or "free") Assert.Contains(tool.GetId(), record.equipmentsAvailable);
            if (tool.GetFromLevel() > 5) Assert.DoesNotContain(tool.GetId(), record.equipmentsAvailable);
        }
    }

    /// <summary>
    /// Letter case is ignored and the result is lower case. The old spelling without the final e is
    /// mapped to this game's id, and an id already right passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData("PickAx", "pickaxe")]
    [InlineData("PICKAX", "pickaxe")]
    [InlineData("pickax", "pickaxe")]
    [InlineData("pickaxe", "pickaxe")]
    [InlineData("Golf_Club", "golf_club")]
    public void ToolIdsAreTakenInThisGamesSpelling(string reported, string id) => Assert.Equal(id, KelvoPlugin.EquipmentId(reported));

    /// <summary>
    /// A threshold is the number of hits left at which an item unlocks, so it is reached when hits
    /// are at or below it. With 600,000 left, an item set at 700,000 would be unlocked and one at
    /// 500,000 would not.
    /// </summary>
    [Fact]
    public void AtLevelOneOnlyTheToolsAndThemesTheHitsHaveReachedAreUnlocked()
    {
        const int hits = 600_000;
        using var game = StartWith(new FakeBridge(new FakePlugin(hits, level: 1)));
        var record = game.Record;
        Assert.Equal(hits, record.hits);
        Assert.Equal(KelvoPlugin.Stage(hits, Levels.GetLevel(1)!), record.currentStage);
        Assert.Equal(3, record.currentStage);
        // Tools that a new record already owns are left out below, since they are there whatever
        // the hits say.
        var fresh = new GameData().equipmentsAvailable;
        foreach (var tool in Equipments.GetEquipments().Where(t => t.GetFromLevel() == 1 && t.GetAvailableAfter()["label"] == "hits" && !fresh.Contains(t.GetId())))
            Assert.Equal(hits <= int.Parse(tool.GetAvailableAfter()["type"], System.Globalization.CultureInfo.InvariantCulture), GameData.HasEquipment(tool.GetId()));
        foreach (var theme in Themes.GetThemes().Where(t => t.GetFromLevel() == 1 && t.GetAvailableAfter()["label"] == "hits"))
            Assert.Equal(hits <= int.Parse(theme.GetAvailableAfter()["type"], System.Globalization.CultureInfo.InvariantCulture), GameData.HasEggTheme(theme.GetId()));
        // At least one tool must still be out of reach at 600,000. Otherwise the loop above would
        // never test the locked case.
        Assert.Contains(Equipments.GetEquipments(), t => t.GetFromLevel() == 1 && t.GetAvailableAfter()["label"] == "hits" &&
                                                        hits > int.Parse(t.GetAvailableAfter()["type"], System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The level table runs from 1 to 12. For a level outside it the reported 5,000 hits are
    /// ignored too, and the flag is still set, so the import is not tried again.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    [InlineData(-4)]
    public void ALevelTheTableDoesNotKnowCountsAsNoProgress(int level)
    {
        using var game = StartWith(new FakeBridge(new FakePlugin(hits: 5000, level)), d => d.hits = 800_000);
        Assert.Equal((1, 800_000), (game.Record.level, game.Record.hits));
        Assert.Equal(1, game.Record.updatedFromNativeAndroid);
    }

    /// <summary>
    /// Each stage holds down to and including its lower bound: 999,900 is still stage 1 and 999,899
    /// is stage 2, so the first crack comes with the 101st hit. 0 hits gives 7, the stage past the
    /// last one with hits left.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, 1)]
    [InlineData(999_900, 1)]
    [InlineData(999_899, 2)]
    [InlineData(450_000, 3)]
    [InlineData(149_999, 5)]
    [InlineData(24_999, 6)]
    [InlineData(0, 7)]
    public void TheStageFollowsTheEggsCrackingBounds(int hits, int stage) => Assert.Equal(stage, KelvoPlugin.Stage(hits, Levels.GetLevel(1)!));
}
