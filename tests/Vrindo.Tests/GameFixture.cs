using System.Numerics;
using Vrindo.Art;
using Vrindo.Engine.Assets;
using Vrindo.Engine.Core;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Rendering;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Tests.Engine;

namespace Vrindo.Tests;

/// <summary>The real game on the headless host, on a <see cref="TestBed"/> of its own: a temporary data
/// directory, a fixed calendar, seeded random sources. Dispose it: the scene is unloaded and the folder removed.</summary>
public sealed class GameFixture : IDisposable
{
    /// <summary>Pictures are drawn once for the whole test run.</summary>
    public static readonly AssetRegistry Assets = new(ArtBook.Draw);

    /// <param name="prepare">Changes to a fresh record, saved before the game starts (as a player's earlier progress).</param>
    /// <param name="feature">A screen of the test's own, built with the game's features.</param>
    /// <param name="services">The host's services the test hands in (recording stand-ins for the phone's).</param>
    public GameFixture(Action<GameData>? prepare = null, int seed = 7, DateTime? now = null, Action<SceneParts>? feature = null,
        Action<ServiceRegistry>? services = null)
    {
        bed = new TestBed(seed, now);
        services?.Invoke(bed.Context.Services);
        if (prepare != null)
        {
            prepare(GameData.current);
            GameData.Save();
            GameData.ResetForTests();
        }
        var features = feature == null ? GameScene.Features : GameScene.Features.Append(feature);
        Host = new HeadlessHost(Assets, EngineFixture.Text, scene => GameScene.Build(scene, features), context: bed.Context);
        Host.Step();
    }

    private readonly TestBed bed;

    public string DataDirectory => bed.DataDirectory;

    public ManualWallClock Clock => bed.Clock;

    /// <summary>The log lines the game wrote.</summary>
    public List<string> LogLines => bed.LogLines;

    public HeadlessHost Host { get; private set; }

    public Scene Scene => Host.Scene;

    public GameData Record => GameData.current;

    public MainController Main => Scene.FindComponent<MainController>()!;

    public T Get<T>() where T : class => Scene.FindComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in the scene");

    public Node Node(string name) => Scene.Find(name) ?? throw new InvalidOperationException($"no node named '{name}'");

    /// <summary>Taps the centre of the first active node with that name, as a finger would.</summary>
    public void Click(string name)
    {
        var nodes = Scene.AllNodes().Where(n => n.Name == name && n.ActiveInHierarchy).ToList();
        if (nodes.Count == 0) throw new InvalidOperationException($"no active node named '{name}'");
        // Prefer the one a finger would reach: a list item over the main screen's button of that name.
        var node = nodes.FirstOrDefault(n => !n.IsUi || Reaches(n)) ?? nodes[0];
        Host.Tap(CentreOf(node));
    }

    private bool Reaches(Node node)
    {
        for (var n = Scene.Pointer.HitTestUi(CentreOf(node)); n != null; n = n.Parent)
            if (n == node) return true;
        return false;
    }

    /// <summary>Where a node's centre is on the canvas.</summary>
    public Vector2 CentreOf(Node node)
    {
        var r = Scene.CanvasRect(node);
        if (r.Width > 0) return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        var camera = Scene.ActiveCameras.First(c => c.Root == node.Root);
        return camera.ScreenSpace ? node.Position : camera.WorldToCanvas(node.Position);
    }

    /// <summary>A finger on the egg.</summary>
    public void TapEgg(int times = 1)
    {
        for (var i = 0; i < times; i++) Host.Tap(CentreOf(Node("EggImage")));
    }

    /// <summary>Breaks an egg that has one hit left and goes on to the next egg, as a player would:
    /// the clip is skipped, the level-complete dialog continued and the new tool's dialog closed.</summary>
    public void CompleteLevelUp()
    {
        TapEgg();
        Main.endVideoPlayer.Skip();
        Wait(1f);
        Click("continueButton");
        Wait(1.5f);
        Get<Vrindo.Dialogs.DialogGiftEquipment>().ClosePanel();
        Wait(0.3f);
    }

    /// <summary>Closes the game and starts it again on the same data directory, as a player reopening it.</summary>
    public void Restart()
    {
        Scene.Unload();
        GameData.ResetForTests();
        Host = new HeadlessHost(Assets, EngineFixture.Text, GameScene.Build);
        Host.Step();
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void Wait(float seconds) => Host.StepSeconds(seconds);

    /// <summary>The sounds played since the game started, in order.</summary>
    public IEnumerable<string> Played => Host.Audio.Played.Select(p => p.name);

    /// <summary>The analytics events written so far, one JSON object a line.</summary>
    public string[] AnalyticsLines()
    {
        var path = Path.Combine(DataDirectory, Vrindo.Platform.LocalAnalytics.FileName);
        return File.Exists(path) ? File.ReadAllLines(path) : [];
    }

    /// <summary>Draws the current frame to a PNG on the CPU, to look at.</summary>
    public void Shot(string path, int width = 540, int height = 960)
    {
        using var bitmap = SkiaRasterizer.Render(Host.DrawList, width, height);
        SkiaRasterizer.SavePng(bitmap, path);
    }

    public void Dispose()
    {
        Scene.Unload();
        bed.Dispose();
    }
}
