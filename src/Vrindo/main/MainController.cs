using System.Globalization;
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Input;
using Vrindo.Engine.Tweening;
using Vrindo.Engine.UI;
using Vrindo.Record;
using Vrindo.Screens;
using Vrindo.Services;

namespace Vrindo.Game;

/// <summary>The main screen's rules, the façade the other subsystems call: start-up from the record,
/// the tap on the egg and the scores paid back as hits. It owns its parts: the mode it is in, the
/// tap-speed meter, the bonus-round countdown, the level progression, the tool presenter, the bomb
/// drop and the daily reminder; the other parts of this class are their faces (and the choice of
/// tool), and the pixels are in its layout.</summary>
public sealed partial class MainController : Component
{
    public const float TapLogTimerInterval = 30.0f;
    public const float TooHighTapLogTimerInterval = 30.0f;

    public readonly TapSpeedMeter tapSpeed = new();
    public readonly BonusCountdown bonusCountdown = new();
    public readonly LevelProgression levels;
    public readonly ToolPresenter tools;
    public readonly BombDrop bombDrop;
    public readonly DailyReminder reminder;

    public MainController()
    {
        levels = new LevelProgression(this);
        tools = new ToolPresenter(this);
        bombDrop = new BombDrop(this);
        reminder = new DailyReminder(this);
    }

    /// <summary>What the main screen is doing; the flags the rules read are views onto it.</summary>
    public MainScreenMode Mode { get; private set; }

    public bool isStarted
    {
        get => Mode != MainScreenMode.Starting;
        set
        {
            if (value && Mode == MainScreenMode.Starting) Mode = MainScreenMode.Playing;
        }
    }

    public bool isBombFalling
    {
        get => Mode == MainScreenMode.BombFalling;
        set => Enter(MainScreenMode.BombFalling, value);
    }

    /// <summary>The egg-rain round has begun.</summary>
    public bool miniGameStarted
    {
        get => Mode == MainScreenMode.BonusRound;
        set => Enter(MainScreenMode.BonusRound, value);
    }

    public bool isPlayingEndVideo
    {
        get => Mode == MainScreenMode.Clip;
        set => Enter(MainScreenMode.Clip, value);
    }

    public bool isEndGame
    {
        get => Mode == MainScreenMode.EndOfGame;
        set => Enter(MainScreenMode.EndOfGame, value);
    }

    // Entering a mode replaces the one before; leaving it returns to play. The end of the game stays.
    private void Enter(MainScreenMode mode, bool on)
    {
        if (Mode == MainScreenMode.EndOfGame && mode != MainScreenMode.EndOfGame) return;
        if (on) Mode = mode;
        else if (Mode == mode) Mode = MainScreenMode.Playing;
    }

    public float measurementWindow { get => tapSpeed.measurementWindow; set => tapSpeed.measurementWindow = value; }
    public int clickCountThreshold { get => tapSpeed.clickCountThreshold; set => tapSpeed.clickCountThreshold = value; }
    public float timeToReset { get => tapSpeed.timeToReset; set => tapSpeed.timeToReset = value; }
    public int clickCount { get => tapSpeed.clickCount; set => tapSpeed.clickCount = value; }
    public float clickSpeed { get => tapSpeed.clickSpeed; set => tapSpeed.clickSpeed = value; }
    public float measurementStartTime { get => tapSpeed.measurementStartTime; set => tapSpeed.measurementStartTime = value; }
    public float miniGameTimePassed { get => bonusCountdown.miniGameTimePassed; set => bonusCountdown.miniGameTimePassed = value; }
    public float miniGameTimeStart { get => bonusCountdown.miniGameTimeStart; set => bonusCountdown.miniGameTimeStart = value; }
    public bool miniGameCountdownStart { get => bonusCountdown.miniGameCountdownStart; set => bonusCountdown.miniGameCountdownStart = value; }

    public Vector2 eggOriginalPosition;
    public DateTime pauseDateTime;

