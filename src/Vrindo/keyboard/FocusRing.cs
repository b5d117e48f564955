using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Input;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;

namespace Vrindo.Keyboard;

/// <summary>
/// Keyboard (and gamepad) play of every screen: Tab and the arrow keys move a ring over the buttons of
/// the topmost screen (on the main screen the egg first), Enter or Space presses the one in the ring. The ring shows from the first such key
/// and goes when a finger (the mouse) touches the screen; while it is hidden Space taps the egg as ever.
/// </summary>
public sealed class FocusRing : Component
{
    /// <summary>How far the ring stands out around its button, in design pixels.</summary>
    public const float Margin = 16;

    private static readonly (Key key, Vector2 direction)[] Arrows =
    [
        (Key.Up, new Vector2(0, -1)), (Key.Down, new Vector2(0, 1)), (Key.Left, new Vector2(-1, 0)), (Key.Right, new Vector2(1, 0)),
    ];

    /// <summary>The ring's picture; it draws over every screen.</summary>
    public Node ring = null!;

    /// <summary>While true the arrows and Enter belong to the game being played (a mini-game steering and
    /// dropping with them) until Tab shows the ring.</summary>
    public Func<bool> ArrowsSteer { get; set; } = () => false;

    /// <summary>The egg while a tap would reach it (the main screen in play), else null. It is the main
    /// screen's first stop: with the ring on it, Space and Enter tap it, so keyboard play never loses the egg.</summary>
    public Func<Node?> Egg { get; set; } = () => null;

    /// <summary>Taps the egg as Space does.</summary>
    public Action TapEgg { get; set; } = () => { };

    /// <summary>The button (or the egg) in the ring, or null while it is hidden or the screen on top has none yet.</summary>
    public Node? Focused { get; private set; }

    /// <summary>Keyboard play is on: the ring shows over a stop whenever the screen on top has one.</summary>
    public bool IsShowing { get; private set; }

    // While the ring waits for a stop (a dialog sliding in), it looks again this often.
    private const float LookAgain = 0.1f;
    private double lookedAt = double.NegativeInfinity;

    // When the ring last lost its stop to a new screen; the first stop is looked for until the screen settles.
    private const float Settle = 0.7f;
    private double movedAway = double.NegativeInfinity;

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
        // The stop may have gone (its dialog closed, a new one opened over it): the ring moves to the new top screen.
        // A screen that has just opened may still be growing and sliding in: its first stop is taken again
        // until it settles, unless the player has moved the ring meanwhile.
        var now = Scene.Time.RealTime;
        var settling = now - movedAway < Settle;
        if (IsShowing && (settling || Focused == null || !Reachable(Focused)) && now - lookedAt >= LookAgain)
        {
            if (!settling) movedAway = now;
            lookedAt = now;
            Focused = Stops().FirstOrDefault();
        }

        if (input.Consume(Key.Tab)) Focus(FocusOrder.Next(Stops(), Focused));
        for (var i = 0; i < Arrows.Length; i++)
        {
            var (key, direction) = Arrows[i];
            if (!input.WasPressed(key) || (!IsShowing && ArrowsSteer())) continue;
            input.Consume(key);
            var stops = Stops();
            Focus(Focused == null ? stops.FirstOrDefault() : FocusOrder.Toward(Scene, stops, Focused, direction) ?? Focused);
        }
        // Space presses only what is in the ring: with nothing (the level-up clip) it does what it always does.
        var enter = input.WasPressed(Key.Enter) && (IsShowing || !ArrowsSteer());
        if (enter || (Focused != null && input.WasPressed(Key.Space)))
        {
            input.Consume(Key.Enter);
            if (Focused != null && Reachable(Focused))
            {
                // On the egg, Space goes on to tap it as ever; Enter taps it the same way.
                if (Focused == Egg())
                {
                    if (enter) TapEgg();
                }
                else
                {
                    input.Consume(Key.Space);
                    Focused.GetComponent<Button>()!.Click();
                }
            }
            else if (!IsShowing)
            {
                Focus(Stops().FirstOrDefault());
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

    // The screen on top's stops: the egg first on the main screen, then its buttons in reading order.
    private List<Node> Stops()
    {
        var stops = new List<Node>();
        if (Egg() is { } egg) stops.Add(egg);
        foreach (var button in FocusOrder.Of(Scene)) stops.Add(button.Node);
        return stops;
    }

    private bool Reachable(Node node) =>
        node.GetComponent<Button>() is { } button ? FocusOrder.Reachable(Scene, button) : node == Egg();

    private void Focus(Node? node)
    {
        IsShowing = true;
        movedAway = double.NegativeInfinity;
        Focused = node;
        if (Focused != null && FocusOrder.ListOf(Focused) is { } list) list.ScrollIntoView(ItemOf(list, Focused));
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
        var r = Scene.CanvasRect(Focused);
        var size = new Vector2(r.Width + 2 * Margin, r.Height + 2 * Margin);
        ring.LocalPosition = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        ring.Size = size;
        var round = Focused == Egg() || (Focused.GetComponent<Sprite>()?.Path?.StartsWith("ui/round/", StringComparison.Ordinal) ?? false);
        var path = KeyboardArt.RingPath(size, round);
        var sprite = ring.GetComponent<Sprite>()!;
        if (sprite.Path != path) sprite.Path = path;
        if (!ring.ActiveSelf) ring.SetActive(true);
    }
}
