using System.Globalization;
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Input;
using Vrindo.Engine.Physics;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Tweening;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.MiniGame.HoldIt;

/// <summary>
/// Hold It: a finger on the wandering egg for as long as it can stay there. The egg speeds up the whole
/// time; super eggs pop up to be caught with a second finger; when the finger lifts or slips off, the
/// egg turns sad and drops into the landing zone, and every full half second held comes off the main egg.
/// The opening, the closing and the payout's shared rules come from the mini-game frame.
/// </summary>
public sealed class MiniGamesEggHeldUI : Component, IMiniGameScreen, IBackKeyHandler, IBlockingDialog
{
    public enum GameState
    {
        WaitingToStart = 0,
        Running = 1,
        Finished = 2,
    }

    public const string PlayerTag = "MiniGameEggHeldPlayer";
    public const string PlayerName = "EggHeldPlayer";
    public const string BonusTag = "MiniGameEggHolderBonusSuperEgg";
    public const string BonusBurstTag = "MiniGameEggHeldSuperEggDeathFx";
    public const string HelpButtonTag = "MiniGameEggHeldHelpButton";
    public const string BackButtonTag = "MiniGameEggHeldBackButton";
    public const string LeaderboardButtonTag = "MiniGameEggHeldLeaderboardButton";

    public const int BONUS_SCORE_MULTIPLIER = HoldItRules.BONUS_SCORE_MULTIPLIER;
    public const int uiSortingOrder = 10000;
    public const float StartSpeed = 0.8f;
    public const float EggScale = 0.13f;

    // Set when the controller is created.
    public float currentSpeed = StartSpeed;
    public float acceleration = 0.1f;
    public float pulseDuration = 1.0f;
    public float maxScale = 1.2f;
    public bool isBottomContainerActive = true;
    public bool isHelpButtonActive = true;
    public float lastSpawnBonus;

    // One game.
    public GameState currentState;
    public float heldTime;
    public bool isHeld;
    public bool isFalling;
    public int bonusSuperEggScore;
    public Vector2 moveDirection;
    public float moveDuration;
    public float startTime;
    public Vector2 savedPositionBeforeFall;
    public Vector2 eggStartPosition = Vector2.Zero;
    public Node? player;
    public EggHeldPlayer? eggHeldPlayer;
    public Collider? col;
    public RigidBody? rb;

    public bool isHelpOpen;

    // The play area, computed when a world is set up.
    public Vector2 leftSide;
    public Vector2 rightSide;
    public float maxY;
    public float minY;

    // Scene parts, given by the layout.
    public MiniGameFrame frame = null!;
    public Func<Node, Node> eggTemplate = null!;
    public Node helpPanel = null!;
    public Node helpBackground = null!;
    public Button helpCloseButton = null!;
    public Node gameOverContainer = null!;
    public Node bottomMenuContainer = null!;
    public Node bestTimeContainer = null!;
    public Node newBestBadge = null!;
    public Label timer = null!;
    public Label bestTime = null!;
    public Label punchScoreText = null!;
    public Label superEggsScoreText = null!;
    public Sprite eggImage = null!;
    public Node eggCounterContainer = null!;
    public NumberCountToTarget eggCounter = null!;
    public Button backButton = null!;
    public Button helpButton = null!;
    public Button restartButton = null!;
    public Button leaderboardButton = null!;
    public Button shareButton = null!;

    private MiniGameResults results = null!;
    private MiniGameTouches touches = null!;
    private Camera? miniGameCamera;
    private ObjectPooler? pool;
    private Node? landedPlayer;
    private Node? reportedPlayer;

    public MiniGames Game => MiniGames.EggHeld;

    public bool isOpen => frame.isOpen;

    /// <summary>The payouts still waiting (the 1.3 s after the results show).</summary>
    public MiniGameResults Results => results;

    private float Now => Scene.Time.TimeF;

    private static Random Random => Engine.Platform.Device.Random;

    private float L => leftSide.X;

    private float R => rightSide.X;

    protected override void Awake()
    {
        results = new MiniGameResults(frame.Stats, ResultsPlan.HoldIt);
        touches = new MiniGameTouches(frame, () => isHelpOpen);
        frame.Attach(this);
    }

    // ---- Opening and closing ----

