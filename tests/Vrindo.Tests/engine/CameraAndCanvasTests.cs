/*
 * Checks the mapping between window, canvas and world, and the order in which sprites are drawn.
 * The canvas is 1080 by 1920 with y down; the world has y up.
 */
using System.Numerics;
using Vrindo.Engine.Rendering;

namespace Vrindo.Tests.Engine;

public class CameraAndCanvasTests
{
    /// <summary>
    /// The scale is the smaller of w/1080 and h/1920, and the spare space is split evenly. For 1080
    /// by 1080 that is 0.5625, so the canvas is 607.5 wide and leaves 236.25 on either side.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0, 0)]
    [InlineData(1080, 1080, 0.5625f, 236.25f, 0)]
    [InlineData(400, 1000, 0.37037f, 0, 144.444f)]
    public void TheCanvasFitsAnyWindowLetterboxed(float w, float h, float scale, float ox, float oy)
    {
        var (s, o) = UiCanvas.Fit(w, h);
        Assert.Equal(scale, s, 4);
        Assert.Equal(ox, o.X, 2);
        Assert.Equal(oy, o.Y, 2);
        var corner = UiCanvas.CanvasToWindow(UiCanvas.Size, w, h);
        Assert.Equal(UiCanvas.Size.X, UiCanvas.WindowToCanvas(corner, w, h).X, 2);
    }

    [Fact]
    public void ScreenAndWorldPointsConvertBothWaysThroughAMovedCamera()
    {
        var (host, world, _) = EngineFixture.Empty();
        var camera = host.Scene.Find("MainCamera")!.GetComponent<Camera>()!;
        Assert.Equal(UiCanvas.Center, camera.WorldToCanvas(Vector2.Zero));
        Assert.Equal(new Vector2(640, 860), camera.WorldToCanvas(new Vector2(1, 1))); // y points up, 100 px a unit
        camera.Node.LocalPosition = new Vector2(2, -3);
        var p = new Vector2(123, 456);
        // The round trip must hold with the camera off the origin, where a forgotten offset in one
        // direction would show.
        var back = camera.WorldToCanvas(camera.CanvasToWorld(p));
        Assert.Equal(p.X, back.X, 3);
        Assert.Equal(p.Y, back.Y, 3);
        // 1080 by 1920 pixels at 100 a unit.
        Assert.Equal(10.8f, camera.VisibleSize.X, 3);
        Assert.Equal(19.2f, camera.VisibleSize.Y, 3);
        _ = world;
    }

    [Fact]
    public void WorldPicturesAreDrawnBySortingOrderThenTreeOrder()
    {
        var (host, world, _) = EngineFixture.Empty();
        var tex = ShapeTextures.RoundedRect(8, 8, 2, Vrindo.Engine.Core.Rgba.White);
        // The two middle sprites share order 0, so only their place in the tree decides between
        // them.
        foreach (var (name, order) in new[] { ("Front", 5), ("Back", -1), ("MiddleA", 0), ("MiddleB", 0) })
            world.CreateChild(name, default, Vector2.One).AddComponent(new Sprite(tex)).Node.SortingOrder = order;
        host.Step();
        Assert.Equal(new[] { "Back", "MiddleA", "MiddleB", "Front" }, host.DrawList.Commands.Select(c => c.Source.Name));
    }
}
