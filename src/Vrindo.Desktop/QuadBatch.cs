using SDL;
using static SDL.SDL3;

namespace Vrindo.Desktop;

/// <summary>Quads of one texture, one blend mode and one sampling gathered into one geometry call: a
/// screen of atlas pictures and glyphs is a handful of calls, however many quads it has.</summary>
internal sealed unsafe class QuadBatch
{
    private SDL_Vertex[] vertices = new SDL_Vertex[4 * 256];
    private int[] indices = new int[6 * 256];
    private int quads;
    private SDL_Texture* texture;
    private SDL_BlendMode blend;
    private SDL_ScaleMode sampling;

    /// <summary>Geometry calls made since the last <see cref="TakeCalls"/>.</summary>
    public int Calls { get; private set; }

    public int TakeCalls()
    {
        var calls = Calls;
        Calls = 0;
        return calls;
    }

    /// <summary>Adds a quad of four corners (clockwise from the top left) with their texture coordinates;
    /// a change of texture, blend mode or sampling first draws what was gathered.</summary>
    public void Add(SDL_Renderer* renderer, SDL_Texture* quadTexture, SDL_BlendMode quadBlend, SDL_FColor colour,
        ReadOnlySpan<SDL_FPoint> corners, ReadOnlySpan<SDL_FPoint> uv, SDL_ScaleMode quadSampling = SDL_ScaleMode.SDL_SCALEMODE_LINEAR)
    {
        if (quads > 0 && (quadTexture != texture || quadBlend != blend || quadSampling != sampling)) Flush(renderer);
        texture = quadTexture;
        blend = quadBlend;
        sampling = quadSampling;
        if (quads * 4 + 4 > vertices.Length)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
            Array.Resize(ref indices, indices.Length * 2);
        }
        var v = quads * 4;
        for (var k = 0; k < 4; k++) vertices[v + k] = new SDL_Vertex { position = corners[k], color = colour, tex_coord = uv[k] };
        var i = quads * 6;
        indices[i] = v;
        indices[i + 1] = v + 1;
        indices[i + 2] = v + 2;
        indices[i + 3] = v;
        indices[i + 4] = v + 2;
        indices[i + 5] = v + 3;
        quads++;
    }

    /// <summary>Draws what was gathered.</summary>
    public void Flush(SDL_Renderer* renderer)
    {
        if (quads == 0) return;
        SDL_SetTextureBlendMode(texture, blend);
        SDL_SetTextureScaleMode(texture, sampling);
        fixed (SDL_Vertex* v = vertices)
        fixed (int* i = indices)
            SDL_RenderGeometry(renderer, texture, v, quads * 4, i, quads * 6);
        quads = 0;
        Calls++;
    }
}
