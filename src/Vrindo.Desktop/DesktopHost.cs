using System.Diagnostics;
using SDL;
using Vrindo.Engine.Assets;
using Vrindo.Engine.Core;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Input;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Text;
using static SDL.SDL3;

namespace Vrindo.Desktop;

/// <summary>The game in a real window through SDL: a resizable portrait window at 60 frames per second,
/// its input read from SDL's event queue in order, drawn by SDL's renderer.</summary>
internal sealed unsafe class DesktopHost : IScriptHost, IDisposable
{
    private const int SettleFrames = 60;
    // A frame that takes longer than this is a stall a player sees (three frames at 60 per second).
    private const float SlowFrame = 0.05f;
    // A burst of clicks or key taps is handed to the game in extra steps of no time before the frame is
    // drawn: each press and release reaches it in the frame after it came. Only a burst no hand makes
    // (a hundred clicks between two frames) makes that frame late, and never by more than this.
    private const double CatchUpBudget = 0.100;
    private const int MaxCatchUpSteps = 400;
    // A window in the background is looked at again this often, to notice its return.
    private const int BackgroundWaitMs = 500;

    private readonly SdlAudioBackend audio;
    private readonly SdlScreenCapture capture = new();
    private readonly SdlInput input = new();
    private readonly DeviceEvents events = new();
    private readonly float frameTime;
    private SDL_Window* window;
    private SDL_Renderer* sdlRenderer;
    private SdlRenderer? renderer;
    private bool closing;
    private bool focused = true;
    private bool shotTaken;
    private bool scripted;
    private float scale = 1;

