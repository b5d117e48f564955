using System.Diagnostics;

namespace Vrindo.Tests;

/// <summary>A folder made read-only for a while, as a read-only disk is: bound onto itself read-only (which
/// holds even for root), or, where that is not allowed, without write permission.</summary>
public sealed class ReadOnlyFolder : IDisposable
{
    private readonly string folder;
    private readonly bool mounted;

    private ReadOnlyFolder(string folder, bool mounted)
    {
        this.folder = folder;
        this.mounted = mounted;
    }

    /// <summary>Null when this machine lets nothing make the folder read-only.</summary>
    public static ReadOnlyFolder? Make(string folder)
    {
        if (OperatingSystem.IsWindows()) return null;
        if (Environment.UserName != "root")
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return new ReadOnlyFolder(folder, mounted: false);
        }
        if (!Run("mount", "--bind", folder, folder)) return null;
        if (Run("mount", "-o", "remount,ro,bind", folder, folder)) return new ReadOnlyFolder(folder, mounted: true);
        Run("umount", folder);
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
        if (mounted) Run("umount", folder);
        else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
