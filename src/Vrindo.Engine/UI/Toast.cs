/*
 * Shows one message at a time, built anew on each call. Show removes the earlier message, measures
 * the text, sizes a rounded plate to it, then leaves tweens to fade the node in and out and
 * destroy it. The field keeps its reference after that, so Showing checks IsDestroyed.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Tweening;

namespace Vrindo.Engine.UI;

public enum ToastPosition
{
    Top,
    Center,
    Bottom,
}

/// <summary>A short message over everything for a few seconds. Put it on the topmost interface tree.</summary>
public sealed class Toast : Component
{
    private Node? current;

    /// <summary>The message on screen now, or null.</summary>
    public string? Showing => current is { IsDestroyed: false } ? current.Find("ToastText")?.GetComponent<Label>()?.Text : null;

    public void Show(string text, float seconds, ToastPosition position = ToastPosition.Bottom)
    {
        current?.Destroy();
        var y = position switch
        {
            ToastPosition.Top => 260f,
            ToastPosition.Center => UiCanvas.Height / 2,
            _ => UiCanvas.Height - 260f,
        };
        var node = Node.CreateChild("Toast", new Vector2(UiCanvas.Width / 2, y));
        var label = node.CreateChild("ToastText").AddComponent(new Label(text, 44, Rgba.White) { Wrap = true, ShrinkToFit = false });
        label.Node.Size = new Vector2(860, 0);
        var size = label.Measure();
        // The label ends up about 30 wider than the measured text, so it wraps as measured: 400
        // wide gives a plate of 490 and a label of 430.
        var w = (int)Math.Min(980, size.X + 90);
        var h = (int)(size.Y + 50);
        label.Node.Size = new Vector2(w - 60, h);
        node.Size = new Vector2(w, h);
        node.AddComponent(new Sprite(ShapeTextures.RoundedRect(w, h, h / 2f, new Rgba(0.12f, 0.17f, 0.25f, 0.92f))));
        node.SetAsLastSibling();
        node.Alpha = 0;
        node.FadeTo(1, 0.15f);
        // The wait is at least 0.2 seconds, longer than the 0.15 of the fade-in, so the two fades
        // do not overlap.
        node.After(Math.Max(0.2f, seconds), () => node.FadeTo(0, 0.25f).OnComplete(node.Destroy));
        current = node;
    }
}
