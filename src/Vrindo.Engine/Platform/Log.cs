namespace Vrindo.Engine.Platform;

/// <summary>Debug log lines in free text, to the current scene context's sink; tests capture them.</summary>
public static class Log
{
    /// <summary>Sends the current context's lines to a new sink.</summary>
    public static void SetSink(Action<string> newSink) => SceneContext.Current.Log = newSink;

    public static void Info(string line) => SceneContext.Current.Log(line);

    public static void Warn(string line) => SceneContext.Current.Log("warning: " + line);
}
