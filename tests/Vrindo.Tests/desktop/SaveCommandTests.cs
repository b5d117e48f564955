/*
 * Drives the save options through the real program, one process per step, and judges them by exit
 * code, printed text and the files left behind. Play runs a headless game with a script to create
 * or inspect a saved game, and the tests call DesktopRun directly for export and import. Steps
 * share state only through the data folders on disk, so their order matters.
 */
namespace Vrindo.Tests.Desktop;

/// <summary>--export-save and --import-save from the command line, and the log a run leaves.</summary>
public class SaveCommandTests
{
    private static DesktopRun.Result Play(string data, params string[] lines)
    {
        // The script lies beside the data folder, not in it: "from" gives "from-script.vrs". The
        // folder itself is left for the game to create.
        var script = Path.Combine(data + "-script.vrs");
        // Without the final "quit" the run could go on until DesktopRun's timeout.
        File.WriteAllLines(script, lines.Append("quit"));
        return DesktopRun.Run(["--headless", "--data-dir", data, "--script", script]);
    }

    [Fact]
    public void AGameExportedFromOneFolderImportsIntoAnotherAndADamagedFileIsRefused()
    {
        using var bed = new TestBed(kind: "cli");
        var from = Path.Combine(bed.DataDirectory, "from");
        var to = Path.Combine(bed.DataDirectory, "to");
        Assert.Equal(0, Play(from, "set mySuperEggs 4321", "set level 3").ExitCode);
        var file = Path.Combine(bed.DataDirectory, "carried.vrindo");

        var export = DesktopRun.Run(["--data-dir", from, "--export-save", file]);
        Assert.Equal(0, export.ExitCode);
        Assert.Equal($"exported the saved game of {from} to {file}", export.Output.Trim());

        var import = DesktopRun.Run(["--data-dir", to, "--import-save", file]);
        Assert.Equal(0, import.ExitCode);
        Assert.StartsWith($"imported {file} into {to}: level 3,", import.Output.Trim());
        // A fresh run on the target folder writes its record as JSON, proving that the game itself
        // loads what was imported.
        var record = Path.Combine(to, "record.json");
        Assert.Equal(0, Play(to, $"record {record}").ExitCode);
        Assert.Contains("\"mySuperEggs\": 4321", File.ReadAllText(record));

        // Taken after the last Play on this folder, so only the refused import could change these
        // bytes.
        var before = File.ReadAllBytes(Path.Combine(to, "vrindo_production_1.fun"));
        var bytes = File.ReadAllBytes(file);
        // Cutting the last 20 bytes leaves a file that starts correctly but ends early.
        File.WriteAllBytes(file, bytes[..(bytes.Length - 20)]);
        var refused = DesktopRun.Run(["--data-dir", to, "--import-save", file]);
        Assert.Equal(2, refused.ExitCode);
        Assert.Single(refused.Errors.Trim().Split('\n'));
        Assert.StartsWith("import refused: ", refused.Errors.Trim());
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(to, "vrindo_production_1.fun")));
    }

    /// <summary>
    /// The first two cases lack the file name. The third names both files, so it is the combination
    /// that must be refused.
    /// </summary>
    [Theory]
    [InlineData("--export-save")]
    [InlineData("--import-save")]
    [InlineData("--export-save", "a", "--import-save", "b")]
    public void ASaveOptionWithoutItsFileOrWithTheOtherIsAWrongOption(params string[] args)
    {
        var run = DesktopRun.Run(args);
        Assert.Equal(2, run.ExitCode);
        Assert.Single(run.Errors.Trim().Split('\n'));
    }

    [Fact]
    public void ARunLeavesItsLogWithTheStartsTimings()
    {
        using var bed = new TestBed(kind: "cli");
        Assert.Equal(0, Play(bed.DataDirectory, "frames 2").ExitCode);
        var log = File.ReadAllText(Path.Combine(bed.DataDirectory, "vrindo.log"));
        Assert.Contains("record loaded in ", log);
        Assert.Contains("scene built in ", log);
    }
}
