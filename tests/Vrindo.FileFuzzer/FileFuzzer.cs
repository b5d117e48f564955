/*
 * Runs seeded cases in one sandbox, then a series of process kills. For each case Run has Plant
 * rebuild the data folder, RunCase exercise the target on a worker task, and a snapshot show
 * whether anything outside the folder changed. Kill then starts the saver again and again on a
 * folder of its own and checks the record left behind. UseFolder has to come before the game's
 * loaders, since some of them take the folder from the current scene context. Counts and the first
 * problems gather in one FuzzFigures.
 */
using System.Diagnostics;
using Vrindo.Engine.Platform;
using Vrindo.Platform;
using Vrindo.Record;

namespace Vrindo.FileFuzzer;

/// <summary>
/// Plants damaged and hostile files in a data folder and lets the game's own loaders and writers at them,
/// in this process; then kills a saving process at random moments and reads what it left. Everything
/// happens in a sandbox under the temporary folder: the data folder, and beside it a folder the planted
/// links point into, which must come out unchanged.
/// </summary>
public static class FileFuzzer
{
    /// <summary>
    /// Covers a whole case, the target's work and the two log writes after it; a longer case counts
    /// as a hang.
    /// </summary>
    public static readonly TimeSpan CaseTimeout = TimeSpan.FromSeconds(10);

    public static FuzzFigures Run(int cases, int kills, int seed, Action<string>? progress = null)
    {
        var figures = new FuzzFigures();
        string root = Path.Combine(Path.GetTempPath(), "vrindo-fuzz-" + Guid.NewGuid().ToString("N"));
        string data = Path.Combine(root, "data");
        string outside = Path.Combine(root, "outside");
        Directory.CreateDirectory(Path.Combine(outside, "folder"));
        string target = Path.Combine(outside, "precious.txt");
        File.WriteAllText(target, "a file of the player's, outside the game's folder");
        File.WriteAllText(Path.Combine(outside, "folder", "inside.txt"), "more");
        // Taken once, after the outside files are written and before the first case, so every case
        // is compared with the untouched state.
        var before = FolderSnapshot.Of(outside);
        // One generator draws targets, samples, damage and kill delays, so repeating case n takes
        // the same seed and all the cases before it.
        var random = new Random(seed);
        try
        {
            for (int n = 0; n < cases; n++)
            {
                var fuzz = FuzzTargets.All[random.Next(FuzzTargets.All.Count)];
                string how = Plant(fuzz, data, target, random);
                figures.FilesTried++;
                figures.FilesByTarget[fuzz.FileName] = figures.FilesByTarget.GetValueOrDefault(fuzz.FileName) + 1;
                // After a hang only the remaining cases are skipped; the kills below still run.
                if (!RunCase(fuzz, data, figures, $"case {n} ({fuzz.FileName}, {how})")) break;
                var changed = before.Differences(FolderSnapshot.Of(outside)).ToList();
                // "killed" needs no exception here, because Kill creates it only after the last
                // case.
                var strays = Directory.EnumerateFileSystemEntries(root).Select(Path.GetFileName).Except(["data", "outside"]).ToList();
                if (changed.Count > 0 || strays.Count > 0)
                {
                    figures.OutsideTouched += changed.Count + strays.Count;
                    figures.Note($"case {n} ({fuzz.FileName}, {how}): touched outside the data folder: {string.Join(", ", changed.Concat(strays!))}");
                    break; // the sandbox is no longer what the next cases assume
                }
                if (progress != null && (n + 1) % 1000 == 0) progress($"{n + 1} files: {figures}");
            }
            Kill(Path.Combine(root, "killed"), kills, random, figures);
        }
        finally
        {
            try
            {
                // A file still held open, as after a hang, can stop the deletion; swallowing that
                // keeps the figures for the caller.
                Directory.Delete(root, recursive: true);
            }
            catch (IOException)
            {
            }
        }
        return figures;
    }

