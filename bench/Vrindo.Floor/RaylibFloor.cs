/*
 * Shows a full-window gradient under a running frame count until the given seconds pass or the
 * window closes, sending start-up time to standard error and progress to standard output.
 */
using System.Diagnostics;
using Raylib_cs;

/// <summary>The floor on the window library the game had before SDL, measured beside the SDL one.</summary>
internal static class RaylibFloor
{
    public static void Run(double seconds)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Window flags are read at creation, so they must be set before InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(540, 960, "Vrindo floor");
        Raylib.SetTargetFPS(60);

        var image = Raylib.GenImageGradientLinear(540, 960, 0, new Color(255, 214, 120, 255), new Color(90, 160, 220, 255));
        // Uploading needs the graphics context InitWindow made; the texture then holds its own
        // pixels, so the image can go.
        var background = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);

        var clock = Stopwatch.StartNew();
        long frames = 0;
        while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(27, 44, 61, 255));
            Raylib.DrawTexturePro(background, new Rectangle(0, 0, background.Width, background.Height),
                new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), default, 0, Color.White);
            Raylib.DrawText($"Vrindo floor {frames}", 40, 60, 40, Color.White);
            Raylib.EndDrawing();
            // Tests the count before adding one: true only after the first EndDrawing, while the
            // progress line below starts at 10.
            if (frames++ == 0)
                Console.Error.WriteLine($"first frame {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after start");
            if (frames % 10 == 0) Console.WriteLine($"frame {frames}");
        }
        Raylib.UnloadTexture(background);
        Raylib.CloseWindow();
    }
}
