using BenchmarkDotNet.Attributes;
using Vrindo.Art;

namespace Vrindo.Benchmarks.Art;

/// <summary>The game synthesises every sound at start-up: the whole book should take well under 300 ms.</summary>
[MemoryDiagnoser]
public class SoundBookBenchmarks
{
    [Benchmark(Description = "every sound of the book")]
    public static int SynthesizeAll()
    {
        int frames = 0;
        foreach (var name in SoundBook.Names) frames += SoundBook.Synthesize(name)!.Length;
        return frames;
    }

    [Benchmark(Description = "one of the longest or busiest sounds")]
    [Arguments("bomb25k")]
    [Arguments("level_up")]
    [Arguments("acoustic_guitar")]
    [Arguments("egg_cracking_04")]
    public static int SynthesizeOne(string name) => SoundBook.Synthesize(name)!.Length;
}
