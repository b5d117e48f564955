using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vrindo.Art;
using Vrindo.Engine.Assets;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Input;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Text;
using Vrindo.Record;

namespace Vrindo.Benchmarks.Game;

/// <summary>A tap on the egg through the real input path, with all it shows (the punch, the floating
/// damage, the hand's pat, shell chips on a cracked egg) and the saved record: a press frame and a
/// release frame. The reference is two frames of the same screen with nothing pressed, so the tap's
/// own cost is the difference.</summary>
[MemoryDiagnoser]
public class TapFeedbackBenchmarks
{
    private HeadlessHost host = null!;
    private Vrindo.Game.MainController main = null!;
    private Vector2 egg;

    [Params("hand", "metal_hammer")]
    public string Tool { get; set; } = "hand";

    [GlobalSetup]
    public void Setup()
    {
        host = BenchGame.NewHost();
        host.Step(60);
        GameData.SaveEquipment(Tool);
        // A well-cracked egg, so every tap throws chips too.
        GameData.current.hits = 2_000;
        GameData.current.currentStage = 5;
        var scene = host.Scene;
        main = scene.FindComponent<Vrindo.Game.MainController>()!;
        var camera = scene.ActiveCameras.First(c => !c.ScreenSpace);
        egg = camera.WorldToCanvas(scene.Find("EggImage")!.Position);
        // Fill every pool and cache once: the steady state is what a player's thousandth tap costs.
        for (var i = 0; i < 50; i++) Tap();
        var before = GameData.current.hits;
        Tap();
        if (GameData.current.hits == before) throw new InvalidOperationException("the benchmark's tap does not reach the egg");
    }

    [Benchmark(Baseline = true)]
    public void TwoIdleFrames()
    {
        host.Step();
        host.Step();
    }

    /// <summary>The record's save alone, which every tap makes.</summary>
    [Benchmark]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "benchmarks are instance methods")]
    public void SaveOnly() => GameData.Save();

    /// <summary>The reactions alone, shown and drawn over two frames.</summary>
    [Benchmark]
    public void FeedbackOnly()
    {
        main.tapFeedback!.Play(Tool, GameData.current.currentEquipmentDamage, GameData.current.currentStage);
        host.Step();
        host.Step();
    }

    /// <summary>The tap's rules (damage, record, sound, swing, feedback) and two frames, without the
    /// input path: the difference from <see cref="Tap"/> is what reading the press costs.</summary>
    [Benchmark]
    public void ClickAndTwoFrames()
    {
        if (GameData.current.hits < 500) GameData.current.hits = 2_000;
        if (main.IsDialogOpen()) Vrindo.Dialogs.DialogStack.Of(host.Scene).Top?.OnBackKey();
        main.OnEggClick();
        host.Step();
        host.Step();
    }

    [Benchmark]
    public void Tap()
    {
        if (GameData.current.hits < 500) GameData.current.hits = 2_000;
        // A find (a super egg, an egg hit) opens its dialog now and then, which holds the egg: close it
        // as a player would, or the following taps would measure nothing.
        if (main.IsDialogOpen()) Vrindo.Dialogs.DialogStack.Of(host.Scene).Top?.OnBackKey();
        host.Scene.Input.PointerDown(0, egg);
        host.Step();
        host.Scene.Input.PointerUp(0, egg);
        host.Step();
    }
}
