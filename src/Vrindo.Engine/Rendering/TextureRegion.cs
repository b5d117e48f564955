namespace Vrindo.Engine.Rendering;

/// <summary>The part of a texture a quad shows, in fractions of its size; the default is all of it.</summary>
public readonly record struct TextureRegion(float U, float V, float Width, float Height)
{
    public bool IsWhole => Width <= 0 || Height <= 0;
}
