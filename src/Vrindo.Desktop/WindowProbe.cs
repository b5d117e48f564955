using System.Diagnostics;
using Raylib_cs;

namespace Vrindo.Desktop;

/// <summary>raylib takes the process down when its window system or OpenGL 3.3 context cannot start, so a
/// small child process tries first; the game only opens its window when the child could.</summary>
internal static class WindowProbe
{
    public const string Option = "--probe-window";

    /// <summary>Run in the child: open and close a hidden window.</summary>
    public static int RunInChild()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "probe");
        var ready = Raylib.IsWindowReady();
        if (ready) Raylib.CloseWindow();
        return ready ? 0 : 1;
    }

    /// <summary>Whether a window with an OpenGL 3.3 context can be opened here. Once a window has opened,
    /// later starts in the same display setting skip the probe, unless the last opening never finished.</summary>
    public static bool WindowCanOpen(Vrindo.Engine.Platform.Settings settings)
    {
        if (!XDisplayReachable()) return false;
        if (settings.GetString(KnownGoodKey) == SettingKey() && !settings.GetBool(OpeningKey)) return true;
        return Probe();
    }

    [System.Runtime.InteropServices.DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [System.Runtime.InteropServices.DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    // On X11 a display that is named but gone is found cheaply, before anything else is tried.
    private static bool XDisplayReachable()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
            !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    /// <summary>Marks the start and the success of opening the real window.</summary>
    public static void Opening(Vrindo.Engine.Platform.Settings settings) => settings.SetBool(OpeningKey, true);

    public static void Opened(Vrindo.Engine.Platform.Settings settings)
    {
        settings.SetString(KnownGoodKey, SettingKey());
        settings.SetBool(OpeningKey, false);
    }

    private const string KnownGoodKey = "window_known_good";
    private const string OpeningKey = "window_opening";

    // What decides whether a window can open: the display and the graphics driver's overrides.
    private static string SettingKey()
    {
        var parts = new List<string>();
        foreach (System.Collections.DictionaryEntry e in Environment.GetEnvironmentVariables())
        {
            var name = (string)e.Key;
            if (name is "DISPLAY" or "WAYLAND_DISPLAY" || name.StartsWith("LIBGL", StringComparison.Ordinal) ||
                name.StartsWith("MESA", StringComparison.Ordinal) || name.StartsWith("__GLX", StringComparison.Ordinal))
                parts.Add(name + "=" + e.Value);
        }
        parts.Sort(StringComparer.Ordinal);
        return string.Join(";", parts);
    }

    private static bool Probe()
    {
        var self = Environment.ProcessPath;
        if (self == null) return true;
        var start = new ProcessStartInfo(self) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        // Started through the dotnet host, the program's own assembly comes first.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, typeof(WindowProbe).Assembly.GetName().Name + ".dll"));
        start.ArgumentList.Add(Option);
        try
        {
            using var child = Process.Start(start)!;
            child.StandardOutput.ReadToEndAsync();
            child.StandardError.ReadToEndAsync();
            if (!child.WaitForExit(15000))
            {
                child.Kill();
                return false;
            }
            return child.ExitCode == 0;
        }
        catch (Exception)
        {
            // If the probe cannot even start, let the window try for itself.
            return true;
        }
    }
}
