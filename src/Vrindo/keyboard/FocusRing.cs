using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Input;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;

namespace Vrindo.Keyboard;

/// <summary>
/// Keyboard (and gamepad) play of every screen: Tab and the arrow keys move a ring over the buttons of
/// the topmost screen, Enter or Space presses the one in the ring. The ring shows from the first such key
/// and goes when a finger (the mouse) touches the screen; while it is hidden Space taps the egg as ever.
/// </summary>
public sealed class FocusRing : Component
{
    /// <summary>How far the ring stands out around its button, in design pixels.</summary>
    public const float Margin = 14;

    private static readonly (Key key, Vector2 direction)[] Arrows =
    [
        (Key.Up, new Vector2(0, -1)), (Key.Down, new Vector2(0, 1)), (Key.Left, new Vector2(-1, 0)), (Key.Right, new Vector2(1, 0)),
    ];

    /// <summary>The ring's picture; it draws over every screen.</summary>
    public Node ring = null!;

    /// <summary>While true the arrows and Enter belong to the game being played (a mini-game steering and
    /// dropping with them) until Tab shows the ring.</summary>
    public Func<bool> ArrowsSteer { get; set; } = () => false;

    /// <summary>The button in the ring, or null while it is hidden or the screen on top has no button yet.</summary>
    public Button? Focused { get; private set; }

    /// <summary>Keyboard play is on: the ring shows over a button whenever the screen on top has one.</summary>
    public bool IsShowing { get; private set; }

    // While the ring waits for a button (a dialog sliding in), it looks again this often.
    private const float LookAgain = 0.1f;
    private double lookedAt = double.NegativeInfinity;

    protected override void Start() => ring.SetActive(false);

    protected override void Update(float dt)
    {
        var input = Scene.Input;
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
            if (touches[i].Phase == TouchPhase.Began)
            {
                Hide();
                break;
            }
        // The button may have gone (its dialog closed, a new one opened over it): the ring moves to the new top screen.
        if (IsShowing && (Focused == null || !FocusOrder.Reachable(Scene, Focused)) && Scene.Time.RealTime - lookedAt >= LookAgain)
        {
            lookedAt = Scene.Time.RealTime;
            Focused = FocusOrder.Of(Scene).FirstOrDefault();
        }

        if (input.Consume(Key.Tab))
        {
            var order = FocusOrder.Of(Scene);
            Focus(FocusOrder.Next(order, Focused));
        }
        for (var i = 0; i < Arrows.Length; i++)
        {
            var (key, direction) = Arrows[i];
            if (!input.WasPressed(key) || (!IsShowing && ArrowsSteer())) continue;
            input.Consume(key);
            var order = FocusOrder.Of(Scene);
            Focus(Focused == null ? order.FirstOrDefault() : FocusOrder.Toward(Scene, order, Focused, direction) ?? Focused);
        }
        // Space presses only a button in the ring: with none (the level-up clip) it does what it always does.
        var enter = input.WasPressed(Key.Enter) && (IsShowing || !ArrowsSteer());
        if (enter || (Focused != null && input.WasPressed(Key.Space)))
        {
            input.Consume(Key.Enter);
            if (Focused != null && FocusOrder.Reachable(Scene, Focused))
            {
                input.Consume(Key.Space);
                Focused.Click();
            }
            else if (!IsShowing)
            {
                Focus(FocusOrder.Of(Scene).FirstOrDefault());
            }
        }
        Place();
    }

    /// <summary>Takes the ring away until the next key that moves it.</summary>
    public void Hide()
    {
        IsShowing = false;
        Focused = null;
        ring.SetActive(false);
    }

    private void Focus(Button? button)
    {
        IsShowing = true;
        Focused = button;
        if (Focused != null && FocusOrder.ListOf(Focused.Node) is { } list) list.ScrollIntoView(ItemOf(list, Focused.Node));
    }

    // The list's own child that holds the button.
    private static Node ItemOf(ScrollList list, Node node)
    {
        var n = node;
        while (n.Parent != null && n.Parent != list.Content) n = n.Parent;
        return n;
    }

    private void Place()
    {
        if (Focused == null)
        {
            if (ring.ActiveSelf) ring.SetActive(false);
            return;
        }
        var r = Scene.CanvasRect(Focused.Node);
        var size = new Vector2(r.Width + 2 * Margin, r.Height + 2 * Margin);
        ring.LocalPosition = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        ring.Size = size;
        var round = Focused.Node.GetComponent<Sprite>()?.Path?.StartsWith("ui/round/", StringComparison.Ordinal) ?? false;
        var path = KeyboardArt.RingPath(size, round);
        var sprite = ring.GetComponent<Sprite>()!;
        if (sprite.Path != path) sprite.Path = path;
        if (!ring.ActiveSelf) ring.SetActive(true);
    }
}
