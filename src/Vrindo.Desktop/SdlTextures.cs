using SDL;
using static SDL.SDL3;

namespace Vrindo.Desktop;

/// <summary>How the game's pictures become renderer textures: RGBA bytes as Skia draws them (straight
/// alpha), blended, smoothly filtered unless a quad shows them texel for texel.</summary>
internal static unsafe class SdlTextures
{
    // Skia's Rgba8888 is the bytes R, G, B, A: SDL names that by its packed little-endian word.
    public const SDL_PixelFormat Rgba = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;

    public static SDL_Texture* Create(SDL_Renderer* renderer, int width, int height, SDL_TextureAccess access = SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC)
    {
        var texture = SDL_CreateTexture(renderer, Rgba, access, width, height);
        if (texture == null) return null;
        SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        return texture;
    }
}
