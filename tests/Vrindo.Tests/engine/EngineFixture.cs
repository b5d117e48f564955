using SkiaSharp;
using Vrindo.Engine.Assets;
using Vrindo.Engine.Core;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Text;

namespace Vrindo.Tests.Engine;

/// <summary>Builds scenes on the headless host; fonts and textures are shared across tests.</summary>
public static class EngineFixture
{
    public static readonly TextCache Text = new(new TextRenderer());

    public static HeadlessHost Host(Action<Scene> build, Func<string, SKBitmap?>? art = null) =>
        new(new AssetRegistry(art ?? (_ => null)), Text, build);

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
