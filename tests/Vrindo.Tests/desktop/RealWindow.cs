using System.Diagnostics;
using System.Text;
using Vrindo.Record;

namespace Vrindo.Tests.Desktop;

/// <summary>The built game in a real window on a virtual X display of its own, driven as a player would
/// with xdotool: the pointer moved and clicked, keys tapped, at the speed xdotool sends them.</summary>
public sealed class RealWindow : IDisposable
{
    private readonly Process xvfb;
    private readonly Process game;
    private readonly StringBuilder output = new();
    private readonly Dictionary<string, string> environment;

    public static bool CanRun => DesktopRun.Which("Xvfb") != null && DesktopRun.Which("xdotool") != null;

    public string DataDirectory { get; }

    /// <param name="screen">The virtual screen, "WIDTHxHEIGHT".</param>
    /// <param name="extraEnvironment">Added to the game's environment (LANG, a display scale).</param>
    public RealWindow(string dataDirectory, string screen = "1280x1024", Dictionary<string, string>? extraEnvironment = null,
        params string[] scriptLines)
    {
        DataDirectory = dataDirectory;
        Directory.CreateDirectory(dataDirectory);
        // Xvfb picks a free display itself and says which: windows of tests running side by side never share one
        xvfb = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", screen + "x24", "-nolisten", "tcp"])
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        xvfb.BeginErrorReadLine();
        var display = ":" + xvfb.StandardOutput.ReadLine()?.Trim();
        environment = new Dictionary<string, string>(extraEnvironment ?? []) { ["DISPLAY"] = display };
        // a script keeps the scene playing whether or not the window has the focus (there is no window manager)
        var script = Path.Combine(dataDirectory, "play.vrs");
        File.WriteAllLines(script, scriptLines.Length > 0 ? scriptLines : ["wait 120", "quit"]);
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { DesktopRun.Program, "--verbose", "--seed", "1", "--data-dir", Path.Combine(dataDirectory, "data"), "--script", script })
            start.ArgumentList.Add(a);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        start.Environment.Remove("WAYLAND_DISPLAY");
        game = Process.Start(start)!;
        game.OutputDataReceived += (_, e) => Add(e.Data);
        game.ErrorDataReceived += (_, e) => Add(e.Data);
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
    }

    private void Add(string? line)
    {
        if (line == null) return;
        lock (output) output.AppendLine(line);
    }

    public string Output
    {
        get
        {
            lock (output) return output.ToString();
        }
    }

    public bool HasExited => game.HasExited;

    public int ProcessId => game.Id;

    public int ExitCode => game.ExitCode;

    /// <summary>Waits for the game's first frame and a second more, so the first screen is settled.</summary>
    public void WaitUntilPlaying()
    {
        for (var i = 0; i < 600 && !Output.Contains("first frame", StringComparison.Ordinal) && !game.HasExited; i++) Thread.Sleep(100);
        Assert.True(Output.Contains("first frame", StringComparison.Ordinal), "the game never showed a frame:\n" + Output);
        Thread.Sleep(1000);
    }

    /// <summary>Runs xdotool with these arguments on the game's display; its standard output.</summary>
    public string XDoTool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = environment["DISPLAY"];
        using var tool = Process.Start(start)!;
        var text = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        Assert.True(tool.ExitCode == 0, "xdotool " + string.Join(' ', args) + ": " + tool.StandardError.ReadToEnd());
        return text;
    }

    /// <summary>The game window's place and size on the screen.</summary>
    public (int x, int y, int width, int height) Window()
    {
        var id = XDoTool("search", "--sync", "--name", "Vrindo").Split('\n')[0].Trim();
        var shell = XDoTool("getwindowgeometry", "--shell", id);
        int Value(string name) => int.Parse(shell.Split('\n').First(l => l.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..],
            System.Globalization.CultureInfo.InvariantCulture);
        return (Value("X"), Value("Y"), Value("WIDTH"), Value("HEIGHT"));
    }

    /// <summary>Moves the pointer to a point given as shares of the window's width and height.</summary>
    public void PointAt(float across, float down)
    {
        var (x, y, w, h) = Window();
        XDoTool("mousemove", ((int)(x + w * across)).ToString(System.Globalization.CultureInfo.InvariantCulture),
            ((int)(y + h * down)).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The record as the game last saved it (it saves at every tap).</summary>
    public GameData Record()
    {
        var bytes = File.ReadAllBytes(Path.Combine(DataDirectory, "data", "vrindo_production_1.fun"));
        Assert.True(RecordFormat.TryRead(bytes, out var record, out var reason), reason);
        return record!;
    }

    /// <summary>A PNG of the whole virtual screen.</summary>
    public void ScreenShot(string path)
    {
        var start = new ProcessStartInfo("import", ["-window", "root", path]) { UseShellExecute = false };
        start.Environment["DISPLAY"] = environment["DISPLAY"];
        using var import = Process.Start(start)!;
        import.WaitForExit();
    }

    /// <summary>Waits for the game to end by itself.</summary>
    public bool WaitForExit(int seconds) => game.WaitForExit(seconds * 1000);

    public void Dispose()
    {
        if (!game.HasExited) game.Kill(entireProcessTree: true);
        game.WaitForExit();
        game.Dispose();
        if (!xvfb.HasExited) xvfb.Kill();
        xvfb.WaitForExit();
        xvfb.Dispose();
    }
}