    // Scene references, set by the main screen's layout.
    public GameEvent _onVideoEnd = null!;
    public GameEvent _onBombExploded = null!;
    public GameEvent _onEggRainHitTextUpdateFinished = null!;
    public CameraController cameraController = null!;
    public Label hitsText = null!;
    public Label tapSpeedText = null!;
    public Label mySuperEggsText = null!;
    public Label? levelText;
    public Node eggContainer = null!;
    public Node eggImage = null!;
    public Node equipmentContainer = null!;
    public Node equipmentImageDentureTop = null!;
    public Node equipmentImageDentureBottom = null!;
    public Node bombContainer = null!;
    public EquipmentController equipmentController = null!;
    public CameraShake cameraShake = null!;
    public Node topBarContainer = null!;
    public Node sideMenu = null!;
    public Node gridContainer = null!;
    public Node actionsContainer = null!;
    public Node levelButton = null!;
    public Node themeSelectorButton = null!;
    public Node avatarEditorButton = null!;
    public Node giftsButton = null!;
    public Node miniGamesButton = null!;
    public Node moreGamesButton = null!;
    public Button achievementButton = null!;
    public Button leaderboardButton = null!;
    public Label bombButtonText = null!;
    public List<Func<Vector2, Node>> effects = new();
    public Node hitTextEffectParentContainer = null!;
    public Node mainUI = null!;
    public LevelUpClip endVideoPlayer = null!;
    public Node eggBreakerVideoButton = null!;
    public EndView? endView;
    public TapFeedback? tapFeedback;

    // Found at start-up.
    public GameManager? gameManager;
    private static readonly Dialogs.DialogStack NoDialogs = new();

    /// <summary>The scene's dialogs and the stack of those open.</summary>
    public Dialogs.DialogStack dialogs => Node.Scene is { } scene ? Dialogs.DialogStack.Of(scene) : NoDialogs;

    public Dialogs.DialogEquipment? dialogEquipment => dialogs.Get<Dialogs.DialogEquipment>();
    public Dialogs.DialogTheme? dialogTheme => dialogs.Get<Dialogs.DialogTheme>();
    public Dialogs.DialogNextLevel? dialogNextLevel => dialogs.Get<Dialogs.DialogNextLevel>();
    public Dialogs.DialogGiftEquipment? dialogGiftEquipment => dialogs.Get<Dialogs.DialogGiftEquipment>();
    public Dialogs.DialogShop? dialogShop => dialogs.Get<Dialogs.DialogShop>();
    public Dialogs.DialogEggRain? dialogEggRain => dialogs.Get<Dialogs.DialogEggRain>();

    /// <summary>True while the avatar editor is open; the editor sets it.</summary>
    public Func<bool> IsAvatarEditorOpen { get; set; } = () => false;

    /// <summary>True while the mini-game hub is open or a mini-game runs; the hub sets it.</summary>
    public Func<bool> IsMiniGameActive { get; set; } = () => false;

    private float Now => Scene.Time.TimeF;

    protected override void OnEnable()
    {
        if (Localization.Service != null)
        {
            Localization.Service.StringsChanged += UpdateBombText;
            Localization.Service.StringsChanged += SetLevelButtonDisplay;
            // Grouped digits follow the language.
            Localization.Service.StringsChanged += DisplayHitsText;
            Localization.Service.StringsChanged += RefreshSuperEggsUI;
        }
        Scene.ApplicationPaused += OnApplicationPause;
    }

    protected override void OnDisable()
    {
        if (Localization.Service != null)
        {
            Localization.Service.StringsChanged -= UpdateBombText;
            Localization.Service.StringsChanged -= SetLevelButtonDisplay;
            Localization.Service.StringsChanged -= DisplayHitsText;
            Localization.Service.StringsChanged -= RefreshSuperEggsUI;
        }
        Scene.ApplicationPaused -= OnApplicationPause;
    }

    protected override void Start()
    {
        isStarted = true;
        StartNotificationSystem();
        tapSpeed.Start(Now);
        SetMiniGameTimer(Constants.MINI_GAME_EGG_RAIN);
        cameraController.SetMainAndUiCamera();
        gameManager = Scene.FindComponent<GameManager>();
        // The egg is laid out at its rest, so its first tap does not lift it.
        eggOriginalPosition = eggImage.LocalPosition;
        if (tapFeedback != null) tapFeedback.eggPunch.Rest = eggOriginalPosition;
        tapSpeedText.Text = "";
        InitGame();
        DisplayEggBreakerButton();
    }

