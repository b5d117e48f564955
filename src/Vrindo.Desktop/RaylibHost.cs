using System.Numerics;
using Raylib_cs;
using Vrindo.Engine.Assets;
using Vrindo.Engine.Core;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Input;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Text;

namespace Vrindo.Desktop;

/// <summary>The game in a real window: a resizable portrait window at 60 frames per second.</summary>
internal sealed class RaylibHost : IScriptHost, IDisposable
{
    private const int DefaultWidth = 540;
    private const int DefaultHeight = 960;

    private readonly MouseTouchMapper mouse = new();
    private readonly RaylibRenderer renderer;
    private readonly RaylibAudioBackend audio;
    private readonly RaylibScreenCapture capture = new();
    private const int SettleFrames = 60;
    // A frame that takes longer than this is a stall a player sees (three frames at 60 per second).
    private const float SlowFrame = 0.05f;

    private bool windowOpen;
    // a screenshot is written between two frames, and raylib counts that time into the frame after the next
    private int shotCountdown;
    private readonly float frameTime;
    private double settled;
    private string? pendingShot;

    private RaylibHost(AppDefinition app, SceneContext context, AssetRegistry assets, TextCache text, RaylibRenderer renderer)
    {
        this.renderer = renderer;
        audio = new RaylibAudioBackend();
        context.Services.Set(new Vrindo.Platform.PlatformServices
        {
            LinkOpener = new DesktopLinkOpener(),
            Clipboard = new RaylibClipboard(),
            ScreenCapture = capture,
            Notifications = new DbusNotifications(),
            AppVersion = Program.Version,
        });
        Scene = new Scene(assets, audio, text, context.MakeCurrent());
        frameTime = 1f / app.FrameRate;
        app.Build(Scene);
        // The first screen's pictures are drawn on all cores, and its first frame worked out (every
        // component started, its texts laid out in the glyph atlas), before it shows. The rest (dialogs
        // not yet open) are drawn on all cores on the frame they first show: memory holds only what
        // the player has seen, and the biggest dialog's pictures take a few milliseconds that way.
        // The components start while the workers draw the pictures.
        var firstPictures = Scene.Assets.Prefetch(Scene.PicturePaths(visibleOnly: true));
        Scene.Update(0, 0);
        firstPictures.GetAwaiter().GetResult();
        Scene.Assets.Prefetch(Scene.PicturePaths(visibleOnly: true)).GetAwaiter().GetResult();
        Scene.BuildDrawList();
        // what the renderer asks of each picture it will draw first is worked out here too
        Parallel.ForEach(Scene.DrawList.Commands.Select(c => c.Texture).Distinct(), t => t.Analyse());
    }

    private const string NoWindow = "Vrindo could not open its window: an OpenGL 3.3 context could not be made. " +
                                    "Check the graphics driver (on Linux: Mesa, libgl1-mesa-dri) and that the display is reachable.";

    public Scene Scene { get; }

    public bool IsHeadless => false;

