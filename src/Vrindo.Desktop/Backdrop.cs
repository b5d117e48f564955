using SDL;
using Vrindo.Engine.Rendering;
using static SDL.SDL3;

namespace Vrindo.Desktop;

/// <summary>A still run of the frame (a dialog over the main screen, or the main screen under a dialog's
/// shade, the clip's sky) is drawn once into a kept picture, and that picture is shown instead: a software
/// rasteriser then fills the screen once for it, not once per layer. Which run is still is
/// <see cref="StillLayers"/>'s to say; quads below it are drawn live beneath it, those above it over it.</summary>
internal sealed unsafe class Backdrop : IDisposable
{
    private readonly StillLayers layers = new();
    private readonly SDL_Renderer* renderer;
    private SDL_Texture* target;
    private int targetWidth;
    private int targetHeight;

    public Backdrop(SDL_Renderer* renderer) => this.renderer = renderer;

    /// <summary>How quads blend into the kept picture: colours as on screen, coverage adding up, so
    /// the picture holds premultiplied colour.</summary>
    public static readonly SDL_BlendMode IntoPicture = SDL_ComposeCustomBlendMode(
        SDL_BlendFactor.SDL_BLENDFACTOR_SRC_ALPHA, SDL_BlendFactor.SDL_BLENDFACTOR_ONE_MINUS_SRC_ALPHA, SDL_BlendOperation.SDL_BLENDOPERATION_ADD,
        SDL_BlendFactor.SDL_BLENDFACTOR_ONE, SDL_BlendFactor.SDL_BLENDFACTOR_ONE_MINUS_SRC_ALPHA, SDL_BlendOperation.SDL_BLENDOPERATION_ADD);

    /// <summary>Whether the kept picture holds the current still run.</summary>
    public bool IsDrawn => !layers.IsNew;

    /// <summary>The range of commands the kept picture stands for this frame, or null when the frame is
    /// drawn as it is. Commands before it are drawn live, beneath it, and those after it over it.</summary>
    public (int first, int last)? Use(IReadOnlyList<DrawCommand> commands, bool[] hidden, int width, int height)
    {
        if (layers.Next(commands, hidden) is not { } run) return null;
        if (target == null || targetWidth != width || targetHeight != height)
        {
            if (target != null) SDL_DestroyTexture(target);
            target = SdlTextures.Create(renderer, width, height, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET);
            (targetWidth, targetHeight) = (width, height);
            layers.Forget();
            // without a target texture the frame is drawn as it is
            if (target == null) return null;
            // shown pixel for pixel: no filtering
            SDL_SetTextureScaleMode(target, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
        }
        return run;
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
        layers.Kept();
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