    public void InitGame()
    {
        var data = GameData.current;
        InitNotification();
        levels.ResumeInterruptedLevelUp();
        if (data.level == 12 && data.hits <= 0)
        {
            OnShowEndGame();
            return;
        }
        RefreshSuperEggsUI();
        DisplayHitsText();
        SetLevelButtonDisplay();
        UpdateBombText();
        OnSetEggTheme(data.currentTheme);
        SetEquipmentImage(data.currentEquipment);
        InitEquipmentPosition();
        PlayButtonAnim();
        achievementButton.RemoveAllListeners();
        achievementButton.AddListener(() => GameServices.instance?.ShowAchievementsUI());
        leaderboardButton.RemoveAllListeners();
        leaderboardButton.AddListener(() => GameServices.instance?.ShowLeaderboardsUI(LeaderBoards.All));
        CheckImageState(data.hits);
    }

    protected override void Update(float dt)
    {
        if (isEndGame) return;
        tapSpeed.Tick(Now);
        if (GameData.current.isHitSpeedShowing) DisplayTapSpeed();
        // While the egg-breaking clip plays, Space is the clip's (it skips), as a click on it is; while a
        // dialog or a mini-game holds the egg, it is theirs (Merge Them drops with it).
        if (!endVideoPlayer.IsPlaying && !IsDialogOpen() && !IsAvatarEditorOpen() && Scene.Input.Consume(Key.Space)) OnEggClick();
        // Counted only while the main screen is in play: not under a dialog, the hub, a mini-game, the level-up clip or the editor.
        if (IsDialogOpen() || IsMiniGameActive() || !miniGameCountdownStart || endVideoPlayer.IsPlaying || IsAvatarEditorOpen()) return;
        if (!bonusCountdown.Tick(dt)) return;
        Engine.Platform.Log.Info("Mini Game Start");
        miniGameStarted = true;
        OpenEggRain();
    }

    // A scene built without the egg rain (a test's own screen) keeps its egg tappable: the count starts over.
    private void OpenEggRain()
    {
        if (dialogEggRain is { } rain) rain.ShowPanel();
        else SetMiniGameTimer(Constants.MINI_GAME_EGG_RAIN);
    }

    /// <summary>One tap on the egg.</summary>
    public void OnEggClick()
    {
        var data = GameData.current;
        var a = data.hits;
        if (isBombFalling) return;
        if (a >= 1)
        {
            if (!IsDialogOpen()) RateManager.instance?.Check();
            dialogs.Get<Dialogs.DialogSuperEggFound>()?.Check();
            dialogs.Get<Dialogs.DialogEggHitFound>()?.Check();
            PlayEquipmentAnimation();
            tapFeedback?.Play(data.currentEquipment, data.currentEquipmentDamage, data.currentStage);
            PlayEquipmentSound();
            data.hits = Math.Max(0, data.hits - data.currentEquipmentDamage);
            GameData.Save();
            DisplayHitsText();
            tapSpeed.Tap(Now);
            if (data.highestTapSpeed < clickSpeed)
            {
                data.highestTapSpeed = clickSpeed;
                GameData.Save();
            }
            if (clickSpeed < Constants.TAP_SPEED_MAX) ReportTapSpeed("current_tap_speed");
            if (clickSpeed >= Constants.TAP_SPEED_MAX && TooHighPacingAllows() && dialogs.Get<Dialogs.DialogTapSpeed>() is { isOpen: false } warning)
            {
                warning.ShowPanel();
                ReportTapSpeed("too_high_tap_speed");
            }
            CheckImageState(data.hits);
            return;
        }
        if (data.level == 12)
        {
            OnShowEndGame();
            return;
        }
        CheckImageState(data.hits);
    }

