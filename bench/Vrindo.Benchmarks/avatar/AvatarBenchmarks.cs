using BenchmarkDotNet.Attributes;
using Vrindo.AvatarEditor;
using Vrindo.Engine.Hosting;

namespace Vrindo.Benchmarks.AvatarEditor;

/// <summary>
/// The avatar editor with a decoration of 30 parts. Targets: saving the slot within 1.5× of a plain
/// write of the same bytes; a frame of the open editor under 1 ms of CPU.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class AvatarBenchmarks
{
    private string dir = "";
    private byte[] bytes = [];
    private HeadlessHost host = null!;
    private AvatarEditorUI editor = null!;

    [GlobalSetup]
    public void Setup()
    {
        var bench = EditorBench.Open(30);
        (dir, host, editor) = (bench.Folder, bench.Host, bench.Editor);
        bytes = AvatarSlotFormat.Write(new Avatar { partList = editor.currentAvatarPartList });
        Console.WriteLine($"// slot of {editor.currentAvatarPartList.Count} parts: {bytes.Length} bytes");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(dir, recursive: true);

    [Benchmark(Baseline = true, Description = "plain File.WriteAllBytes of the slot's bytes")]
    public void PlainWrite() => File.WriteAllBytes(Path.Combine(dir, "plain_slot"), bytes);

    [Benchmark(Description = "slot save (30 parts)")]
    public bool SaveSlot() => editor.serializer.Save(new Avatar { partList = editor.currentAvatarPartList }, "avatar_0");

    [Benchmark(Description = "editor frame, 30 parts")]
    public void Frame() => host.Step();
}
