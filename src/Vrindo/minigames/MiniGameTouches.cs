using Vrindo.Engine.Core;
using Vrindo.Engine.Input;

namespace Vrindo.MiniGame;

/// <summary>The fingers a mini-game plays with: this frame's touches while its screen is open and on
/// top, none while it is closed or closing, covered by another panel (the leaderboard, its results) or
/// showing its help. A game reads <see cref="Current"/> instead of the scene's touches.</summary>
public sealed class MiniGameTouches(MiniGameFrame frame, Func<bool>? showingHelp = null)
{
    private static readonly IReadOnlyList<Touch> None = [];

    /// <summary>Whether the game takes touches now.</summary>
    public bool Live =>
        frame.isOpen && !frame.IsClosing && MiniGameHub.IsPlaying && !frame.IsCovered && !(showingHelp?.Invoke() ?? false);

    public IReadOnlyList<Touch> Current => Live ? frame.dialogPanel.Scene!.Input.Touches : None;

    /// <summary>Whether a canvas point is over an interface node carrying one of the tags (or inside one):
    /// the game's own buttons, whose touches must not also play.</summary>
    public bool IsOverTagged(System.Numerics.Vector2 canvas, params ReadOnlySpan<string> tags) =>
        IsOverTagged(frame.dialogPanel.Scene!, canvas, tags);

    public static bool IsOverTagged(Scene scene, System.Numerics.Vector2 canvas, params ReadOnlySpan<string> tags)
    {
        for (var n = scene.Pointer.HitTestUi(canvas); n != null; n = n.Parent)
            foreach (var tag in tags)
                if (n.Tag == tag) return true;
        return false;
    }
}
