namespace Vrindo.Engine.Platform;

/// <summary>Log lines in free text. Hosts choose where they go; tests can capture them. Debug lines
/// (<see cref="Info"/>) say what the game is doing and are hidden from a normal run; notices and
/// warnings always reach the sink.</summary>
public static class Log
{
    private static Action<string> sink = line => Console.Error.WriteLine(line);
    private static bool showDebug = true;

    /// <param name="debug">Whether debug lines reach the sink too (the desktop's --verbose).</param>
    public static void SetSink(Action<string> newSink, bool debug = true)
    {
        sink = newSink;
        showDebug = debug;
    }

    public static bool ShowsDebug => showDebug;

    /// <summary>A debug line.</summary>
    public static void Info(string line)
    {
        if (showDebug) sink(line);
    }

    /// <summary>A line for the player even in a normal run (that the game plays silently).</summary>
    public static void Notice(string line) => sink(line);

    public static void Warn(string line) => sink("warning: " + line);
}
