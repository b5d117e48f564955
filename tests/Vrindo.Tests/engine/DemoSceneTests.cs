/*
 * Runs the demo scene without a window, through physics, taps and rasterizing, and saves the
 * picture.
 */
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Rendering;

namespace Vrindo.Tests.Engine;

public class DemoSceneTests
{
    [Fact]
    public void TheBallFallsOntoTheFloorAndTheButtonCountsTaps()
    {
        var host = EngineFixture.Host(DemoScene.Build);
        host.Step();
        var ball = host.Scene.Find("Ball")!;
        var startY = ball.Position.Y;
        host.StepSeconds(3);
        // The two bounds work together: the ball must drop over 5 units, yet stay above -6, where
        // the floor holds it.
        Assert.True(ball.Position.Y < startY - 5, $"ball at {ball.Position.Y}");
        Assert.True(ball.Position.Y > -6, "the ball rests on the floor instead of falling through it");

        var button = host.Scene.Find("DemoButton")!;
        host.Tap(button.Position);
        host.Tap(button.Position);
        Assert.Equal("Tapped 2", host.Scene.Find("Caption")!.GetComponent<Vrindo.Engine.UI.Label>()!.Text);

        // A quarter of the canvas size; the pixel near the top left corner shows bare sky.
        using var picture = SkiaRasterizer.Render(host.DrawList, 270, 480);
        var sky = picture.GetPixel(10, 10);
        Assert.True(sky.Blue > 200 && sky.Red < 200, $"sky colour {sky}");
        SkiaRasterizer.SavePng(picture, TestOutput.PathFor("demo-test.png"));
    }
}