    /// <summary>Opens the window; null (with a message already printed) when no OpenGL 3.3 context can be made.</summary>
    public static RaylibHost? Open(AppDefinition app, SceneContext context)
    {
        // raylib cannot recover from a failed start of its window system, so look for a display first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("Vrindo could not open its window: there is no display (DISPLAY is not set). " +
                                    "Start it from a desktop session, or use --headless with --script.");
            return null;
        }
        // The scene is built and its first screen drawn on workers while the window opens here (raylib's
        // window belongs to this thread); the probe, when one is needed, runs in its own process meanwhile.
        // What building the scene will ask for (the game's sounds) starts now, beside everything else.
        if (app.Prepare is { } prepare) _ = Task.Run(prepare);
        var probe = Task.Run(() => WindowProbe.WindowCanOpen(context.Settings));
        var width = Math.Clamp(context.Settings.GetInt("window_width", DefaultWidth), 270, 4000);
        var height = Math.Clamp(context.Settings.GetInt("window_height", DefaultHeight), 480, 4000);
        var assets = new AssetRegistry(app.Art) { GathersFirstDraws = true };
        _ = assets.SetScale(PixelScale(width, height));
        var text = new TextCache(new TextRenderer());
        text.SetScale(PixelScale(width, height));
        var renderer = new RaylibRenderer();
        var building = Task.Run(() => new RaylibHost(app, context, assets, text, renderer));
        if (!probe.GetAwaiter().GetResult())
        {
            Console.Error.WriteLine(NoWindow);
            building.GetAwaiter().GetResult().Dispose();
            return null;
        }
        // No multisampling: the pictures bring their own smooth edges, and a software rasteriser would
        // pay for every sample.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        WindowProbe.Opening(context.Settings);
        Raylib.InitWindow(width, height, app.Title);
        if (Raylib.IsWindowReady())
        {
            // While the scene is still being built, the pictures already drawn go up to the window and
            // the rasteriser prepares its shaders, so the first frame only draws.
            RaylibRenderer.WarmUp();
            while (!building.IsCompleted)
            {
                renderer.Preload(assets.Drawn());
                building.Wait(TimeSpan.FromMilliseconds(4));
            }
        }
        var host = building.GetAwaiter().GetResult();
        renderer.Preload(host.Scene.DrawList.Commands.Select(c => c.Texture).Distinct());
        renderer.LetPixelsGo();
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine(NoWindow);
            host.Dispose();
            return null;
        }
        host.windowOpen = true;
        WindowProbe.Opened(context.Settings);
        host.SetIcon(app.IconPath);
        Raylib.SetWindowMinSize(270, 480);
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowEvents.Install();
        Raylib.SetTargetFPS(app.FrameRate);
        return host;
    }

    /// <summary>Runs until the window closes or the game quits; a script, if given, advances one step a frame.</summary>
    public void Run(IEnumerator<bool>? script)
    {
        var scriptDone = script == null;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        long frames = 0;
        while (!Scene.IsQuitting && !Raylib.WindowShouldClose())
        {
            var lastFrame = Raylib.GetFrameTime();
            // The time spent writing a screenshot is not the game's: the frame that holds it counts as one
            // frame. Any other frame over the limit (its time is known once it is on screen) is reported.
            var holdsShot = shotCountdown > 0 && --shotCountdown == 0;
            if (frames > 1 && !holdsShot && lastFrame >= SlowFrame) Log.Info($"slow frame: {lastFrame * 1000:0} ms");
            var dt = holdsShot ? frameTime : Math.Min(lastFrame, 0.1f);
            Scene.SetPaused(!Raylib.IsWindowFocused() && !IsScripted(script));
            ReadInput();
            FollowWindowScale();
            Scene.Update(dt, dt);
            Raylib.BeginDrawing();
            renderer.Draw(Scene.DrawList, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.EndDrawing();
            if (frames++ == 0)
                Log.Info($"first frame {(DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after start");
            if (frames == SettleFrames) settled = clock.Elapsed.TotalSeconds;
            // once the first screen is uploaded, what was freed on the way goes back to the system
            if (frames == SettleFrames) NativeMemory.GiveBack();
            if (pendingShot != null) CapturePending();
            capture.FrameDrawn();
            if (!scriptDone && !script!.MoveNext()) scriptDone = true;
        }
        Scene.EndRun();
        RememberWindowSize();
        // The first frames draw every picture once; the steady rate is counted after them.
        var seconds = clock.Elapsed.TotalSeconds - settled;
        if (frames > SettleFrames && seconds > 0)
            Log.Info($"{frames - SettleFrames} frames in {seconds:0.0} s: {(frames - SettleFrames) / seconds:0.0} frames per second");
    }

    /// <summary>Bitmap pixels per design pixel for a window: pictures are drawn at the size it shows them.</summary>
    private static float PixelScale(int width, int height) => Math.Clamp(UiCanvas.Fit(width, height).scale, 0.2f, 2f);

    // After a large resize the pictures are drawn again at the new size (in the background); small ones
    // are left to the filtering, so dragging a window's edge does not redraw everything at every step.
    private void FollowWindowScale()
    {
        Scene.Assets.ApplyRedrawn();
        var wanted = PixelScale(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var ratio = wanted / Scene.Assets.Scale;
        if (ratio is > 0.8f and < 1.25f) return;
        _ = Scene.Assets.SetScale(wanted);
        Scene.Text.SetScale(wanted);
    }

    // A scripted run plays on whether or not its window has the focus.
    private static bool IsScripted(IEnumerator<bool>? script) => script != null;

    public bool TryCapture(string path, out string error)
    {
        error = "";
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
        }
        catch (Exception e)
        {
            error = $"cannot write '{path}': {e.Message}";
            return false;
        }
        // The frame just drawn is still on screen: capture it now.
        shotCountdown = 2;
        error = RaylibScreenCapture.Write(path) ?? "";
        return error.Length == 0;
    }

    public void Quit() => Scene.Quit();

    // The window's icon: a picture of the game, fitted into a square.
    private unsafe void SetIcon(string? path)
    {
        if (path == null || Scene.Assets.TryGet(path) is not { } texture) return;
        using var square = new SkiaSharp.SKBitmap(new SkiaSharp.SKImageInfo(128, 128, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Unpremul));
        using (var canvas = new SkiaSharp.SKCanvas(square))
        {
            canvas.Clear(SkiaSharp.SKColors.Transparent);
            var k = 128f / Math.Max(texture.Width, texture.Height);
            var w = texture.Width * k;
            var h = texture.Height * k;
            canvas.DrawBitmap(texture.Bitmap, new SkiaSharp.SKRect((128 - w) / 2, (128 - h) / 2, (128 + w) / 2, (128 + h) / 2));
        }
        var image = new Image { Data = (void*)square.GetPixels(), Width = 128, Height = 128, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetWindowIcon(image);
    }

    private void CapturePending()
    {
        var path = pendingShot!;
        pendingShot = null;
        TryCapture(path, out _);
    }

    private void ReadInput()
    {
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        var position = UiCanvas.WindowToCanvas(Raylib.GetMousePosition(), w, h);
        Scene.Input.Hover(position);
        if (WindowEvents.Active)
        {
            WindowEvents.Queue.Flush(Scene.Input);
        }
        else
        {
            mouse.Update(Scene.Input, position, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left), Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right));
            // raylib queues key presses even where it shows states: none is lost.
            for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
                if (WindowEvents.TryKey(k, out var key)) Scene.Input.KeyPressed(key);
        }
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) Scene.Input.WheelMoved(position, wheel);
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullScreen();
    }

    private static void ToggleFullScreen()
    {
        // Borderless full screen keeps the desktop's resolution and switches back cleanly.
        Raylib.ToggleBorderlessWindowed();
    }

    private void RememberWindowSize()
    {
        if (Raylib.IsWindowFullscreen() || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) return;
        Scene.Context.Settings.SetInt("window_width", Raylib.GetScreenWidth());
        Scene.Context.Settings.SetInt("window_height", Raylib.GetScreenHeight());
    }

    public void Dispose()
    {
        audio.Dispose();
        if (!windowOpen) return;
        renderer.Dispose();
        Raylib.CloseWindow();
    }
}
