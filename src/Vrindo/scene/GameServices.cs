using System.Collections;
using Vrindo.Engine.Core;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Tasks;
using Vrindo.Platform;

namespace Vrindo.Services;

/// <summary>
/// The game's front over the games service: signs the player in at start, reports the super-egg total
/// and the mini-game bests to the leaderboards, unlocks a medal for each level finished, and opens the
/// service's views. On the desktop the service is a local profile in the data folder.
/// </summary>
public sealed class GameServices : Component
{
    private IGamesService? profile;
    private GamesServiceView? view;

    public GameServices() { }

    public GameServices(IGamesService profile) => this.profile = profile;

    // Game-wide, but one per scene context, so each test and each run has its own.
    private sealed class State
    {
        public GameServices? instance;
    }

    private static State state => SceneContext.Current.Services.GetOrAdd(static () => new State());

    public static GameServices? instance
    {
        get => state.instance;
        private set => state.instance = value;
    }

    /// <summary>The last sign-in succeeded.</summary>
    public bool connected { get; private set; }

    /// <summary>The service the host handed in, else the local profile in the data folder.</summary>
    public IGamesService Profile => profile ??= Node?.Scene?.Services.TryGet<IGamesService>() ?? new LocalGamesService(Device.DataDirectory);

    /// <summary>The panel of the service's views, once <see cref="Attach"/> has placed it.</summary>
    public GamesServiceView? View => view;

    /// <summary>Places the service's views on the interface root they are drawn over.</summary>
    public GamesServiceView Attach(Node uiRoot)
    {
        view?.Node.Destroy();
        view = GamesServiceViewLayout.Build(uiRoot, this);
        return view;
    }

    /// <summary>Asks for a sign-in; the answer comes a frame later through <see cref="ProcessAuthentication"/>.</summary>
    public void LoginToGamesService()
    {
        if (!IsActiveAndEnabled) return;
        StartTask(SignIn());
    }

    public void ProcessAuthentication(bool success)
    {
        Log.Info(success ? "Authenticated" : "Failed to authenticate");
        connected = success;
    }

    public void ShowLeaderboardsUI(LeaderBoards leaderBoards)
    {
        if (!connected) LoginToGamesService();
        if (view == null)
        {
            Log.Warn("the games service's views are not attached to the interface");
            return;
        }
        if (GetLeaderboardId(leaderBoards).Length == 0) view.ShowAllLeaderboards();
        else view.ShowLeaderboard(leaderBoards);
    }

    public void ShowAchievementsUI()
    {
        if (!connected) LoginToGamesService();
        if (view == null)
        {
            Log.Warn("the games service's views are not attached to the interface");
            return;
        }
        view.ShowAchievements();
    }

    /// <summary>The leaderboard's id, empty for <see cref="LeaderBoards.All"/> and unknown values.</summary>
    public static string GetLeaderboardId(LeaderBoards leaderBoards)
    {
        var i = (int)leaderBoards - 1;
        return i >= 0 && i < GamesServiceIds.Leaderboards.Count ? GamesServiceIds.Leaderboards[i] : "";
    }

    /// <summary>The medal's id, empty for unknown values.</summary>
    public static string GetAchievementdId(Achievements achievement)
    {
        var i = (int)achievement;
        return i >= 0 && i < GamesServiceIds.Medals.Count ? GamesServiceIds.Medals[i] : "";
    }

    /// <summary>Sends a score while signed in; signed out, the score is dropped.</summary>
    public void ReportScoreToLeaderboard(LeaderBoards tLeaderboard, long score)
    {
        if (!connected) return;
        var id = GetLeaderboardId(tLeaderboard);
        Log.Info("Reporting score " + score + " on leaderboard " + id);
        if (id.Length > 0) Profile.SubmitScore(id, score);
    }

    /// <summary>Sends an achievement's progress in percent (100 unlocks it), signed in or not.</summary>
    public static void UnlockAchievement(string id, double progress)
    {
        if (instance == null)
        {
            Log.Warn($"achievement {id} not sent: the games service is not running");
            return;
        }
        if (id.Length > 0) instance.Profile.ReportProgress(id, progress);
    }

    /// <summary>Unlocks the medal of a finished level (1 to 12); other values do nothing.</summary>
    public void MedalAchievement(int levelFinished)
    {
        if (levelFinished < 1 || levelFinished > 12) return;
        UnlockAchievement(GetAchievementdId((Achievements)(levelFinished - 1)), 100);
        AnalyticsInit.AnalyticsAchievementUnlocked(levelFinished);
    }

    protected override void Awake()
    {
        if (instance != null && instance != this && !instance.Node.IsDestroyed)
        {
            Node.RemoveComponent(this);
            return;
        }
        instance = this;
    }

    protected override void Start()
    {
        if (instance != this) return;
        _ = Profile;
        LoginToGamesService();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private IEnumerator SignIn()
    {
        var profile = Profile;
        yield return Wait.Frames(1);
        ProcessAuthentication(profile.SignIn());
    }
}
