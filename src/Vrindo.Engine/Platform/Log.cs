namespace Vrindo.Engine.Platform;

/// <summary>Log lines in free text, to the current scene context's sink; tests capture them. Debug
/// lines (<see cref="Info"/>) say what the game is doing and are hidden from a normal desktop run;
/// notices and warnings always reach the sink.</summary>
public static class Log
{
    /// <summary>Sends the current context's lines to a new sink.</summary>
    /// <param name="debug">Whether debug lines reach it too (the desktop's --verbose).</param>
    public static void SetSink(Action<string> newSink, bool debug = true)
    {
        var context = SceneContext.Current;
        context.Log = newSink;
        context.ShowsDebug = debug;
    }

    public static bool ShowsDebug => SceneContext.Current.ShowsDebug;

    /// <summary>A debug line.</summary>
    public static void Info(string line)
    {
        var context = SceneContext.Current;
        if (context.ShowsDebug) context.Log(line);
    }

    /// <summary>A line for the player even in a normal run (that the game plays silently).</summary>
    public static void Notice(string line)
    {
        var context = SceneContext.Current;
        context.Log(line);
        context.LogFile?.Invoke(line);
    }

    public static void Warn(string line)
    {
        var context = SceneContext.Current;
        context.Log("warning: " + line);
        context.LogFile?.Invoke("warning: " + line);
    }

    /// <summary>How long a step of the start took: kept in the log file, shown with the debug lines.</summary>
    public static void Timing(string line)
    {
        var context = SceneContext.Current;
        if (context.ShowsDebug) context.Log(line);
        context.LogFile?.Invoke(line);
    }
}