    private DesktopHost(AppDefinition app, SceneContext context, AssetRegistry assets, TextCache text, SdlAudioBackend audio)
    {
        this.audio = audio;
        context.Services.Set(new Vrindo.Platform.PlatformServices
        {
            LinkOpener = new DesktopLinkOpener(),
            Clipboard = new SdlClipboard(),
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

    public const string NoWindow = "Vrindo could not open its window: no OpenGL or other drawing context could be made. " +
                                   "Check the graphics driver (on Linux: Mesa, libgl1-mesa-dri) and that the display is reachable.";

    public Scene Scene { get; }

    public bool IsHeadless => false;

    /// <summary>Opens the window; null (with the reason given in <paramref name="failure"/>) when it cannot.</summary>
    public static DesktopHost? Open(AppDefinition app, SceneContext context, out string failure)
    {
        failure = "";
        // What building the scene will ask for (the game's sounds) starts now, beside everything else.
        if (app.Prepare is { } prepare) _ = Task.Run(prepare);
        // SDL's own mouse made of touches, and touches made of the mouse, would count every press twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, app.Title);
        SDL_SetHint(SDL_HINT_APP_ID, Program.ApplicationId);
        // a click that brings the window forward is also a tap, as on a phone
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        context.PreferredLocales = SystemLocales.Preferred();
        var last = WindowPlacement.Read(context.Settings);
        var assets = new AssetRegistry(app.Art) { GathersFirstDraws = true };
        var text = new TextCache(new TextRenderer());
        // The scene is built and its first screen drawn on workers while the window opens here (SDL's
        // window belongs to this thread): at the scale the last window drew its pictures at, or, on the
        // first start, at the one the display asks for once it is known.
        Task<DesktopHost>? building = null;
        // SDL's parts start on this thread, the sounds' first
        var audio = new SdlAudioBackend();
        void Build(float pictureScale)
        {
            _ = assets.SetScale(pictureScale);
            text.SetScale(pictureScale);
            building = Task.Run(() => new DesktopHost(app, context, assets, text, audio));
        }
        if (last.PictureScale is float known) Build(known);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            failure = $"Vrindo could not open its window: {SDL_GetError()}. Start it from a desktop session, or use --headless with --script.";
            building?.GetAwaiter().GetResult().Dispose();
            return null;
        }
        // The window opens on the display it was last on (the nearest one to where it was), else the primary one.
        var display = SDL_GetPrimaryDisplay();
        // Sizes are remembered in the game's own units: the window system's divided by the display's
        // scale (a 200 % display makes a window twice as many of its pixels, on systems that count pixels).
        float ScaleOf(SDL_DisplayID d) => SDL_GetDisplayContentScale(d) is var k && k >= 0.5f ? k : 1;
        if (last.X is int lastX && last.Y is int lastY)
        {
            var at = new SDL_Point { x = (int)(lastX * ScaleOf(display)), y = (int)(lastY * ScaleOf(display)) };
            if (SDL_GetDisplayForPoint(&at) is var there && there != 0) display = there;
        }
        var scale = ScaleOf(display);
        var density = SDL_GetDesktopDisplayMode(display) is var mode && mode != null && mode->pixel_density > 0 ? mode->pixel_density : 1;
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(display, &usable)) usable = default;
        var place = WindowPlacement.For(last, (int)(usable.x / scale), (int)(usable.y / scale), (int)(usable.w / scale), (int)(usable.h / scale));
        // Pictures are drawn at the size the window shows them, on a display of any pixel density.
        if (building == null) Build(PixelScale(place.Width * scale * density, place.Height * scale * density));
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL_CreateWindow(app.Title, (int)(place.Width * scale), (int)(place.Height * scale), flags);
        var renderer = window == null ? null : SDL_CreateRenderer(window, (byte*)null);
        if (renderer == null)
        {
            failure = NoWindow + $" ({SDL_GetError()})";
            if (window != null) SDL_DestroyWindow(window);
            building!.GetAwaiter().GetResult().Dispose();
            return null;
        }
        // No multisampling: the pictures bring their own smooth edges, and a software rasteriser would
        // pay for every sample.
        SDL_SetRenderVSync(renderer, 1);
        var drawing = new SdlRenderer(renderer);
        // While the scene is still being built, the pictures already drawn go up to the renderer, so the
        // first frame only draws.
        SdlRenderer.WarmUp(renderer);
        while (!building!.IsCompleted)
        {
            drawing.Preload(assets.Drawn());
            building.Wait(TimeSpan.FromMilliseconds(4));
        }
        var host = building.GetAwaiter().GetResult();
        host.window = window;
        host.sdlRenderer = renderer;
        host.renderer = drawing;
        drawing.Preload(host.Scene.DrawList.Commands.Select(c => c.Texture).Distinct());
        drawing.LetPixelsGo();
        SDL_SetWindowMinimumSize(window, (int)(WindowPlacement.MinWidth * scale), (int)(WindowPlacement.MinHeight * scale));
        host.scale = scale;
        if (place.Placed) SDL_SetWindowPosition(window, (int)(place.X * scale), (int)(place.Y * scale));
        else SDL_SetWindowPosition(window, SDL_WINDOWPOS_CENTERED_DISPLAY(display), SDL_WINDOWPOS_CENTERED_DISPLAY(display));
        host.SetIcon(app.IconPath);
        SDL_ShowWindow(window);
        if (place.FullScreen) SDL_SetWindowFullscreen(window, true);
        host.input.FullScreenToggled += host.ToggleFullScreen;
        host.FollowWindowSize();
        audio.ReportSilence();
        Vrindo.Platform.CrashReporter.Renderer = SDL_GetRendererName(renderer);
        Log.Timing($"window: {SDL_GetCurrentVideoDriver()} video, {Vrindo.Platform.CrashReporter.Renderer} renderer");
        return host;
    }

    /// <summary>Runs until the window closes or the game quits; a script, if given, advances one step a frame.</summary>
    public void Run(IEnumerator<bool>? script)
    {
        scripted = script != null;
        var scriptDone = script == null;
        var clock = Stopwatch.StartNew();
        var frameClock = Stopwatch.StartNew();
        long frames = 0;
        double settled = 0;
        var lastFrame = frameTime;
        while (!Scene.IsQuitting && !closing)
        {
            if (InBackground())
            {
                WaitInBackground();
                frameClock.Restart();
                lastFrame = frameTime;
                continue;
            }
            // Any frame over the limit (its time is known once it is on screen) is reported; one that
            // wrote a screenshot counts as one frame, as the writing is not the game's.
            if (frames > 1 && !shotTaken && lastFrame >= SlowFrame) Log.Info($"slow frame: {lastFrame * 1000:0} ms");
            var dt = shotTaken ? frameTime : Math.Min(lastFrame, 0.1f);
            shotTaken = false;
            var started = Stopwatch.GetTimestamp();
            PollEvents();
            Scene.SetPaused(!focused && !scripted);
            FollowWindowScale();
            Scene.Update(dt, dt);
            TakeWaitingInput(started);
            DrawFrame();
            if (capture.HasPending)
            {
                capture.FrameDrawn(sdlRenderer);
                shotTaken = true;
            }
            SDL_RenderPresent(sdlRenderer);
            if (frames == 0) SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
            if (frames++ == 0)
                Log.Timing($"first frame {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after start");
            if (frames == SettleFrames)
            {
                settled = clock.Elapsed.TotalSeconds;
                // once the first screen is uploaded, what was freed on the way goes back to the system
                NativeMemory.GiveBack();
            }
            if (!scriptDone && !script!.MoveNext()) scriptDone = true;
            // vsync holds the pace where the display has it; elsewhere (a virtual display) the frame waits here
            var spent = frameClock.Elapsed.TotalSeconds;
            if (spent < frameTime) SDL_DelayPrecise((ulong)((frameTime - spent) * 1e9));
            lastFrame = (float)frameClock.Elapsed.TotalSeconds;
            frameClock.Restart();
        }
        Scene.EndRun();
        RememberWindow();
        // The first frames draw every picture once; the steady rate is counted after them.
        var seconds = clock.Elapsed.TotalSeconds - settled;
        if (frames > SettleFrames && seconds > 0)
            Log.Info($"{frames - SettleFrames} frames in {seconds:0.0} s: {(frames - SettleFrames) / seconds:0.0} frames per second");
    }

    // What the player did faster than the frames (a burst of clicks, each press and release needing a
    // step of its own) is taken now in steps of no time, not a frame at a time.
    private void TakeWaitingInput(long frameStarted)
    {
        var steps = 0;
        var started = Stopwatch.GetTimestamp();
        for (; Scene.Input.HasWaiting && steps < MaxCatchUpSteps && Stopwatch.GetElapsedTime(frameStarted).TotalSeconds < CatchUpBudget; steps++)
            Scene.Update(0, 0, draw: false);
        if (steps == 0) return;
        Scene.BuildDrawList();
        if (Log.ShowsDebug) Log.Info($"input caught up in {steps} steps, {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0.0} ms; waiting: {Scene.Input.HasWaiting}");
    }

    private void DrawFrame()
    {
        int w, h;
        SDL_GetRenderOutputSize(sdlRenderer, &w, &h);
        renderer!.Draw(Scene.DrawList, w, h);
    }

    private void PollEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e)) HandleEvent(e);
        events.Flush(Scene.Input);
    }

    private void HandleEvent(in SDL_Event e)
    {
        if (input.Handle(e, events)) return;
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                closing = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                focused = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                focused = false;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                FollowWindowSize();
                break;
        }
    }

    // Minimized, hidden or wholly covered: nothing is drawn and the scene's time stands still.
    private bool InBackground() =>
        (SDL_GetWindowFlags(window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) != 0;

    private void WaitInBackground()
    {
        Scene.SetPaused(true);
        SDL_Event e;
        while (!closing && InBackground())
            if (SDL_WaitEventTimeout(&e, BackgroundWaitMs)) HandleEvent(e);
    }

    private void FollowWindowSize()
    {
        int w, h;
        SDL_GetWindowSize(window, &w, &h);
        input.WindowSize = new System.Numerics.Vector2(Math.Max(1, w), Math.Max(1, h));
    }

    /// <summary>Bitmap pixels per design pixel for a window: pictures are drawn at the size it shows them.</summary>
    private static float PixelScale(float width, float height) => Math.Clamp(UiCanvas.Fit(width, height).scale, 0.2f, 2f);

    // After a large resize the pictures are drawn again at the new size (in the background); small ones
    // are left to the filtering, so dragging a window's edge does not redraw everything at every step.
    private void FollowWindowScale()
    {
        Scene.Assets.ApplyRedrawn();
        int w, h;
        SDL_GetRenderOutputSize(sdlRenderer, &w, &h);
        var wanted = PixelScale(w, h);
        var ratio = wanted / Scene.Assets.Scale;
        if (ratio is > 0.8f and < 1.25f) return;
        _ = Scene.Assets.SetScale(wanted);
        Scene.Text.SetScale(wanted);
    }

    public bool TryCapture(string path, out string error)
    {
        // The frame just shown is drawn again into the back buffer and read from there.
        DrawFrame();
        error = SdlScreenCapture.Write(sdlRenderer, path) ?? "";
        shotTaken = true;
        return error.Length == 0;
    }

    public void Quit() => Scene.Quit();

    private void ToggleFullScreen()
    {
        // Full screen at the desktop's own resolution: it keeps the display as it is and switches back cleanly.
        var full = (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        if (!SDL_SetWindowFullscreen(window, !full)) Log.Warn("full screen could not be " + (full ? "left" : "entered") + ": " + SDL_GetError());
        else Log.Info(full ? "full screen left" : "full screen entered");
    }

    // The window's icon: the game's icon picture, as the packages' icons are drawn.
    private void SetIcon(string? path)
    {
        if (path == null || Scene.Assets.TryGet(path) is not { } texture || !texture.HasPixels && texture.Restore == null) return;
        using var square = AppIcon.Square(texture.Bitmap, 128);
        var surface = SDL_CreateSurfaceFrom(128, 128, SdlTextures.Rgba, square.GetPixels(), 128 * 4);
        if (surface == null) return;
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

    private void RememberWindow()
    {
        if (window == null) return;
        var full = (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        int x, y, w, h;
        SDL_GetWindowPosition(window, &x, &y);
        SDL_GetWindowSize(window, &w, &h);
        WindowPlacement.Remember(Scene.Context.Settings, (int)(x / scale), (int)(y / scale), (int)(w / scale), (int)(h / scale), full, Scene.Assets.Scale);
    }

    public void Dispose()
    {
        audio.Dispose();
        input.Dispose();
        renderer?.Dispose();
        if (sdlRenderer != null) SDL_DestroyRenderer(sdlRenderer);
        if (window != null) SDL_DestroyWindow(window);
        sdlRenderer = null;
        window = null;
        SDL_Quit();
    }
}
