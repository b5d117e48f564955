using BenchmarkDotNet.Attributes;
using Vrindo.Art;
using Vrindo.AvatarEditor;
using Vrindo.Engine.Assets;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Text;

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
        dir = Path.Combine(Path.GetTempPath(), "vrindo-bench-" + Guid.NewGuid().ToString("N"));
        Device.Configure(dir, Path.Combine(dir, "cache"), new SystemWallClock(), 1);
        host = new HeadlessHost(new AssetRegistry(ArtBook.Draw), new TextCache(new TextRenderer()), GameScene.Build);
        host.Step(30);
        editor = host.Scene.FindComponent<AvatarEditorUI>()!;
        editor.InitAvatarEditor();
        var items = AvatarCatalogue.Parts.Where(p => p.fromLevel == 1).ToList();
        for (var i = 0; i < 30; i++) editor.OnAvatarContentItemClicked(items[i % items.Count]);
        host.Step(60);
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