    /// <summary>A fresh data folder holding one damaged or hostile thing where the target's file belongs.</summary>
    private static string Plant(IFuzzTarget fuzz, string data, string outsideTarget, Random random)
    {
        // A recursive delete removes a planted link itself and does not follow it, so the outside
        // files survive the cleaning.
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        Directory.CreateDirectory(data);
        UseFolder(data);
        string file = Path.Combine(data, fuzz.FileName);
        // A target's name may include a folder, as the avatar slot's does, so the parent is made
        // first.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // Asking AtomicFile for the name puts the obstacles below at the very path its writer
        // uses.
        string temp = AtomicFile.TempOf(file);
        // The arms are tried in order, so each takes the rolls the earlier ones left: 80 fails <
        // 70 and < 78 and lands in < 83, a folder. The shares are 70, 8, 5, 5, 4, 4, 2 and 2
        // percent.
        int roll = random.Next(100);
        switch (roll)
        {
            case < 70:
                File.WriteAllBytes(file, Mutator.Mutate(fuzz.Sample(random), fuzz.IsText, random));
                return "damaged bytes";
            case < 78:
                File.WriteAllBytes(file, Mutator.Mutate(fuzz.Sample(random), fuzz.IsText, random));
                File.WriteAllBytes(temp, random.Next(2) == 0 ? fuzz.Sample(random) : Mutator.Mutate(fuzz.Sample(random), fuzz.IsText, random));
                return "damaged bytes, and a backup";
            case < 83:
                // The inner folder keeps this one from being empty, so a plain, non-recursive
                // delete cannot clear it away.
                Directory.CreateDirectory(Path.Combine(file, "inside"));
                return "a folder";
            case < 88:
                Directory.CreateDirectory(temp);
                File.WriteAllBytes(file, fuzz.Sample(random));
                return "a folder as the temporary file";
            case < 92:
                File.CreateSymbolicLink(file, outsideTarget);
                return "a link out of the folder";
            case < 96:
                // The file itself is whole, so loading can succeed and play goes on to the writes
                // that meet the links.
                File.WriteAllBytes(file, fuzz.Sample(random));
                File.CreateSymbolicLink(temp, outsideTarget);
                File.CreateSymbolicLink(Path.Combine(data, LocalAnalytics.FileName), outsideTarget);
                File.CreateSymbolicLink(Path.Combine(data, CrashReporter.FileName), outsideTarget);
                return "links out of the folder as the temporary file and the logs";
            case < 98:
                // The link's missing end lies inside the data folder, so a write that follows it
                // does not count as touching the outside.
                File.CreateSymbolicLink(file, Path.Combine(data, "nowhere"));
                return "a dangling link";
            default:
                // A loader that blocks on opening the pipe shows up as a hang in RunCase. Where no
                // pipe can be made, the case runs with the file absent.
                return Fifo.TryMake(file) ? "a named pipe" : "nothing (no pipes here)";
        }
    }

