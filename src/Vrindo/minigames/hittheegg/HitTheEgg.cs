/*
 * Runs one Hit The Egg session as a small state machine kept in currentState. ShowPanel opens the
 * frame and prepares the start screen, OnPlay runs the Play task, and Play switches to Running and
 * adds the first ball. From then on Update counts the power-ups down and decides when a secret
 * gift appears, while KillBall takes lost balls out of the list and calls GameOver with the last
 * one. OnRestart goes back to the start screen and OnComplete closes the panel. A gift's life is
 * spread over isSecretSpawned, secretType, secretGift and the countdown task, so a change to one
 * of them has to be checked against the others.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Input;
using Vrindo.Engine.Physics;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Tasks;
using Vrindo.Engine.Tweening;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.MiniGame.HitTheEggGame;

/// <summary>
/// Hit The Egg: keep the balls in play with the paddle and bounce them into the boss egg. Every hit is
/// a point and makes every ball a little faster; secret gifts turn up now and then; two power-ups bought
/// with super eggs help for 12 seconds each. When the last ball is lost the results pay the score back
/// to the main egg. The opening and closing are the mini-game frame's.
/// </summary>
public sealed class HitTheEgg : Component, IMiniGameScreen, IBackKeyHandler, IBlockingDialog
{
    /// <summary>
    /// CreateBall stops adding once the list holds this many: with 25 balls in play, a call for 10
    /// adds 5.
    /// </summary>
    public const int MAX_BALLS = 30;

    /// <summary>How far a ball may move in one part of a physics step: under the radius of the smallest
    /// ball, so no ball can pass through anything between two parts, however fast the game has become or
    /// however hard the paddle strikes it.</summary>
    public const float MaxTravelPerSubStep = 0.1f;

    public const float SLOW_BALL_TIME = 12.0f;
    public const float WIDER_PADDLE_TIME = 12.0f;
    /// <summary>
    /// The first number of a gift's countdown. Countdown also shows 0 for a full second, so the
    /// numbers 15 to 0 make a window of about 16 seconds.
    /// </summary>
    public const float SECRET_GIFT_AVAILABLE = 15.0f;

    public const string BallTag = "HitTheEggBall";
    public const string EggBossTag = "HitTheEggEggBoss";
    public const string WallTag = "HitTheEggWall";
    public const string PaddleTag = "HitTheEggPaddle";
    public const string GameOverTriggerTag = "HitTheEggGameOverTrigger";
    public const string SecretGiftTag = "HitTheEggSecretGift";
    public const string SuperEggTag = "HitTheEggSuperEgg";
    public const string BigPaddleButtonTag = "HitTheEggGameBigPaddleButton";
    public const string SlowBallButtonTag = "HitTheEggGameSlowBallButton";

    /// <summary>The values shared with the balls and the results, one set per scene context.</summary>
    public sealed class GameWideValues
    {
        /// <summary>
        /// Also feeds BallSpeed, so resetting the score brings the balls back to their starting
        /// speed.
        /// </summary>
        public int hitCounter;
        public int superEggsCollected;
    }

    private static GameWideValues values => GameWide.Of<GameWideValues>();

    /// <summary>Hits on the egg in this game: the score.</summary>
    public static int hitCounter
    {
        get => values.hitCounter;
        set => values.hitCounter = value;
    }

    /// <summary>Super eggs collected in this game.</summary>
    public static int superEggsCollected
    {
        get => values.superEggsCollected;
        set => values.superEggsCollected = value;
    }

    /// <summary>
    /// Stays WaitingToStart during the 0.6 s in which Play sets the board up; the playing task is
    /// what marks that gap.
    /// </summary>
    public GameStateHitTheEgg currentState;
    /// <summary>
    /// The balls in play. KillBall treats a ball missing from this list as already lost, and an
    /// empty list while Running means game over.
    /// </summary>
    public readonly List<Node> balls = new();
    /// <summary>
    /// Seconds spent in Running; no gift appears until it passes 5.
    /// </summary>
    public float startGameTimer;
    /// <summary>
    /// True from the moment a gift appears until its window ends, whether or not a ball has caught
    /// it. It holds back the next gift, and BallSpeed reads it together with secretType.
    /// </summary>
    public bool isSecretSpawned;
    public HitTheEggSecretGifts secretType;
    /// <summary>
    /// The gift that can still be caught. It goes back to null on the first touch, although the
    /// effect then runs on.
    /// </summary>
    public Node? secretGift;
    /// <summary>
    /// The number the countdown shows next. It is a field rather than a local of Countdown so that
    /// the super-egg gift can set it back to 15 while the task runs.
    /// </summary>
    public float currentSecretGiftTime;
    /// <summary>
    /// Scene time at which the last gift's window ended. OnWiderPaddle may set it in the future to
    /// delay the next gift.
    /// </summary>
    public float _lastSecretGift;
    public bool isSlowBall;
    /// <summary>
    /// Runs down only while isSlowBall is set, and is refilled on each use.
    /// </summary>
    public float slowBallTimer = SLOW_BALL_TIME;
    public bool isWiderPaddle;
    public float widerPaddleTimer = WIDER_PADDLE_TIME;
    public readonly List<Node> spawnedSuperEggs = new();
    public float pulseDuration = 1.0f;
    public float maxScale = 1.2f;

    /// <summary>
    /// World positions of the two lower corners of the canvas; the random placements use their X as
    /// the side limits.
    /// </summary>
    public Vector2 leftSide;
    public Vector2 rightSide;
    /// <summary>
    /// Together with minY, the height range for balls and gifts: one unit below the egg down to one
    /// unit above the paddle, as they stood when the panel opened.
    /// </summary>
    public float maxY;
    public float minY;

    // Scene parts, given by the layout.
    public MiniGameFrame frame = null!;
    public HitTheEggGameOverUI gameOverUI = null!;
    public Node startScreen = null!;
    public NumberCountToTarget superEggBalance = null!;
    public Label widerPaddleCount = null!;
    public Label slowBallCount = null!;
    public Button buyBigPaddleButton = null!;
    public Button buySlowBallButton = null!;
    public Label buyBigPaddlePrice = null!;
    public Label buySlowBallPrice = null!;
    public Button startButton = null!;
    public Button backButton = null!;
    public Button leaderboardButton = null!;
    public Button shareButton = null!;
    public Button restartButton = null!;
    public Label scoreLabel = null!;
    public Label superEggsLabel = null!;
    public Node scoreContainer = null!;
    public Node actionsContainer = null!;
    public Button bigPaddleButton = null!;
    public Button slowBallButton = null!;
    public Label bigPaddleButtonCount = null!;
    public Label slowBallButtonCount = null!;
    public Node bigPaddleActive = null!;
    public Node slowBallActive = null!;
    /// <summary>
    /// The templates are functions that build a new node under the parent they are given and return
    /// it.
    /// </summary>
    public Func<Node, Node> ballTemplate = null!;
    /// <summary>
    /// Where a single new ball starts; several at once are scattered instead.
    /// </summary>
    public Vector2 ballTemplatePosition;
    public Node ballContainer = null!;
    public EggBoss eggBoss = null!;
    public Func<Node, Node> superEggTemplate = null!;
    public Node superEggContainer = null!;
    public Func<Node, Node> secretGiftTemplate = null!;
    public Node secretGiftParent = null!;
    public Node secretGiftContainer = null!;
    public Label secretGiftLabel = null!;
    public Label secretGiftName = null!;
    public Sprite secretGiftIcon = null!;
    public Paddle paddle = null!;

    public Camera? miniGameCamera;

    /// <summary>
    /// The gift's grow animation. Its completion starts the countdown, so whoever ends a gift early
    /// must kill it as well.
    /// </summary>
    private Tween? giftAppearing;
    private MiniGameTouches touches = null!;
    /// <summary>
    /// Not null while a gift's window is running; OnSecretGiftTouched and GameOver both decide by
    /// that.
    /// </summary>
    private TimedTask? countdown;
    /// <summary>
    /// The set-up task between the play button and the first ball. It clears this field itself at
    /// its end.
    /// </summary>
    private TimedTask? playing;

    public MiniGames Game => MiniGames.HitTheEgg;

    public bool isOpen => frame.isOpen;

    private float Now => Scene.Time.TimeF;

    private static Random Random => Engine.Platform.Device.Random;

    protected override void Awake()
    {
        frame.Attach(this);
        touches = new MiniGameTouches(frame);
        // May find no camera; ShowPanel looks again at each opening, and the play area has fixed
        // limits for the case of none.
        miniGameCamera = Scene.FindComponent<CameraController>()?.GetMiniGameCamera();
    }

    protected override void Start()
    {
        // The game is in this build: the record says so once.
        if (GameData.current.miniGameAvailableHitTheEgg) return;
        GameData.current.miniGameAvailableHitTheEgg = true;
        GameData.Save();
    }

    // ---- Opening and closing ----

    public void ShowPanel()
    {
        if (frame.isOpen) return;
        frame.Open(() =>
        {
            // Has to come before TakePlayArea, which turns the canvas corners into world positions
            // through this camera.
            miniGameCamera = Scene.FindComponent<CameraController>()?.GetMiniGameCamera();
            TakePlayArea();
            // Empties the board before the start screen shows, so nothing from an earlier game
            // lies behind it.
            ClearBoard();
            HideGameUI();
            ShowStartUI();
            superEggBalance.Label!.Text = GameData.current.mySuperEggs.ToString(CultureInfo.InvariantCulture);
            RefreshItemCounter();
            backButton.Bind(() => OnComplete(false));
            leaderboardButton.Bind(OnLeaderboard);
            shareButton.Bind(OnShare);
            var price = Localization.Get("txt_supereggs_required_to_buy_item");
            // The translated sentence carries the mark ##d## where the price belongs, so each
            // language can place the number freely.
            buyBigPaddlePrice.Text = price.Replace("##d##", HitTheEggRules.Price(HitTheEggRules.BigPaddle).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
            buySlowBallPrice.Text = price.Replace("##d##", HitTheEggRules.Price(HitTheEggRules.SlowBall).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
            buyBigPaddleButton.Bind(() => OnBuyItem(buyBigPaddleButton, HitTheEggRules.BigPaddle));
            buySlowBallButton.Bind(() => OnBuyItem(buySlowBallButton, HitTheEggRules.SlowBall));
        });
    }

    private void TakePlayArea()
    {
        var camera = miniGameCamera;
        // Canvas Y grows downwards, so the canvas height is the bottom edge. Without a camera the
        // limits are those of a view 10.8 units wide and 19.2 high, centred on the origin.
        leftSide = camera?.CanvasToWorld(new Vector2(0, UiCanvas.Height)) ?? new Vector2(-5.4f, -9.6f);
        rightSide = camera?.CanvasToWorld(new Vector2(UiCanvas.Width, UiCanvas.Height)) ?? new Vector2(5.4f, -9.6f);
        maxY = eggBoss.Node.Position.Y - 1;
        minY = paddle.Node.Position.Y + 1;
    }

    public void OnBack(bool levelFinished) => OnComplete(levelFinished);

    public void OnClose(bool levelFinished) => OnComplete(levelFinished);

    /// <summary>Leaves the game. A game still in play ends here and its board is cleared; a payout still
    /// waiting is made now, and if that leaves the egg at its last hit, the player goes to the main screen.</summary>
    public void OnComplete(bool levelFinished)
    {
        // A second request while the frame is already closing is dropped, so the payout and the
        // clean-up are not started twice.
        if (!frame.isOpen || frame.IsClosing) return;
        // Comes before the close so that a waiting payout is not lost with the results. Its answer
        // can only raise levelFinished to true, never lower it.
        if (gameOverUI.PayPendingNow()) levelFinished = true;
        if (gameOverUI.isOpen) gameOverUI.CloseUI();
        frame.Close(levelFinished, () =>
        {
            // Closing may fall into the 0.6 s set-up; left alone, the task would go on to set
            // Running and drop a ball into a closed game.
            playing?.Stop();
            playing = null;
            // Stops the countdown before the board is cleared, so it can't wake a second later and
            // work on a gift that is gone.
            EndSecretGift();
            ClearBoard();
            // OnPlay refuses any other state, so without this the next opening would show a play
            // button that does nothing.
            currentState = GameStateHitTheEgg.WaitingToStart;
            isSlowBall = false;
            isWiderPaddle = false;
            HideGameUI();
            StopPulse();
        });
    }

    /// <summary>Esc leaves the game as the back button does (the results, over it, answer Esc themselves).</summary>
    public void OnBackKey() => OnComplete(false);

    public void OnLeaderboard() => GameServices.instance?.ShowLeaderboardsUI(LeaderBoards.GamesHitTheEgg);

    public void OnShare() => Scene.FindComponent<IMiniGameShare>()?.Show(MiniGames.HitTheEgg);

    // ---- Start screen and shop ----

    public void ShowStartUI()
    {
        // Shared by the opening and by OnRestart. The balance and item counts are read afresh from
        // the record, since a game in between may have used items up.
        startScreen.SetActive(true);
        ShowPlayButton();
        superEggBalance.Label!.Text = GameData.current.mySuperEggs.ToString(CultureInfo.InvariantCulture);
        paddle.HideReversePaddle();
        RefreshItemCounter();
        startButton.Bind(OnPlay);
    }

    public void HideStartUI()
    {
        HidePlayButton();
        startScreen.SetActive(false);
    }

    public void OnBuyItem(Button button, string type)
    {
        var price = HitTheEggRules.Price(type);
        var data = GameData.current;
        // A balance equal to the price is enough. Too little shakes the button and plays the error
        // sound, and the record stays untouched.
        if (data.mySuperEggs < price)
        {
            // Finishes a shake still under way before the next begins, so quick repeated taps
            // don't start from a shifted position and push the button sideways.
            Scene.Tweens.Kill(button.Node, complete: true);
            button.Node.ShakePosition(0.6f, new Vector2(6, 0), 10, fadeOut: true, randomness: 0).SetEase(Ease.Linear);
            AudioManager.instance?.PlaySound("error", true);
            return;
        }
        // The record changes first and is then saved; RefreshItemCounter and the analytics call
        // below read the new values from it.
        data.mySuperEggs -= price;
        if (type == HitTheEggRules.BigPaddle) data.miniGameHitTheEggWiderPaddleItems += 1;
        else if (type == HitTheEggRules.SlowBall) data.miniGameHitTheEggBallSlowerItems += 1;
        // The counter is given the difference, not the new total, so it must already show the
        // balance from before the purchase.
        superEggBalance.AddValue(-price);
        GameData.Save();
        RefreshItemCounter();
        AnalyticsInit.AnalyticsOnShopHitTheEggItems(type, data.mySuperEggs);
        AudioManager.instance?.PlaySound("win_coin", true);
    }

    public void RefreshItemCounter()
    {
        // Writes the counts on the start screen; RefreshPowerUpsUI writes the same two numbers on
        // the in-game buttons.
        var data = GameData.current;
        widerPaddleCount.Text = data.miniGameHitTheEggWiderPaddleItems.ToString(CultureInfo.InvariantCulture);
        slowBallCount.Text = data.miniGameHitTheEggBallSlowerItems.ToString(CultureInfo.InvariantCulture);
    }

    public void RefreshPowerUpsUI()
    {
        var data = GameData.current;
        bigPaddleButtonCount.Text = data.miniGameHitTheEggWiderPaddleItems.ToString(CultureInfo.InvariantCulture);
        slowBallButtonCount.Text = data.miniGameHitTheEggBallSlowerItems.ToString(CultureInfo.InvariantCulture);
        RefreshActiveMarks();
    }

    public void RefreshUIText()
    {
        RefreshItemCounter();
        RefreshPowerUpsUI();
    }

    // ---- Play ----

    public void ShowGameUI()
    {
        restartButton.Node.SetActive(false);
        restartButton.Bind(OnRestart);
        paddle.Node.SetActive(true);
        eggBoss.Node.SetActive(true);
        // GameOver stops a gift's countdown without undoing its effect, so the egg can still be
        // doubled or halved from the last game.
        ResetEggBossSize();
        eggBoss.ShowCracks(0);
        actionsContainer.SetActive(true);
        scoreContainer.SetActive(true);
        RefreshPowerUpsUI();
        slowBallButton.Bind(OnSlowerBall);
        bigPaddleButton.Bind(OnWiderPaddle);
    }

    public void HideGameUI()
    {
        paddle.HideReversePaddle();
        paddle.Node.SetActive(false);
        eggBoss.Node.SetActive(false);
        actionsContainer.SetActive(false);
        scoreContainer.SetActive(false);
        HideSecretTimer();
    }

    /// <summary>The play button: the start screen gives way to the board, and a ball comes 0.6 s later.</summary>
    public void OnPlay()
    {
        // The state alone can't stop a double press, because it stays WaitingToStart until Play
        // has finished its waits; the running task is checked too, or two set-ups would each add a
        // ball.
        if (currentState != GameStateHitTheEgg.WaitingToStart || playing is { IsRunning: true } || gameOverUI.isOpen) return;
        playing = StartTask(Play());
    }

    private IEnumerator Play()
    {
        HideStartUI();
        ShowGameUI();
        secretType = HitTheEggSecretGifts.None;
        // From here to the first wait, everything a former game may have left is put back, since
        // the same component serves game after game.
        startGameTimer = 0;
        slowBallTimer = SLOW_BALL_TIME;
        isSecretSpawned = false;
        isSlowBall = false;
        widerPaddleTimer = WIDER_PADDLE_TIME;
        // Zero rather than the current time: if the scene has run for more than 15 s, the first
        // gift can come as soon as startGameTimer passes 5.
        _lastSecretGift = 0;
        isWiderPaddle = false;
        hitCounter = 0;
        superEggsCollected = 0;
        // Empties the list only; the nodes themselves are removed by ClearBoard or
        // DeleteSuperEggs.
        spawnedSuperEggs.Clear();
        ResetSuperEggs();
        ResetHit();
        paddle.HideReversePaddle();
        RefreshActiveMarks();
        yield return Wait.Seconds(0.1f);
        // The last game may have ended with a widened or shortened paddle, so size and place are
        // reset before it shows.
        paddle.ResetSize();
        paddle.ResetPosition();
        paddle.Show();
        yield return Wait.Seconds(0.5f);
        // Set before the ball is made, because KillBall ends the game only in Running; a ball lost
        // in any other state would leave an empty board with no results.
        currentState = GameStateHitTheEgg.Running;
        CreateBall(1);
        playing = null;
    }

    /// <summary>The speed of every ball now.</summary>
    public float BallSpeed() => HitTheEggRules.BallSpeed(hitCounter, isSlowBall,
        isSecretSpawned && secretType == HitTheEggSecretGifts.BallDoubledSpeed);

    /// <summary>The fingers the game reads: none while it is closed or its results or another panel cover it.</summary>
    public IReadOnlyList<Touch> Touches => touches.Current;

    /// <summary>A finger over a power-up button (or what lies on it) never moves the paddle.</summary>
    public bool OverPowerUpButton(Vector2 canvas) => touches.IsOverTagged(canvas, BigPaddleButtonTag, SlowBallButtonTag);

    protected override void Update(float dt)
    {
        if (!frame.isOpen || frame.IsClosing) return;
        // Comes before the state check because Space has to work on the start screen, while the
        // rest of this method belongs to a running game.
        ReadKeys();
        if (currentState != GameStateHitTheEgg.Running) return;
        startGameTimer += dt;
        // Gifts wait until the game has run for 5 s and hold off while more than three balls are
        // in play.
        if (startGameTimer > 5 && balls.Count <= 3)
        {
            // Drawn anew on every update, from 10 to 15. A gift therefore can't come within 10 s
            // of the last, grows likelier after that and is certain past 15 s: at 10.5 s only a
            // draw of 10 lets it through, one chance in six per update.
            var r = Random.Next(10, 16);
            if (Now - _lastSecretGift > r && !isSecretSpawned) SpawnSecretGift();
        }
        if (isSlowBall)
        {
            slowBallTimer -= dt;
            // Clearing the flag is enough here, since BallSpeed reads it on each call; the paddle
            // below has to be resized as well.
            if (slowBallTimer <= 0) isSlowBall = false;
        }
        if (isWiderPaddle)
        {
            widerPaddleTimer -= dt;
            if (widerPaddleTimer <= 0)
            {
                isWiderPaddle = false;
                paddle.ResetSize();
            }
        }
        // Runs on each update, so a mark disappears in the same update in which its timer runs
        // out.
        RefreshActiveMarks();
    }

    protected override void FixedUpdate(float dt)
    {
        // The balls' own sweep: each part of a step moves a ball less than its radius, which also keeps
        // the library's sweep (and its garbage) out of the game.
        if (PhysicsWorld.For(ballContainer) is not { } world) return;
        // Set again on each physics step, so the values hold whenever the ball container's world
        // comes to exist.
        world.ContinuousCollision = false;
        world.MaxTravelPerSubStep = MaxTravelPerSubStep;
    }

    // Space starts a game from the start screen; 1 and 2 use the power-ups, as their buttons show.
    private void ReadKeys()
    {
        // While another panel or the results lie over the game, the keys belong to them.
        if (frame.IsCovered || gameOverUI.isOpen) return;
        var input = Scene.Input;
        // Starting leaves the state at WaitingToStart for now, so the next line returns and the
        // same frame can't also use a power-up.
        if (currentState == GameStateHitTheEgg.WaitingToStart && startScreen.ActiveSelf && input.Consume(Key.Space)) OnPlay();
        if (currentState != GameStateHitTheEgg.Running) return;
        if (HitTheEggKeys.WiderPaddle(input)) OnWiderPaddle();
        if (HitTheEggKeys.SlowerBall(input)) OnSlowerBall();
    }

    /// <summary>Which way the arrow keys push the paddle.</summary>
    public int KeyDirection() => frame.IsCovered || gameOverUI.isOpen ? 0 : HitTheEggKeys.Direction(Scene.Input);

    // ---- Balls ----

    public void CreateBall(int ballNumber)
    {
        // One ball starts at the template's place; any other number is scattered at random.
        if (ballNumber == 1)
        {
            if (balls.Count < MAX_BALLS) AddBall(ballTemplatePosition);
        }
        else
        {
            for (var i = 0; i < ballNumber && balls.Count < MAX_BALLS; i++)
            {
                // From 0.1 inside the left edge to nine tenths of the right one: with edges at
                // -5.4 and 5.4 that is -5.3 to 4.86.
                var x = leftSide.X + 0.1f + (float)Random.NextDouble() * (rightSide.X * 0.9f - (leftSide.X + 0.1f));
                // Starts one unit above minY, thus two above the paddle, which leaves the player
                // time to react.
                var y = minY + 1 + (float)Random.NextDouble() * (maxY - (minY + 1));
                AddBall(new Vector2(x, y));
            }
        }
        // With several balls in play the gift's name and timer are hidden, but its countdown runs
        // on unseen and still holds back the next gift.
        if (balls.Count > 1)
        {
            HideSecretTimer();
            ResetSecretGiftTimer();
        }
    }

    private void AddBall(Vector2 position)
    {
        var ball = ballTemplate(ballContainer);
        // Numbered by the balls now in the list, so names can repeat: with ball_0 to ball_2 in
        // play, losing one makes the next new ball another ball_2. Don't look balls up by name.
        ball.Name = "ball_" + balls.Count.ToString(CultureInfo.InvariantCulture);
        ball.Position = position;
        balls.Add(ball);
    }

    /// <summary>The first ball still in play; the list's first entry when none is.</summary>
    public Node? GetBall()
    {
        foreach (var ball in balls)
            if (!ball.IsDestroyed) return ball;
        // Null comes back only for an empty list, so callers that measure a distance need no other
        // check.
        return balls.Count > 0 ? balls[0] : null;
    }

    public void KillBall(Node ball)
    {
        // Remove answers false for a ball already taken out, so a ball reported twice is neither
        // destroyed nor heard a second time.
        if (balls.Remove(ball))
        {
            ball.Destroy();
            // The last ball makes no sound of its own, as GameOver plays one.
            if (balls.Count > 0) AudioManager.instance?.PlaySound("hittheegg_ball_lost", true);
        }
        // The state check keeps the results from being opened again by a late report, because
        // GameOver leaves Running at once.
        if (balls.Count == 0 && currentState == GameStateHitTheEgg.Running) GameOver();
    }

    private void ClearBoard()
    {
        // Destroys the balls directly instead of through KillBall, which would change the list
        // during the loop and could end the game.
        foreach (var ball in balls) ball.Destroy();
        balls.Clear();
        secretGift?.Destroy();
        secretGift = null;
        DeleteSuperEggs();
        spawnedSuperEggs.Clear();
    }

    // ---- Score ----

    public void AddHitCounter()
    {
        // Raised before the text and the cracks are drawn from it; the balls' speed follows the
        // same number.
        hitCounter += 1;
        SetScore(hitCounter);
        eggBoss.ShowCracks(hitCounter);
        AudioManager.instance?.PlaySound("hittheegg_egg", false);
    }

    public int GetHitCounter() => hitCounter;

    public void ResetHit()
    {
        hitCounter = 0;
        scoreLabel.Text = "0";
    }

    public void SetScore(int score) => scoreLabel.Text = ScoreText(score);

    // Every score's text is made once: the egg is hit many times a second.
    private readonly List<string> scoreTexts = new();

    private string ScoreText(int score)
    {
        // A negative score can't be an index into the cache. Otherwise the list is filled up to
        // the score, so entry n holds the text of n: a first call with 3 adds "0" to "3", and
        // later calls up to 3 create nothing.
        if (score < 0) return score.ToString(CultureInfo.InvariantCulture);
        while (scoreTexts.Count <= score) scoreTexts.Add(scoreTexts.Count.ToString(CultureInfo.InvariantCulture));
        return scoreTexts[score];
    }

    public void AddSuperEggCounter()
    {
        // Counts for this game alone; the player's balance in the record isn't changed here.
        superEggsCollected += 1;
        SetSuperEggScore(superEggsCollected);
    }

    public void ResetSuperEggs()
    {
        superEggsCollected = 0;
        superEggsLabel.Text = "0";
    }

    public void SetSuperEggScore(int superEggs) => superEggsLabel.Text = superEggs.ToString(CultureInfo.InvariantCulture);

    public void PlayBounce(string sound) => AudioManager.instance?.PlaySound(sound, false);

    // ---- Secret gifts ----

    public void SpawnSecretGift()
    {
        // Set at once, so the next update can't bring a second gift while this one is still
        // growing.
        isSecretSpawned = true;
        var position = GetRandomPositionWithinDistance();
        var gift = secretGiftTemplate(secretGiftParent);
        gift.Name = SecretGiftTag;
        gift.Tag = SecretGiftTag;
        gift.Position = position;
        secretGift = gift;
        secretGiftName.Text = Localization.Get("minigame_hittheegg_secret_gift");
        // The icon and name stay neutral until a ball catches the gift, when CreateSecretGift
        // reveals the effect.
        secretGiftIcon.Path = HitTheEggArt.GiftIcon(HitTheEggSecretGifts.None);
        secretGiftLabel.Text = "";
        secretGiftContainer.SetActive(true);
        // The first child is what gets scaled, here and when the gift is caught, so the template
        // must build its picture as child 0.
        var look = gift.Children[0];
        look.LocalScale = Vector2.Zero;
        // The window opens only once the gift has grown to full size; a catch before that is
        // handled in OnSecretGiftTouched.
        giftAppearing = look.ScaleTo(0.2f, 0.3f).SetEase(Ease.OutBack).OnComplete(() => DestroySecretGift(SECRET_GIFT_AVAILABLE));
        AudioManager.instance?.PlaySound("hittheegg_gift_appears", true);
    }

    /// <summary>The gift's window: a countdown from <paramref name="destroyTime"/> to 0, a second a number.</summary>
    public void DestroySecretGift(float destroyTime)
    {
        // Stops an earlier countdown first, as two at once would both count the same field down
        // and halve the window.
        countdown?.Stop();
        countdown = StartTask(Countdown(destroyTime));
    }

    private IEnumerator Countdown(float t)
    {
        currentSecretGiftTime = t;
        // Zero is included, so the last number stays up for its second before the gift ends.
        while (currentSecretGiftTime >= 0)
        {
            secretGiftLabel.Text = ((int)currentSecretGiftTime).ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(1);
            currentSecretGiftTime -= 1;
        }
        countdown = null;
        isSecretSpawned = false;
        // The wait for the next gift is measured from the end of this window, not from when the
        // gift appeared.
        _lastSecretGift = Now;
        HideSecretTimer();
        ResetSecretGiftTimer();
        StopSecretGift(secretType);
        // A gift nobody caught is still on the board and goes now; a caught one has already
        // cleared this field and destroys itself after shrinking.
        if (secretGift != null && !secretGift.IsDestroyed)
        {
            giftAppearing?.Kill();
            secretGift.Destroy();
        }
        secretGift = null;
    }

    /// <summary>A ball has reached the gift: it vanishes and its effect runs until the countdown ends.</summary>
    public void OnSecretGiftTouched(Node gift) => OnSecretGiftTouched(gift, null);

    /// <summary>As a ball reaching the gift, with the effect given rather than drawn.</summary>
    public void OnSecretGiftTouched(Node gift, HitTheEggSecretGifts? effect)
    {
        // Clearing secretGift just below makes a second ball on the same gift fail this test, so a
        // gift is opened once.
        if (gift != secretGift || currentState != GameStateHitTheEgg.Running) return;
        secretGift = null;
        // The gift stays on the board for 0.2 s while it shrinks; without its collider it no
        // longer takes part in contacts.
        if (gift.GetComponent<Collider>() is { } trigger) trigger.Enabled = false;
        var look = gift.Children[0];
        // Ends a grow animation still running, which would otherwise pull against the shrinking on
        // the same node.
        Scene.Tweens.Kill(look);
        look.ScaleTo(0, 0.2f).SetEase(Ease.OutFlash).OnComplete(() =>
        {
            giftAppearing?.Kill();
            gift.Destroy();
        });
        // A gift caught while still appearing starts its window now: without one its effect would never end.
        if (countdown == null)
        {
            giftAppearing?.Kill();
            DestroySecretGift(SECRET_GIFT_AVAILABLE);
        }
        // The countdown is running by now, as the super-egg effect needs: it sets the remaining
        // time back to 15.
        if (effect is { } given) CreateSecretGift(given);
        else CreateSecretGift();
    }

    /// <summary>Draws the gift's effect, which lasts until its countdown ends.</summary>
    public void CreateSecretGift() => CreateSecretGift(HitTheEggRules.GiftFor(Random.Next(0, 10)));

    public void CreateSecretGift(HitTheEggSecretGifts type)
    {
        secretType = type;
        AudioManager.instance?.PlaySound("hittheegg_gift", true);
        secretGiftName.Text = Localization.Get(HitTheEggArt.GiftTextKey(secretType));
        secretGiftIcon.Path = HitTheEggArt.GiftIcon(secretType);
        // BallDoubledSpeed needs no case, because BallSpeed reads it from secretType. The ball
        // sizes are applied to the balls in play at this moment.
        switch (secretType)
        {
            case HitTheEggSecretGifts.BallSmall:
                foreach (var ball in balls) ball.GetComponent<Ball>()?.SetSize(HitTheEggBallSizes.Half);
                break;
            case HitTheEggSecretGifts.BallBig:
                foreach (var ball in balls) ball.GetComponent<Ball>()?.SetSize(HitTheEggBallSizes.Double);
                break;
            case HitTheEggSecretGifts.BallDoubled:
                // Adds one ball whatever the number in play, so three become four.
                CreateBall(1);
                break;
            case HitTheEggSecretGifts.BallOf10:
                CreateBall(10);
                break;
            case HitTheEggSecretGifts.PaddleDoubledReversed:
                paddle.ShowReversePaddle();
                break;
            case HitTheEggSecretGifts.PaddleShort:
                paddle.SetSize(HitTheEggPaddleSizes.Half);
                break;
            case HitTheEggSecretGifts.BossEggBig:
                eggBoss.SetSize(HitTheEggEggSizes.Double);
                break;
            case HitTheEggSecretGifts.BossEggSmall:
                eggBoss.SetSize(HitTheEggEggSizes.Half);
                break;
            case HitTheEggSecretGifts.SuperEggs:
                SpawnSuperEggs();
                // Gives the player a full window to collect: caught with 4 on the timer, the count
                // goes back to 15 and the next number shown is 14.
                currentSecretGiftTime = SECRET_GIFT_AVAILABLE;
                break;
        }
    }

    /// <summary>The end of a gift's window: its effect is undone.</summary>
    public void StopSecretGift(HitTheEggSecretGifts type)
    {
        switch (type)
        {
            case HitTheEggSecretGifts.BallSmall or HitTheEggSecretGifts.BallBig:
                foreach (var ball in balls) ball.GetComponent<Ball>()?.SetSize(HitTheEggBallSizes.Normal);
                secretType = HitTheEggSecretGifts.None;
                break;
            // The extra balls stay in play; only the mark of the effect is cleared.
            case HitTheEggSecretGifts.BallDoubled or HitTheEggSecretGifts.BallOf10:
                secretType = HitTheEggSecretGifts.None;
                break;
            case HitTheEggSecretGifts.BossEggBig or HitTheEggSecretGifts.BossEggSmall:
                eggBoss.SetSize(HitTheEggEggSizes.Normal);
                secretType = HitTheEggSecretGifts.None;
                break;
            case HitTheEggSecretGifts.PaddleShort:
                paddle.SetSize(HitTheEggPaddleSizes.Normal);
                break;
            case HitTheEggSecretGifts.PaddleDoubledReversed:
                paddle.HideReversePaddle();
                secretType = HitTheEggSecretGifts.None;
                break;
            case HitTheEggSecretGifts.SuperEggs:
                // Super eggs not caught by the end of the window are taken away uncounted.
                DeleteSuperEggs();
                spawnedSuperEggs.Clear();
                secretType = HitTheEggSecretGifts.None;
                break;
        }
    }

    /// <summary>
    /// Hides the display and nothing more: the countdown and the gift's effect carry on.
    /// </summary>
    public void HideSecretTimer() => secretGiftContainer.SetActive(false);

    public void ResetSecretGiftTimer() => secretGiftLabel.Text = "";

    /// <summary>Somewhere on the board a fair way from the ball.</summary>
    public Vector2 GetRandomPositionWithinDistance()
    {
        // The distance asked for is itself random, from 1 to 2.2 units.
        var d = 1f + (float)Random.NextDouble() * 1.2f;
        var ball = GetBall();
        Vector2 candidate = default;
        for (var i = 0; i < 101; i++)
        {
            // Keeps half a unit from each limit: with sides at -5.4 and 5.4, x lies between -4.9
            // and 4.9.
            candidate = new Vector2(
                leftSide.X + 0.5f + (float)Random.NextDouble() * (rightSide.X - leftSide.X - 1f),
                minY + 0.5f + (float)Random.NextDouble() * (maxY - minY - 1f));
            // The 101st try is taken wherever it falls, so the loop ends and a place on the board
            // comes back even when the ball is in the way. Only the ball from GetBall is
            // considered.
            if (i == 100 || ball == null || Vector2.Distance(candidate, ball.Position) >= d) break;
        }
        return candidate;
    }

    /// <summary>The gift that ended a window early: its countdown stops and the next comes later.</summary>
    private void EndSecretGift()
    {
        // Stops the timing and clears the display. The effect, isSecretSpawned and the gift's node
        // are left to the caller.
        countdown?.Stop();
        countdown = null;
        giftAppearing?.Kill();
        giftAppearing = null;
        HideSecretTimer();
        ResetSecretGiftTimer();
    }

    // ---- The super-egg gift ----

    public void SpawnSuperEggs()
    {
        // One to five eggs; the upper bound of Next is exclusive.
        var n = Random.Next(1, 6);
        for (var i = 0; i < n; i++)
        {
            var p = FindValidPosition();
            // Zero is FindValidPosition's sign for no free place, so a crowded board simply gets
            // fewer eggs.
            if (p == Vector2.Zero) continue;
            var superEgg = superEggTemplate(superEggContainer);
            superEgg.Name = SuperEggTag;
            superEgg.Tag = SuperEggTag;
            superEgg.Position = p;
            // Added inside the loop because the search for the next egg's place keeps its distance
            // from those in this list.
            spawnedSuperEggs.Add(superEgg);
            var look = superEgg.Children[0];
            look.LocalScale = Vector2.Zero;
            look.ScaleTo(0.1f, 0.3f).SetEase(Ease.OutBack);
        }
    }

    public Vector2 FindValidPosition()
    {
        var ball = GetBall();
        var low = paddle.Node.Position.Y + 1;
        var high = eggBoss.Node.Position.Y - 1;
        for (var i = 0; i < 100; i++)
        {
            // Stays within the middle 80 percent of the canvas width, a tenth clear on either
            // side.
            var screenX = UiCanvas.Width * (0.1f + (float)Random.NextDouble() * 0.8f);
            var x = miniGameCamera?.CanvasToWorld(new Vector2(screenX, 0)).X ?? screenX / Sprite.PixelsPerUnit - 5.4f;
            var candidate = new Vector2(x, low + (float)Random.NextDouble() * (high - low));
            var crowded = false;
            // Places closer than 0.8 to another super egg are refused, and further down so are
            // those within one unit of the ball.
            foreach (var other in spawnedSuperEggs)
                if (!other.IsDestroyed && Vector2.Distance(candidate, other.Position) < 0.8f) crowded = true;
            if (crowded) continue;
            if (ball == null || Vector2.Distance(candidate, ball.Position) >= 1) return candidate;
        }
        return Vector2.Zero;
    }

    /// <summary>A ball has caught a super egg.</summary>
    public void OnSuperEggTouched(Node superEgg)
    {
        // The enabled collider is the sign that an egg hasn't been caught; a second ball touching
        // it during its 0.3 s of shrinking scores nothing.
        if (superEgg.GetComponent<Collider>() is not { Enabled: true } trigger) return;
        trigger.Enabled = false;
        var look = superEgg.Children[0];
        Scene.Tweens.Kill(look);
        look.ScaleTo(0, 0.3f).SetEase(Ease.OutFlash).OnComplete(superEgg.Destroy);
        AddSuperEggCounter();
        AudioManager.instance?.PlaySound("win_coin", true);
        // The egg just caught is out of this count already, since its collider was switched off
        // above. Hiding the timer doesn't end the window.
        if (GetSuperEggsOnScreen() == 0) HideSecretTimer();
    }

    public void DeleteSuperEggs()
    {
        // Searches by tag, so it also finds eggs the list no longer holds. ToList takes a copy
        // first, because destroying nodes while the search is still being read could disturb it.
        foreach (var node in Scene.FindAllWithTag(SuperEggTag).ToList()) node.Destroy();
    }

    /// <summary>The super eggs a ball can still catch.</summary>
    public int GetSuperEggsOnScreen()
    {
        var count = 0;
        foreach (var node in spawnedSuperEggs)
            if (!node.IsDestroyed && node.GetComponent<Collider>() is { Enabled: true }) count++;
        return count;
    }

    // ---- Power-ups ----

    public void OnWiderPaddle()
    {
        var data = GameData.current;
        // Both the button and the key come here, so the state and the stock are checked here
        // rather than by the callers.
        if (currentState != GameStateHitTheEgg.Running || data.miniGameHitTheEggWiderPaddleItems <= 0) return;
        data.miniGameHitTheEggWiderPaddleItems -= 1;
        // Saved as soon as it is used, so leaving the game doesn't give the item back.
        GameData.Save();
        RefreshPowerUpsUI();
        isWiderPaddle = true;
        // A second use refills the timer instead of adding to it: with 5 s left it goes to 12, not
        // 17.
        widerPaddleTimer = WIDER_PADDLE_TIME;
        AudioManager.instance?.PlaySound("hittheegg_power_up", true);
        if (!isSecretSpawned || secretType != HitTheEggSecretGifts.PaddleShort) return;
        // The wider paddle ends a short-paddle gift at once; the next gift waits 12 s longer.
        StopSecretGift(HitTheEggSecretGifts.PaddleShort);
        EndSecretGift();
        isSecretSpawned = false;
        // The time is set ahead, and the usual wait of at least 10 s counts from there, so the
        // next gift is 22 s or more away.
        _lastSecretGift = Now + WIDER_PADDLE_TIME;
        secretType = HitTheEggSecretGifts.None;
    }

    public void OnSlowerBall()
    {
        var data = GameData.current;
        if (currentState != GameStateHitTheEgg.Running || data.miniGameHitTheEggBallSlowerItems <= 0) return;
        data.miniGameHitTheEggBallSlowerItems -= 1;
        GameData.Save();
        RefreshPowerUpsUI();
        isSlowBall = true;
        // As with the paddle, using it again while it runs starts the 12 s over.
        slowBallTimer = SLOW_BALL_TIME;
        AudioManager.instance?.PlaySound("hittheegg_power_up", true);
    }

    // A power-up that runs shows it on its button, with the seconds left.
    private void RefreshActiveMarks()
    {
        var data = GameData.current;
        // A flag can still be set after the last ball is lost; the state check keeps the marks off
        // then.
        var wider = isWiderPaddle && currentState == GameStateHitTheEgg.Running;
        var slower = isSlowBall && currentState == GameStateHitTheEgg.Running;
        bigPaddleActive.SetActive(wider);
        slowBallActive.SetActive(slower);
        // A button with nothing to use is faded, unless its power-up is still running.
        bigPaddleButton.Node.Alpha = wider || data.miniGameHitTheEggWiderPaddleItems > 0 ? 1f : 0.5f;
        // Judged by items left as well as by the running effect, so using the last item doesn't
        // fade the button until its time is up.
        slowBallButton.Node.Alpha = slower || data.miniGameHitTheEggBallSlowerItems > 0 ? 1f : 0.5f;
    }

    // ---- Game over ----

    public void GameOver()
    {
        // Set before the clean-up, so KillBall, the gift and power-up methods and Update's timers
        // stop acting from here on.
        currentState = GameStateHitTheEgg.Finished;
        if (countdown != null)
        {
            countdown.Stop();
            countdown = null;
            // Found by tag because secretGift no longer points to a gift that was caught and is
            // still shrinking.
            foreach (var gift in Scene.FindAllWithTag(SecretGiftTag).ToList()) gift.Destroy();
            secretGift = null;
            DeleteSuperEggs();
        }
        HideSecretTimer();
        RefreshActiveMarks();
        AudioManager.instance?.PlaySound("hittheegg_game_over", true);
        if (!gameOverUI.isOpen) gameOverUI.ShowUI();
    }

    public void OnRestart()
    {
        ResetHit();
        HideGameUI();
        ClearBoard();
        // Must be back before the player can press play, as OnPlay accepts no other state.
        currentState = GameStateHitTheEgg.WaitingToStart;
        ShowStartUI();
    }

    // ---- Interface animations ----

    public void ShowPlayButton()
    {
        // Clears whatever animation the button has, then lets it grow from nothing; the pulse
        // begins when the growing is done.
        StopPulse();
        var button = startButton.Node;
        button.LocalScale = Vector2.Zero;
        button.ScaleTo(1, 0.2f).SetEase(Ease.Linear).OnComplete(RestartPulse);
    }

    /// <summary>The play button shrinks away; a grow still under way (a quick start) ends first, so its
    /// pulse never starts on a hidden button.</summary>
    public void HidePlayButton()
    {
        StopPulse();
        // StopPulse at the end leaves the button at scale zero, because it doesn't restore a
        // button that has shrunk away.
        startButton.Node.ScaleTo(0, 0.2f).SetEase(Ease.Linear).OnComplete(StopPulse);
    }

    public void RestartPulse()
    {
        StopPulse();
        Pulse();
    }

    /// <summary>The play button breathes while the start screen waits.</summary>
    public void Pulse() => ScaleMotion.Pulse(startButton.Node, maxScale, pulseDuration);

    public void StopPulse()
    {
        var button = startButton.Node;
        Scene.Tweens.Kill(button);
        // A button caught in mid-animation, say at 1.13, snaps back to full size, while one at
        // exactly zero stays hidden.
        if (button.LocalScale != Vector2.Zero) button.LocalScale = Vector2.One;
    }

    public void ResetEggBossSize() => eggBoss.SetSize(HitTheEggEggSizes.Normal);

    public static void RefreshLayout(Node container) => container.GetComponent<VerticalLayout>()?.Rebuild();
}