    // Each kind keeps its last report time in the record; the first report comes 30 s after the first tap.
    private void ReportTapSpeed(string type)
    {
        var data = GameData.current;
        var tooHigh = type == "too_high_tap_speed";
        var last = tooHigh ? data.lastTooHighTapSpeedLogDateTime : data.lastTapSpeedLogDateTime;
        if (string.IsNullOrEmpty(last))
        {
            SetReportTime(tooHigh, DateText.Now());
            GameData.Save();
            return;
        }
        var interval = tooHigh ? TooHighTapLogTimerInterval : TapLogTimerInterval;
        if (DateText.SecondsSince(last) is not { } seconds || seconds < interval) return;
        AnalyticsInit.AnalyticsOnLogTapSpeed(type, clickSpeed, data.highestTapSpeed);
        SetReportTime(tooHigh, DateText.Now());
        GameData.Save();
    }

    private static void SetReportTime(bool tooHigh, string now)
    {
        if (tooHigh) GameData.current.lastTooHighTapSpeedLogDateTime = now;
        else GameData.current.lastTapSpeedLogDateTime = now;
    }

    private static bool TooHighPacingAllows()
    {
        var data = GameData.current;
        // An empty, unreadable or future time starts the spacing now: the warning is never held for ever.
        if (DateText.SecondsSince(data.lastTooHighTapSpeedDateTime) is not { } seconds || seconds < 1)
        {
            data.lastTooHighTapSpeedDateTime = DateText.Now();
            GameData.Save();
            return false;
        }
        return seconds >= Constants.TAP_SPEED_MAX_INTERVAL_CHECK;
    }

    /// <summary>True while the bonus round runs or an open dialog holds the egg.</summary>
    public bool IsDialogOpen() => miniGameStarted || dialogs.HoldsTheEgg;

    public void SetMiniGameTimer(string gameType)
    {
        if (gameType != Constants.MINI_GAME_EGG_RAIN) return;
        bonusCountdown.Arm(string.IsNullOrEmpty(GameData.current.miniGameEggRainFirstStartDateTime), Engine.Platform.Device.Random);
        miniGameStarted = false;
    }

    public void OnStopMiniGameTimer() => miniGameCountdownStart = false;

    public void OnResumeMiniGameTimer() => miniGameCountdownStart = true;

    public void AddHits(int val)
    {
        GameData.current.hits += val;
        GameData.Save();
    }

    public int GetHits() => GameData.current.hits;

    public void DisplayHitsText() => hitsText.Text = Access.NumberText.Format(GameData.current.hits);

    public void RefreshSuperEggsUI() => mySuperEggsText.Text = Access.NumberText.Format(GameData.current.mySuperEggs);

    public void UpdateBombText() => bombButtonText.Text = Localization.Get("equipment_bomb") + GameData.current.bombs.ToString(CultureInfo.InvariantCulture);

    /// <summary>The level and its mission button as the player sees them: until the next egg loads, the
    /// level just finished, which the level-complete dialog speaks of.</summary>
    public void SetLevelButtonDisplay()
    {
        var level = LevelProgression.LevelShown;
        levelButton.SetActive(level > 1);
        if (levelText != null) levelText.Text = Localization.Get("ui_level_n").Replace("#d#", level.ToString(CultureInfo.InvariantCulture));
    }

    public void DisplayTapSpeed()
    {
        tapSpeedText.Text = tapSpeedLine.Of(clickSpeed, GameData.current.highestTapSpeed, Localization.Get("hits_speed_txt"), CultureInfo.CurrentCulture);
    }

    private readonly TapSpeedText tapSpeedLine = new();

    public void HideTapSpeed() => tapSpeedText.Text = "";

    /// <summary>Shows the record's counters again after something outside the game changed them.</summary>
    public void RefreshCounters()
    {
        RefreshSuperEggsUI();
        DisplayHitsText();
        UpdateBombText();
        SetLevelButtonDisplay();
        DisplayEggBreakerButton();
    }

