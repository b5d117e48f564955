/*
 * Fills one shared panel with one of three pages and tracks whether it is open. Each page method
 * calls Begin, which sets the page and its titles and destroys the old rows, then adds its own
 * rows, then calls End, which brings the panel to the front and reports it to the scene's
 * DialogStack. Scores and medal states are read from the profile while the rows are built, so a
 * page already on screen does not follow later changes. Tapping a leaderboard row goes straight to
 * that board's page without closing first.
 */
using System.Globalization;
using Vrindo.Engine.Core;
using Vrindo.Engine.Tweening;
using Vrindo.Record;

namespace Vrindo.Services;

/// <summary>
/// The games service's own views as one in-game panel: the list of all leaderboards, one leaderboard
/// with the player's best scores, or the medals. The close button and the back key close it.
/// </summary>
public sealed class GamesServiceView : Component, Vrindo.Game.IBlockingDialog, Vrindo.Game.IBackKeyHandler
{
    private readonly GameServices services;
    private readonly GamesServiceViewParts parts;

    public GamesServiceView(GameServices services, GamesServiceViewParts parts)
    {
        this.services = services;
        this.parts = parts;
    }

    public bool isOpen { get; private set; }

    public GamesServicePage Page { get; private set; }

    /// <summary>The leaderboard shown on the <see cref="GamesServicePage.Leaderboard"/> page.</summary>
    public LeaderBoards Board { get; private set; }

    public GamesServiceViewParts Parts => parts;

    public void ShowAllLeaderboards()
    {
        var content = Begin(GamesServicePage.Leaderboards, "ui_leaderboards");
        foreach (var board in Boards)
        {
            // A board with no best score yet still gets its row, with a dash in place of the
            // number.
            var best = services.Profile.Best(GameServices.GetLeaderboardId(board));
            var row = GamesServiceViewLayout.BoardRow(content, NameKey(board), best == null ? "–" : LeaderboardScoreText.Of(board, best.Score));
            var chosen = board;
            row.AddListener(() => ShowLeaderboard(chosen));
        }
        End();
    }

    public void ShowLeaderboard(LeaderBoards board)
    {
        var content = Begin(GamesServicePage.Leaderboard, NameKey(board));
        // Board is set only here and keeps its value on the other pages and after closing, so read
        // it together with Page.
        Board = board;
        var scores = services.Profile.Scores(GameServices.GetLeaderboardId(board));
        if (scores.Count == 0)
        {
            GamesServiceViewLayout.MessageRow(content, "ui_no_scores_yet");
        }
        else
        {
            GamesServiceViewLayout.ScoreHeader(content);
            // The rank is just the position in the list, index 0 showing as 1, so the profile has
            // to hand the scores over best first.
            for (var i = 0; i < scores.Count; i++)
                GamesServiceViewLayout.ScoreRow(content, i + 1, LeaderboardScoreText.Of(board, scores[i].Score), FormatDate(scores[i].Date));
        }
        End();
    }

    public void ShowAchievements()
    {
        var content = Begin(GamesServicePage.Achievements, "ui_achievements");
        foreach (var medal in Enum.GetValues<Achievements>())
        {
            // The medal's enum number plus one is the level: number 0 gives level 1, whose name
            // makes the title key, with Medals/medal_1 and ui_medal_desc_1. Renumbering the enum
            // would pair medals with other names and pictures.
            var level = (int)medal + 1;
            var unlocked = services.Profile.IsUnlocked(GameServices.GetAchievementdId(medal));
            var creature = Levels.GetLevel(level)?.name ?? "";
            GamesServiceViewLayout.MedalRow(content, unlocked ? $"Medals/medal_{level}" : "icon_medal2",
                "medal_" + creature, $"ui_medal_desc_{level}", unlocked);
        }
        End();
    }

    public void Close()
    {
        // A repeated close stops here, so the stack hears of each closing once.
        if (!isOpen) return;
        isOpen = false;
        Vrindo.Dialogs.DialogStack.Of(Scene).Closed(this);
        Page = GamesServicePage.None;
        parts.Root.SetActive(false);
    }

    protected override void Awake()
    {
        parts.CloseButton.AddListener(Close);
        Vrindo.Dialogs.DialogStack.Of(Scene).Register(this);
    }

    public void OnBackKey() => Close();

    /// <summary>
    /// All is no board of its own and has no score to look up, so it gets no row; NameKey gives it
    /// the general title.
    /// </summary>
    private static IEnumerable<LeaderBoards> Boards => Enum.GetValues<LeaderBoards>().Where(b => b != LeaderBoards.All);

    private static string NameKey(LeaderBoards board) => board switch
    {
        LeaderBoards.SuperEggs => "ui_leaderboard_super_eggs",
        LeaderBoards.GamesHoldIt => "ui_leaderboard_hold_it",
        LeaderBoards.GamesMergeThem => "ui_leaderboard_merge_them",
        LeaderBoards.GamesEggRainFull => "ui_leaderboard_egg_rain_full",
        LeaderBoards.GamesHitTheEgg => "ui_leaderboard_hit_the_egg",
        _ => "ui_all_leaderboards",
    };

    /// <summary>
    /// DateTime.MinValue counts as no known date and shows as an empty text.
    /// </summary>
    private static string FormatDate(DateTime date) =>
        date == DateTime.MinValue ? "" : date.ToString("d", CultureInfo.CurrentCulture);

    private Node Begin(GamesServicePage page, string titleKey)
    {
        Page = page;
        parts.Title.Key = titleKey;
        parts.Status.Key = services.connected ? "" : "ui_signed_out";
        var content = parts.List.Content;
        content.DestroyChildren();
        return content;
    }

    private void End()
    {
        var root = parts.Root;
        root.SetAsLastSibling();
        // Read before isOpen is set, so that moving from the list to one board skips the fade
        // below and the panel does not blink.
        var wasOpen = isOpen;
        isOpen = true;
        Vrindo.Dialogs.DialogStack.Of(Scene).Opened(this);
        root.SetActive(true);
        // The new rows are laid out before the scroll position is set, and each page starts from
        // that same position rather than where the last one was left.
        parts.List.Content.GetComponent<Engine.UI.VerticalLayout>()?.Rebuild();
        parts.List.NormalizedPosition = 1;
        if (wasOpen) return;
        root.Alpha = 0;
        root.FadeTo(1, 0.15f).SetRealTime();
    }
}