    public void ShowPanel()
    {
        if (frame.isOpen) return;
        frame.Open(() =>
        {
            gameOverContainer.LocalScale = Vector2.Zero;
            bestTimeContainer.LocalScale = Vector2.Zero;
            newBestBadge.SetActive(false);
            backButton.Bind(() => OnClose(false));
            pool = ObjectPooler.instance;
            miniGameCamera = Scene.FindComponent<CameraController>()?.GetMiniGameCamera();
            helpCloseButton.Bind(HelpUiClose);
            shareButton.Bind(OnShare);
            leaderboardButton.Bind(() => GameServices.instance?.ShowLeaderboardsUI(frame.Stats.Board));
            if (frame.IsFirstRun) HelpUiShow();
            else InitMainWorld();
        });
    }

    public void InitMainWorld()
    {
        var camera = miniGameCamera;
        if (camera != null)
        {
            leftSide = camera.CanvasToWorld(new Vector2(0, UiCanvas.Height));
            rightSide = camera.CanvasToWorld(new Vector2(UiCanvas.Width, UiCanvas.Height));
        }
        else
        {
            leftSide = new Vector2(-5.4f, -9.6f);
            rightSide = new Vector2(5.4f, -9.6f);
        }
        maxY = L - 0.5f;
        minY = R + 0.5f;
        ShowHelpButton();
        ShowBottomMenuContainer();
        restartButton.Bind(OnRestart);
        helpButton.Bind(OnHelp);
        ResetTimer();
        InitGameParams();
    }

    public void ClosePanel(bool levelFinished) => OnClose(levelFinished);

    /// <summary>Leaves the game. A payout still waiting is made now, so a game that has ended is never lost;
    /// if that leaves the egg at its last hit, the player goes straight to the main screen.</summary>
    public void OnClose(bool levelFinished)
    {
        if (!frame.isOpen || frame.IsClosing) return;
        if (results.PayPendingNow()) levelFinished = true;
        DestroyPlayer();
        // An egg that landed just before a restart is gone too, though its own removal had not come yet.
        landedPlayer?.Destroy();
        landedPlayer = null;
        frame.Close(levelFinished, OnComplete);
    }

    /// <summary>Hold It's own tidying as the close ends; the frame does the rest.</summary>
    private void OnComplete()
    {
        ResetTimer();
        bestTimeContainer.LocalScale = Vector2.Zero;
        helpButton.Node.LocalScale = Vector2.Zero;
        isHelpButtonActive = false;
        HelpUiClose();
        gameOverContainer.LocalScale = Vector2.Zero;
        InactivateBonusObjects(BonusTag);
        currentState = GameState.WaitingToStart;
        isHeld = false;
    }

    /// <summary>Esc: closes the help when it shows (as its button does), else leaves the game as the close button does.</summary>
    public void OnBackKey()
    {
        if (isHelpOpen) HelpUiClose();
        else OnClose(false);
    }

    public void DestroyPlayer()
    {
        if (player == null) return;
        player.Destroy();
        player = null;
        eggHeldPlayer = null;
        col = null;
        rb = null;
    }

    // ---- A game ----

    public void InitGameParams()
    {
        if (player != null && player != landedPlayer) DestroyPlayer();
        var egg = eggTemplate(frame.worldContainer!);
        egg.Name = PlayerName;
        egg.Tag = PlayerTag;
        egg.LocalPosition = eggStartPosition;
        player = egg;
        eggHeldPlayer = egg.GetComponent<EggHeldPlayer>();
        col = egg.GetComponent<Collider>();
        rb = egg.GetComponent<RigidBody>();
        if (eggHeldPlayer != null)
        {
            var look = eggHeldPlayer.look;
            look.SortingOrder = uiSortingOrder + 1;
            look.LocalScale = Vector2.Zero;
            look.ScaleTo(EggScale, 0.5f).SetEase(Ease.OutSine);
        }
        if (rb != null)
        {
            rb.GravityScale = 0;
            rb.Type = BodyType.Kinematic;
            rb.Velocity = Vector2.Zero;
        }
        heldTime = 0;
        bonusSuperEggScore = 0;
        eggStartPosition = Vector2.Zero;
        isHeld = false;
        isFalling = false;
        currentSpeed = StartSpeed;
        currentState = GameState.WaitingToStart;
    }

    public void OnStartGame()
    {
        currentState = GameState.Running;
        HideBestTimeContainer();
        HideHelpButton();
        HideBottomMenuContainer();
    }

    /// <summary>How long one mouse may reach out with its right button before the hold is lost.</summary>
    public const float MouseReachSeconds = 1.2f;

    // When the current reach began (engine time); NaN while none is under way.
    private float reachStarted = float.NaN;

    protected override void OnEnable() => Scene.Input.MouseReach = true;

    protected override void OnDisable()
    {
        if (Scene != null) Scene.Input.MouseReach = false;
    }

