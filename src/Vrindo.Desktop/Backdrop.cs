using SDL;
using Vrindo.Engine.Rendering;
using static SDL.SDL3;

namespace Vrindo.Desktop;

/// <summary>What lies under the last layer that covers the whole screen (a dialog's shade over the main
/// screen, the clip's sky) is drawn once into a kept picture while it holds still, and that picture is
/// shown instead: a software rasteriser then fills the screen once for it, not once per layer. Quads
/// that keep moving (a drifting cloud) stay live beneath the kept picture, which holds only what is
/// drawn after the last of them.</summary>
internal sealed unsafe class Backdrop : IDisposable
{
    // a part must hold still this long before it is kept, so a moving backdrop costs nothing extra
    private const int StableFrames = 3;

    private readonly List<DrawCommand> previous = new();
    private readonly List<int> previousVersions = new();
    private readonly List<int> visible = new();
    private readonly int[] recentChanges = new int[StableFrames];
    private readonly SDL_Renderer* renderer;
    private SDL_Texture* target;
    private int targetWidth;
    private int targetHeight;
    private int frame;
    private int layerStart = int.MaxValue;
    private int stable;

    public Backdrop(SDL_Renderer* renderer) => this.renderer = renderer;

    /// <summary>How quads blend into the kept picture: colours as on screen, coverage adding up, so
    /// the picture holds premultiplied colour.</summary>
    public static readonly SDL_BlendMode IntoPicture = SDL_ComposeCustomBlendMode(
        SDL_BlendFactor.SDL_BLENDFACTOR_SRC_ALPHA, SDL_BlendFactor.SDL_BLENDFACTOR_ONE_MINUS_SRC_ALPHA, SDL_BlendOperation.SDL_BLENDOPERATION_ADD,
        SDL_BlendFactor.SDL_BLENDFACTOR_ONE, SDL_BlendFactor.SDL_BLENDFACTOR_ONE_MINUS_SRC_ALPHA, SDL_BlendOperation.SDL_BLENDOPERATION_ADD);

    /// <summary>Whether the kept picture holds the current still part.</summary>
    public bool IsDrawn { get; private set; }

    /// <summary>The range of commands the kept picture stands for this frame, or null when the frame is
    /// drawn as it is. Commands before it are drawn live, beneath it.</summary>
    public (int first, int last)? Use(IReadOnlyList<DrawCommand> commands, bool[] hidden, int width, int height)
    {
        var end = -1;
        for (var i = commands.Count - 1; i >= 0; i--)
            if (!hidden[i] && commands[i].CoversCanvas)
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
        if (target == null || targetWidth != width || targetHeight != height)
        {
            if (target != null) SDL_DestroyTexture(target);
            target = SdlTextures.Create(renderer, width, height, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET);
            (targetWidth, targetHeight) = (width, height);
            IsDrawn = false;
            // without a target texture the frame is drawn as it is
            if (target == null) return null;
            // shown pixel for pixel: no filtering
            SDL_SetTextureScaleMode(target, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
        }
        return (visible[layerStart], end);
    }

    /// <summary>What follows is drawn into the kept picture, which starts clear.</summary>
    public void BeginDrawing()
    {
        SDL_SetRenderTarget(renderer, target);
        SDL_SetRenderDrawColor(renderer, 0, 0, 0, 0);
        SDL_RenderClear(renderer);
    }

    public void EndDrawing()
    {
        SDL_SetRenderTarget(renderer, null);
        IsDrawn = true;
    }

    /// <param name="opaque">Whether the picture holds an opaque cover of the whole canvas: then it is
    /// copied onto the screen, not blended.</param>
    public void DrawOnScreen(bool opaque)
    {
        SDL_SetTextureBlendMode(target, opaque ? SDL_BlendMode.SDL_BLENDMODE_NONE : SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        SDL_RenderTexture(renderer, target, null, null);
    }

    public void Dispose()
    {
        if (target != null) SDL_DestroyTexture(target);
        target = null;
    }
}
