using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Tweening;
using Vrindo.Game;
using Vrindo.Record;

namespace Vrindo.MiniGame;

/// <summary>
/// What every mini-game does when it opens from the hub and when it closes: the hub's game-wide
/// values, the main screen's egg and interface hidden and shown again, the mini-game camera, the
/// first run, the last-run date and the hand-back to the hub or the main screen. Each game passes
/// its nodes and its <see cref="MiniGameTimings"/>, and states its own steps in the callbacks.
/// Interface y points down, so "one screen below" is +H.
/// </summary>
public sealed class MiniGameFrame
{
    private readonly MiniGameTimings timings;
    private bool closing;

    public MiniGameFrame(MiniGames game, Node dialogPanel, Node dialogContainer, Node? background, Node? slidingPanel,
        Node? worldContainer, MiniGameTimings? timings = null)
    {
        Stats = new MiniGameStats(game);
        this.dialogPanel = dialogPanel;
        this.dialogContainer = dialogContainer;
        this.background = background;
        this.slidingPanel = slidingPanel;
        this.worldContainer = worldContainer;
        this.timings = timings ?? MiniGameTimings.Standard;
        dialogPanel.LocalScale = Vector2.Zero;
        dialogContainer.SetActive(false);
        worldContainer?.SetActive(false);
    }

    public MiniGameStats Stats { get; }

    public MiniGames Game => Stats.Game;

    /// <summary>The game's interface root: it stays active so the game's timed steps outlive a hidden screen.</summary>
    public Node dialogPanel { get; }

    public Node dialogContainer { get; }

    /// <summary>The backdrop that fades in; it may be a picture of the game's world.</summary>
    public Node? background { get; }

    public Node? slidingPanel { get; }

    /// <summary>The play objects under the mini-game camera.</summary>
    public Node? worldContainer { get; }

    public bool isOpen { get; private set; }

    private IBackKeyHandler? screen;

    /// <summary>The game's screen joins the scene's panels: while open it answers Esc and is the top panel.</summary>
    public void Attach(IBackKeyHandler gameScreen)
    {
        screen = gameScreen;
        Dialogs.DialogStack.Of(Scene).Register(gameScreen);
    }

    /// <summary>Another panel (the leaderboard) is open over the game: the touches are its own.</summary>
    public bool IsCovered => Dialogs.DialogStack.Of(Scene).Top is { } top && top != screen;

    public bool IsClosing => closing;

    public static float H => PanelSlide.H;

    private Scene Scene => dialogPanel.Scene ?? throw new InvalidOperationException("the mini-game is not in a scene");

    private MainController? Main => Scene.FindComponent<MainController>();

    private CameraController? Cameras => Scene.FindComponent<CameraController>();

    /// <summary>Opens the game's screen over a hidden main screen; <paramref name="content"/> is the game's own set-up.</summary>
    public void Open(Action? content = null)
    {
        if (isOpen) return;
        MiniGameHub.Started(Game);
        if (screen != null) Dialogs.DialogStack.Of(Scene).Opened(screen);
        dialogPanel.LocalScale = Vector2.One;
        dialogContainer.SetActive(true);
        if (Main is { } main)
        {
            main.mainUI.SetActive(false);
            main.SetEggContainer(false);
        }
        if (background != null)
        {
            background.Alpha = timings.FadesBackground ? 0 : 1;
            if (timings.FadesBackground) background.FadeTo(1, timings.BackgroundFadeIn).SetEase(Ease.Linear);
        }
        isOpen = true;
        if (slidingPanel != null && timings.Slides)
        {
            PanelSlide.In(slidingPanel, timings);
        }
        else if (slidingPanel != null)
        {
            slidingPanel.LocalPosition = Vector2.Zero;
            slidingPanel.LocalScale = Vector2.One;
        }
        worldContainer?.SetActive(true);
        Cameras?.SetMiniGameCamera();
        content?.Invoke();
    }

    /// <summary>Closes the game: the panel slides away (when the game slides), then the shared end runs.
    /// <paramref name="reset"/> is the game's own tidying, run before control goes back.</summary>
    public void Close(bool levelFinished, Action? reset = null)
    {
        if (!isOpen || closing) return;
        closing = true;
        if (screen != null) Dialogs.DialogStack.Of(Scene).Closed(screen);
        if (slidingPanel == null || !timings.Slides)
        {
            Complete(levelFinished, reset);
            return;
        }
        if (background != null && timings.FadesBackground) background.FadeTo(1, 0.1f).SetEase(Ease.Linear);
        PanelSlide.Out(slidingPanel, timings, () => Complete(levelFinished, reset));
    }

    private void Complete(bool levelFinished, Action? reset)
    {
        MiniGameHub.Stopped();
        Stats.LastRunDateTime = DateText.Now();
        GameData.current.miniGameLastPlayedName = Stats.Name;
        GameData.Save();
        reset?.Invoke();
        StopInterfaceAnimations();
        dialogContainer.SetActive(false);
        dialogPanel.LocalScale = Vector2.Zero;
        isOpen = false;
        closing = false;
        Cameras?.SetMainAndUiCamera();
        worldContainer?.SetActive(false);
        MiniGameHub.HandBack(Scene, levelFinished);
        if (Main is { } main)
        {
            main.mainUI.SetActive(true);
            main.SetEggContainer(true);
            main.DisplayHitsText();
            main.RefreshSuperEggsUI();
        }
    }

    /// <summary>Ends every tween of the game's interface (the restart pulse among them).</summary>
    public void StopInterfaceAnimations()
    {
        var tweens = Scene.Tweens;
        tweens.Kill(dialogPanel);
        foreach (var node in dialogPanel.Descendants()) tweens.Kill(node);
    }

    /// <summary>The first opening of the game: nothing recorded yet.</summary>
    public bool IsFirstRun => Stats.FirstRun;

    /// <summary>The first run has been seen through (its help closed): the date is recorded once.</summary>
    public void CompleteFirstRun()
    {
        if (!Stats.FirstRun) return;
        Stats.FirstStartDateTime = DateText.Now();
        Stats.FirstRun = false;
        GameData.Save();
    }
}
