using Vrindo.Engine.Core;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.MiniGame;

namespace Vrindo.Dialogs;

/// <summary>The mini-game hub: one button per game, each live only when that game's screen is in the
/// scene. It also holds the game-wide state by which the rest of the game knows a mini-game is running.</summary>
public sealed class DialogMiniGamesMain : Dialog, IBlockingDialog
{
    private static readonly DialogTimings Timings = new() { ClosedAtCloseStart = true };

    /// <summary>A mini-game screen is open; each game sets it when it opens and clears it when it closes.</summary>
    public static bool MiniGameIsPlaying
    {
        get => state.playing;
        set => state.playing = value;
    }

    /// <summary>The <see cref="MiniGames"/> member name of the open game, empty when none.</summary>
    public static string MiniGameName
    {
        get => state.name;
        set => state.name = value;
    }

    // Game-wide, but one per scene context, so each test and each run has its own.
    private sealed class State
    {
        public bool playing;
        public string name = "";
    }

    private static State state => Engine.Platform.SceneContext.Current.Services.GetOrAdd(static () => new State());

    public MainController mainController = null!;
    /// <summary>Each game's card, laid out from its description.</summary>
    public readonly Dictionary<MiniGames, Button> cards = new();

    /// <summary>The "coming soon" badge over each game's card, shown while that game is not in the build.</summary>
    public readonly Dictionary<MiniGames, Node> comingSoon = new();

    public Button hitTheEggGameButton => cards[MiniGames.HitTheEgg];

    /// <summary>The Hit The Egg screen, when that game is in the scene.</summary>
    public IMiniGameScreen? hitTheEgg;

    private readonly Dictionary<MiniGames, IMiniGameScreen> screens = new();

    public static DialogTimings FrameTimings => Timings;

    protected override void Awake()
    {
        base.Awake();
        // A new scene starts with no game running.
        MiniGameIsPlaying = false;
        MiniGameName = "";
    }

    protected override void Start()
    {
        mainController.IsMiniGameActive = () => isOpen || MiniGameIsPlaying;
        FindScreens();
    }

    /// <summary>Finds the games' screens and makes each button live only when its game is there.</summary>
    public void FindScreens()
    {
        screens.Clear();
        foreach (var screen in Scene.FindComponents<IMiniGameScreen>())
            screens.TryAdd(screen.Game, screen);
        hitTheEgg = screens.GetValueOrDefault(MiniGames.HitTheEgg);
        foreach (var (game, button) in cards) Bind(button, game);
    }

    public bool IsAvailable(MiniGames game) => screens.ContainsKey(game);

    private void Bind(Button button, MiniGames game)
    {
        button.RemoveAllListeners();
        var available = screens.TryGetValue(game, out var screen);
        button.Interactable = available;
        button.Node.Alpha = available ? 1f : UnavailableAlpha;
        if (comingSoon.TryGetValue(game, out var badge)) badge.SetActive(!available);
        if (!available) return;
        // Hit The Egg goes through the hub's own start; the others' cards open their games directly.
        if (game == MiniGames.HitTheEgg) button.Bind(() => OnStartGame(MiniGames.HitTheEgg));
        else button.Bind(() => StartGame(screen!));
    }

    /// <summary>How a game that is not in this build shows its button.</summary>
    public const float UnavailableAlpha = 0.45f;

    public override void ShowPanel()
    {
        FindScreens();
        mainController.SetEggContainer(false);
        frame.Open(() =>
        {
            if (hitTheEgg != null) hitTheEggGameButton.Bind(() => OnStartGame(MiniGames.HitTheEgg));
            dialogClose.Bind(() => OnClose(true));
        });
    }

    public void OnStartGame(MiniGames game)
    {
        if (game == MiniGames.HitTheEgg) StartHitTheEgg();
    }

    public void StartHitTheEgg()
    {
        if (hitTheEgg == null) return;
        StartGame(hitTheEgg);
    }

    // Every game leaves the hub closed behind it; it comes back through ShowPanel or returns to the
    // main screen through OnClose(true).
    private void StartGame(IMiniGameScreen screen)
    {
        OnClose(false);
        screen.ShowPanel();
    }

    public override void ClosePanel() => ClosePanel(true);

    public void ClosePanel(bool backToMain) => OnClose(backToMain);

    public override void OnClose() => OnClose(true);

    /// <summary>Closes the hub and gives the main screen back its egg, tool and counters. A game that has
    /// taken the egg down to its last hit calls this with the hub already closed: the main screen still
    /// comes back.</summary>
    public void OnClose(bool backToMain)
    {
        isOpen = false;
        mainController.DisplayHitsText();
        mainController.RefreshSuperEggsUI();
        mainController.PlayButtonAnim();
        mainController.SetEggContainer(true);
        frame.Close(() => OnComplete(backToMain));
    }

    /// <summary>The end of the close; the frame has already hidden the container.</summary>
    public void OnComplete(bool backToMain) { }
}
