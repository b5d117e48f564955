/*
 * Finds the built desktop program and runs it as a child process, returning its exit code and both
 * output streams. Run starts dotnet on the path from Program, or xvfb-run with dotnet inside it
 * when a display is wanted. Program builds that path from RepoRoot and the tests' own
 * configuration, and Which lets callers skip when a tool is absent.
 */
using System.Diagnostics;

namespace Vrindo.Tests.Desktop;

/// <summary>Starts the built desktop program as a player would, optionally under a virtual X display.</summary>
public static class DesktopRun
{
    public static string RepoRoot
    {
        get
        {
            // Climbs from the test binaries until a folder holds Vrindo.sln, so the tests must run
            // from somewhere inside the repository.
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Vrindo.sln"))) dir = dir.Parent;
            return dir?.FullName ?? throw new InvalidOperationException("repository root not found");
        }
    }

    /// <summary>The desktop program built beside these tests (same configuration).</summary>
    public static string Program
    {
        get
        {
            // The configuration is the name of the folder above the framework's: bin/Debug/net10.0
            // gives "Debug".
            var configuration = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)).Parent!.Name;
            var path = Path.Combine(RepoRoot, "src", "Vrindo.Desktop", "bin", configuration, "net10.0", "Vrindo.Desktop.dll");
            if (!File.Exists(path)) throw new InvalidOperationException("the desktop program is not built: " + path);
            return path;
        }
    }

    public static string? Which(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
        .Select(p => Path.Combine(p, tool)).FirstOrDefault(File.Exists);

    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(IEnumerable<string> args, bool underXvfb = false, int timeoutSeconds = 120,
        Dictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(underXvfb ? Which("xvfb-run")! : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // a name without a value is taken out of the program's environment
        foreach (var (name, value) in environment ?? []) start.Environment[name] = value;
        foreach (var (name, value) in environment ?? [])
            if (value == null) start.Environment.Remove(name);
        if (underXvfb)
        {
            // "-a" picks a free display number and "-s" hands the next argument to the X server.
            // "dotnet" comes last, as the command xvfb-run starts.
            foreach (var a in new[] { "-a", "-s", "-screen 0 1920x1200x24", "dotnet" }) start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(Program);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Both reads start before the wait, since a child that fills an unread pipe would block
        // and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            // Under xvfb-run the game is a descendant, so the whole tree is killed. That also
            // closes the pipes, which errors.Result below needs in order to complete.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the desktop program did not finish: " + errors.Result);
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