    /// <summary>Shows the side menu if hidden, then slides the six side buttons in one after another.</summary>
    public void PlayButtonAnim()
    {
        if (!sideMenu.ActiveSelf) sideMenu.SetActive(true);
        var sequence = Scene.Tweens.Sequence(sideMenu);
        foreach (var button in new[] { levelButton, themeSelectorButton, avatarEditorButton, giftsButton, miniGamesButton, moreGamesButton })
            sequence.Append(button.MoveXTo(MainScreenLayout.SideButtonRestX, 0.15f, add: false).SetEase(Ease.InOutSine));
    }

    /// <summary>Puts the side buttons back off screen, so the next <see cref="PlayButtonAnim"/> slides them in again.</summary>
    public void ResetSideButtons()
    {
        Scene.Tweens.Kill(sideMenu);
        foreach (var button in new[] { levelButton, themeSelectorButton, avatarEditorButton, giftsButton, miniGamesButton, moreGamesButton })
        {
            Scene.Tweens.Kill(button);
            button.LocalPosition = button.LocalPosition with { X = MainScreenLayout.SideButtonOutX };
        }
    }

    public void ActivateMainUI(bool playButtonAnim)
    {
        if (!mainUI.ActiveSelf) mainUI.SetActive(true);
        if (playButtonAnim) PlayButtonAnim();
    }

    /// <summary>Shows or hides the egg and the tool together.</summary>
    public void SetEggContainer(bool show)
    {
        eggContainer.SetActive(show);
        equipmentContainer.SetActive(show && GameData.current.currentEquipment != Constants.EQ_HAND);
    }

    public void OnSocialShare(bool on)
    {
        foreach (var node in new[] { topBarContainer, sideMenu, gridContainer, actionsContainer, equipmentContainer }) node.SetActive(!on);
        if (!on)
        {
            equipmentContainer.SetActive(GameData.current.currentEquipment != Constants.EQ_HAND);
            PlayButtonAnim();
        }
    }

    public void OnMiniGameCloseSetHitScore(int score, string gameType, bool gotEggRainScoreDoublerReward)
    {
        AddHits(-score);
        DisplayHitsText();
        FadeInHitText(hitsText.Node.Position, -score, Vector2.UnitY, "OnEggRainHitTextUpdateFinished", gotEggRainScoreDoublerReward);
        Node.After(0.5f, () =>
        {
            PlayButtonAnim();
            SetMiniGameTimer(gameType);
        });
    }

    public void OnEggPunchHitScore(int score)
    {
        AddHits(-score);
        DisplayHitsText();
        FadeInHitText(hitsText.Node.Position, -score, Vector2.UnitY, "", false);
        Node.After(0.5f, PlayButtonAnim);
    }

    /// <summary>A floating score that rises from a point and fades; after the egg rain's, the round's end event follows.</summary>
    public void FadeInHitText(Vector2 position, int value, Vector2 direction, string eventType, bool gotEggRainScoreDoublerReward)
    {
        var endsRound = eventType == "OnEggRainHitTextUpdateFinished" && !gotEggRainScoreDoublerReward;
        FloatingScore.Rise(hitTextEffectParentContainer, position, value, endsRound ? _onEggRainHitTextUpdateFinished.Invoke : null);
    }

    public void OnShowDialogMission() => dialogs.Get<Dialogs.DialogMission>()?.ShowPanel();

    public void OnShowMedalDialog() => dialogs.Get<Dialogs.DialogMedals>()?.ShowPanel();

    public void OnShowEquipmentSelector() => dialogEquipment?.ShowPanel();

    public void OnCloseEquipmentSelector() => dialogEquipment?.ClosePanel();

    public void OnShowGiftEquipmentDialog() => dialogGiftEquipment?.ShowPanel();

    public void OnCloseGiftEquipmentDialog() => dialogGiftEquipment?.ClosePanel();

    /// <summary>The app goes to the background or comes back (the window loses or regains focus).</summary>
    public void OnApplicationPause(bool paused)
    {
        if (!isStarted) return;
        if (paused)
        {
            pauseDateTime = Engine.Platform.Device.Clock.Now;
            miniGameCountdownStart = false;
        }
        else
        {
            miniGameCountdownStart = true;
        }
    }
}
