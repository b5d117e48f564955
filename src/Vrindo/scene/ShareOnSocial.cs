using System.Globalization;
using Vrindo.Engine.Core;
using Vrindo.Engine.UI;
using Vrindo.MiniGame;
using Vrindo.Record;

namespace Vrindo.Services;

/// <summary>A mini-game's share: an overlay with the game's name and best score, shared as a picture
/// with a challenge to beat it. A mini-game only calls <see cref="Show"/>.</summary>
public sealed class ShareOnSocial : Component, Game.IBackKeyHandler, IMiniGameShare
{
    // One per scene context, so each run and each test has its own.
    private sealed class State
    {
        public ShareOnSocial? current;
    }

    private static State state => Engine.Platform.SceneContext.Current.Services.GetOrAdd(static () => new State());

    public static ShareOnSocial? instance => state.current;

    public Node panel = null!;
    public Label gameNameText = null!;
    public Label bestScoreText = null!;

    /// <summary>"Best score" over a count, "Best time" over Hold It's time.</summary>
    public LocalizedLabel bestCaption = null!;

    public bool isOpen { get; private set; }

    public string shareSubject = "";
    public string shareMessage = "";
    public string storeUrl = "";
    public string miniGameName = "";
    public float bestScore;

    protected override void Awake()
    {
        state.current ??= this;
        Dialogs.DialogStack.Of(Scene).Register(this);
    }

    /// <summary>The share ends by itself in a moment; the back key waits for it.</summary>
    public void OnBackKey() { }

    protected override void OnDestroy()
    {
        if (state.current == this) state.current = null;
    }

    public void Show(MiniGames miniGame)
    {
        if (isOpen) return;
        panel.SetActive(true);
        panel.SetAsLastSibling();
        isOpen = true;
        Dialogs.DialogStack.Of(Scene).Opened(this);
        Init(miniGame);
    }

    public void Init(MiniGames miniGame)
    {
        var (name, best) = NameAndBest(miniGame, GameData.current);
        miniGameName = name;
        bestScore = best;
        gameNameText.Text = name;
        bestScoreText.Text = BestText(miniGame, GameData.current);
        bestCaption.Key = IsTime(miniGame) ? "minigame_best_time" : "minigame_best_score";
        storeUrl = StoreAddress.ForThisPlatform;
        shareMessage = Localization.Get("share_games_best_score").Replace("##s##", name, StringComparison.Ordinal);
        shareSubject = shareMessage;
        ShareSheet.Share(this, shareSubject, shareMessage, storeUrl, Hide);
    }

    /// <summary>The name a game is shared under and its best, as a 32-bit float.</summary>
    public static (string name, float best) NameAndBest(MiniGames miniGame, GameData data)
    {
        var info = MiniGameCatalog.Of(miniGame);
        return (info.ShareName, info.ShareBest(data));
    }

    /// <summary>The best as the card shows it: a time as its leaderboard writes it, a count as its float.</summary>
    public static string BestText(MiniGames miniGame, GameData data)
    {
        var info = MiniGameCatalog.Of(miniGame);
        return IsTime(miniGame) ? LeaderboardScoreText.Of(info.Board, info.Fields.Best.Get(data)) : ScoreText(info.ShareBest(data));
    }

    // Hold It's board keeps times; the others keep counts.
    private static bool IsTime(MiniGames miniGame) => MiniGameCatalog.Of(miniGame).Board == LeaderBoards.GamesHoldIt;

    /// <summary>The float's shortest text that reads back as the same float (12345678, not 1.234568E+07).</summary>
    public static string ScoreText(float best) => best.ToString(CultureInfo.CurrentCulture);

    public void Hide(bool result)
    {
        if (!isOpen) return;
        panel.SetActive(false);
        isOpen = false;
        Dialogs.DialogStack.Of(Scene).Closed(this);
    }
}
