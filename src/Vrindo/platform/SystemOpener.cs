namespace Vrindo.Platform;

/// <summary>The desktop's own program that opens web pages, and whether this machine has it: a system
/// without a browser opener (a bare server, a container) is told so rather than left to guess.</summary>
public static class SystemOpener
{
    public static string Name => OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>Windows and macOS always have theirs; elsewhere it must be on the search path.</summary>
    public static bool IsInstalled =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || IsOnPath(Environment.GetEnvironmentVariable("PATH") ?? "");

    /// <summary>Whether a folder of the search path holds the opener as a program that may be run.</summary>
    public static bool IsOnPath(string searchPath)
    {
        foreach (var folder in searchPath.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, Name);
            if (!File.Exists(candidate)) continue;
            if (OperatingSystem.IsWindows()) return true;
            if ((File.GetUnixFileMode(candidate) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0) return true;
        }
        return false;
    }
}
