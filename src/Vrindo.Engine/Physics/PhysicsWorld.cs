using System.Numerics;
using Vrindo.Engine.Core;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AetherFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Vrindo.Engine.Physics;

/// <summary>One 2D physics world: the bodies of the nodes under it, stepped at the fixed rate, with contacts
/// delivered after each step (never inside it, where the world is locked).</summary>
public sealed class PhysicsWorld
{
    private readonly AetherWorld world;
    private readonly Dictionary<Node, Entry> entries = new();
    private readonly List<(AetherFixture a, AetherFixture b, bool begin)> contacts = new();
    private readonly HashSet<Node> dirty = new();

    private sealed class Entry
    {
        public AetherBody? Body;
        public Vector2 LastPosition;
        public float LastRotation;
    }

    public PhysicsWorld(Vector2 gravity)
    {
        world = new AetherWorld(Collider.ToAether(gravity));
        world.ContactManager.BeginContact += c =>
        {
            contacts.Add((c.FixtureA, c.FixtureB, true));
            return true;
        };
        world.ContactManager.EndContact += c => contacts.Add((c.FixtureA, c.FixtureB, false));
    }

    public Vector2 Gravity
    {
        get => Collider.FromAether(world.Gravity);
        set => world.Gravity = Collider.ToAether(value);
    }

    public int BodyCount => world.BodyList.Count;

    /// <summary>How many smaller steps one fixed step is split into, so a very fast body moves a short way
    /// in each (the world caps a body's travel per step). 1 unless a game needs more.</summary>
    public int SubSteps { get; set; } = 1;

    /// <summary>The world a node's bodies belong to: the nearest physics space above it, else the scene's.</summary>
    public static PhysicsWorld? For(Node node) => node.GetComponentInParent<PhysicsSpace>()?.World ?? node.Scene?.Physics;

    internal void BodyEnabled(RigidBody body) => dirty.Add(body.Node);

    internal void BodyDisabled(RigidBody body) => dirty.Add(body.Node);

    internal void ColliderEnabled(Collider collider) => dirty.Add(collider.Node);

    internal void ColliderDisabled(Collider collider) => dirty.Add(collider.Node);

    /// <summary>One fixed step: pending bodies are made, moved nodes carried over, then the world steps and
    /// its contacts reach the nodes' handlers.</summary>
    public void Step(float dt)
    {
        Rebuild();
        parents.Clear();
        foreach (var (node, entry) in entries)
        {
            var body = entry.Body;
            if (body == null) continue;
            var (position, rotation) = Placement(node);
            if (position != entry.LastPosition || rotation != entry.LastRotation)
                body.SetTransform(Collider.ToAether(position), rotation * MathF.PI / 180f);
            entry.LastPosition = position;
            entry.LastRotation = rotation;
            if (node.GetComponent<RigidBody>() is not { } rb) continue;
            // A resting body is left asleep: a force wakes it, and a pile kept awake never settles.
            if (body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic && body.Awake && rb.GravityScale != 0)
                body.ApplyForce(Collider.ToAether(Gravity * rb.GravityScale * body.Mass));
            if (rb.PendingMove is { } target && body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic)
                body.LinearVelocity = Collider.ToAether((target - Collider.FromAether(body.Position)) / dt);
        }
        var subSteps = Math.Max(1, SubSteps);
        for (var i = 0; i < subSteps; i++) world.Step(dt / subSteps);
        foreach (var (node, entry) in entries)
        {
            var body = entry.Body;
            if (body == null) continue;
            if (node.GetComponent<RigidBody>() is { PendingMove: not null } moved)
            {
                moved.ClearPendingMove();
                if (body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic) body.LinearVelocity = default;
            }
            // A static body's node is where it was before the step: nothing to carry back.
            if (body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Static) continue;
            node.Position = Collider.FromAether(body.Position);
            if (!body.FixedRotation)
            {
                var parentRotation = node.Parent?.WorldRotation ?? 0;
                node.LocalRotation = body.Rotation * 180f / MathF.PI - parentRotation;
            }
            entry.LastPosition = node.Position;
            entry.LastRotation = node.WorldRotation;
        }
        Deliver();
        Rebuild();
    }

    // Where a node stands in its root's space, from its parent's transform, worked out once per step
    // for all its children: the many parts of one container share it.
    private readonly Dictionary<Node, (Matrix3x2 matrix, float rotation)> parents = new();

    private (Vector2 position, float rotation) Placement(Node node)
    {
        if (node.Parent is not { } parent) return (node.LocalPosition, node.LocalRotation);
        if (!parents.TryGetValue(parent, out var frame))
        {
            frame = (parent.WorldMatrix, parent.WorldRotation);
            parents[parent] = frame;
        }
        return (Vector2.Transform(node.LocalPosition, frame.matrix), node.LocalRotation + frame.rotation);
    }

    /// <summary>The first collider that contains a world point (triggers included).</summary>
    public Collider? OverlapPoint(Vector2 point) => OverlapPointAll(point).FirstOrDefault();

    public List<Collider> OverlapPointAll(Vector2 point)
    {
        var found = new List<Collider>();
        OverlapPointAll(point, found);
        return found;
    }

