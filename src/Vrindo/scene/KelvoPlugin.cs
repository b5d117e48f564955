using Vrindo.Engine.Core;
using Vrindo.Engine.Platform;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Platform;
using Vrindo.Record;

namespace Vrindo.Services;

/// <summary>
/// Takes the progress of the earlier native edition over into the record, once: level, hits, bombs,
/// the tools and egg themes that progress had earned, the tool and theme in use. Where the earlier
/// edition's plugin does not exist (a fresh install, the desktop) nothing changes and the flag stays 0,
/// so the next start tries again at no cost.
/// </summary>
public sealed class KelvoPlugin : Component
{
    public const string PluginClass = "hu.dolvaneska.vrindo.kelvoplugin.PluginInstance";

    public IOldEditionPlugin? plugin;
    public bool cleanKelvoFirstInstall;

    /// <summary>An optional on-screen label that every step appends a line to.</summary>
    public Label? logText;

    protected override void Start()
    {
        if (GameData.current.updatedFromNativeAndroid != 0) return;
        plugin = PlatformServices.Of(Scene).OldEdition.CreatePlugin(PluginClass);
        if (plugin == null)
        {
            Say("no plugin of the earlier edition here; nothing to import");
            return;
        }
        Import();
    }

    public void Import()
    {
        var data = GameData.current;
        var hits = plugin!.GetHitsNative();
        var level = plugin.GetLevelNative();
        Say($"earlier edition: level {level}, hits {hits}");
        // A level the table does not know is no progress we can take over.
        var row = Levels.GetLevel(level);
        cleanKelvoFirstInstall = (hits == 0 && level == 1) || row == null;
        if (!cleanKelvoFirstInstall)
        {
            data.level = level;
            data.hits = hits != 0 ? hits : row!.GetHits();
            data.currentLevel = row!.Copy();
            data.level = row.level;
            GameData.Save();
            data.currentStage = Stage(data.hits, data.currentLevel);
            GameData.Save();
            data.bombs = plugin.GetBombCountNative();
            GameData.Save();
            UnlockEquipment(level, data.hits);
            UnlockThemes(level, data.hits);
            GameData.SaveEquipment(EquipmentId(plugin.GetCurrentEquipmentNative()));
            data.currentTheme = plugin.GetCurrentThemeNative();
            GameData.Save();
            Scene.FindComponent<MainController>()?.InitGame();
            Say("imported");
        }
        data.updatedFromNativeAndroid = 1;
        GameData.Save();
    }

    /// <summary>The cracking stage the egg shows at that many hits still needed.</summary>
    public static int Stage(int hits, Level level)
    {
        float h = hits;
        if (h >= level.GetStage1()) return 1;
        if (h >= level.GetStage2()) return 2;
        if (h >= level.GetStage3()) return 3;
        if (h >= level.GetStage4()) return 4;
        if (h >= level.GetStage5()) return 5;
        return hits > 0 ? 6 : 7;
    }

    /// <summary>The earlier edition's tool id in this game's spelling.</summary>
    // Only the short spelling is lengthened: a reported "pickaxe" must not become "pickaxee".
    public static string EquipmentId(string reported) =>
        System.Text.RegularExpressions.Regex.Replace(reported.ToLowerInvariant(), "pickax(?!e)", "pickaxe");

    // Above level 1 every hits- or free-unlocked tool up to the level; at level 1 the hits-unlocked ones already reached.
    private static void UnlockEquipment(int level, int hits)
    {
        foreach (var tool in Equipments.GetEquipments())
        {
            var rule = tool.GetAvailableAfter();
            var label = rule["label"];
            if (level > 1)
            {
                if (tool.GetFromLevel() >= 1 && tool.GetFromLevel() <= level && label is "hits" or "free") GameData.AddEquipment(tool.GetId());
            }
            else if (!GameData.HasEquipment(tool.GetId()) && tool.GetFromLevel() == 1 && label == "hits" &&
                     int.TryParse(rule["type"], out var at) && hits <= at)
            {
                GameData.AddEquipment(tool.GetId());
            }
        }
    }

    // Themes: above level 1 those of levels 2 to the one before; at level 1 the hits-unlocked ones already reached.
    private static void UnlockThemes(int level, int hits)
    {
        foreach (var theme in Themes.GetThemes())
        {
            var rule = theme.GetAvailableAfter();
            if (level > 1)
            {
                if (theme.GetFromLevel() >= 2 && theme.GetFromLevel() < level) GameData.AddEggTheme(theme.GetId());
            }
            else if (theme.GetFromLevel() == 1 && rule["label"] == "hits" && int.TryParse(rule["type"], out var at) && hits <= at)
            {
                GameData.AddEggTheme(theme.GetId());
            }
        }
    }

    private void Say(string line)
    {
        Log.Info("KelvoPlugin: " + line);
        if (logText != null) logText.Text += line + "\n";
    }
}
