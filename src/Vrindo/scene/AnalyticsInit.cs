using System.Collections;
using Vrindo.Engine.Core;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Tasks;
using Vrindo.Platform;
using Vrindo.Record;
using P = Vrindo.Platform.AnalyticsParameter;

namespace Vrindo.Services;

/// <summary>
/// Starts the analytics service and reports the game's events. Every operation is silent until the
/// service has said it is available; events raised before that are dropped, not queued.
/// </summary>
public sealed class AnalyticsInit : Component
{
    // Game-wide, but one per scene context, so each test and each run has its own.
    private sealed class State
    {
        public AnalyticsInit? owner;
        public IAnalyticsSink? analytics;
        public bool isReady;
    }

    private static State state => SceneContext.Current.Services.GetOrAdd(static () => new State());

    private static AnalyticsInit? owner
    {
        get => state.owner;
        set => state.owner = value;
    }

    private static IAnalyticsSink? analytics
    {
        get => state.analytics;
        set => state.analytics = value;
    }

    public static bool isReady
    {
        get => state.isReady;
        private set => state.isReady = value;
    }

    protected override void Start() => StartTask(CheckAvailability());

    protected override void OnDestroy()
    {
        if (owner != this) return;
        owner = null;
        analytics = null;
        isReady = false;
    }

    // The availability answer comes back a frame later, as a phone's service answers.
    private IEnumerator CheckAvailability()
    {
        var available = LocalAnalytics.CheckDependencies();
        yield return Wait.Frames(1);
        if (!available)
        {
            Log.Warn("analytics is not available; no events will be logged");
            yield break;
        }
        if (isReady) yield break;
        // The sink the host handed in, else the local file in the data folder.
        analytics = Scene.Services.TryGet<IAnalyticsSink>() ?? new LocalAnalytics(Device.DataDirectory);
        CrashReporter.Install();
        owner = this;
        isReady = true;
    }

    /// <summary>Reports an event once the service is ready. A feature writes its own events in its folder
    /// on top of this ("mg_holdit_..."), so no feature edits another's list.</summary>
    public static void LogEvent(string name, params P[] parameters)
    {
        if (!isReady || analytics == null) return;
        analytics.LogEvent(name, parameters);
    }

    /// <param name="type">"current_tap_speed" or "too_high_tap_speed".</param>
    public static void AnalyticsOnLogTapSpeed(string type, float currentTapSpeed, float highestTapSpeed) =>
        LogEvent(type, P.Real("current_tap_speed", currentTapSpeed), P.Real("highest_tap_speed", highestTapSpeed), P.Text("type", type));

    /// <param name="type">"click" or "buy".</param>
    public static void AnalyticsOnShopBomb25k(string type, long superEggs, int bombs) =>
        LogEvent(type + "_bomb25k_super_eggs", P.Integer("super_eggs", superEggs), P.Integer("bombs", bombs));

    /// <param name="type">"big_paddle" or "slow_ball".</param>
    public static void AnalyticsOnShopHitTheEggItems(string type, long superEggs) =>
        LogEvent(type, P.Integer("super_eggs", superEggs));

    /// <param name="name">The hub's name of the game: "EggHeld", "MergeThem", "EggRainFull" or "HitTheEgg".</param>
    /// <param name="best">The best score, or for Hold It the best time in milliseconds.</param>
    public static void MiniGameGameOver(string name, long played, float best) =>
        LogEvent("mg_" + name, P.Integer("played", played), P.Real("best_score", best));

    public static void EquipmentSetLog(string equipmentId) =>
        LogEvent("equipment_set", P.Text(LocalAnalytics.ParameterValue, equipmentId));

    public static void AnalyticsLevelUp(int level) =>
        LogEvent("level", P.Integer(LocalAnalytics.ParameterLevel, level));

    public static void AnalyticsAchievementUnlocked(int level)
    {
        if (!isReady) return;
        if (Levels.GetLevel(level) is not { } row)
        {
            Log.Warn($"achievement event for level {level}, which does not exist");
            return;
        }
        LogEvent("achievement", P.Text(LocalAnalytics.ParameterLevelName, row.name));
    }

    /// <param name="platform">"android" on the more-games list.</param>
    public static void MoreGamesLog(string platform, string gameName) =>
        LogEvent("on_more_games_" + platform, P.Text(LocalAnalytics.ParameterValue, gameName));

    public static void AvatarEditorSavedClickLog() =>
        LogEvent("avatar_saved_click", P.Text(LocalAnalytics.ParameterValue, "saved"));

    public static void AvatarEditorSavedItemCountLog(int itemCount) =>
        LogEvent("avatar_item_counter", P.Integer(LocalAnalytics.ParameterValue, itemCount));

    public static void AvatarEditorCategoryClickLog(string categoryTag) =>
        LogEvent("avatar_category_click", P.Text(LocalAnalytics.ParameterItemCategory, categoryTag));

    public static void AvatarEditorItemAddedLog(string itemTag, int itemId)
    {
        LogEvent("avatar_item_added_item_name", P.Text(LocalAnalytics.ParameterItemName, itemTag));
        LogEvent("avatar_item_added_tag", P.Integer(LocalAnalytics.ParameterItemId, itemId));
    }

    public static void AvatarEditorItemDeletedLog(string itemTag, int itemId)
    {
        LogEvent("avatar_item_deleted_item_name", P.Text(LocalAnalytics.ParameterItemName, itemTag));
        LogEvent("avatar_item_deleted_item_tag", P.Integer(LocalAnalytics.ParameterItemId, itemId));
    }
}
