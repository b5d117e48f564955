using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;
using Vrindo.Engine.Platform;

namespace Vrindo.Platform;

/// <summary>Writes every uncaught exception to "crash.log" in the data folder before the process goes down.</summary>
public static class CrashReporter
{
    public const string FileName = "crash.log";

    private static int installed;

    /// <summary>What draws the window ("opengl", "software"); the host fills it in once it knows.</summary>
    public static string? Renderer { get; set; }

    /// <summary>The game's version as the player sees it.</summary>
    public static string Version =>
        typeof(CrashReporter).Assembly.GetCustomAttribute<System.Reflection.AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0";

    /// <summary>One line that says what ran: the game's version, the system and the renderer.</summary>
    public static string Describe() =>
        $"Vrindo {Version} on {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), .NET {Environment.Version}, " +
        $"renderer {Renderer ?? "none (no window)"}";

    public static bool IsInstalled => installed != 0;

    /// <summary>Hooks the process's unhandled exceptions for the current context; later calls do nothing.</summary>
    public static void Install()
    {
        if (Interlocked.Exchange(ref installed, 1) != 0) return;
        // The crash may surface on any thread: it is written to the folder of the run that installed this.
        var context = SceneContext.Current;
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            context.MakeCurrent();
            Record(e.ExceptionObject, e.IsTerminating);
        };
    }

    /// <summary>Writes an error the host caught itself; returns where it went.</summary>
    public static string Report(Exception exception)
    {
        Record(exception, fatal: true);
        return Path.Combine(Device.DataDirectory, FileName);
    }

    internal static void Record(object exception, bool fatal)
    {
        var path = Path.Combine(Device.DataDirectory, FileName);
        var entry = new StringBuilder()
            .Append(Device.Clock.Now.ToString("o", CultureInfo.InvariantCulture))
            .Append(fatal ? " fatal " : " error ")
            .AppendLine(exception.ToString())
            .Append("  in ").AppendLine(Describe())
            .AppendLine()
            .ToString();
        try
        {
            Directory.CreateDirectory(Device.DataDirectory);
            DataFile.AppendText(path, entry);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"crash could not be written to {path}: {e.Message}");
        }
    }
}
