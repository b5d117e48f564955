using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vrindo.Engine.Input;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Rendering;
using EngineKey = Vrindo.Engine.Input.Key;
using EngineButton = Vrindo.Engine.Input.MouseButton;

namespace Vrindo.Desktop;

/// <summary>The window's mouse buttons, pointer moves and key presses and releases as events, in order. raylib only
/// shows button and key states once a frame, which loses a click that comes and goes between two
/// frames; so its window system's callbacks are taken over (raylib's own still run first) and every
/// event is queued for the next frame. Where that cannot be done (a raylib library without its
/// symbol table), <see cref="Active"/> stays false and the host reads states as before.</summary>
internal static unsafe class WindowEvents
{
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibMouseButton;
    private static delegate* unmanaged[Cdecl]<nint, double, double, void> raylibCursor;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> raylibKey;

    public static DeviceEvents Queue { get; } = new();

    public static bool Active { get; private set; }

    /// <summary>Engine keys by the window system's key codes (which raylib's key codes are).</summary>
    private static readonly Dictionary<int, EngineKey> Keys = new()
    {
        [(int)KeyboardKey.Space] = EngineKey.Space, [(int)KeyboardKey.Escape] = EngineKey.Escape,
        [(int)KeyboardKey.Enter] = EngineKey.Enter, [(int)KeyboardKey.KpEnter] = EngineKey.Enter,
        [(int)KeyboardKey.M] = EngineKey.M, [(int)KeyboardKey.F11] = EngineKey.F11,
        [(int)KeyboardKey.Up] = EngineKey.Up, [(int)KeyboardKey.Down] = EngineKey.Down,
        [(int)KeyboardKey.Left] = EngineKey.Left, [(int)KeyboardKey.Right] = EngineKey.Right,
        [(int)KeyboardKey.Tab] = EngineKey.Tab, [(int)KeyboardKey.Backspace] = EngineKey.Backspace,
        [(int)KeyboardKey.One] = EngineKey.Digit1, [(int)KeyboardKey.Kp1] = EngineKey.Digit1,
        [(int)KeyboardKey.Two] = EngineKey.Digit2, [(int)KeyboardKey.Kp2] = EngineKey.Digit2,
        [(int)KeyboardKey.Three] = EngineKey.Digit3, [(int)KeyboardKey.Kp3] = EngineKey.Digit3,
        [(int)KeyboardKey.Four] = EngineKey.Digit4, [(int)KeyboardKey.Kp4] = EngineKey.Digit4,
        [(int)KeyboardKey.Five] = EngineKey.Digit5, [(int)KeyboardKey.Kp5] = EngineKey.Digit5,
        [(int)KeyboardKey.B] = EngineKey.B, [(int)KeyboardKey.F1] = EngineKey.F1,
        // the key that gives "?" on US and UK layouts
        [(int)KeyboardKey.Slash] = EngineKey.Question,
    };

    public static bool TryKey(KeyboardKey key, out EngineKey engineKey) => Keys.TryGetValue((int)key, out engineKey);

    /// <summary>Takes over the window's input callbacks; call once the window is open.</summary>
    public static void Install()
    {
        try
        {
            if (!OperatingSystem.IsLinux() || LibraryPath() is not { } path) return;
            string[] names = ["InitWindow", "glfwSetMouseButtonCallback", "glfwSetCursorPosCallback", "glfwSetKeyCallback"];
            var offsets = ElfSymbols.Find(path, names);
            if (offsets.Count != names.Length) return;
            var handle = NativeLibrary.Load(path);
            var bias = NativeLibrary.GetExport(handle, "InitWindow") - (nint)offsets["InitWindow"];
            var window = (nint)Raylib.GetWindowHandle();
            var setButton = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(bias + (nint)offsets["glfwSetMouseButtonCallback"]);
            var setCursor = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, double, double, void>, delegate* unmanaged[Cdecl]<nint, double, double, void>>)(bias + (nint)offsets["glfwSetCursorPosCallback"]);
            var setKey = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>>)(bias + (nint)offsets["glfwSetKeyCallback"]);
            raylibMouseButton = setButton(window, &OnMouseButton);
            raylibCursor = setCursor(window, &OnCursor);
            raylibKey = setKey(window, &OnKey);
            Active = raylibMouseButton != null && raylibCursor != null && raylibKey != null;
            if (!Active) Log.Warn("window input events: raylib's callbacks were not in place; reading input states instead");
        }
        catch (Exception e) when (e is IOException or DllNotFoundException or EntryPointNotFoundException or UnauthorizedAccessException)
        {
            Log.Warn($"window input events are not available ({e.Message}); reading input states instead");
        }
    }

    // The loaded raylib library, as the process maps it.
    private static string? LibraryPath()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var at = line.IndexOf('/');
            if (at >= 0 && line.EndsWith("libraylib.so", StringComparison.Ordinal) || at >= 0 && line.Contains("libraylib.so.", StringComparison.Ordinal))
                return line[at..].Trim();
        }
        return null;
    }

    private static System.Numerics.Vector2 Pointer() =>
        UiCanvas.WindowToCanvas(Raylib.GetMousePosition(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        raylibMouseButton(window, button, action, mods);
        if (button is not (0 or 1) || action is not (0 or 1)) return;
        var which = button == 0 ? EngineButton.Left : EngineButton.Right;
        Queue.Add(action == 1 ? DeviceEvent.Down(which, Pointer()) : DeviceEvent.Up(which, Pointer()));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnCursor(nint window, double x, double y)
    {
        raylibCursor(window, x, y);
        Queue.Add(DeviceEvent.Moved(Pointer()));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        raylibKey(window, key, scancode, action, mods);
        // A key going down and coming up count; held keys' repeats (action 2) do not.
        if (action is 0 or 1 && Keys.TryGetValue(key, out var engineKey))
            Queue.Add(action == 1 ? DeviceEvent.KeyPress(engineKey) : DeviceEvent.KeyRelease(engineKey));
    }
}
