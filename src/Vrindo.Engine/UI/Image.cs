namespace Vrindo.Engine.UI;

/// <summary>An interface picture; it stops pointer hits by default, like a panel background.</summary>
public class Image : Rendering.Sprite
{
    public Image()
    {
        RaycastTarget = true;
    }

    public Image(string path) : base(path)
    {
        RaycastTarget = true;
    }
}
