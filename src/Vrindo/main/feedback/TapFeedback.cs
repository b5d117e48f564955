using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Record;

namespace Vrindo.Game;

/// <summary>Everything a tap on the egg shows beside the tool's own swing: the egg's punch, the
/// floating damage, shell chips once the egg is well cracked, and the pat of the bare hand. Each part
/// keeps a fixed pool, so a tap allocates nothing.</summary>
public sealed class TapFeedback : Component
{
    // Taps without a pointer (Space) land around the egg's middle, a little apart each time.
    private static readonly Vector2[] KeyTapSpots = { new(-0.6f, 0.8f), new(0.5f, 0.3f), new(-0.2f, -0.4f), new(0.7f, 1.2f), new(0.1f, 0.9f) };

    public EggPunch eggPunch = null!;
    public FloatingDamage damage = null!;
    public ShellChips chips = null!;
    public TapPat pat = null!;

    /// <summary>Whether the player asked for less motion: then no chips fly either.</summary>
    public bool ReduceMotion => Scene.Tweens.ReduceMotion;

    private Vector2? aimed;
    private int keyTaps;
    private string shellTheme = "";
    private Rgba shellColor = Rgba.White;

    /// <summary>The next tap's point on the egg (world units), from the pointer that pressed it.</summary>
    public void Aim(Vector2 worldPoint) => aimed = worldPoint;

    /// <summary>Shows one tap: the tool, its damage and the egg's cracking stage decide what is seen.</summary>
    public void Play(string tool, int damageDealt, int stage)
    {
        var egg = eggPunch.Rest;
        var at = aimed ?? egg + KeyTapSpots[keyTaps++ % KeyTapSpots.Length];
        aimed = null;
        var calm = ReduceMotion;
        eggPunch.Punch(calm);
        damage.Show(at, damageDealt);
        if (tool == Constants.EQ_HAND) pat.Pat(at);
        var count = calm ? 0 : ShellChips.CountFor(stage);
        if (count > 0) chips.Throw(at, egg, count, ShellColor());
    }

    // The chips take the shell's own colour, read once per theme.
    private Rgba ShellColor()
    {
        var theme = GameData.current.currentTheme;
        if (theme != shellTheme)
        {
            shellTheme = theme;
            shellColor = ClipColors.Lighter(ClipColors.ShellColor(Scene.Assets, theme), 0.1f);
        }
        return shellColor;
    }
}
