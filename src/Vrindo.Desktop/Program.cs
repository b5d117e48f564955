/*
 * Runs the desktop game from arguments to exit code: 0 for a normal end, 2 for bad arguments or a
 * script problem, 1 for a busy data folder, a window that did not open or an unexpected error.
 * Main settles the cheap exits first, then takes the lock on the data folder, and only under it
 * exports, imports or plays. Playing starts with the SceneContext, which the log and both hosts
 * are given. RunHeadless steps the frames itself, while RunWindow leaves the loop to DesktopHost.
 */
using System.Reflection;
using Vrindo.Engine.Assets;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Text;
using Vrindo.Platform;
using Vrindo.Record;

namespace Vrindo.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = Options.Parse(args, out var error);
        if (error != null)
        {
            Console.Error.WriteLine("Vrindo.Desktop: " + error);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(Options.Usage);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine(VrindoApp.Name + " " + Version);
            return 0;
        }
        string? script = null;
        if (options.Script != null)
        {
            try
            {
                // Read before the folder lock is taken, so a wrong path ends the run without
                // holding the data folder.
                script = File.ReadAllText(options.Script);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Vrindo.Desktop: cannot read script '{options.Script}': {e.Message}");
                return 2;
            }
        }
        var (data, cache) = Device.DefaultDirectories();
        if (options.DataDir != null)
        {
            // Everything of a run with its own data folder stays inside it, the cache too.
            data = Path.GetFullPath(options.DataDir);
            cache = Path.Combine(data, "cache");
        }
        if (!DataFolderLock.TryTake(data, out var folderLock, out var busy))
        {
            Console.Error.WriteLine("Vrindo.Desktop: " + busy);
            // The reason is worded to follow a prefix, so the box gets it with a capital and a
            // full stop; it must not be empty, as busy[0] is read. A headless run skips the box,
            // which would wait for somebody to close it.
            if (!options.Headless) ErrorBox.Show(char.ToUpperInvariant(busy[0]) + busy[1..] + ".");
            return 1;
        }
        // Held until Main returns, which comes after the finally block below, so the last flush
        // still happens under the lock.
        using var heldFolder = folderLock;
        // The folder is held: no game saves over what is exported or imported.
        if ((options.ExportSave ?? options.ImportSave) is { } file)
        {
            var (code, line) = options.ExportSave != null ? SaveTransfer.ExportCommand(data, file) : SaveTransfer.ImportCommand(data, file);
            (code == 0 ? Console.Out : Console.Error).WriteLine(line);
            return code;
        }
        var context = new SceneContext(data, cache, new SystemWallClock(), options.Seed).MakeCurrent();
        // A normal run keeps the console for what the player needs to know.
        context.ShowsDebug = options.Verbose;
        GameLog.Install(context);
        CrashReporter.Install();
        var app = VrindoApp.Create(options.Demo);
        try
        {
            // The script cannot be null in the headless case: Parse refuses --headless without
            // --script, and a failed read has already returned.
            return options.Headless ? RunHeadless(app, context, script!) : RunWindow(app, context, script);
        }
        catch (ScriptException e)
        {
            // A mistake in the script gets a short line and no crash report, which is why this
            // catch stands before the general one.
            Console.Error.WriteLine("script " + e.Message);
            return 2;
        }
        catch (Exception e)
        {
            var where = CrashReporter.Report(e);
            var stopped = $"Vrindo stopped after an unexpected error ({e.GetType().Name}: {e.Message}). Details are in {where}.";
            Console.Error.WriteLine(stopped);
            if (!options.Headless) ErrorBox.Show(stopped);
            return 1;
        }
        finally
        {
            // What the last moments saved reaches the disk before the process ends.
            DiskFlusher.FlushNow();
        }
    }

    /// <summary>The desktop id the menu entry is installed under.</summary>
    public static string ApplicationId =>
        typeof(Program).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "ApplicationId")?.Value ?? "Vrindo";

    /// <summary>
    /// Drops whatever follows a plus sign: '1.4.0+abc' gives '1.4.0'. Without the attribute the
    /// result is '0'.
    /// </summary>
    public static string Version =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0";

    private static int RunHeadless(AppDefinition app, SceneContext context, string script)
    {
        // Without a window the phone's services are the recording stand-ins; the version is ours.
        context.Services.Set(new Vrindo.Platform.PlatformServices { AppVersion = Version });
        var host = new HeadlessHost(new AssetRegistry(app.Art), new TextCache(new TextRenderer()), app.Build, context: context);
        host.Step();
        var runner = new ScriptRunner(host, app.Script, script, Console.WriteLine);
        foreach (var _ in runner.Run())
        {
            // One frame for each item the runner yields. A quit request leaves the rest of the
            // script unplayed, yet EndRun still follows and the exit code is 0.
            host.Step();
            if (host.QuitRequested) break;
        }
        host.Scene.EndRun();
        return 0;
    }

    private static int RunWindow(AppDefinition app, SceneContext context, string? script)
    {
        NativeLogs.Install(context);
        // Disposed on the way out of this method, also when an exception passes through, so that
        // happens before Main shows its error box.
        using var host = DesktopHost.Open(app, context, out var failure);
        if (host == null)
        {
            Console.Error.WriteLine(failure);
            ErrorBox.Show(failure);
            return 1;
        }
        ScriptRunner? runner = null;
        if (script != null)
        {
            runner = new ScriptRunner(host, app.Script, script, Console.WriteLine);
            // Comes before the host's loop, so a ScriptException thrown here reaches Main before
            // the game has begun to run.
            runner.Validate();
        }
        host.Run(runner?.Run().GetEnumerator());
        return 0;
    }
}