    protected override void Update(float dt)
    {
        Scene.Input.MouseReach = frame.isOpen;
        // The results showing end the game's touches too, until a restart.
        if (!this.touches.Live || gameOverContainer.LocalScale.X >= 1) return;
        var touches = this.touches.Current;
        TrackReach();
        if (touches.Count > 0) HandleFirstTouch(touches[0]);
        if (currentState != GameState.Running || !isHeld) return;
        currentSpeed += acceleration * dt;
        heldTime += dt;
        DisplayTimer(heldTime);
        EdgeDetection();
        DecideBonusSpawn();
        // A second finger catches the super egg it lands on; one mouse's reaching pointer, every one it sweeps over.
        if (touches.Count >= 2 && (touches[1].Phase == TouchPhase.Began || (Reaching && touches[1].Phase == TouchPhase.Moved))
            && SuperEggAt(touches[1].Position) is { } superEgg)
            OnBonusClick(superEgg);
    }

    // One mouse cannot be on the egg and on a super egg at once: while its right button reaches out, the
    // egg counts as held, for a moment, and the pointer must be back on it when the button lifts.
    private bool Reaching => !float.IsNaN(reachStarted);

    private void TrackReach()
    {
        if (!Scene.Input.Reaching) reachStarted = float.NaN;
        else if (!Reaching) reachStarted = Scene.Time.TimeF;
    }

    private bool ReachKeepsTheHold => Reaching && Scene.Time.TimeF - reachStarted <= MouseReachSeconds;

