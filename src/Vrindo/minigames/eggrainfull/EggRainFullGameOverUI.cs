using System.Globalization;
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Tweening;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.MiniGame.EggRainFullGame;

/// <summary>The results of a game of Egg Rain Full: the score and the best as it stood, the score paid
/// off the main egg's hits, then the super eggs found, then the restart button. When the payout leaves
/// the egg at its last hit, the player is taken straight back to the main screen.</summary>
public sealed class EggRainFullGameOverUI : Component
{
    public float pulseDuration = ScaleMotion.PulseSeconds;
    public float maxScale = ScaleMotion.PulseScale;

    // Scene parts, given by the layout.
    public EggRainFull eggRainFull = null!;
    public Node dialogPanel = null!;
    public Node dialogContainer = null!;
    public Node? slidingPanel;
    public Label scoreText = null!;
    public Label bestScoreText = null!;
    public Node bestScoreContainer = null!;
    public Node eggTapScoreHolder = null!;
    public Node superEggContainer = null!;
    public Label superEggText = null!;
    public Sprite currentEggImage = null!;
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

    protected override void Awake() => results = new MiniGameResults(eggRainFull.frame.Stats, ResultsPlan.EggRainFull);

    public void ShowUI()
    {
        isOpen = true;
        dialogPanel.LocalScale = Vector2.One;
        dialogContainer.SetActive(true);
        if (slidingPanel != null)
        {
            slidingPanel.LocalPosition = new Vector2(0, H);
            slidingPanel.MoveYTo(0, 0.3f).SetDelay(0.1f).SetEase(Ease.Linear);
            restartButton.Node.LocalScale = Vector2.Zero;
            restartButton.Bind(OnRestart);
            leaderboardButton.Bind(OnLeaderBoard);
            backButton.Bind(() => OnBack(false));
            shareButton.Bind(OnShare);
        }
        var values = EggRainFull.values;
        scoreText.Text = values.score.ToString(CultureInfo.InvariantCulture);
        // The best as it stood before this game: a new best shows on the next results.
        var best = eggRainFull.frame.Stats.Best;
        bestScoreContainer.SetActive(best > 0);
        if (best > 0)
        {
            bestScoreText.Text = best.ToString(CultureInfo.InvariantCulture);
            RefreshLayout(bestScoreContainer);
        }
        superEggContainer.SetActive(false);
        hitCounter.Label!.Text = GameData.current.hits.ToString(CultureInfo.InvariantCulture);
        hitCounter.Init();
        eggRainFull.ClearShapes();
        currentEggImage.Path = MiniGameResults.MainEggPicture();
        RefreshLayout(eggTapScoreHolder);
        results.Schedule(dialogPanel, new MiniGameResults.Payout(values.score, () => EggRainFull.values.superEggsCollected)
        {
            Counter = hitCounter,
            SuperEggsLabel = superEggText,
            ShowSuperEggs = () => superEggContainer.SetActive(true),
            Back = OnBack,
            ShowRestart = () => ScaleMotion.GrowThenPulse(restartButton.Node, 0.2f, maxScale, pulseDuration),
        });
        slidingPanel?.ScaleTo(1, 0.3f).SetEase(Ease.Linear);
    }

    /// <summary>The panel slides away, then the screen hides.</summary>
    public void CloseUI()
    {
        if (!isOpen) return;
        if (slidingPanel == null)
        {
            OnComplete();
            return;
        }
        Scene.Tweens.Kill(slidingPanel);
        slidingPanel.MoveYTo(H, 0.2f).SetEase(Ease.Linear).OnComplete(OnComplete);
    }

    public void OnComplete()
    {
        dialogContainer.SetActive(false);
        dialogPanel.LocalScale = Vector2.Zero;
        isOpen = false;
        eggRainFull.frame.StopInterfaceAnimations();
    }

    public void OnRestart() => OnRestartCallback();

    public void OnRestartCallback()
    {
        CloseUI();
        eggRainFull.InitMainWorld();
    }

    /// <summary>Leaves the game. A payout still waiting is made now, so a game that has ended is never
    /// lost; if that leaves the egg at its last hit, the player goes to the main screen.</summary>
    public void OnBack(bool levelFinished)
    {
        if (results.PayPendingNow()) levelFinished = true;
        // The game's screen goes at once, this one with it: nothing is left to slide.
        OnComplete();
        eggRainFull.OnComplete(levelFinished);
    }

    public void OnLeaderBoard() => GameServices.instance?.ShowLeaderboardsUI(LeaderBoards.GamesEggRainFull);

    public void OnShare() => eggRainFull.OnShare();

    public void SetSuperEggScore(int superEggs) => MiniGameResults.PaySuperEggs(superEggs, superEggText);

    public static void RefreshLayout(Node container) => container.GetComponent<VerticalLayout>()?.Rebuild();

    public void Pulse() => ScaleMotion.Pulse(restartButton.Node, maxScale, pulseDuration);
}
