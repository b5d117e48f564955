namespace Vrindo.Engine.Platform;

/// <summary>Debug log lines in free text. Hosts choose where they go; tests can capture them.</summary>
public static class Log
{
    private static Action<string> sink = line => Console.Error.WriteLine(line);

    public static void SetSink(Action<string> newSink) => sink = newSink;

    public static void Info(string line) => sink(line);

    public static void Warn(string line) => sink("warning: " + line);
}
