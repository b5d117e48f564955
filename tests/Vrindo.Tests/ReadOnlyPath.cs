using System.Diagnostics;

namespace Vrindo.Tests;

/// <summary>A folder or file made read-only for a while, as on a read-only disk: bound onto itself read-only (which
/// holds even for root), or, where that is not allowed, without write permission.</summary>
public sealed class ReadOnlyPath : IDisposable
{
    private readonly string path;
    private readonly bool mounted;

    private ReadOnlyPath(string path, bool mounted)
    {
        this.path = path;
        this.mounted = mounted;
    }

    /// <summary>Null when this machine lets nothing make it read-only.</summary>
    public static ReadOnlyPath? Make(string path)
    {
        if (OperatingSystem.IsWindows()) return null;
        if (Environment.UserName != "root")
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return new ReadOnlyPath(path, mounted: false);
        }
        if (!Run("mount", "--bind", path, path)) return null;
        if (Run("mount", "-o", "remount,ro,bind", path, path)) return new ReadOnlyPath(path, mounted: true);
        Run("umount", path);
        return null;
    }

    private static bool Run(string tool, params string[] args)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardError = true, UseShellExecute = false })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    public void Dispose()
    {
        // A file of the game may be open that moment (the disk flusher's sync): then it is detached lazily.
        if (mounted && !Run("umount", path)) Run("umount", "-l", path);
        else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