    private void HandleFirstTouch(Touch touch)
    {
        if (currentState == GameState.WaitingToStart && touches.IsOverTagged(touch.Position, HelpButtonTag, BackButtonTag, LeaderboardButtonTag)) return;
        var world = ToWorld(touch.Position);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                // A tap on a super egg runs its own click handler; the touch still counts for the hold.
                if (SuperEggAt(touch.Position)?.GetComponent<MiniGameEggHeldSuperEgg>() is { } tapped) tapped.Click();
                if (IsOnEgg(world))
                {
                    OnStartGame();
                    isHeld = true;
                    GenerateRandomMoveDirection(HoldItRules.Normalized(RandomInsideUnitCircle()));
                    AudioManager.instance?.PlaySound("holdit_start", true);
                }
                else
                {
                    HandleGameOver();
                }
                break;
            case TouchPhase.Moved or TouchPhase.Stationary:
                if (currentState == GameState.Running && isHeld && !ReachKeepsTheHold && !IsOnEgg(world)) HandleGameOver();
                break;
            case TouchPhase.Ended:
                if (currentState == GameState.Running && isHeld) HandleGameOver();
                break;
        }
    }

    private Vector2 ToWorld(Vector2 canvas) => miniGameCamera?.CanvasToWorld(canvas) ?? canvas;

    private bool IsOnEgg(Vector2 world)
    {
        if (player == null || col == null) return false;
        var physics = PhysicsWorld.For(player);
        return physics != null && physics.OverlapPointAll(world).Contains(col);
    }

    private Node? SuperEggAt(Vector2 canvas)
    {
        // A super egg overlapping the held egg is still found under the finger.
        var physics = player != null ? PhysicsWorld.For(player) : null;
        if (physics == null) return null;
        foreach (var hit in physics.OverlapPointAll(ToWorld(canvas)))
            if (hit.Node.Tag == BonusTag) return hit.Node;
        return null;
    }

    private Vector2 RandomInsideUnitCircle()
    {
        var radius = MathF.Sqrt((float)Random.NextDouble());
        var angle = (float)Random.NextDouble() * MathF.Tau;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    /// <summary>The hold has ended: the egg drops on the next physics step.</summary>
    public void HandleGameOver()
    {
        currentState = GameState.Finished;
        isHeld = false;
        if (player != null) savedPositionBeforeFall = player.Position;
    }

    protected override void FixedUpdate(float dt)
    {
        if (!frame.isOpen || !MiniGameHub.IsPlaying) return;
        if (currentState == GameState.Finished && !isFalling && rb != null) Drop();
        if (currentState != GameState.Running) return;
        if (moveDuration > Now - startTime) MoveInCurrentDirection();
        else GenerateRandomMoveDirection(HoldItRules.Normalized(RandomInsideUnitCircle()));
    }

    private void Drop()
    {
        rb!.Velocity = Vector2.Zero;
        rb.AngularVelocity = 0;
        rb.Type = BodyType.Dynamic;
        rb.GravityScale = 1;
        isFalling = true;
        eggHeldPlayer?.SetSkinSad(true);
        AudioManager.instance?.PlaySound("cartoon_slide_whistle_down", true);
        rb.Teleport(savedPositionBeforeFall);
    }

    // ---- The egg's motion ----

    public void GenerateRandomMoveDirection(Vector2 direction)
    {
        if (currentState != GameState.Running) return;
        moveDirection = direction;
        moveDuration = 0.3f + (float)Random.NextDouble() * (currentSpeed + 1.5f - 0.3f);
        if (rb != null) rb.Velocity = currentSpeed * direction;
        startTime = Now;
    }

    public void MoveInCurrentDirection()
    {
        if (rb != null) rb.Velocity = currentSpeed * HoldItRules.Normalized(moveDirection);
    }

    /// <summary>Turns the egg back from the first side it touches: left, right, top, then bottom.</summary>
    public void EdgeDetection()
    {
        if (player == null || eggHeldPlayer == null) return;
        var look = eggHeldPlayer.look;
        var hw = look.Size.X / 2 * look.LocalScale.X;
        var hh = look.Size.Y / 2 * look.LocalScale.Y;
        var p = player.Position;
        Vector2? side = null;
        if (p.X - hw <= L) side = HoldItRules.Left;
        else if (p.X + hw >= R) side = HoldItRules.Right;
        else if (p.Y + hh >= -maxY) side = HoldItRules.Top;
        else if (p.Y - hh <= -minY) side = HoldItRules.Bottom;
        if (side is { } s) GenerateRandomMoveDirection(RandomDirectionAvoidingSide(s));
    }

    public Vector2 RandomDirectionAvoidingSide(Vector2 side) =>
        HoldItRules.DirectionAvoidingSide(side, -135f + (float)Random.NextDouble() * 270f);

    // ---- Super eggs ----

    private void DecideBonusSpawn()
    {
        if (heldTime <= 5) return;
        var wait = Random.Next(5, 12);
        if (!(Now - lastSpawnBonus > wait) || GetActiveBonuses(BonusTag) != 0 || !(Random.NextDouble() < 0.02)) return;
        var n = Random.Next(0, 4);
        var count = heldTime < 15 ? 1 : n;
        for (var i = 0; i < count; i++) SpawnBonusObject();
        lastSpawnBonus = Now;
    }

    public void SpawnBonusObject()
    {
        var position = GetRandomPositionWithinDistance();
        var container = frame.worldContainer!;
        var superEgg = pool?.SpawnFromPool(BonusTag, container.Position, 0);
        if (superEgg == null) return;
        superEgg.Name = BonusTag;
        superEgg.Tag = BonusTag;
        superEgg.Position = position;
        superEgg.SortingOrder = uiSortingOrder;
        foreach (var child in superEgg.Descendants()) child.SortingOrder = uiSortingOrder;
        if (superEgg.GetComponent<MiniGameEggHeldSuperEgg>() is { } handler) handler.onClick = OnBonusClick;
    }

    public Vector2 GetRandomPositionWithinDistance()
    {
        var d = 0.6f + (float)Random.NextDouble() * 1.6f;
        var egg = player?.Position ?? Vector2.Zero;
        // From minY + 0.2 to maxY − 0.2: a little past where the egg turns back at the top and bottom.
        var lowY = L - 0.7f;
        var highY = R + 0.7f;
        Vector2 candidate = default;
        for (var i = 0; i < 101; i++)
        {
            candidate = new Vector2(L + 0.2f + (float)Random.NextDouble() * (R - L - 0.4f),
                lowY + (float)Random.NextDouble() * (highY - lowY));
            if (i == 100 || Vector2.Distance(candidate, egg) >= d) break;
        }
        return candidate;
    }

    public void OnBonusClick(Node go)
    {
        if (!go.ActiveInHierarchy) return;
        bonusSuperEggScore += 1;
        pool?.SpawnFromPool(BonusBurstTag, go.Position, 0);
        go.SetActive(false);
        AudioManager.instance?.PlaySound("holdit_catch", true);
    }

    public int GetActiveBonuses(string tag) => pool?.GetActivePoolObjects(tag) ?? 0;

    public void InactivateBonusObjects(string tag)
    {
        if (pool == null || !pool.poolDictionary.TryGetValue(tag, out var queue)) return;
        foreach (var node in queue)
            if (node.ActiveSelf) node.SetActive(false);
    }

    // ---- Results ----

    public void TriggerGameOver()
    {
        if (player != null) ShowGameOver(player);
    }

    /// <summary>The dropped egg has landed: the best time, the results and, 1.3 s later, the payout.</summary>
    public void ShowGameOver(Node tPlayer)
    {
        if (reportedPlayer == tPlayer || currentState != GameState.Finished) return;
        reportedPlayer = tPlayer;
        var newBest = results.RecordBest((long)(heldTime * 1000));
        InactivateBonusObjects(BonusTag);
        ShowBestTimeContainer();
        ShowHelpButton();
        ShowGameOverContainer();
        ShowBottomMenuContainer();
        Pulse();
        newBestBadge.SetActive(newBest);
        if (newBest) AudioManager.instance?.PlaySound("holdit_new_best", true);
        eggCounter.Label!.Text = Access.NumberText.Format(GameData.current.hits);
        eggImage.Path = MiniGameResults.MainEggPicture();
        eggCounterContainer.GetComponent<VerticalLayout>()?.Rebuild();
        results.Schedule(Node, new MiniGameResults.Payout(GetScore(heldTime))
        {
            Counter = eggCounter,
            Back = OnClose,
        });
        landedPlayer = tPlayer;
        tPlayer.After(1f, () =>
        {
            if (player == tPlayer) player = null;
            if (landedPlayer == tPlayer) landedPlayer = null;
            tPlayer.Destroy();
        });
    }

    public static int GetScore(float time) => HoldItRules.GetScore(time);

    public void OnRestart() => OnRestartCallback();

    public void OnRestartCallback()
    {
        ResetTimer();
        HelpUiClose();
        HideGameOverContainer();
        InitGameParams();
    }

    public void OnShare() => Scene.FindComponent<IMiniGameShare>()?.Show(Game);

    // ---- Labels ----

    public void SetPunchScore(float time) =>
        punchScoreText.Text = time > 0 ? GetScore(time).ToString(CultureInfo.InvariantCulture) : "0";

    public void SetSuperEggScore(int superEggs) => MiniGameResults.PaySuperEggs(superEggs, superEggsScoreText);

    public void SetBestTime(long t) => bestTime.Text = SetFormattedLongTime(t);

    public void DisplayTimer(float t) => timer.Text = SetFormattedTime(t);

    public void ResetTimer() => timer.Text = SetFormattedTime(0);

    public static string SetFormattedTime(float t) => HoldItRules.FormattedTime(t);

    public static string SetFormattedLongTime(long tMilliseconds) => HoldItRules.FormattedLongTime(tMilliseconds);

    // ---- Help ----

    public void OnHelp()
    {
        if (!isHelpOpen) HelpUiShow();
    }

    public void HelpUiShow()
    {
        if (isHelpOpen) return;
        Scene.Tweens.Kill(helpPanel);
        helpPanel.LocalScale = Vector2.Zero;
        helpPanel.ScaleTo(1, 0.1f).SetEase(Ease.Linear);
        helpBackground.SetActive(true);
        if (eggHeldPlayer != null)
        {
            Scene.Tweens.Kill(eggHeldPlayer.look);
            eggHeldPlayer.look.LocalScale = Vector2.Zero;
        }
        isHelpOpen = true;
    }

    public void HelpUiClose()
    {
        if (!isHelpOpen) return;
        Scene.Tweens.Kill(helpPanel);
        helpPanel.ScaleTo(0, 0.01f).SetEase(Ease.OutBounce);
        helpBackground.SetActive(false);
        if (eggHeldPlayer != null) eggHeldPlayer.look.LocalScale = new Vector2(EggScale);
        isHelpOpen = false;
        if (!frame.IsFirstRun) return;
        frame.CompleteFirstRun();
        InitMainWorld();
    }

    // ---- Interface animations ----

    public void ShowBestTimeContainer()
    {
        SetBestTime(GameData.current.miniGameEggHeldBestTime);
        ScaleMotion.Grow(bestTimeContainer, 0, 0.8f, 0.2f);
    }

    public void HideBestTimeContainer() => ScaleMotion.Shrink(bestTimeContainer, 0.8f, 0.1f);

    public void ShowHelpButton()
    {
        isHelpButtonActive = true;
        ScaleMotion.Grow(helpButton.Node, 0, 0.8f, 0.2f);
    }

    public void HideHelpButton()
    {
        isHelpButtonActive = false;
        ScaleMotion.Shrink(helpButton.Node, 0.8f, 0.1f);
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

    public void ShowGameOverContainer()
    {
        ScaleMotion.Grow(gameOverContainer, 0, 1, 0.2f);
        SetPunchScore(heldTime);
        SetSuperEggScore(bonusSuperEggScore);
    }

    public void HideGameOverContainer() => ScaleMotion.Shrink(gameOverContainer, 1, 0.01f);

    /// <summary>The restart button breathes until the interface animations are stopped.</summary>
    public void Pulse() => ScaleMotion.Pulse(restartButton.Node, maxScale, pulseDuration);
}
