using System.Numerics;
using Vrindo.Engine.Tasks;

namespace Vrindo.Engine.Core;

/// <summary>An object of the scene: a name, a tag, an active flag, a transform relative to its parent,
/// children and components.</summary>
public sealed class Node
{
    private readonly List<Node> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool activeInHierarchy;
    private Vector2 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;

    public Node(string name = "Node")
    {
        Name = name;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Node? Parent { get; private set; }

    public Scene? Scene { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool IsDestroyed { get; private set; }

    /// <summary>The space of the tree this node belongs to; set on roots.</summary>
    public Space Space { get; set; } = Space.World;

    public bool IsUi => Root.Space == Space.Ui;

    public Node Root
    {
        get
        {
            var n = this;
            while (n.Parent != null) n = n.Parent;
            return n;
        }
    }

    /// <summary>Extent used by pictures, labels and hit tests (pixels in the interface, units in a world).</summary>
    public Vector2 Size { get; set; }

    /// <summary>Point of the node's rectangle that sits at its position: (0,0) top-left, (0.5,0.5) centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Opacity that multiplies down the tree (an opacity group).</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Drawing order among world pictures of the same camera; ties keep tree order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Children are drawn and hit only inside this node's rectangle (scroll lists).</summary>
    public bool ClipChildren { get; set; }

    public Vector2 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    /// <summary>Rotation about the z axis in degrees (counter-clockwise in a world, clockwise on screen).</summary>
    public float LocalRotation
    {
        get => localRotation;
        set => localRotation = value;
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    /// <summary>A drawing-only shift on top of the position (a pressed button sinking), never tweened.</summary>
    public Vector2 VisualOffset { get; set; }

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(localScale) * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f) *
        Matrix3x2.CreateTranslation(localPosition + VisualOffset);

    public Matrix3x2 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>Position in the space of the root (world units or design pixels).</summary>
    public Vector2 Position
    {
        get => Parent == null ? localPosition : Vector2.Transform(localPosition, Parent.WorldMatrix);
        set
        {
            if (Parent == null)
            {
                localPosition = value;
                return;
            }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inverse);
            localPosition = Vector2.Transform(value, inverse);
        }
    }

    public float WorldRotation => Parent == null ? localRotation : localRotation + Parent.WorldRotation;

    public Vector2 WorldScale => Parent == null ? localScale : localScale * Parent.WorldScale;

    public float WorldAlpha => Parent == null ? Alpha : Alpha * Parent.WorldAlpha;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
        RefreshActivity();
    }

    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Creates a child node; the usual way builders lay out a tree.</summary>
    public Node CreateChild(string name, Vector2 position = default, Vector2 size = default)
    {
        var child = new Node(name) { LocalPosition = position, Size = size };
        return AddChild(child);
    }

    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant");
        var world = Position;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorldPosition) Position = world;
        AttachTo(parent?.Scene);
        RefreshActivity();
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Node != null) throw new InvalidOperationException("a component belongs to one node");
        component.Node = this;
        components.Add(component);
        RefreshComponentActivity(component);
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.Parent)
            if (n.GetComponent<T>() is T t) return t;
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = true) where T : class
    {
        if (!includeInactive && !activeInHierarchy) yield break;
        foreach (var c in components)
            if (c is T t) yield return t;
        for (var i = 0; i < children.Count; i++)
            foreach (var t in children[i].GetComponentsInChildren<T>(includeInactive)) yield return t;
    }

    public void RemoveComponent(Component component)
    {
        if (!components.Remove(component)) return;
        if (component.EnabledCalled)
        {
            component.EnabledCalled = false;
            component.OnDisable();
        }
        component.OnDestroy();
    }

    /// <summary>The first descendant (depth first, this node included) with that name.</summary>
    public Node? Find(string name)
    {
        if (Name == name) return this;
        foreach (var c in children)
            if (c.Find(name) is Node n) return n;
        return null;
    }

    /// <summary>A descendant by a path of child names joined with "/".</summary>
    public Node? FindPath(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            node = node.children.FirstOrDefault(c => c.Name == part);
            if (node == null) return null;
        }
        return node;
    }

    public IEnumerable<Node> Descendants()
    {
        foreach (var c in children)
        {
            yield return c;
            foreach (var d in c.Descendants()) yield return d;
        }
    }

    public TimedTask StartTask(System.Collections.IEnumerator routine)
    {
        if (Scene == null) throw new InvalidOperationException($"'{Name}' must be in a scene to run a task");
        return Scene.Tasks.Start(this, routine);
    }

    /// <summary>Runs an action after a delay of engine time, owned by this node.</summary>
    public TimedTask After(float seconds, Action action) => StartTask(Wait.Then(seconds, action));

    public void DestroyChildren()
    {
        for (var i = children.Count - 1; i >= 0; i--) children[i].Destroy();
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        for (var i = children.Count - 1; i >= 0; i--) children[i].Destroy();
        SetActiveInHierarchy(false);
        Scene?.Tweens.Kill(this);
        foreach (var c in components) c.OnDestroy();
        Parent?.children.Remove(this);
        Parent = null;
        AttachTo(null);
    }

    /// <summary>Whether a design-space point falls inside this node's rectangle (for interface nodes).</summary>
    public bool ContainsPoint(Vector2 point)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inverse)) return false;
        var local = Vector2.Transform(point, inverse);
        var min = -Pivot * Size;
        var max = min + Size;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    internal void MakeRoot(Scene scene, Space space)
    {
        Space = space;
        AttachTo(scene);
        RefreshActivity();
    }

    private void AttachTo(Scene? scene)
    {
        if (Scene == scene) return;
        Scene = scene;
        foreach (var c in children) c.AttachTo(scene);
    }

    private void RefreshActivity()
    {
        var parentActive = Parent == null ? Scene != null : Parent.activeInHierarchy;
        SetActiveInHierarchy(activeSelf && parentActive && Scene != null && !IsDestroyed);
    }

    private void SetActiveInHierarchy(bool active)
    {
        if (activeInHierarchy == active)
        {
            if (active) foreach (var c in children) c.RefreshActivity();
            return;
        }
        activeInHierarchy = active;
        if (!active) Scene?.Tasks.StopOwnedBy(this);
        // Components may remove themselves while they wake (a second single instance does).
        // Snapshots from a shared pool: pooled effects switch on and off all the time.
        var count = components.Count;
        var snapshot = System.Buffers.ArrayPool<Component>.Shared.Rent(count);
        components.CopyTo(snapshot);
        for (var i = 0; i < count; i++)
        {
            var c = snapshot[i];
            if (c.Node == this && components.Contains(c)) RefreshComponentActivity(c);
        }
        System.Buffers.ArrayPool<Component>.Shared.Return(snapshot, clearArray: true);
        count = children.Count;
        var kids = System.Buffers.ArrayPool<Node>.Shared.Rent(count);
        children.CopyTo(kids);
        for (var i = 0; i < count; i++) kids[i].RefreshActivity();
        System.Buffers.ArrayPool<Node>.Shared.Return(kids, clearArray: true);
    }

    internal void RefreshComponentActivity(Component c)
    {
        if (activeInHierarchy && Scene != null)
        {
            if (!c.Awakened)
            {
                c.Awakened = true;
                c.Awake();
                if (!components.Contains(c)) return;
            }
            if (c.Enabled && !c.EnabledCalled && activeInHierarchy)
            {
                c.EnabledCalled = true;
                c.OnEnable();
            }
        }
        if ((!c.Enabled || !activeInHierarchy) && c.EnabledCalled)
        {
            c.EnabledCalled = false;
            c.OnDisable();
        }
    }

    public override string ToString() => Path;
}
