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

        /// <summary>The body of a node switched off, kept disabled for when it is switched on again.</summary>
        public AetherBody? ParkedBody;

        /// <summary>What the body was made from: reused only while all of it is unchanged.</summary>
        public bool HadRigidBody;
        public Vector2 Scale;
        public readonly List<(Collider collider, ShapeKey shape)> Colliders = new();
    }

    /// <summary>A collider's settings as its fixtures were made from them.</summary>
    private readonly record struct ShapeKey(Vector4 Size, Vector2 Offset, bool Trigger, float Density, float Friction, float Restitution,
        short Group, Vector2[]? Points, int PointsHash);

    private static ShapeKey KeyOf(Collider c)
    {
        var size = c switch
        {
            CircleCollider circle => new Vector4(circle.Radius, 0, 0, 1),
            BoxCollider box => new Vector4(box.Size, 0, 2),
            _ => new Vector4(0, 0, 0, 3),
        };
        var points = (c as PolygonCollider)?.Points;
        var hash = 0;
        if (points != null)
            foreach (var p in points) hash = HashCode.Combine(hash, p);
        return new ShapeKey(size, c.Offset, c.IsTrigger, c.Density, c.Friction, c.Restitution, c.CollisionGroup, points, hash);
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

    /// <summary>When set, each step is split so that no body moves further than this in one part: the
    /// fastest dynamic body, and what a moving kinematic body could knock into one (twice its own speed),
    /// decide how many parts.</summary>
    public float? MaxTravelPerSubStep { get; set; }

    /// <summary>The most parts one step is split into.</summary>
    public const int MaxSubSteps = 64;

    private int SubStepsForTravel(float dt)
    {
        if (MaxTravelPerSubStep is not { } travel || travel <= 0) return 1;
        var fastest = 0f;
        var fastestMover = 0f;
        foreach (var (_, entry) in entries)
        {
            if (entry.Body is not { } body) continue;
            var speed = Collider.FromAether(body.LinearVelocity).Length();
            if (body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) fastest = MathF.Max(fastest, speed);
            else if (body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic) fastestMover = MathF.Max(fastestMover, speed);
        }
        var parts = MathF.Ceiling((fastest + 2 * fastestMover) * dt / travel);
        return parts >= MaxSubSteps ? MaxSubSteps : Math.Max(1, (int)parts);
    }

    /// <summary>Bodies are swept between steps so a fast one cannot pass through another (each sweep costs
    /// a little garbage). A world whose steps are split so finely that nothing moves further than its
    /// smallest shape's radius in one part needs no sweep, and then a step allocates nothing.</summary>
    public bool ContinuousCollision { get; set; } = true;

    /// <summary>Only bodies marked <see cref="RigidBody.Continuous"/> are swept; the others, against walls
    /// too, are discrete. Off (the default), every moving body is swept against what never moves. A board
    /// whose bodies are slow against thick walls turns it on: the swept pass costs time and allocates
    /// while bodies move.</summary>
    public bool SweepsOnlyContinuousBodies { get; set; }

    private static readonly object SweepGate = new();

    private bool AnyContinuousAwake()
    {
        foreach (var (_, entry) in entries)
            if (entry.Body is { IsBullet: true, Awake: true, BodyType: nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic }) return true;
        return false;
    }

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
        var subSteps = Math.Clamp(Math.Max(SubSteps, SubStepsForTravel(dt)), 1, MaxSubSteps);
        // Aether's switch for the swept pass is one for the whole process, and scenes (tests) step side by
        // side: every world sets it for its own step under one lock.
        var swept = ContinuousCollision && (!SweepsOnlyContinuousBodies || AnyContinuousAwake());
        lock (SweepGate)
        {
            nkast.Aether.Physics2D.Settings.ContinuousPhysics = swept;
            for (var i = 0; i < subSteps; i++) world.Step(dt / subSteps);
        }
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

    private readonly List<Node> rebuilding = new();
    private readonly List<Collider> activeColliders = new();

    // A node switched off keeps its body, disabled, and takes it back when it is switched on again unchanged:
    // a pooled object's every reuse then allocates nothing. Anything changed in between makes a new body.
    private void Rebuild()
    {
        if (dirty.Count == 0 || world.IsLocked) return;
        rebuilding.Clear();
        rebuilding.AddRange(dirty);
        dirty.Clear();
        foreach (var node in rebuilding)
        {
            var rb = node.GetComponent<RigidBody>();
            entries.TryGetValue(node, out var entry);
            if (entry != null && !node.IsDestroyed && !node.ActiveInHierarchy)
            {
                Park(entry, rb);
                continue;
            }
            ActiveColliders(node);
            var hasBody = rb != null && rb.IsActiveAndEnabled;
            var wanted = !node.IsDestroyed && node.ActiveInHierarchy && (hasBody || activeColliders.Count > 0);
            if (entry != null)
            {
                if (wanted && entry.ParkedBody != null && Unchanged(entry, node, hasBody))
                {
                    Resume(entry, node, rb, hasBody);
                    continue;
                }
                if (!wanted && entry.Body == null && entry.ParkedBody == null) continue;
                Remove(node, entry, rb);
            }
            if (!wanted) continue;
            var body = world.CreateBody(Collider.ToAether(node.Position), node.WorldRotation * MathF.PI / 180f);
            body.Tag = node;
            if (hasBody) rb!.Configure(body);
            else body.BodyType = nkast.Aether.Physics2D.Dynamics.BodyType.Static;
            var scale = node.WorldScale;
            var made = new Entry { Body = body, LastPosition = node.Position, LastRotation = node.WorldRotation, HadRigidBody = hasBody, Scale = scale };
            foreach (var c in activeColliders)
            {
                c.CreateFixtures(body, scale);
                made.Colliders.Add((c, KeyOf(c)));
            }
            entries[node] = made;
        }
        rebuilding.Clear();
        activeColliders.Clear();
    }

    private void ActiveColliders(Node node)
    {
        activeColliders.Clear();
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider { IsActiveAndEnabled: true } c) activeColliders.Add(c);
    }

    private static void Park(Entry entry, RigidBody? rb)
    {
        if (entry.Body is not { } body) return;
        body.Enabled = false;
        entry.ParkedBody = body;
        entry.Body = null;
        // The rigid body keeps what it is given (a velocity, a teleport) until it has its body back.
        if (rb != null && rb.Body == body) rb.Body = null;
    }

    private bool Unchanged(Entry entry, Node node, bool hasBody)
    {
        if (entry.HadRigidBody != hasBody || entry.Scale != node.WorldScale || entry.Colliders.Count != activeColliders.Count) return false;
        for (var i = 0; i < activeColliders.Count; i++)
        {
            var (collider, shape) = entry.Colliders[i];
            if (collider != activeColliders[i] || shape != KeyOf(collider)) return false;
        }
        return true;
    }

    private static void Resume(Entry entry, Node node, RigidBody? rb, bool hasBody)
    {
        var body = entry.ParkedBody!;
        entry.ParkedBody = null;
        entry.Body = body;
        body.SetTransform(Collider.ToAether(node.Position), node.WorldRotation * MathF.PI / 180f);
        entry.LastPosition = node.Position;
        entry.LastRotation = node.WorldRotation;
        body.Enabled = true;
        if (hasBody) rb!.Configure(body);
        else
        {
            body.LinearVelocity = default;
            body.AngularVelocity = 0;
        }
    }

    private void Remove(Node node, Entry entry, RigidBody? rb)
    {
        entries.Remove(node);
        var body = entry.Body ?? entry.ParkedBody;
        if (body == null) return;
        foreach (var (c, _) in entry.Colliders) c.Fixtures.Clear();
        foreach (var c in activeColliders) c.Fixtures.Clear();
        // The node's rigid body must not keep steering a body that has left the world.
        if (rb != null && rb.Body == body) rb.Body = null;
        world.Remove(body);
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
