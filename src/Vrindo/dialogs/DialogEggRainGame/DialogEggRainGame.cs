using System.Collections;
using System.Globalization;
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Input;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Tasks;
using Vrindo.Engine.Tweening;
using Vrindo.Engine.UI;
using Vrindo.FallingEggs;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.Dialogs;

/// <summary>The egg-rain round: eggs rain for 10 to 20 seconds, the player taps them, a summary shows the
/// score and the super eggs, and continuing pays the score into the main egg as hits.</summary>
public sealed class DialogEggRainGame : Dialog
{
    private static readonly DialogTimings Timings = new() { SlideInDelay = 0.1f, SlideIn = 0.1f, ScaleIn = 0.1f, SlideOut = 0.1f };

    public static DialogTimings FrameTimings => Timings;

    public const string EggPoolTag = "eggRainEgg";

    // The round's state, shared with its eggs: game-wide, but one per scene context.
    private sealed class State
    {
        public int superEggCounter;
        public int superEggsCollected;
        public int timeEggsCounter;
        public int timeEggsCollected;
        public int score;
        public float eggRaintTimerMin = 10f;
        public float eggRaintTimerMax = 20f;
        public float eggRaintTimer = 10f;
        public bool isEggRainStarted;
    }

    private static State state => SceneContext.Current.Services.GetOrAdd(static () => new State());

    public static int superEggCounter
    {
        get => state.superEggCounter;
        set => state.superEggCounter = value;
    }

    public static int superEggsCollected
    {
        get => state.superEggsCollected;
        set => state.superEggsCollected = value;
    }

    public static int timeEggsCounter
    {
        get => state.timeEggsCounter;
        set => state.timeEggsCounter = value;
    }

    public static int timeEggsCollected
    {
        get => state.timeEggsCollected;
        set => state.timeEggsCollected = value;
    }

    public static int score
    {
        get => state.score;
        set => state.score = value;
    }

    public static float eggRaintTimerMin
    {
        get => state.eggRaintTimerMin;
        set => state.eggRaintTimerMin = value;
    }

    public static float eggRaintTimerMax
    {
        get => state.eggRaintTimerMax;
        set => state.eggRaintTimerMax = value;
    }

    public static float eggRaintTimer
    {
        get => state.eggRaintTimer;
        set => state.eggRaintTimer = value;
    }

    public static bool isEggRainStarted
    {
        get => state.isEggRainStarted;
        set => state.isEggRainStarted = value;
    }

    /// <summary>Seconds between two eggs.</summary>
    public float spawnTime = 0.3f;

    public MainController mainController = null!;
    public CameraController cameraController = null!;

    /// <summary>The world the eggs fall in, shown only during the round.</summary>
    public Node eggWorld = null!;

    /// <summary>Where eggs are taken from the pool before they go to their spawn point.</summary>
    public Node container = null!;

    public Node[] spawnPoints = Array.Empty<Node>();
    public Label scoreText = null!;
    public Label timerText = null!;
    public Node summaryContainer = null!;
    public Label summaryScoreText = null!;
    public Node summarySuperEggsContainer = null!;
    public Label summarySuperEggsCollectedText = null!;
    public Label scoreDescText = null!;
    public Button continueButton = null!;
    public GameEvent? _onEggRainStarted;
    public GameEvent? _onEggRainEnded;

    /// <summary>The text shown under a score that is not zero, fetched each time the round opens.</summary>
    public string winText = "";

    private readonly FallingEggTaps taps = new();
    private TimedTask? spawner;
    private TimedTask? summarySequence;
    private bool closing;

    // Super eggs already added to the balance when the time ran out; any caught after it are added with the payout.
    private int superEggsCredited;

    protected override void Awake()
    {
        base.Awake();
        superEggCounter = superEggsCollected = timeEggsCounter = timeEggsCollected = score = 0;
        eggRaintTimer = 10;
        isEggRainStarted = false;
    }

    /// <summary>Opens the round; the countdown panel calls this when it runs out.</summary>
    public void RunEggRainGame()
    {
        ShowPanel();
        mainController.SetEggContainer(false);
        mainController.mainUI.SetActive(false);
        summaryContainer.SetActive(false);
        summarySuperEggsContainer.SetActive(false);
        continueButton.Node.SetActive(false);
        eggWorld.SetActive(true);
        cameraController.SetMainUiAndMiniGameCamera();
        _onEggRainStarted?.Invoke();
        spawner = Node.StartTask(EggSpawner());
        var random = Engine.Platform.Device.Random;
        eggRaintTimer = eggRaintTimerMin + (float)random.NextDouble() * (eggRaintTimerMax - eggRaintTimerMin);
        summaryScoreText.Text = "0";
        score = 0;
        superEggsCredited = 0;
        superEggCounter = random.Next(0, 11);
        timeEggsCounter = random.Next(0, 4);
        isEggRainStarted = true;
        SetScoreDisplay();
        SetTimerDisplay();
        var data = GameData.current;
        if (string.IsNullOrEmpty(data.miniGameEggRainFirstStartDateTime))
        {
            data.miniGameEggRainFirstStartDateTime = DateText.Now();
            GameData.Save();
        }
    }

    public override void ShowPanel()
    {
        winText = Localization.Get("minigame_eggrain_score_win");
        closing = false;
        frame.Open(() =>
        {
            continueButton.RemoveAllListeners();
            continueButton.AddListener(OnClose);
        });
    }

