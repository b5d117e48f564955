using Vrindo.Engine.Rendering;

namespace Vrindo.Desktop;

/// <summary>Which run of a frame's quads has held still long enough to be drawn once and kept. A frame
/// with a cover of the whole canvas (a dialog's shade, the clip's sky) keeps, when nothing in it moves,
/// everything from the bottom to the top; when something over the cover moves (a button's punch in the
/// dialog), what lies under the cover; and when something under it moves, only what is drawn after the
/// last of the moving quads.</summary>
internal sealed class StillLayers
{
    // a run must hold still this long before it is kept, so a moving frame costs nothing extra
    public const int StableFrames = 3;

    private readonly List<DrawCommand> previous = new();
    private readonly List<int> previousVersions = new();
    private readonly List<int> visible = new();
    private readonly int[] recentChanges = new int[StableFrames];
    private readonly int[] recentChangesUnder = new int[StableFrames];
    private static readonly (int first, int last) None = (-1, -1);
    private int frame;
    private (int first, int last) current = None;
    private (int first, int last) kept = None;

    /// <summary>Whether the kept picture does not hold the run given last: it must be drawn again.</summary>
    public bool IsNew => current != kept;

    /// <summary>The range of commands to keep this frame, or null when the frame is drawn as it is.</summary>
    public (int first, int last)? Next(IReadOnlyList<DrawCommand> commands, bool[] hidden)
    {
        visible.Clear();
        var cover = -1;
        for (var i = 0; i < commands.Count; i++)
        {
            if (hidden[i]) continue;
            if (commands[i].CoversCanvas) cover = visible.Count;
            visible.Add(i);
        }

        // the last visible quad that differs from the frame before, over all of them and under the cover
        var changed = -1;
        var changedUnder = -1;
        var same = Math.Min(visible.Count, previous.Count);
        var reordered = visible.Count != previous.Count;
        if (reordered) changed = changedUnder = same;
        for (var k = same - 1; k >= 0 && changedUnder < 0; k--)
        {
            var c = commands[visible[k]];
            if (c.Equals(previous[k]) && c.Texture.Version == previousVersions[k]) continue;
            if (changed < 0) changed = k;
            if (k <= cover) changedUnder = k;
        }
        previous.Clear();
        previousVersions.Clear();
        foreach (var i in visible)
        {
            previous.Add(commands[i]);
            previousVersions.Add(commands[i].Texture.Version);
        }
        changedUnder = Math.Min(changedUnder, cover);
        recentChanges[frame % StableFrames] = changed;
        recentChangesUnder[frame % StableFrames] = changedUnder;
        frame++;
        // what the kept picture holds is stale once anything in it changes
        if (reordered || Inside(changed, kept) || Inside(changedUnder, kept)) kept = None;
        current = None;
        if (cover < 0 || frame < StableFrames) return null;

        // nothing moves from just after the last change up to the top, and that holds the cover: all of
        // it is kept; else what lies under the cover, from just after the last change beneath it
        var lastChange = recentChanges.Max();
        var run = lastChange < cover ? (lastChange + 1, visible.Count - 1) : (recentChangesUnder.Max() + 1, cover);
        // a single layer costs the same drawn as kept
        if (run.Item2 - run.Item1 < 1) return null;
        current = run;
        return (visible[run.Item1], visible[run.Item2]);
    }

    private static bool Inside(int k, (int first, int last) run) => k >= run.first && k <= run.last;

    /// <summary>The kept picture now holds the run given last.</summary>
    public void Kept() => kept = current;

    /// <summary>The kept picture was lost: the next run is drawn again.</summary>
    public void Forget() => kept = None;
}
