using System.Numerics;
using Vrindo.Engine.Assets;
using Vrindo.Engine.Audio;
using Vrindo.Engine.Input;
using Vrindo.Engine.Physics;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Tasks;
using Vrindo.Engine.Text;
using Vrindo.Engine.Tweening;
using Vrindo.Engine.UI;

namespace Vrindo.Engine.Core;

/// <summary>The one running scene: its trees, cameras, time, tasks, tweens, physics, input, sounds,
/// pictures and texts. A host calls <see cref="Update"/> once per frame and then draws <see cref="DrawList"/>.</summary>
public sealed class Scene
{
    private readonly List<Node> roots = new();
    private readonly List<PhysicsWorld> physicsWorlds = new();
    private readonly List<PhysicsWorld> steppingWorlds = new();
    private readonly DrawContext drawContext = new();
    private float fixedAccumulator;
    private readonly Action<Component> startAndUpdate;
    private readonly Action<Component> lateUpdate;
    private readonly Action<Component> fixedUpdate;

    /// <param name="context">What the host hands in; left null, the current context.</param>
    public Scene(AssetRegistry assets, IAudioBackend audio, TextCache text, Platform.SceneContext? context = null)
    {
        Context = context ?? Platform.SceneContext.Current;
        Services = new ServiceRegistry(Context.Services);
        startAndUpdate = StartAndUpdate;
        lateUpdate = LateUpdateOne;
        fixedUpdate = FixedUpdateOne;
        Assets = assets;
        Audio = new AudioSystem(audio);
        Text = text;
        Tasks = new TaskRunner(Time);
        Pointer = new PointerDispatcher(this);
        physicsWorlds.Add(Physics);
    }

    public GameTime Time { get; } = new();

    public TweenManager Tweens { get; } = new();

    public TaskRunner Tasks { get; }

    public InputState Input { get; } = new();

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1720", Justification = "the pointer is the input device")]
    public PointerDispatcher Pointer { get; }

    /// <summary>The physics world of nodes outside any physics space (the main screen's).</summary>
    public PhysicsWorld Physics { get; } = new(new Vector2(0, -9.81f));

    public AudioSystem Audio { get; }

    public AssetRegistry Assets { get; }

    public TextCache Text { get; }

    public DrawList DrawList { get; } = new();

    /// <summary>The host's context: folders, settings, clock, log, the random sources.</summary>
    public Platform.SceneContext Context { get; }

    /// <summary>The scene's services by type (<c>Services.Get&lt;T&gt;()</c>), then its context's.</summary>
    public ServiceRegistry Services { get; }

    public IReadOnlyList<Node> Roots => roots;

    /// <summary>The app went to the background (true) or came back (false): a phone's pause, a window's focus.</summary>
    public event Action<bool>? ApplicationPaused;

    public bool IsPaused { get; private set; }

    /// <summary>Set once the game or a script has asked to end: the host leaves its loop after this frame.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>Ends the app the one clean way: the host stops after the current frame and exits with code 0.</summary>
    public void Quit() => IsQuitting = true;

    /// <summary>The run is over (the window closed, the game or a script quit): the last chance to keep
    /// what is still waiting to be saved.</summary>
    public event Action? ApplicationQuitting;

    private bool ended;

    /// <summary>Told by the host once, when its loop has ended.</summary>
    public void EndRun()
    {
        if (ended) return;
        ended = true;
        ApplicationQuitting?.Invoke();
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        ApplicationPaused?.Invoke(paused);
    }

    private readonly List<Camera> cameras = new();
    private readonly List<Camera> activeCameras = new();
    private bool camerasChanged = true;

    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Cameras that draw this frame, lowest order first.</summary>
    public IReadOnlyList<Camera> ActiveCameras
    {
        get
        {
            if (!camerasChanged) return activeCameras;
            camerasChanged = false;
            activeCameras.Clear();
            foreach (var c in cameras)
                if (c.IsActiveAndEnabled && c.Root != null) activeCameras.Add(c);
            activeCameras.Sort((a, b) => a.Order.CompareTo(b.Order));
            return activeCameras;
        }
    }