    private IEnumerator EggSpawner()
    {
        var random = Engine.Platform.Device.Random;
        while (true)
        {
            yield return Wait.Seconds(spawnTime);
            if (spawnPoints.Length == 0) continue;
            var point = spawnPoints[random.Next(0, spawnPoints.Length)];
            var egg = ObjectPooler.instance?.SpawnFromPool(EggPoolTag, container.Position, 0);
            egg?.GetComponent<EggRainItem>()?.MoveTo(point.Position);
        }
    }

    protected override void Update(float dt)
    {
        TapEggs();
        if (!isEggRainStarted) return;
        SetScoreDisplay();
        SetTimerDisplay();
        eggRaintTimer -= Scene.Time.UnscaledDeltaTime;
        if (eggRaintTimer > 0) return;
        spawner?.Stop();
        isEggRainStarted = false;
        summarySequence = Node.StartTask(ShowContainers());
        SetScoreDescription();
        var data = GameData.current;
        data.mySuperEggs += superEggsCollected;
        superEggsCredited = superEggsCollected;
        GameData.Save();
    }

    // A finger that has just come down on a falling egg taps it; at most one egg per touch. A finger
    // on a button of the interface is the button's.
    private void TapEggs()
    {
        var touches = Scene.Input.Touches;
        if (touches.Count == 0 || touches[0].Phase != TouchPhase.Began || !eggWorld.ActiveInHierarchy) return;
        if (cameraController.GetMiniGameCamera() is not { } camera) return;
        taps.EggAt<EggRainItem>(eggWorld, camera, touches[0].Position)?.OnEggClick();
    }

    /// <summary>An egg was tapped; after the time is up the score at the top and the summary follow
    /// what the last eggs bring, so neither says less than is paid.</summary>
    public void OnEggTapped(EggRainItem egg)
    {
        SetScoreDisplay();
        if (egg.timeEgg) Punch(timerText.Node);
        else if (!egg.superEgg) Punch(scoreText.Node);
        if (!isEggRainStarted && summaryContainer.ActiveSelf) FillSummary();
    }

    private static void Punch(Node node)
    {
        node.Scene?.Tweens.Kill(node);
        node.LocalScale = Vector2.One;
        node.PunchScale(new Vector2(0.3f, 0.3f), 0.3f, vibrato: 5);
    }

    public void SetScoreDisplay() => scoreText.Text = Access.NumberText.Format(score);

    public void SetTimerDisplay() => timerText.Text = eggRaintTimer.ToString("00", CultureInfo.InvariantCulture);

    public void SetScoreDescription() => scoreDescText.Text = winText;

    /// <summary>The summary: the score and the super eggs at once, the continue button 0.8 s later.</summary>
    public IEnumerator ShowContainers()
    {
        summaryContainer.SetActive(true);
        summaryContainer.LocalScale = new Vector2(0.6f, 0.6f);
        summaryContainer.ScaleTo(1, 0.35f).SetEase(Ease.OutElastic);
        FillSummary();
        AudioManager.instance?.PlaySound("reward", true);
        yield return Wait.Seconds(0.8f);
        continueButton.Node.SetActive(true);
        continueButton.Node.LocalScale = Vector2.Zero;
        continueButton.Node.ScaleTo(1, 0.3f).SetEase(Ease.OutBack);
    }

    private void FillSummary()
    {
        summaryScoreText.Text = Access.NumberText.Format(score);
        summarySuperEggsContainer.SetActive(true);
        summarySuperEggsCollectedText.Text = superEggsCollected.ToString(CultureInfo.InvariantCulture);
        scoreDescText.Node.SetActive(score != 0);
    }

    /// <summary>The back key continues once the summary offers it, and does nothing before.</summary>
    public override void OnBackKey()
    {
        if (continueButton.Node.ActiveInHierarchy) OnClose();
    }

    /// <summary>Continue: the round slides away, then the score is paid.</summary>
    public override void OnClose()
    {
        if (closing || isEggRainStarted) return;
        closing = true;
        continueButton.Node.SetActive(false);
        frame.Close(OnComplete);
    }

    public override void OnComplete() => OnEggRainClose();

    public void OnEggRainClose() => EndEggRain();

    public void EndEggRain()
    {
        summarySequence?.Stop();
        ClearEggs();
        eggWorld.SetActive(false);
        cameraController.SetMainAndUiCamera();
        mainController.SetEggContainer(true);
        mainController.mainUI.SetActive(true);
        var data = GameData.current;
        if (superEggsCollected > superEggsCredited)
        {
            data.mySuperEggs += superEggsCollected - superEggsCredited;
            GameData.Save();
        }
        mainController.OnMiniGameCloseSetHitScore(score, Constants.MINI_GAME_EGG_RAIN, false);
        mainController.RefreshSuperEggsUI();
        mainController.PlayButtonAnim();
        superEggCounter = superEggsCollected = timeEggsCounter = timeEggsCollected = score = 0;
        superEggsCredited = 0;
        GameServices.instance?.ReportScoreToLeaderboard(LeaderBoards.SuperEggs, data.mySuperEggs);
        data.miniGameEggRainLastRunDateTime = DateText.Now();
        GameData.Save();
        closing = false;
    }

    // Eggs and bursts still out go back to their pools: the next round starts with an empty sky.
    private void ClearEggs()
    {
        foreach (var child in eggWorld.Children)
            if (child.GetComponent<EggRainItem>() != null || child.GetComponent<EggDeadEffect>() != null)
                child.SetActive(false);
    }
}
