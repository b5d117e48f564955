using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Input;

namespace Vrindo.Engine.UI;

/// <summary>A clickable interface node: a press and release on it, without dragging away, runs its
/// click listeners in the order they were added. A pressed button sinks a little.</summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private readonly List<Action> listeners = new();

    public bool Interactable { get; set; } = true;

    /// <summary>How far the button sinks while pressed, in pixels.</summary>
    public float PressDepth { get; set; } = 4;

    /// <summary>Sound played on every click, if the scene has one by that name.</summary>
    public string? ClickSound { get; set; } = "button_click";

    public int ListenerCount => listeners.Count;

    public bool CanClick => Interactable && IsActiveAndEnabled && (Node.GetComponentInParent<OpacityGroup>()?.IsInteractable ?? true);

    public void AddListener(Action action) => listeners.Add(action);

    public void RemoveListener(Action action) => listeners.Remove(action);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Makes <paramref name="action"/> the button's one action, whatever it ran before.</summary>
    public void Bind(Action action)
    {
        listeners.Clear();
        listeners.Add(action);
    }

    /// <summary>Runs the click as a finger would (used by keyboard shortcuts and scripts).</summary>
    public void Click()
    {
        if (!CanClick) return;
        if (ClickSound != null) Scene.Audio.Play(ClickSound, restart: true);
        foreach (var l in listeners.ToArray()) l();
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (CanClick) Node.VisualOffset = new Vector2(0, PressDepth);
    }

    public void OnPointerUp(PointerEvent e) => Node.VisualOffset = Vector2.Zero;

    public void OnPointerClick(PointerEvent e) => Click();

    protected internal override void OnDisable() => Node.VisualOffset = Vector2.Zero;
}
