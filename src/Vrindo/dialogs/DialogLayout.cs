using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Screens;

namespace Vrindo.Dialogs;

/// <summary>Lays out a dialog's standard nodes: the full-screen panel root, the container, the shade,
/// the sliding panel with its white box, an optional title and close button.</summary>
public static class DialogLayout
{
    public sealed record Parts(DialogFrame Frame, Node Box, Label? Title);

    /// <param name="parent">The interface tree dialogs live in.</param>
    /// <param name="name">The dialog's name ("DialogShop"); nodes are named after the frame's members.</param>
    /// <param name="boxSize">The white box, centred on the screen.</param>
    public static Parts Build(Node parent, string name, Vector2 boxSize, string? titleKey, bool closeButton,
        DialogTimings? timings = null, float shade = 0.62f, Vector2? boxOffset = null)
    {
        var dialogPanel = parent.CreateChild(name, UiCanvas.Center, UiCanvas.Size);
        var dialogContainer = dialogPanel.CreateChild("dialogContainer", Vector2.Zero, UiCanvas.Size);
        var background = dialogContainer.CreateChild("background", Vector2.Zero, UiCanvas.Size);
        background.AddComponent(new Image("ui/shade") { Color = new Rgba(0.05f, 0.08f, 0.16f, shade) });
        background.AddComponent<OpacityGroup>();
        var panel = dialogContainer.CreateChild("panel", Vector2.Zero, UiCanvas.Size);
        var box = UiKit.Panel(panel, "dialogBox", boxOffset ?? Vector2.Zero, boxSize);
        Label? title = null;
        if (titleKey != null)
        {
            var header = UiKit.Picture(box, "Header", $"ui/panel_header/{(int)Math.Min(boxSize.X - 120, 760)}x130",
                new Vector2(0, -boxSize.Y / 2 + 10), new Vector2(Math.Min(boxSize.X - 120, 760), 130));
            title = UiKit.Caption(header, "Title", new Vector2(0, -6), new Vector2(header.Size.X - 80, 100), "", 60, titleKey);
        }
        Button? close = null;
        if (closeButton)
            close = UiKit.RoundButton(box, "dialogClose", new Vector2(boxSize.X / 2 - 40, -boxSize.Y / 2 + 40), 120, "red", "close");
        var frame = new DialogFrame(dialogPanel, dialogContainer, background, box, panel, close, timings);
        return new Parts(frame, box, title);
    }
}
