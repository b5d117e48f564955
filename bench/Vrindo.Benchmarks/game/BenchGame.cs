using Vrindo.Art;
using Vrindo.Engine.Assets;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Text;

namespace Vrindo.Benchmarks.Game;

/// <summary>The real game on the headless host, on a data folder of its own, as every game benchmark starts it.</summary>
internal static class BenchGame
{
    public static HeadlessHost NewHost()
    {
        var dir = Path.Combine(Path.GetTempPath(), "vrindo-bench-" + Guid.NewGuid().ToString("N"));
        Device.Configure(dir, Path.Combine(dir, "cache"), new SystemWallClock(), 1);
        Vrindo.Record.GameData.ResetForTests();
        return new HeadlessHost(new AssetRegistry(ArtBook.Draw), new TextCache(new TextRenderer()), GameScene.Build);
    }
}