    internal void CameraChanged(Camera camera, bool present)
    {
        if (present && !cameras.Contains(camera)) cameras.Add(camera);
        if (!present) cameras.Remove(camera);
        camerasChanged = true;
    }

    public Node CreateRoot(string name, Space space)
    {
        var root = new Node(name);
        roots.Add(root);
        root.MakeRoot(this, space);
        return root;
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "cameras are added to a scene, as its roots are")]
    public Camera AddCamera(Node holder, Node root, int order, bool screenSpace = false, float orthographicSize = 9.6f)
    {
        var camera = holder.AddComponent(new Camera { Root = root, Order = order, ScreenSpace = screenSpace, OrthographicSize = orthographicSize });
        return camera;
    }

    /// <summary>Ends the scene: every tree is destroyed, so its components see OnDestroy.</summary>
    public void Unload()
    {
        for (var i = roots.Count - 1; i >= 0; i--) roots[i].Destroy();
        roots.Clear();
        Tweens.KillAll();
    }

    internal void RegisterPhysics(PhysicsWorld world)
    {
        if (!physicsWorlds.Contains(world)) physicsWorlds.Add(world);
    }

    internal void UnregisterPhysics(PhysicsWorld world) => physicsWorlds.Remove(world);

    /// <summary>The asset paths of every picture in the scene; with visibleOnly, of those drawn now.</summary>
    public IEnumerable<string> PicturePaths(bool visibleOnly) =>
        AllNodes().Where(n => !visibleOnly || n.ActiveInHierarchy && n.WorldAlpha > 0.002f)
            .SelectMany(n => n.Components.OfType<Rendering.Sprite>())
            .Select(s => s.Path).OfType<string>();

    public IEnumerable<Node> AllNodes() => roots.SelectMany(r => new[] { r }.Concat(r.Descendants()));

    /// <summary>The first active node with that name, or any node with it when none is active.</summary>
    public Node? Find(string name) =>
        AllNodes().FirstOrDefault(n => n.Name == name && n.ActiveInHierarchy) ?? AllNodes().FirstOrDefault(n => n.Name == name);

    public Node? FindWithTag(string tag) => AllNodes().FirstOrDefault(n => n.Tag == tag && n.ActiveInHierarchy);

    public IEnumerable<Node> FindAllWithTag(string tag) => AllNodes().Where(n => n.Tag == tag && n.ActiveInHierarchy);

    public T? FindComponent<T>() where T : class => roots.SelectMany(r => r.GetComponentsInChildren<T>()).FirstOrDefault();

    public IEnumerable<T> FindComponents<T>() where T : class => roots.SelectMany(r => r.GetComponentsInChildren<T>());

    /// <summary>One frame: input, fixed steps with physics, updates, tasks, tweens, late updates, drawing.</summary>
    /// <param name="draw">False for a step no one will see (a host taking a burst of input between two
    /// frames): the draw list is left as it was.</param>
    public void Update(float dt, float realDt, bool draw = true)
    {
        dt = Math.Max(0, dt);
        var scaled = dt * Time.TimeScale;
        Time.DeltaTime = scaled;
        Time.UnscaledDeltaTime = realDt;
        Time.Time += scaled;
        Time.RealTime += realDt;
        Time.FrameCount++;

        Input.BeginFrame();
        Pointer.Dispatch();

        fixedAccumulator += scaled;
        var steps = 0;
        while (fixedAccumulator >= Time.FixedDeltaTime && steps < 8)
        {
            fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
            ForEachComponent(fixedUpdate);
            // A snapshot: a step may add or remove a world. Kept between frames, so a frame allocates nothing.
            steppingWorlds.Clear();
            steppingWorlds.AddRange(physicsWorlds);
            for (var w = 0; w < steppingWorlds.Count; w++) steppingWorlds[w].Step(Time.FixedDeltaTime);
        }
        if (steps == 8) fixedAccumulator = 0;

        ForEachComponent(startAndUpdate);
        Tasks.Update();
        Tweens.Update(scaled, realDt);
        ForEachComponent(lateUpdate);
        if (draw) BuildDrawList();
    }

    private void StartAndUpdate(Component c)
    {
        if (!c.Started)
        {
            c.Started = true;
            c.Start();
        }
        if (c.IsActiveAndEnabled) c.Update(Time.DeltaTime);
    }

    private void LateUpdateOne(Component c) => c.LateUpdate(Time.DeltaTime);

    private void FixedUpdateOne(Component c) => c.FixedUpdate(Time.FixedDeltaTime);

    private void ForEachComponent(Action<Component> action)
    {
        for (var r = 0; r < roots.Count; r++) Visit(roots[r], action);
    }

    private static void Visit(Node node, Action<Component> action)
    {
        if (!node.ActiveInHierarchy) return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsActiveAndEnabled) action(c);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], action);
    }

    public void BuildDrawList()
    {
        drawContext.Unresolved.Clear();
        EmitAll();
        if (drawContext.Unresolved.Count == 0) return;
        Assets.DrawTogether(drawContext.Unresolved);
        drawContext.Unresolved.Clear();
        EmitAll();
    }

    private void EmitAll()
    {
        DrawList.Clear();
        var drawing = ActiveCameras;
        for (var c = 0; c < drawing.Count; c++)
        {
            var camera = drawing[c];
            drawContext.Pending.Clear();
            drawContext.Index = 0;
            drawContext.Camera = camera.ScreenSpace ? null : camera;
            drawContext.Clip = camera.ScreenSpace ? ClipRect.None : camera.Viewport;
            drawContext.Alpha = 1;
            Emit(camera.Root!, System.Numerics.Matrix3x2.Identity, 0, Vector2.One);
            var pending = drawContext.Pending;
            // World pictures by sorting order; the emit index keeps tree order among equals.
            if (!camera.ScreenSpace) pending.Sort(static (a, b) => a.order != b.order ? a.order.CompareTo(b.order) : a.index.CompareTo(b.index));
            for (var i = 0; i < pending.Count; i++) DrawList.Add(pending[i].command);
        }
    }

    private void Emit(Node node, System.Numerics.Matrix3x2 parentWorld, float parentRotation, Vector2 parentScale)
    {
        if (!node.ActiveInHierarchy) return;
        var alpha = drawContext.Alpha * node.Alpha;
        if (alpha <= 0.002f) return;
        var savedAlpha = drawContext.Alpha;
        var savedClip = drawContext.Clip;
        var world = node.LocalMatrix * parentWorld;
        var rotation = parentRotation + node.LocalRotation;
        var scale = parentScale * node.LocalScale;
        drawContext.Alpha = alpha;
        drawContext.Node = node;
        drawContext.World = world;
        drawContext.WorldRotation = rotation;
        drawContext.WorldScale = scale;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IDrawable d && components[i].IsActiveAndEnabled) d.Emit(drawContext);
        if (node.ClipChildren) drawContext.Clip = drawContext.Clip.Intersect(CanvasRect(node));
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Emit(children[i], world, rotation, scale);
        drawContext.Alpha = savedAlpha;
        drawContext.Clip = savedClip;
    }

    /// <summary>The axis-aligned rectangle a node covers on the canvas.</summary>
    public ClipRect CanvasRect(Node node)
    {
        var min = -node.Pivot * node.Size;
        var world = node.WorldMatrix;
        Camera? camera = null;
        if (!node.IsUi)
        {
            var cameras = ActiveCameras;
            for (var i = 0; i < cameras.Count && camera == null; i++)
                if (!cameras[i].ScreenSpace && cameras[i].Root == node.Root) camera = cameras[i];
        }
        // The four corners on the canvas, without a list: hit tests ask this for every clipping node.
        var x0 = float.PositiveInfinity;
        var y0 = float.PositiveInfinity;
        var x1 = float.NegativeInfinity;
        var y1 = float.NegativeInfinity;
        for (var k = 0; k < 4; k++)
        {
            var c = min + new Vector2(k is 1 or 2 ? node.Size.X : 0, k >= 2 ? node.Size.Y : 0);
            if (camera != null) c.Y = -c.Y;
            var p = Vector2.Transform(c, world);
            if (camera != null) p = camera.WorldToCanvas(p);
            x0 = MathF.Min(x0, p.X);
            y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X);
            y1 = MathF.Max(y1, p.Y);
        }
        return new ClipRect(x0, y0, x1 - x0, y1 - y0);
    }
}
