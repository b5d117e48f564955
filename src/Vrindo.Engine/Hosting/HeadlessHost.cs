using System.Numerics;
using Vrindo.Engine.Assets;
using Vrindo.Engine.Audio;
using Vrindo.Engine.Core;
using Vrindo.Engine.Input;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Text;

namespace Vrindo.Engine.Hosting;

/// <summary>Runs a scene with no window: fixed frames as fast as the CPU allows, injected touches and
/// keys, and each frame's draw list kept for inspection.</summary>
public sealed class HeadlessHost : IScriptHost
{
    /// <param name="context">The run's folders, clock, log and random sources; left null, the current context.</param>
    public HeadlessHost(AssetRegistry assets, TextCache text, Action<Scene> build, float frameSeconds = 1f / 60,
        Platform.SceneContext? context = null)
    {
        FrameSeconds = frameSeconds;
        Scene? created = null;
        Audio = new SilentAudioBackend(() => created?.Time.Time ?? 0);
        Scene = new Scene(assets, Audio, text, context);
        created = Scene;
        Scene.Context.MakeCurrent();
        build(Scene);
    }

    public Scene Scene { get; }

    public SilentAudioBackend Audio { get; }

    public float FrameSeconds { get; set; }

    public DrawList DrawList => Scene.DrawList;

    public bool IsHeadless => true;

    public bool QuitRequested => Scene.IsQuitting;

    public void Step(int frames = 1)
    {
        Scene.Context.MakeCurrent();
        for (var i = 0; i < frames; i++) Scene.Update(FrameSeconds, FrameSeconds);
    }

    /// <summary>Steps whole frames until at least that much engine time has passed.</summary>
    public void StepSeconds(float seconds)
    {
        var end = Scene.Time.Time + seconds - 1e-6;
        while (Scene.Time.Time < end) Step();
    }

    public void StepFrame() => Step();

    /// <summary>A press and release at a canvas point, one frame apart.</summary>
    public void Tap(Vector2 canvas)
    {
        Scene.Input.PointerDown(0, canvas);
        Step();
        Scene.Input.PointerUp(0, canvas);
        Step();
    }

    public void Tap(float x, float y) => Tap(new Vector2(x, y));

    public void Press(Vector2 canvas, int finger = 0)
    {
        Scene.Input.PointerDown(finger, canvas);
        Step();
    }

    public void MoveTo(Vector2 canvas, int finger = 0)
    {
        Scene.Input.PointerMove(finger, canvas);
        Step();
    }

    public void Release(Vector2 canvas, int finger = 0)
    {
        Scene.Input.PointerUp(finger, canvas);
        Step();
    }

    /// <summary>A key tapped: pressed and released (the release is seen a frame later, so the key is
    /// down for the frame of its press).</summary>
    public void Key(Key key)
    {
        Scene.Input.KeyPressed(key);
        Scene.Input.KeyReleased(key);
        Step();
    }

    /// <summary>A key pressed and left down, for keys that act while held.</summary>
    public void KeyDown(Key key)
    {
        Scene.Input.KeyPressed(key);
        Step();
    }

    public void KeyUp(Key key)
    {
        Scene.Input.KeyReleased(key);
        Step();
    }

    public bool TryCapture(string path, out string reason)
    {
        reason = "shot needs a window: screenshots cannot be taken in a headless run";
        return false;
    }

    public void Quit() => Scene.Quit();
}