    /// <summary>False when the run must stop (a hang leaves a thread the next case cannot share the game with).</summary>
    private static bool RunCase(IFuzzTarget fuzz, string data, FuzzFigures figures, string name)
    {
        // Set on the worker thread and read only after Wait has returned true, which guarantees
        // that the write is seen.
        Exception? failure = null;
        var work = Task.Run(() =>
        {
            try
            {
                fuzz.Exercise(data);
                // The logs are written in each case whose exercise did not throw, so links planted
                // under their names are met whatever the target.
                new LocalAnalytics(data).LogEvent("fuzz", AnalyticsParameter.Text("case", name));
                CrashReporter.Record(new InvalidOperationException("fuzz"), fatal: false);
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        // Wait only gives up waiting; the task itself goes on running, which is why the caller
        // must stop.
        if (!work.Wait(CaseTimeout))
        {
            figures.Hangs++;
            figures.Note($"{name}: no answer after {CaseTimeout.TotalSeconds} s");
            return false;
        }
        switch (failure)
        {
            case null:
                break;
            // Must stay ahead of the default arm, which would count a wrong result as a crash. A
            // fault needs only its message; a crash is noted with its stack trace.
            case FuzzFaultException fault:
                figures.Faults++;
                figures.Note($"{name}: {fault.Message}");
                break;
            default:
                figures.Crashes++;
                figures.Note($"{name}: {failure}");
                break;
        }
        return true;
    }

    /// <summary>Kills the saver at random moments; each time a whole record must load, further on than the last.</summary>
    private static void Kill(string data, int kills, Random random, FuzzFigures figures)
    {
        // Leaves before the saver is looked up, so a run with no kills works where the saver was
        // never built.
        if (kills == 0) return;
        Directory.CreateDirectory(data);
        string saver = SaverAssembly();
        // The folder is kept between kills and the saver continues from the record in it, so
        // attempts must grow each time. Starting from 0, the first kill already needs at least one
        // attempt on disk.
        long attemptsBefore = 0;
        for (int k = 0; k < kills; k++)
        {
            // Counted before the saver starts, so one that fails to start leaves KillsSurvived
            // behind and the run is not clean.
            figures.Kills++;
            var start = new ProcessStartInfo(DotnetHost(), [saver, data]) { RedirectStandardOutput = true, UseShellExecute = false };
            using (var process = Process.Start(start)!)
            {
                try
                {
                    var started = process.StandardOutput.ReadLineAsync();
                    // The saver prints "saving" after its first call to Save, so no kill comes
                    // before that. If it exits early the line is null and fails the comparison
                    // too.
                    if (!started.Wait(TimeSpan.FromSeconds(60)) || started.Result != "saving")
                    {
                        figures.Note($"kill {k}: the saver did not start");
                        continue;
                    }
                    Thread.Sleep(random.Next(1, 60));
                }
                finally
                {
                    // Runs on the continue above as well, so no saver outlives its round; waiting
                    // for the exit means it no longer writes while the folder is read.
                    process.Kill();
                    process.WaitForExit();
                }
            }
            UseFolder(data);
            var record = SaveSystem.LoadGameData();
            // The first failing test names the problem. A whole record with attempts 1234 has 3702
            // super eggs, 999,766 hits and 34 final animals; any other mix means parts of
            // different saves.
            string? wrong = record == null ? "no record could be read"
                : record.mySuperEggs != 3 * record.attempts || record.hits != 1_000_000 - (int)(record.attempts % 1000)
                  || record.finalAnimals.Count != (int)(record.attempts % 50) ? $"a torn record (attempt {record.attempts})"
                : record.attempts <= attemptsBefore ? $"no progress kept (attempt {record.attempts} after {attemptsBefore})"
                : Directory.GetFiles(data, "*.damaged-*").Length > 0 ? "a file was moved aside as damaged"
                : null;
            if (wrong == null)
            {
                figures.KillsSurvived++;
                attemptsBefore = record!.attempts;
            }
            else figures.Note($"kill {k}: {wrong}");
        }
    }

    /// <summary>A scene context of its own on the folder, as a fresh start of the game; its log lines are dropped.</summary>
    private static void UseFolder(string data) =>
        new SceneContext(data, Path.Combine(data, "cache"), new ManualWallClock(new DateTime(2026, 5, 1, 10, 0, 0)), 1, _ => { }).MakeCurrent();

    /// <summary>The saver is built beside this assembly's project: tests/Vrindo.SaveKiller/bin/&lt;configuration&gt;/&lt;framework&gt;/.</summary>
    private static string SaverAssembly()
    {
        // Climbs from <framework> through <configuration>, bin and the project's folder to tests,
        // then goes down into the saver's bin.
        var framework = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        var configuration = framework.Parent!;
        string bin = Path.Combine(configuration.Parent!.Parent!.Parent!.FullName, "Vrindo.SaveKiller", "bin");
        string same = Path.Combine(bin, configuration.Name, framework.Name, "Vrindo.SaveKiller.dll");
        if (File.Exists(same)) return same;
        // With no build of the same configuration and framework, the most recently written one of
        // any kind is taken.
        return Directory.Exists(bin)
            ? Directory.GetFiles(bin, "Vrindo.SaveKiller.dll", SearchOption.AllDirectories).OrderByDescending(File.GetLastWriteTimeUtc).FirstOrDefault()
              ?? throw new FileNotFoundException("the saver is not built under " + bin)
            : throw new FileNotFoundException("the saver is not built under " + bin);
    }

    private static string DotnetHost()
    {
        // Under an executable of its own the process path is not dotnet, so the environment
        // variable is tried next, then the search path.
        string? self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
    }
}
