using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Tweening;
using Vrindo.Engine.UI;

namespace Vrindo.Dialogs;

/// <summary>
/// The one way every dialog opens and closes. The panel slides in from below the screen (growing from
/// scale 0 only at its first opening, since the close never resets its scale) while the shade fades in;
/// closing keeps the shade opaque while the panel slides out, then hides the container.
/// Interface y points down here, so "below the screen" is +H.
/// </summary>
public sealed class DialogFrame
{
    private readonly DialogTimings timings;

    public DialogFrame(Node dialogPanel, Node dialogContainer, Node? background, Node dialogBox, Node? panel, Button? dialogClose,
        DialogTimings? timings = null)
    {
        this.dialogPanel = dialogPanel;
        this.dialogContainer = dialogContainer;
        this.background = background;
        this.dialogBox = dialogBox;
        this.panel = panel;
        this.dialogClose = dialogClose;
        this.timings = timings ?? DialogTimings.Standard;
        // A dialog is closed from the start: container hidden, panel at scale 0.
        dialogPanel.LocalScale = Vector2.Zero;
        dialogContainer.SetActive(false);
        if (panel != null) panel.LocalScale = Vector2.Zero;
    }

    public Node dialogPanel { get; }

    public Node dialogContainer { get; }

    public Node? background { get; }

    public Node dialogBox { get; }

    public Node? panel { get; }

    /// <summary>The close button; a dialog whose close is part of its content may place its own.</summary>
    public Button? dialogClose { get; set; }

    public bool isOpen
    {
        get => open;
        set
        {
            if (open == value) return;
            open = value;
            OpenChanged?.Invoke(value);
        }
    }

    private bool open;

    /// <summary>Told each time the dialog starts or stops counting as open (the dialog stack listens).</summary>
    public Action<bool>? OpenChanged { get; set; }

    public DialogTimings Timings => timings;

    /// <summary>The screen height in design pixels.</summary>
    public static float H => Engine.Rendering.UiCanvas.Height;

    /// <summary>Shows the panel: content runs after the slide-in is set up and before the growth.</summary>
    public void Open(Action? content = null, Action? slideEnded = null)
    {
        dialogPanel.LocalScale = Vector2.One;
        dialogContainer.SetActive(true);
        dialogPanel.SetAsLastSibling();
        if (timings.OpenBeforeFade) SetOpen(true);
        if (background != null && timings.FadesBackground)
        {
            background.Alpha = timings.BackgroundStartAlpha;
            background.FadeTo(1, timings.BackgroundFadeIn).SetEase(Ease.Linear);
        }
        else if (background != null)
        {
            background.Alpha = 1;
        }
        if (panel == null) return;
        SetOpen(true);
        panel.LocalPosition = new Vector2(0, H);
        var slide = panel.MoveYTo(0, panel.Scene!.Tweens.Slide(timings.SlideIn)).SetDelay(timings.SlideInDelay).SetEase(Ease.Linear);
        if (slideEnded != null) slide.OnComplete(slideEnded);
        content?.Invoke();
        panel.ScaleTo(1, timings.ScaleIn).SetEase(Ease.Linear);
    }

    /// <summary>Slides the panel out; <paramref name="completed"/> runs after the container is hidden.</summary>
    public void Close(Action? completed = null)
    {
        // A dialog that is not shown has nothing to close; a late close must not hide a fresh opening.
        if (panel == null || !dialogContainer.ActiveSelf) return;
        if (timings.ClosedAtCloseStart) SetOpen(false);
        if (background != null && timings.FadesBackground) background.FadeTo(1, 0.1f).SetEase(Ease.Linear);
        panel.MoveYTo(H, panel.Scene!.Tweens.Slide(timings.SlideOut)).SetEase(Ease.Linear).OnComplete(() =>
        {
            dialogContainer.SetActive(false);
            dialogPanel.LocalScale = Vector2.Zero;
            SetOpen(false);
            completed?.Invoke();
        });
    }

    private void SetOpen(bool open)
    {
        if (timings.KeepsOpenFlag || !open) isOpen = open;
    }
}
