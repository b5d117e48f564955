using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Game;

namespace Vrindo.MiniGame.HitTheEggGame;

/// <summary>Puts the side walls and the top wall just outside the screen's edges, so their inner faces
/// are the edges a player sees.</summary>
public sealed class WallPlacer : Component
{
    public Node leftWall = null!;
    public Node rightWall = null!;
    public Node topWall = null!;
    public CameraController? cameraController;

    protected override void Start() => Place();

    public void Place()
    {
        var camera = cameraController?.GetMiniGameCamera();
        var bottomLeft = camera?.CanvasToWorld(new Vector2(0, UiCanvas.Height)) ?? new Vector2(-5.4f, -9.6f);
        var topRight = camera?.CanvasToWorld(new Vector2(UiCanvas.Width, 0)) ?? new Vector2(5.4f, 9.6f);
        leftWall.Position = new Vector2(bottomLeft.X - leftWall.LocalScale.X / 2, 0);
        rightWall.Position = new Vector2(topRight.X + rightWall.LocalScale.X / 2, 0);
        topWall.Position = new Vector2(0, topRight.Y + topWall.LocalScale.Y / 2);
    }
}
