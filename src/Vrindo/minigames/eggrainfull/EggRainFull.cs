using System.Collections;
using System.Globalization;
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Input;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Tasks;
using Vrindo.Engine.Tweening;
using Vrindo.Engine.UI;
using Vrindo.FallingEggs;
using Vrindo.Game;
using Vrindo.Services;

namespace Vrindo.MiniGame.EggRainFullGame;

/// <summary>
/// Egg Rain Full: eggs rain down without end, faster and faster. A tapped normal egg scores, a bad egg
/// costs points, a super egg is the player's to keep; every normal egg that falls past the loss line
/// costs one of five lives. With none left the results pay the score off the main egg. The opening,
/// the closing and the hand-back come from the mini-game frame.
/// </summary>
public sealed class EggRainFull : Component, IMiniGameScreen, IBackKeyHandler, IBlockingDialog
{
    public enum GameState
    {
        WaitingToStart = 0,
        Running = 1,
        Finished = 2,
    }

    public const float START_BAD_CHANCE = 35.0f;
    public const float START_SPEED = 2.5f;
    public const float START_ACCELERATION = 0.025f;
    public const int MAX_HEALTH = 5;

    public const string EggTag = "MiniGameEggRainFullEgg";
    public const string NormalEggBurstTag = "MiniGameEggRainFullEggTheme1DeadEffect";
    public const string BadEggBurstTag = "MiniGameEggRainFullBadEggDeadEffect";
    public const string SuperEggBurstTag = "MiniGameEggRainFullSuperEggDeadEffect";
    public const string DeadTriggerTag = "MiniGameEggRainFullEggDeadTrigger";

    /// <summary>The values the eggs and the results screen share: one set per scene context.</summary>
    public static EggRainFullValues values => GameWide.Of<EggRainFullValues>();

    // Set when the controller is created.
    public float spawnTime = 0.35f;
    public float pulseDuration = 1.0f;
    public float maxScale = 1.2f;
    public float currentBadChance = START_BAD_CHANCE;
    public float currentSpeed = START_SPEED;
    public float acceleration = START_ACCELERATION;

    // One game.
    public GameState currentState;
    public float gamingTime;
    public bool isGameOver;
    public bool hasEggSpawnStarted;
    public bool isHelpOpen;
    public bool isHelpButtonActive;
    public bool isBottomContainerActive;

    // Scene parts, given by the layout.
    public MiniGameFrame frame = null!;
    /// <summary>The results screen ("EggRainFullGameOverUI").</summary>
    public MiniGameResultsScreen gameOverUI = null!;
    public Label scoreText = null!;
    public Node scoreContainer = null!;
    public Node[] lives = Array.Empty<Node>();

    /// <summary>Where pooled eggs are first placed, above the spawn points.</summary>
    public Node eggContainer = null!;

    public Node[] spawnPoints = Array.Empty<Node>();
    public Node bottomMenuContainer = null!;
    public Node helpPanel = null!;
    public Node helpBackground = null!;
    public Button helpCloseButton = null!;
    public Button playButton = null!;
    public Button backButton = null!;
    public Button helpButton = null!;
    public Button leaderboardButton = null!;
    public Button shareButton = null!;

    private readonly FallingEggTaps taps = new();
    private MiniGameTouches touches = null!;
    private Bounce? scoreBounce;
    private TimedTask? spawner;
    private ObjectPooler? pool;
    private Camera? miniGameCamera;

    public MiniGames Game => MiniGames.EggRainFull;

    public bool isOpen => frame.isOpen;

    private static Random Random => Device.Random;

    protected override void Awake()
    {
        values.score = 0;
        values.health = MAX_HEALTH;
        frame.Attach(this);
        touches = new MiniGameTouches(frame, () => isHelpOpen);
        scoreBounce = scoreContainer.GetComponent<Bounce>();
    }

    // ---- Opening and closing ----

    public void ShowPanel()
    {
        if (frame.isOpen) return;
        frame.Open(() =>
        {
            pool = ObjectPooler.instance;
            miniGameCamera = Scene.FindComponent<CameraController>()?.GetMiniGameCamera();
            InitMainWorld();
        });
    }

