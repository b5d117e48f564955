using BenchmarkDotNet.Attributes;
using Vrindo.Art;
using Vrindo.AvatarEditor;
using Vrindo.Engine.Assets;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Text;

namespace Vrindo.Benchmarks.AvatarEditor;

/// <summary>
/// The open avatar editor's frame with 30 and with 300 placed parts, idle and while a finger drags one
/// part. Target: ten times the parts cost a small multiple of the frame (under 3× the 30-part frame),
/// read as the ratio of the two rows of each kind in the same run.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class AvatarScalingBenchmarks
{
    private string dir = "";
    private HeadlessHost host = null!;
    private System.Numerics.Vector2 grip;
    private int step;

    [Params(30, 300)]
    public int Parts { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        dir = Path.Combine(Path.GetTempPath(), "vrindo-bench-" + Guid.NewGuid().ToString("N"));
        Device.Configure(dir, Path.Combine(dir, "cache"), new SystemWallClock(), 1);
        host = new HeadlessHost(new AssetRegistry(ArtBook.Draw), new TextCache(new TextRenderer()), GameScene.Build);
        host.Step(30);
        var editor = host.Scene.FindComponent<AvatarEditorUI>()!;
        editor.InitAvatarEditor();
        var items = AvatarCatalogue.Parts.Where(p => p.fromLevel == 1).ToList();
        for (var i = 0; i < Parts; i++) editor.OnAvatarContentItemClicked(items[i % items.Count]);
        host.Step(60);
        var part = editor.parts.partsContainer.Children[^1];
        grip = host.Scene.ActiveCameras.First(c => !c.ScreenSpace && c.Root == part.Root).WorldToCanvas(part.Position);
        Console.WriteLine($"// {editor.currentAvatarPartList.Count} parts placed");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Scene.Unload();
        Directory.Delete(dir, recursive: true);
    }

    [Benchmark(Description = "editor frame, idle")]
    public void Idle() => host.Step();

    [Benchmark(Description = "editor frame, dragging a part")]
    public void Dragging()
    {
        // Press, a few moves to and fro, lift: one cycle of a drag per call.
        host.Press(grip);
        host.Step();
        for (var i = 0; i < 4; i++)
        {
            host.MoveTo(grip + new System.Numerics.Vector2(((step++ & 1) == 0 ? 12 : -12), 0));
            host.Step();
        }
        host.Release(grip);
        host.Step();
    }
}
