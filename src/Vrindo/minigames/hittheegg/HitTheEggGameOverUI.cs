using System.Globalization;
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Tweening;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.MiniGame.HitTheEggGame;

/// <summary>The results of a game of Hit The Egg: the score and the best as it stood, then the score
/// comes off the main egg's hits, the super eggs are paid, and the restart button grows in. When the
/// payout leaves the main egg at its last hit, the player goes straight back to the main screen.</summary>
public sealed class HitTheEggGameOverUI : Component
{
    // Game-wide; one per scene context.
    private sealed class State
    {
        public bool isOpen;
    }

    private static State state => Engine.Platform.SceneContext.Current.Services.GetOrAdd(static () => new State());

    /// <summary>The screen is showing; the game opens it only while this is false.</summary>
    public bool isOpen
    {
        get => state.isOpen;
        private set => state.isOpen = value;
    }

    public float pulseDuration = 1.0f;
    public float maxScale = 1.2f;

    public HitTheEgg hitTheEgg = null!;
    public Label scoreLabel = null!;
    public Label bestScoreLabel = null!;
    public Node bestScoreContainer = null!;
    public Node eggTapScoreHolder = null!;
    public Node superEggContainer = null!;
    public Label superEggLabel = null!;
    public Sprite currentEggImage = null!;
    public NumberCountToTarget hitCounter = null!;
    public Button restartButton = null!;
    public Button backButton = null!;
    public Button shareButton = null!;
    public Button leaderboardButton = null!;
    public Node slidingPanel = null!;
    public Node dialogPanel = null!;
    public Node dialogContainer = null!;

    private MiniGameResults results = null!;
    private Tween? pulse;

    public MiniGameResults Results => results;

    private static float H => UiCanvas.Height;

    protected override void Awake()
    {
        results = new MiniGameResults(hitTheEgg.frame.Stats, ResultsPlan.HitTheEgg);
        dialogContainer.SetActive(false);
        dialogPanel.LocalScale = Vector2.Zero;
    }

    public void ShowUI()
    {
        isOpen = true;
        dialogPanel.LocalScale = Vector2.One;
        dialogContainer.SetActive(true);
        slidingPanel.LocalPosition = new Vector2(0, H);
        slidingPanel.MoveYTo(0, 0.3f).SetDelay(0.1f).SetEase(Ease.Linear);
        restartButton.Node.LocalScale = Vector2.Zero;
        Rewire(restartButton, OnRestart);
        Rewire(leaderboardButton, OnLeaderBoard);
        Rewire(backButton, () => OnBack(false));
        Rewire(shareButton, OnShare);
        scoreLabel.Text = HitTheEgg.hitCounter.ToString(CultureInfo.InvariantCulture);
        var best = GameData.current.miniGameHitTheEggBestScore;
        bestScoreContainer.SetActive(best > 0);
        if (best > 0) bestScoreLabel.Text = best.ToString(CultureInfo.InvariantCulture);
        superEggContainer.SetActive(false);
        var data = GameData.current;
        hitCounter.Label!.Text = data.hits.ToString(CultureInfo.InvariantCulture);
        currentEggImage.Path = LevelProgression.EggPicture(data.currentTheme, data.currentStage);
        slidingPanel.LocalScale = Vector2.Zero;
        slidingPanel.ScaleTo(new Vector2(1, 1), 0.3f).SetEase(Ease.Linear);
        results.Schedule(Node, new MiniGameResults.Payout(HitTheEgg.hitCounter, HitTheEgg.superEggsCollected)
        {
            Counter = hitCounter,
            SuperEggsLabel = superEggLabel,
            Back = OnBack,
            ShowRestart = ShowRestart,
        });
    }

    private static void Rewire(Button button, Action action)
    {
        button.RemoveAllListeners();
        button.AddListener(action);
    }

    private void ShowRestart()
    {
        superEggContainer.SetActive(true);
        restartButton.Node.LocalScale = Vector2.Zero;
        restartButton.Node.ScaleTo(1, 0.2f).SetEase(Ease.Linear).OnComplete(Pulse);
    }

    /// <summary>Pays at once a payout still waiting. True when that leaves the egg at its last hit.</summary>
    public bool PayPendingNow() => results.PayPendingNow();

    public void CloseUI(Action? then = null)
    {
        if (!isOpen) return;
        slidingPanel.MoveYTo(H, 0.2f).SetEase(Ease.Linear).OnComplete(() =>
        {
            OnComplete();
            then?.Invoke();
        });
    }

    public void OnComplete()
    {
        if (!dialogContainer.ActiveSelf && !isOpen) return;
        dialogContainer.SetActive(false);
        dialogPanel.LocalScale = Vector2.Zero;
        isOpen = false;
        pulse?.Kill();
        pulse = null;
        hitTheEgg.frame.StopInterfaceAnimations();
    }

    public void OnRestart() => CloseUI(OnRestartCallback);

    public void OnRestartCallback() => hitTheEgg.OnRestart();

    public void OnBack(bool levelFinished)
    {
        if (levelFinished)
        {
            // The egg is at its last hit: the game closes at once with the screen.
            hitTheEgg.OnComplete(true);
            return;
        }
        CloseUI(() => hitTheEgg.OnComplete(false));
    }

    public void OnLeaderBoard() => GameServices.instance?.ShowLeaderboardsUI(LeaderBoards.GamesHitTheEgg);

    public void OnShare() => Scene.FindComponent<IMiniGameShare>()?.Show(MiniGames.HitTheEgg);

    public void SetSuperEggScore(int superEggs) => MiniGameResults.PaySuperEggs(superEggs, superEggLabel);

    public static void RefreshLayout(Node container) => container.GetComponent<VerticalLayout>()?.Rebuild();

    public void Pulse()
    {
        pulse?.Kill();
        var button = restartButton.Node;
        pulse = button.ScaleTo(maxScale, pulseDuration * 0.5f).SetEase(Ease.InOutQuad).OnComplete(() =>
            pulse = button.ScaleTo(1, pulseDuration * 0.5f).SetEase(Ease.InOutQuad).OnComplete(Pulse));
    }
}