    /// <summary>A new game waits for the play button.</summary>
    public void InitMainWorld()
    {
        InitGameParams();
        isHelpButtonActive = true;
        ShowPlayButton();
        RefreshScoreUI();
        ResetHealthUI();
        ShowBottomMenuContainer();
        playButton.Bind(OnStartGame);
        backButton.Bind(() => OnComplete(false));
        leaderboardButton.Bind(OnLeaderboard);
        shareButton.Bind(OnShare);
        helpButton.Bind(OnHelp);
        helpCloseButton.Bind(HelpUiClose);
    }

    public void InitGameParams()
    {
        spawner?.Stop();
        gamingTime = 0;
        values.score = 0;
        values.health = MAX_HEALTH;
        acceleration = START_ACCELERATION;
        currentBadChance = START_BAD_CHANCE;
        currentSpeed = START_SPEED;
        isGameOver = false;
        values.goodEggsCollected = 0;
        values.superEggsCollected = 0;
        hasEggSpawnStarted = false;
        values.superEggCounter = Random.Next(0, 101);
        currentState = GameState.WaitingToStart;
    }

    public void OnStartGame()
    {
        if (currentState != GameState.WaitingToStart || isHelpOpen) return;
        currentState = GameState.Running;
        HidePlayButton();
        HideBottomMenuContainer();
    }

    public void OnRestart() => InitMainWorld();

    /// <summary>Leaves the game: back to the hub, or with <paramref name="levelFinished"/> to the main screen.</summary>
    public void OnComplete(bool levelFinished)
    {
        // A game that has ended is paid before the game closes, whatever way it closes.
        if (gameOverUI.Results.PayPendingNow()) levelFinished = true;
        frame.Close(levelFinished, () =>
        {
            spawner?.Stop();
            ClearShapes();
            currentState = GameState.WaitingToStart;
            isHelpButtonActive = false;
            HelpUiClose();
        });
    }

    public void OnBack(bool levelFinished) => OnComplete(levelFinished);

    public void OnClose(bool levelFinished) => OnComplete(levelFinished);

    /// <summary>Esc closes the help when it shows; otherwise it leaves, as the back button does (a game
    /// in play is given up, its score with it). Over the results, Esc is the results' own.</summary>
    public void OnBackKey()
    {
        if (isHelpOpen) HelpUiClose();
        else OnComplete(false);
    }

    // ---- A game ----

    protected override void Update(float dt)
    {
        if (!frame.isOpen || !MiniGameHub.IsPlaying) return;
        if (currentState == GameState.Running && values.health == 0 && !isGameOver)
            HandleGameOver();
        if (currentState != GameState.Running) return;
        if (!hasEggSpawnStarted)
        {
            spawner = Node.StartTask(Spawner());
            hasEggSpawnStarted = true;
        }
        currentSpeed += acceleration * dt;
        gamingTime += dt;
        TapEggs();
    }

    // Every finger that came down this frame takes each egg under it: fast taps and overlapping eggs all count.
    private void TapEggs()
    {
        if (miniGameCamera is not { } camera || frame.worldContainer is not { } world) return;
        var fingers = touches.Current;
        for (var i = 0; i < fingers.Count; i++)
        {
            if (fingers[i].Phase != TouchPhase.Began) continue;
            for (var taken = 0; taken < 8 && taps.EggAt<EggRainFullItem>(world, camera, fingers[i].Position) is { } egg; taken++)
                egg.OnEggClick();
        }
    }

    private IEnumerator Spawner()
    {
        yield return Wait.Seconds(spawnTime);
        while (true)
        {
            if (spawnPoints.Length > 0)
            {
                var point = spawnPoints[Random.Next(0, spawnPoints.Length)];
                var egg = pool?.SpawnFromPool(EggTag, eggContainer.Position, 0);
                egg?.GetComponent<EggRainFullItem>()?.MoveTo(point.Position);
            }
            yield return Wait.Seconds(spawnTime);
        }
    }

    /// <summary>A tapped egg: the score gives a little bounce, out for a catch, in for a bad egg.</summary>
    public void OnEggTapped(EggRainFullItem egg)
    {
        if (!egg.superEgg) scoreBounce?.Kick(egg.badEgg ? -0.12f : 0.15f);
    }

    /// <summary>A normal egg reached the loss line.</summary>
    public void OnEggLost()
    {
        RemoveHealth(1);
        SetHealthUI(values.health);
        AudioManager.instance?.PlaySound(EggRainFullSounds.LifeLost, true);
    }

