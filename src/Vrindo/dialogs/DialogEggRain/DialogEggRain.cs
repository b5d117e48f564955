using System.Collections;
using System.Globalization;
using Vrindo.Engine.Core;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Tasks;
using Vrindo.Engine.Tweening;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;

namespace Vrindo.Dialogs;

/// <summary>The egg rain's countdown: six seconds of real time with the level's egg in a filling ring,
/// then the round itself.</summary>
public sealed class DialogEggRain : Dialog
{
    // The countdown is not a dialog that holds the game: the main controller's own flag covers it.
    private static readonly DialogTimings Timings = new() { KeepsOpenFlag = false };

    public static DialogTimings FrameTimings => Timings;

    private sealed class State
    {
        public bool isUIStarted;
    }

    private static State state => SceneContext.Current.Services.GetOrAdd(static () => new State());

    /// <summary>The countdown is running (game-wide, one per scene context).</summary>
    public static bool isUIStarted
    {
        get => state.isUIStarted;
        set => state.isUIStarted = value;
    }

    public float eggRaintStartRemainingTime;
    public float eggRaintStartElapsedTime;
    public float eggRaintStarterTimer = 6;
    public float countdownAnimFilled;
    public int tmpTime;

    public Sprite goodEggImage = null!;
    public Label countdownText = null!;
    public CountdownRing countdownAnimatedCircle = null!;
    public Button startGameButton = null!;
    public DialogEggRainGame dialogEggRainGame = null!;

    private TimedTask? ringSequence;

    protected override void Awake()
    {
        base.Awake();
        isUIStarted = false;
    }

    protected override void Start()
    {
        countdownText.Text = ((int)eggRaintStarterTimer).ToString(CultureInfo.InvariantCulture);
        var data = GameData.current;
        // The start button waits for the app's second start.
        if (data.firstRunEggRain)
        {
            startGameButton.Node.SetActive(false);
            data.firstRunEggRain = false;
            GameData.Save();
        }
        else
        {
            startGameButton.Node.SetActive(true);
        }
        startGameButton.RemoveAllListeners();
        startGameButton.AddListener(OnStartNow);
    }

    public override void ShowPanel() => frame.Open(Init);

    public void Init()
    {
        goodEggImage.Path = MainController.EggPicture(GameData.current.currentLevel.GetEggTheme(), 1);
        eggRaintStartRemainingTime = 6;
        countdownAnimFilled = 0;
        eggRaintStarterTimer = 6;
        isUIStarted = true;
        tmpTime = (int)eggRaintStartRemainingTime;
        countdownText.Text = tmpTime.ToString(CultureInfo.InvariantCulture);
        countdownAnimatedCircle.Fill = countdownAnimFilled;
        ringSequence?.Stop();
        ringSequence = Node.StartTask(FilledControl());
    }

    /// <summary>The ring fills by a hundredth every 0.0333 s and then stays full.</summary>
    public IEnumerator FilledControl()
    {
        while (true)
        {
            yield return Wait.Seconds(0.0333f);
            countdownAnimFilled += 0.01f;
            countdownAnimatedCircle.Fill = countdownAnimFilled;
        }
    }

    protected override void Update(float dt)
    {
        if (!isUIStarted) return;
        var real = Scene.Time.UnscaledDeltaTime;
        eggRaintStartRemainingTime -= real;
        eggRaintStartElapsedTime += real;
        var shown = tmpTime;
        tmpTime = (int)eggRaintStartRemainingTime;
        countdownText.Text = Math.Max(0, tmpTime).ToString(CultureInfo.InvariantCulture);
        if (tmpTime != shown && tmpTime >= 0) Beat(countdownText.Node);
        if (eggRaintStartRemainingTime <= 0) EndCounter();
    }

    // Each new second springs out a little.
    private static void Beat(Node node)
    {
        node.Scene?.Tweens.Kill(node);
        node.LocalScale = System.Numerics.Vector2.One;
        node.PunchScale(new System.Numerics.Vector2(0.25f, 0.25f), 0.35f, vibrato: 4);
    }

    /// <summary>The start button: no need to wait for the rest of the countdown.</summary>
    public void OnStartNow()
    {
        if (isUIStarted) EndCounter();
    }

    public void EndCounter()
    {
        ringSequence?.Stop();
        isUIStarted = false;
        eggRaintStarterTimer = 6;
        OnClose();
        dialogEggRainGame.RunEggRainGame();
    }

    // The countdown runs to its end: the back key cannot skip the round.
    public override void OnBackKey() { }
}
