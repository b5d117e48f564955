using Vrindo.Engine.Tasks;

namespace Vrindo.Engine.Core;

/// <summary>Behaviour attached to a node. Lifecycle: Awake when added, OnEnable/OnDisable as the node's
/// activity changes, Start before its first Update, OnDestroy when the node is destroyed.</summary>
public abstract class Component
{
    private bool enabled = true;

    public Node Node { get; internal set; } = null!;

    public Scene Scene => Node.Scene ?? throw new InvalidOperationException($"{GetType().Name} on '{Node.Name}' is not in a scene");

    internal bool Started { get; set; }

    internal bool Awakened { get; set; }

    internal bool EnabledCalled { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Node.RefreshComponentActivity(this);
        }
    }

    /// <summary>Enabled and on an active node of a scene.</summary>
    public bool IsActiveAndEnabled => enabled && Node.ActiveInHierarchy && Node.Scene != null;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update(float dt) { }

    protected internal virtual void LateUpdate(float dt) { }

    protected internal virtual void FixedUpdate(float dt) { }

    protected internal virtual void OnDestroy() { }

    /// <summary>Runs a timed task owned by this component's node; it stops when the node deactivates.</summary>
    public TimedTask StartTask(System.Collections.IEnumerator routine) => Node.StartTask(routine);

    public T? Find<T>() where T : Component => Scene.FindComponent<T>();
}
