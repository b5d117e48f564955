using System.Diagnostics;
using Raylib_cs;

// The floor of any screen of the game: the same window (540 x 960, resizable, vsync, no
// multisampling) clearing, drawing one window-sized textured background and one line of text at
// 60 frames per second. Whatever a screen of the game costs beyond this is the game's own.
// Usage: Vrindo.Floor [SECONDS]   (runs until the window closes when no time is given)
// Every tenth frame it prints "frame N", so a bench can count the frames it drew over any stretch.
var seconds = args.Length > 0 && double.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : double.PositiveInfinity;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(540, 960, "Vrindo floor");
Raylib.SetTargetFPS(60);

var image = Raylib.GenImageGradientLinear(540, 960, 0, new Color(255, 214, 120, 255), new Color(90, 160, 220, 255));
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
    if (frames++ == 0)
        Console.Error.WriteLine($"first frame {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after start");
    if (frames % 10 == 0) Console.WriteLine($"frame {frames}");
}
Raylib.UnloadTexture(background);
Raylib.CloseWindow();