    public void HandleGameOver()
    {
        currentState = GameState.Finished;
        spawner?.Stop();
        isGameOver = true;
        AudioManager.instance?.PlaySound(EggRainFullSounds.GameOver, true);
        if (gameOverUI.isOpen) return;
        // The eggs still out go; those the player found are read when the results pay them.
        ClearShapes();
        gameOverUI.ShowUI(values.score, () => values.superEggsCollected);
    }

    public void AddBadChance(float val) => currentBadChance = currentBadChance <= 100 ? currentBadChance + val : 100;

    public static void RemoveHealth(int value) => values.health = values.health <= 0 ? 0 : values.health - value;

    /// <summary>Lives from <paramref name="pHealth"/> on are shown spent.</summary>
    public void SetHealthUI(int pHealth)
    {
        for (var i = 0; i < lives.Length; i++)
        {
            if (i < pHealth || lives[i].Alpha <= SpentLifeAlpha) continue;
            lives[i].Alpha = SpentLifeAlpha;
            lives[i].GetComponent<Bounce>()?.Kick(0.45f);
        }
    }

    public const float SpentLifeAlpha = 0.2f;

    public void ResetHealthUI()
    {
        foreach (var life in lives) life.Alpha = 1;
    }

    public void RefreshScoreUI() => scoreText.Text = values.score.ToString(CultureInfo.InvariantCulture);

    /// <summary>Puts every falling egg back in the pool.</summary>
    public void ClearShapes()
    {
        if (pool == null || !pool.poolDictionary.TryGetValue(EggTag, out var queue)) return;
        foreach (var node in queue)
            if (node.ActiveSelf && node.Tag == EggTag) node.SetActive(false);
    }

    public void OnLeaderboard() => GameServices.instance?.ShowLeaderboardsUI(LeaderBoards.GamesEggRainFull);

    public void OnShare() => Scene.FindComponent<IMiniGameShare>()?.Show(MiniGames.EggRainFull);

    public GameState GetGameState() => currentState;

    public float GetCurrentSpeed() => currentSpeed;

    public float GetCurrentGamingTime() => gamingTime;

    public float GetBadChance() => currentBadChance;

    // ---- Help ----

    public void OnHelp() => HelpUiShow();

    public void HelpUiShow()
    {
        if (isHelpOpen) return;
        isHelpOpen = true;
        Scene.Tweens.Kill(helpPanel);
        helpPanel.LocalScale = Vector2.Zero;
        helpPanel.ScaleTo(1, 0.1f).SetEase(Ease.Linear);
        helpBackground.SetActive(true);
    }

    public void HelpUiClose()
    {
        if (!isHelpOpen) return;
        isHelpOpen = false;
        Scene.Tweens.Kill(helpPanel);
        helpPanel.ScaleTo(0, 0.01f).SetEase(Ease.OutBounce);
        helpBackground.SetActive(false);
        if (!frame.IsFirstRun) return;
        frame.CompleteFirstRun();
        InitMainWorld();
    }

    // ---- Interface animations ----

    public void ShowPlayButton() => ScaleMotion.GrowThenPulse(playButton.Node, 0.2f, maxScale, pulseDuration);

    /// <summary>The play button breathes until the interface animations are stopped.</summary>
    public void Pulse() => ScaleMotion.Pulse(playButton.Node, maxScale, pulseDuration);

    /// <summary>The play button shrinks away; once it is gone every interface animation stops (the pulse with it).</summary>
    public void HidePlayButton()
    {
        var button = playButton.Node;
        Scene.Tweens.Kill(button);
        button.LocalScale = Vector2.One;
        button.ScaleTo(0, 0.2f).SetEase(Ease.Linear).OnComplete(frame.StopInterfaceAnimations);
    }

    public void ShowBottomMenuContainer()
    {
        isBottomContainerActive = true;
        ScaleMotion.Grow(bottomMenuContainer, 0, 1, 0.2f);
    }

    public void HideBottomMenuContainer()
    {
        isBottomContainerActive = false;
        ScaleMotion.Shrink(bottomMenuContainer, 1, 0.1f);
    }

    public void ShowHelpButton() => isHelpButtonActive = true;

    public void HideHelpButton() => isHelpButtonActive = false;
}
