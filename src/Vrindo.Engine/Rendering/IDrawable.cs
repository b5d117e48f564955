namespace Vrindo.Engine.Rendering;

/// <summary>A component that puts quads on the draw list.</summary>
public interface IDrawable
{
    void Emit(DrawContext context);
}
