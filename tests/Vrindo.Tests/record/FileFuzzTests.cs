using Vrindo.FileFuzzer;

namespace Vrindo.Tests.Record;

/// <summary>
/// A short run of the file fuzzer: damaged and hostile save, settings and games-service files, and kills
/// while saving. The long run is `dotnet run --project tests/Vrindo.FileFuzzer -- --cases N --kills K`.
/// </summary>
public class FileFuzzTests
{
    [Fact]
    public void Damaged_and_hostile_files_and_kills_while_saving_never_crash_hang_or_reach_outside_the_data_folder()
    {
        var figures = FileFuzzer.FileFuzzer.Run(cases: 600, kills: 3, seed: 7);

        Assert.True(figures.Clean, figures + "\n" + string.Join("\n", figures.Problems));
        Assert.Equal(600, figures.FilesTried);
        Assert.Equal(3, figures.KillsSurvived);
    }
}
