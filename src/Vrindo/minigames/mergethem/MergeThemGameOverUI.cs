using System.Globalization;
using System.Numerics;
using Vrindo.Dialogs;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Tweening;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.MiniGame.MergeThem;

/// <summary>
/// The results of a game of Merge Them: the score and the best as it stood before, the main egg with its
/// hits counting down by the score, then the restart button. The payout's rules (never below one hit, the
/// played count, the best and its leaderboard, the analytics event, the way back to the main screen when
/// the egg is down to its last hit) are the mini-games' shared results.
/// </summary>
public sealed class MergeThemGameOverUI : Component, IBackKeyHandler
{
    public float pulseDuration = 1.0f;
    public float maxScale = 1.2f;

    // Scene parts, given by the layout.
    public MergeThem game = null!;
    public Node dialogPanel = null!;
    public Node dialogContainer = null!;
    public Node slidingPanel = null!;
    public Label scoreText = null!;
    public Label bestScoreText = null!;
    public Node bestScoreContainer = null!;
    public Node eggTapScoreHolder = null!;
    public Sprite eggImage = null!;
    public NumberCountToTarget hitCounter = null!;
    public Button restartButton = null!;
    public Button backButton = null!;
    public Button leaderboardButton = null!;
    public Button shareButton = null!;

    private MiniGameResults results = null!;

    public bool isOpen { get; private set; }

    /// <summary>The payouts still waiting.</summary>
    public MiniGameResults Results => results;

    private static float H => UiCanvas.Height;

    protected override void Awake()
    {
        results = new MiniGameResults(game.frame.Stats, ResultsPlan.MergeThem);
        dialogPanel.LocalScale = Vector2.Zero;
        dialogContainer.SetActive(false);
        restartButton.Node.LocalScale = Vector2.Zero;
        Bind(restartButton, OnRestart);
        Bind(backButton, () => OnBack(false));
        Bind(leaderboardButton, OnLeaderBoard);
        Bind(shareButton, OnShare);
        DialogStack.Of(Scene).Register(this);
    }

    private static void Bind(Button button, Action action)
    {
        button.RemoveAllListeners();
        button.AddListener(action);
    }

    public void ShowUI()
    {
        if (isOpen) return;
        isOpen = true;
        DialogStack.Of(Scene).Opened(this);
        dialogPanel.LocalScale = Vector2.One;
        dialogContainer.SetActive(true);
        // Every game's results grow the restart button in after the payout.
        Scene.Tweens.Kill(restartButton.Node);
        restartButton.Node.LocalScale = Vector2.Zero;
        var data = GameData.current;
        slidingPanel.LocalPosition = new Vector2(0, H);
        slidingPanel.LocalScale = Vector2.Zero;
        slidingPanel.MoveYTo(0, 0.3f).SetDelay(0.1f).SetEase(Ease.Linear);
        scoreText.Text = game.score.ToString(CultureInfo.InvariantCulture);
        // The best as it stood before this game: a new best shows on the next results.
        var best = data.miniGameMergeThemBestScore;
        bestScoreContainer.SetActive(best > 0);
        if (best > 0)
        {
            bestScoreText.Text = best.ToString(CultureInfo.InvariantCulture);
            bestScoreContainer.GetComponent<VerticalLayout>()?.Rebuild();
        }
        hitCounter.Label!.Text = data.hits.ToString(CultureInfo.InvariantCulture);
        eggImage.Path = LevelProgressionPicture();
        eggTapScoreHolder.GetComponent<VerticalLayout>()?.Rebuild();
        results.Schedule(Node, new MiniGameResults.Payout(game.score, 0)
        {
            Counter = hitCounter,
            Back = OnBack,
            ShowRestart = ShowRestart,
        });
        slidingPanel.ScaleTo(new Vector2(1, 1), 0.3f).SetEase(Ease.Linear);
    }

    private static string LevelProgressionPicture()
    {
        var data = GameData.current;
        return "Themes/" + data.currentTheme + "_state_" + data.currentStage.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowRestart()
    {
        if (!isOpen) return;
        restartButton.Node.ScaleTo(1, 0.2f).SetEase(Ease.Linear).OnComplete(Pulse);
    }

    /// <summary>Slides the panel away, then hides the screen.</summary>
    public void CloseUI(Action? then = null)
    {
        if (!isOpen) return;
        DialogStack.Of(Scene).Closed(this);
        Scene.Tweens.Kill(slidingPanel);
        slidingPanel.MoveYTo(H, 0.2f).SetEase(Ease.Linear).OnComplete(() =>
        {
            OnComplete();
            then?.Invoke();
        });
    }

    public void OnComplete()
    {
        dialogContainer.SetActive(false);
        dialogPanel.LocalScale = Vector2.Zero;
        isOpen = false;
        Scene.Tweens.Kill(dialogPanel);
        foreach (var node in dialogPanel.Descendants()) Scene.Tweens.Kill(node);
    }

    public void OnRestart() => OnRestartCallback();

    /// <summary>A new game on an empty board; the game just played is paid first if its payout is still waiting.</summary>
    public void OnRestartCallback()
    {
        if (!isOpen) return;
        if (results.PayPendingNow())
        {
            OnBack(true);
            return;
        }
        CloseUI();
        game.OnRestart();
    }

    /// <summary>Leaves the game: to the hub, or to the main screen when the egg is down to its last hit.</summary>
    public void OnBack(bool levelFinished)
    {
        if (results.PayPendingNow()) levelFinished = true;
        if (isOpen)
        {
            DialogStack.Of(Scene).Closed(this);
            OnComplete();
        }
        game.CloseUI(levelFinished);
    }

    public void OnBackKey() => OnBack(false);

    public void OnLeaderBoard() => GameServices.instance?.ShowLeaderboardsUI(LeaderBoards.GamesMergeThem);

    public void OnShare() => Scene.FindComponent<IMiniGameShare>()?.Show(MiniGames.MergeThem);

    /// <summary>The restart button breathes until the screen's animations are stopped.</summary>
    public void Pulse()
    {
        var button = restartButton.Node;
        button.ScaleTo(maxScale, pulseDuration * 0.5f).SetEase(Ease.InOutQuad).OnComplete(() =>
            button.ScaleTo(1, pulseDuration * 0.5f).SetEase(Ease.InOutQuad).OnComplete(Pulse));
    }
}
