using System.Globalization;
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.MiniGame;

/// <summary>
/// A game's results screen (Merge Them's, Hit The Egg's, Egg Rain Full's): the score, the best as it
/// stood before this game, the main egg with its hit counter counting the payout down, the super eggs
/// when the game has them, and the restart, back, leaderboard and share buttons. It slides in over the
/// game and joins the scene's panels, so Esc answers it and the game under it sees no touches. What
/// differs between games is their <see cref="MiniGameInfo"/> and <see cref="ResultsPlan"/>; what the
/// game does on restart and on back are its two steps.
/// </summary>
public sealed class MiniGameResultsScreen : Component, IBackKeyHandler, IBlockingDialog
{
    public const float pulseDuration = ScaleMotion.PulseSeconds;
    public const float maxScale = ScaleMotion.PulseScale;

    public MiniGameInfo info = null!;
    public ResultsPlan plan = null!;

    // Scene parts, given by the layout.
    public Node dialogContainer = null!;
    public Node slidingPanel = null!;
    public Label scoreText = null!;
    public Node bestScoreContainer = null!;
    public Label bestScoreText = null!;
    public Node? superEggsContainer;
    public Label? superEggsText;
    public Sprite eggImage = null!;
    public Node eggCounterContainer = null!;
    public NumberCountToTarget eggCounter = null!;
    public Button restartButton = null!;
    public Button backButton = null!;
    public Button leaderboardButton = null!;
    public Button shareButton = null!;

    /// <summary>The game's restart (a new game waiting to start), run as the screen slides away.</summary>
    public Action? Restart { get; set; }

    /// <summary>The game's close: false back to the hub, true to the main screen.</summary>
    public Action<bool>? Back { get; set; }

    private bool closing;

    public bool isOpen { get; private set; }

    public bool IsClosing => closing;

    public MiniGameResults Results { get; private set; } = null!;

    public Node dialogPanel => Node;

    protected override void Awake()
    {
        Results = new MiniGameResults(new MiniGameStats(info), plan);
        Dialogs.DialogStack.Of(Scene).Register(this);
        dialogPanel.LocalScale = Vector2.Zero;
        dialogContainer.SetActive(false);
        restartButton.Node.LocalScale = Vector2.Zero;
        BindButtons();
    }

    private void BindButtons()
    {
        restartButton.Bind(OnRestart);
        backButton.Bind(() => OnBack(false));
        leaderboardButton.Bind(OnLeaderBoard);
        shareButton.Bind(OnShare);
    }

    /// <summary>Shows a finished game's results and starts its payout. <paramref name="superEggs"/> is read
    /// when the super eggs are paid, not now.</summary>
    public void ShowUI(int score, Func<int>? superEggs = null)
    {
        if (isOpen) return;
        isOpen = true;
        closing = false;
        Dialogs.DialogStack.Of(Scene).Opened(this);
        StopInterfaceAnimations();
        dialogPanel.LocalScale = Vector2.One;
        dialogContainer.SetActive(true);
        PanelSlide.In(slidingPanel, plan.Slide);
        restartButton.Node.LocalScale = Vector2.Zero;
        BindButtons();
        scoreText.Text = Access.NumberText.Format(score);
        // The best as it stood before this game: a new best does not change the box.
        var best = Results.Stats.Best;
        bestScoreContainer.SetActive(best > 0);
        bestScoreText.Text = best.ToString(CultureInfo.InvariantCulture);
        superEggsContainer?.SetActive(false);
        eggCounter.Label!.Text = Access.NumberText.Format(GameData.current.hits);
        eggImage.Path = MiniGameResults.MainEggPicture();
        Results.Schedule(Node, new MiniGameResults.Payout(score, superEggs)
        {
            Counter = eggCounter,
            SuperEggsLabel = superEggsText,
            ShowSuperEggs = () => superEggsContainer?.SetActive(true),
            Back = OnBack,
            ShowRestart = ShowRestart,
        });
    }

    private void ShowRestart()
    {
        if (!isOpen || closing) return;
        ScaleMotion.GrowThenPulse(restartButton.Node, plan.RestartGrow, maxScale, pulseDuration);
    }

    /// <summary>Slides the screen away; it is hidden when the slide ends.</summary>
    public void CloseUI()
    {
        if (!isOpen || closing) return;
        closing = true;
        Dialogs.DialogStack.Of(Scene).Closed(this);
        PanelSlide.Out(slidingPanel, plan.Slide, OnComplete);
    }

    public void OnComplete()
    {
        dialogContainer.SetActive(false);
        dialogPanel.LocalScale = Vector2.Zero;
        isOpen = false;
        closing = false;
        StopInterfaceAnimations();
    }

    public void OnRestart() => OnRestartCallback();

    public void OnRestartCallback()
    {
        if (!isOpen || closing) return;
        Results.PayPendingNow();
        CloseUI();
        Restart?.Invoke();
    }

    /// <summary>Leaves the game. A payout still waiting is made now; when that leaves the egg at its last
    /// hit the player goes to the main screen.</summary>
    public void OnBack(bool levelFinished)
    {
        if (!isOpen || closing) return;
        if (Results.PayPendingNow()) levelFinished = true;
        CloseUI();
        Back?.Invoke(levelFinished);
    }

    public void OnBackKey() => OnBack(false);

    public void OnLeaderBoard() => GameServices.instance?.ShowLeaderboardsUI(info.Board);

    public void OnShare() => Scene.FindComponent<IMiniGameShare>()?.Show(info.Game);

    /// <summary>Ends every tween of the screen (the restart pulse among them).</summary>
    public void StopInterfaceAnimations()
    {
        var tweens = Scene.Tweens;
        tweens.Kill(dialogPanel);
        foreach (var node in dialogPanel.Descendants()) tweens.Kill(node);
    }
}
