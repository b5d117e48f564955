using BenchmarkDotNet.Attributes;
using Vrindo.Engine.Hosting;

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
        var bench = EditorBench.Open(Parts);
        (dir, host) = (bench.Folder, bench.Host);
        var editor = bench.Editor;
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
