using SkiaSharp;
using Vrindo.Engine.Assets;
using Vrindo.Engine.Core;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Text;

namespace Vrindo.Tests.Engine;

/// <summary>Builds scenes on the headless host. Fonts are shared across tests; each scene has its own
/// texts, and, unless the test made a context, a context of its own.</summary>
public static class EngineFixture
{
    private static readonly TextRenderer Renderer = new();

    /// <summary>A fresh cache of texts over the shared fonts.</summary>
    public static TextCache Text => new(Renderer);

    public static HeadlessHost Host(Action<Scene> build, Func<string, SKBitmap?>? art = null) =>
        new(new AssetRegistry(art ?? (_ => null)), Text, build, context: SceneContext.Configured ?? Detached());

    // For engine tests: nothing is written, the log goes to the console.
    private static SceneContext Detached() =>
        new(Path.Combine(Path.GetTempPath(), "vrindo-engine-test"), Path.Combine(Path.GetTempPath(), "vrindo-engine-test-cache"),
            new ManualWallClock(new DateTime(2026, 5, 1, 10, 0, 0)), seed: 1, settingsFile: false);

    /// <summary>A scene with a world root under a main camera and an interface root under a UI camera.</summary>
    public static (HeadlessHost host, Node world, Node ui) Empty()
    {
        Node world = null!, ui = null!;
        var host = Host(scene =>
        {
            world = scene.CreateRoot("World", Space.World);
            ui = scene.CreateRoot("UI", Space.Ui);
            scene.AddCamera(world.CreateChild("MainCamera"), world, 0);
            scene.AddCamera(ui.CreateChild("UICamera"), ui, 10, screenSpace: true);
        });
        return (host, world, ui);
    }
}
