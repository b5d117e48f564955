/*
 * Builds a self-contained scene through the engine's ordinary calls, so a host can run it without
 * picture files. Build makes one root for the world and one for the interface, gives each its own
 * camera, then hangs the nodes and their components under them. Gradient and Disc draw textures in
 * memory while the scene is being built. After that the scene's tweens, the physics components and
 * the button's listener do the work, and the tap count lives on in that listener.
 */
using System.Numerics;
using SkiaSharp;
using Vrindo.Engine.Core;
using Vrindo.Engine.Physics;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Tweening;
using Vrindo.Engine.UI;

namespace Vrindo.Engine.Hosting;

/// <summary>A small scene that exercises the engine on its own: a background, a pulsing sprite, a label,
/// a button, and a ball that falls onto a floor.</summary>
public static class DemoScene
{
    public static void Build(Scene scene)
    {
        var world = scene.CreateRoot("World", Space.World);
        var ui = scene.CreateRoot("UI", Space.Ui);
        // Each camera is tied to one root, and ScriptRunner finds a node's camera by that root, so
        // a root left without one would have nodes no script could click.
        scene.AddCamera(world.CreateChild("MainCamera"), world, order: 0);
        scene.AddCamera(ui.CreateChild("UICamera"), ui, order: 10, screenSpace: true);

        var background = world.CreateChild("Background", Vector2.Zero, new Vector2(10.8f, 19.2f));
        background.SortingOrder = -100;
        background.AddComponent(new Sprite(Gradient()));

        // The two scalings are made with add: false because the sequence plays them, one after the
        // other: 0.6 seconds up to 1.15 and 0.6 back to 1.
        var sun = world.CreateChild("Sun", new Vector2(0, 3), new Vector2(3, 3));
        sun.AddComponent(new Sprite(Disc(new SKColor(0xFF, 0xD2, 0x3F))));
        sun.Scene!.Tweens.Sequence(sun)
            .Append(sun.ScaleTo(1.15f, 0.6f, add: false).SetEase(Ease.InOutSine))
            .Append(sun.ScaleTo(1f, 0.6f, add: false).SetEase(Ease.InOutSine));

        // The collider repeats the node's 9 by 0.5 size, so change both together or the ball will
        // land off the drawn edge.
        var floor = world.CreateChild("Floor", new Vector2(0, -6), new Vector2(9, 0.5f));
        floor.AddComponent(new Sprite(ShapeTextures.RoundedRect(90, 10, 5, Rgba.Hex("#7BC86C"))));
        floor.AddComponent(new BoxCollider { Size = new Vector2(9, 0.5f) });

        // The radius 0.6 is half the node's 1.2 width. The drawn disc ends slightly inside it, at
        // 60.5/64 of 0.6, about 0.57.
        var ball = world.CreateChild("Ball", new Vector2(0.3f, 6), new Vector2(1.2f, 1.2f));
        ball.AddComponent(new Sprite(Disc(new SKColor(0xFF, 0x5D, 0x8F))));
        ball.AddComponent(new RigidBody { Type = BodyType.Dynamic });
        ball.AddComponent(new CircleCollider { Radius = 0.6f, Restitution = 0.4f });

        var title = ui.CreateChild("Title", new Vector2(540, 220), new Vector2(1000, 140));
        title.AddComponent(new Label("Vrindo", 110, Rgba.Hex("#FDEAB2")) { OutlineWidth = 8, Shadow = true });

        var button = ui.CreateChild("DemoButton", new Vector2(540, 1650), new Vector2(520, 150));
        button.AddComponent(new Image { Texture = ShapeTextures.RoundedRect(520, 150, 75, Rgba.Hex("#FF9F1C"), Rgba.Hex("#284E6E"), 6) });
        // The caption is a child at offset zero, so it stays on the button and scales with its
        // punch.
        var caption = button.CreateChild("Caption", Vector2.Zero, new Vector2(480, 130));
        var label = caption.AddComponent(new Label("Tap me", 64, Rgba.White) { OutlineWidth = 4 });
        var taps = 0;
        button.AddComponent<Button>().AddListener(() =>
        {
            // The count and the label are captured by the listener, so each call of Build starts
            // its own count from 0.
            taps++;
            label.Text = $"Tapped {taps}";
            button.PunchScale(new Vector2(0.1f, 0.1f), 0.3f);
        });
    }

    /// <summary>
    /// The 108 by 192 picture has the proportions of the 10.8 by 19.2 background node, so it is
    /// stretched evenly, ten pixels to a unit.
    /// </summary>
    private static Texture Gradient()
    {
        var bitmap = new SKBitmap(new SKImageInfo(108, 192, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint())
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 192),
                new[] { new SKColor(0x8F, 0xD3, 0xFF), new SKColor(0xD8, 0xF1, 0xFF) }, SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, 108, 192, paint);
        }
        // The canvas and paint are disposed by now, but the bitmap is not, as the texture is built
        // on it.
        return new Texture(bitmap, "demo:sky");
    }

    /// <summary>
    /// The 5 pixel outline straddles the circle's edge at 58, so it reaches 60.5 of the 64
    /// available and leaves room for smoothed edges.
    /// </summary>
    private static Texture Disc(SKColor color)
    {
        var bitmap = new SKBitmap(new SKImageInfo(128, 128, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var fill = new SKPaint { IsAntialias = true, Color = color };
            using var outline = new SKPaint { IsAntialias = true, Color = new SKColor(0x3B, 0x2A, 0x4A), Style = SKPaintStyle.Stroke, StrokeWidth = 5 };
            canvas.DrawCircle(64, 64, 58, fill);
            canvas.DrawCircle(64, 64, 58, outline);
        }
        return new Texture(bitmap, "demo:disc");
    }
}
