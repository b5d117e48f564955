using System.Diagnostics;
using SDL;
using static SDL.SDL3;

// The floor of any screen of the game: the same window (540 x 960, resizable, vsync, no
// multisampling) through SDL's renderer, clearing, drawing one window-sized textured background and one
// line of text at 60 frames per second. Whatever a screen of the game costs beyond this is the game's own.
// Usage: Vrindo.Floor [SECONDS]   (runs until the window closes when no time is given)
// Every tenth frame it prints "frame N", so a bench can count the frames it drew over any stretch.
var seconds = args.Length > 0 && double.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : double.PositiveInfinity;
return SdlFloor.Run(seconds);

internal static unsafe class SdlFloor
{
    public static int Run(double seconds)
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)) return 1;
        var window = SDL_CreateWindow("Vrindo floor", 540, 960, SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
        var renderer = window == null ? null : SDL_CreateRenderer(window, (byte*)null);
        if (renderer == null) return 1;
        SDL_SetRenderVSync(renderer, 1);
        // the background: a vertical blend from warm yellow to sky blue
        var pixels = new uint[540 * 960];
        for (var y = 0; y < 960; y++)
        {
            var t = y / 959f;
            uint r = (uint)(255 + (90 - 255) * t), g = (uint)(214 + (160 - 214) * t), b = (uint)(120 + (220 - 120) * t);
            Array.Fill(pixels, 0xFF000000 | b << 16 | g << 8 | r, y * 540, 540);
        }
        var background = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, 540, 960);
        fixed (uint* data = pixels) SDL_UpdateTexture(background, null, (nint)data, 540 * 4);
        SDL_SetTextureScaleMode(background, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);

        var clock = Stopwatch.StartNew();
        var frame = Stopwatch.StartNew();
        long frames = 0;
        var open = true;
        while (open && clock.Elapsed.TotalSeconds < seconds)
        {
            SDL_Event e;
            while (SDL_PollEvent(&e))
                if ((SDL_EventType)e.type is SDL_EventType.SDL_EVENT_QUIT) open = false;
            SDL_SetRenderDrawColor(renderer, 27, 44, 61, 255);
            SDL_RenderClear(renderer);
            SDL_RenderTexture(renderer, background, null, null);
            SDL_SetRenderScale(renderer, 5, 5);
            SDL_SetRenderDrawColor(renderer, 255, 255, 255, 255);
            SDL_RenderDebugText(renderer, 8, 12, $"Vrindo floor {frames}");
            SDL_SetRenderScale(renderer, 1, 1);
            SDL_RenderPresent(renderer);
            if (frames++ == 0)
                Console.Error.WriteLine($"first frame {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after start");
            if (frames % 10 == 0) Console.WriteLine($"frame {frames}");
            // vsync holds the pace where the display has it; elsewhere the frame waits here, as the game's do
            var spent = frame.Elapsed.TotalSeconds;
            if (spent < 1 / 60.0) SDL_DelayPrecise((ulong)((1 / 60.0 - spent) * 1e9));
            frame.Restart();
        }
        SDL_DestroyTexture(background);
        SDL_DestroyRenderer(renderer);
        SDL_DestroyWindow(window);
        SDL_Quit();
        return 0;
    }
}