    /// <summary>Fills <paramref name="found"/> (cleared first) with the colliders at a point; a
    /// finger's press asks this, so it allocates nothing once the list has grown.</summary>
    public void OverlapPointAll(Vector2 point, List<Collider> found)
    {
        Rebuild();
        found.Clear();
        queryPoint = Collider.ToAether(point);
        queryFound = found;
        var box = new nkast.Aether.Physics2D.Collision.AABB(queryPoint, 0.001f, 0.001f);
        queryCallback ??= QueryFixture;
        world.QueryAABB(queryCallback, ref box);
        queryFound = null;
    }

    private nkast.Aether.Physics2D.Common.Vector2 queryPoint;
    private List<Collider>? queryFound;
    private nkast.Aether.Physics2D.Dynamics.QueryReportFixtureDelegate? queryCallback;

    private bool QueryFixture(nkast.Aether.Physics2D.Dynamics.Fixture f)
    {
        var p = queryPoint;
        if (f.TestPoint(ref p) && f.Tag is Collider c && c.IsActiveAndEnabled && !queryFound!.Contains(c)) queryFound.Add(c);
        return true;
    }

    /// <summary>The nearest collider hit by a ray, with the hit point, or null.</summary>
    public (Collider collider, Vector2 point)? Raycast(Vector2 origin, Vector2 direction, float distance)
    {
        Rebuild();
        if (direction == Vector2.Zero || distance <= 0) return null;
        var end = origin + Vector2.Normalize(direction) * distance;
        (Collider, Vector2)? best = null;
        var bestFraction = float.MaxValue;
        world.RayCast((f, point, normal, fraction) =>
        {
            if (f.Tag is not Collider c || !c.IsActiveAndEnabled) return -1;
            if (fraction < bestFraction)
            {
                bestFraction = fraction;
                best = (c, Collider.FromAether(point));
            }
            return fraction;
        }, Collider.ToAether(origin), Collider.ToAether(end));
        return best;
    }

    private void Rebuild()
    {
        if (dirty.Count == 0 || world.IsLocked) return;
        foreach (var node in dirty.ToArray())
        {
            dirty.Remove(node);
            if (entries.Remove(node, out var old) && old.Body != null)
            {
                foreach (var c in node.Components.OfType<Collider>()) c.Fixtures.Clear();
                // The node's rigid body must not keep steering a body that has left the world.
                if (node.GetComponent<RigidBody>() is { } removed && removed.Body == old.Body) removed.Body = null;
                world.Remove(old.Body);
            }
            if (node.IsDestroyed || !node.ActiveInHierarchy) continue;
            var rb = node.GetComponent<RigidBody>();
            var colliders = node.Components.OfType<Collider>().Where(c => c.IsActiveAndEnabled).ToList();
            if ((rb == null || !rb.IsActiveAndEnabled) && colliders.Count == 0) continue;
            var body = world.CreateBody(Collider.ToAether(node.Position), node.WorldRotation * MathF.PI / 180f);
            body.Tag = node;
            if (rb != null && rb.IsActiveAndEnabled) rb.Configure(body);
            else body.BodyType = nkast.Aether.Physics2D.Dynamics.BodyType.Static;
            var scale = node.WorldScale;
            foreach (var c in colliders) c.CreateFixtures(body, scale);
            entries[node] = new Entry { Body = body, LastPosition = node.Position, LastRotation = node.WorldRotation };
        }
    }

    private (AetherFixture a, AetherFixture b, bool begin)[] batch = [];
    private readonly List<ICollisionHandler> handlers = new();

    // Kept buffers: a step full of bounces allocates nothing.
    private void Deliver()
    {
        var count = contacts.Count;
        if (count == 0) return;
        if (batch.Length < count) batch = new (AetherFixture, AetherFixture, bool)[Math.Max(count, batch.Length * 2)];
        contacts.CopyTo(batch);
        contacts.Clear();
        for (var i = 0; i < count; i++)
        {
            var (a, b, begin) = batch[i];
            batch[i] = default;
            if (a.Tag is not Collider ca || b.Tag is not Collider cb) continue;
            var trigger = ca.IsTrigger || cb.IsTrigger;
            Notify(ca, cb, begin, trigger);
            Notify(cb, ca, begin, trigger);
        }
    }

    private void Notify(Collider own, Collider other, bool begin, bool trigger)
    {
        if (own.Node.IsDestroyed || other.Node.IsDestroyed || !own.Node.ActiveInHierarchy) return;
        // A snapshot: a handler may add or remove components.
        var start = handlers.Count;
        var components = own.Node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ICollisionHandler h) handlers.Add(h);
        for (var i = start; i < handlers.Count; i++)
        {
            var handler = handlers[i];
            if (trigger && begin) handler.OnTriggerEnter(own, other);
            else if (trigger) handler.OnTriggerExit(own, other);
            else if (begin) handler.OnCollisionEnter(own, other);
            else handler.OnCollisionExit(own, other);
        }
        handlers.RemoveRange(start, handlers.Count - start);
    }
}
