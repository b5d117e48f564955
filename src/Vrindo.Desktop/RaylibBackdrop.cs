using System.Numerics;
using Raylib_cs;
using Vrindo.Engine.Rendering;

namespace Vrindo.Desktop;

/// <summary>What lies under the last layer that covers the whole screen (a dialog's shade over the main
/// screen, the clip's sky) is drawn once into a kept picture while it holds still, and that picture is
/// shown instead: a software rasteriser then fills the screen once for it, not once per layer. Quads
/// that keep moving (a drifting cloud) stay live beneath the kept picture, which holds only what is
/// drawn after the last of them.</summary>
internal sealed class RaylibBackdrop : IDisposable
{
    // a part must hold still this long before it is kept, so a moving backdrop costs nothing extra
    private const int StableFrames = 3;

    private readonly List<DrawCommand> previous = new();
    private readonly List<int> previousVersions = new();
    private readonly List<int> visible = new();
    private readonly int[] recentChanges = new int[StableFrames];
    private RenderTexture2D target;
    private bool hasTarget;
    private int frame;
    private int layerStart = int.MaxValue;
    private int stable;

    /// <summary>Whether the kept picture holds the current still part.</summary>
    public bool IsDrawn { get; private set; }

    /// <summary>The range of commands the kept picture stands for this frame, or null when the frame is
    /// drawn as it is. Commands before it are drawn live, beneath it.</summary>
    public (int first, int last)? Use(IReadOnlyList<DrawCommand> commands, bool[] hidden, int width, int height)
    {
        var end = -1;
        for (var i = commands.Count - 1; i >= 0; i--)
            if (!hidden[i] && QuadGeometry.CoversCanvas(commands[i]))
            {
                end = i;
                break;
            }
        visible.Clear();
        for (var i = 0; i <= end; i++)
            if (!hidden[i]) visible.Add(i);

        // the last visible quad of the backdrop that differs from the frame before
        var changed = visible.Count != previous.Count ? visible.Count - 1 : -1;
        if (changed < 0)
            for (var k = visible.Count - 1; k >= 0; k--)
            {
                var c = commands[visible[k]];
                if (c.Equals(previous[k]) && c.Texture.Version == previousVersions[k]) continue;
                changed = k;
                break;
            }
        previous.Clear();
        previousVersions.Clear();
        foreach (var i in visible)
        {
            previous.Add(commands[i]);
            previousVersions.Add(commands[i].Texture.Version);
        }
        recentChanges[frame++ % StableFrames] = changed;
        var start = recentChanges.Max() + 1;
        if (start != layerStart)
        {
            layerStart = start;
            stable = 0;
            IsDrawn = false;
        }
        else if (changed >= layerStart)
        {
            stable = 0;
            IsDrawn = false;
        }
        else
        {
            stable++;
        }
        // a single layer costs the same drawn as kept
        if (stable < StableFrames || visible.Count - layerStart < 2) return null;
        if (!hasTarget || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (hasTarget) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
            hasTarget = true;
            IsDrawn = false;
        }
        return (visible[layerStart], end);
    }

    public void BeginDrawing()
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // colours blend as on screen and coverage adds up: the picture holds premultiplied colour
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void EndDrawing()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        IsDrawn = true;
    }

    public void DrawOnScreen()
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // render textures lie upside down
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height), Vector2.Zero, Color.White);
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        if (hasTarget) Raylib.UnloadRenderTexture(target);
        hasTarget = false;
    }
}
