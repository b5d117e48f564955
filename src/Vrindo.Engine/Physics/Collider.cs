using System.Numerics;
using Vrindo.Engine.Core;
using AetherFixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Vrindo.Engine.Physics;

/// <summary>A 2D shape on a node. Without a rigid body on the node, the shape belongs to a static body.</summary>
public abstract class Collider : Component
{
    private bool isTrigger;

    /// <summary>A trigger reports overlaps but pushes nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            foreach (var f in Fixtures) f.IsSensor = value;
        }
    }

    public Vector2 Offset { get; set; }

    public float Density { get; set; } = 1f;

    public float Friction { get; set; } = 0.4f;

    public float Restitution { get; set; }

    /// <summary>Shapes that share a negative group never touch each other (balls that pass through one
    /// another); 0 is no group.</summary>
    public short CollisionGroup { get; set; }

    internal List<AetherFixture> Fixtures { get; } = new();

    public RigidBody? AttachedBody => Node.GetComponent<RigidBody>();

    internal abstract void CreateFixtures(nkast.Aether.Physics2D.Dynamics.Body body, Vector2 scale);

    protected internal override void OnEnable() => PhysicsWorld.For(Node)?.ColliderEnabled(this);

    /// <summary>Makes the shape again at the node's present scale (shapes are made at the scale they had).</summary>
    public void Refresh()
    {
        if (IsActiveAndEnabled) PhysicsWorld.For(Node)?.ColliderEnabled(this);
    }

    protected internal override void OnDisable() => PhysicsWorld.For(Node)?.ColliderDisabled(this);

    internal void Configure(AetherFixture f)
    {
        f.IsSensor = isTrigger;
        f.Friction = Friction;
        f.Restitution = Restitution;
        f.CollisionGroup = CollisionGroup;
        f.Tag = this;
        Fixtures.Add(f);
    }

    internal static nkast.Aether.Physics2D.Common.Vector2 ToAether(Vector2 v) => new(v.X, v.Y);

    internal static Vector2 FromAether(nkast.Aether.Physics2D.Common.Vector2 v) => new(v.X, v.Y);
}

public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override void CreateFixtures(nkast.Aether.Physics2D.Dynamics.Body body, Vector2 scale) =>
        Configure(body.CreateCircle(Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)), Density, ToAether(Offset * scale)));
}

public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override void CreateFixtures(nkast.Aether.Physics2D.Dynamics.Body body, Vector2 scale) =>
        Configure(body.CreateRectangle(MathF.Abs(Size.X * scale.X), MathF.Abs(Size.Y * scale.Y), Density, ToAether(Offset * scale)));
}

/// <summary>A convex polygon (at most 8 points, counter-clockwise or clockwise).</summary>
public sealed class PolygonCollider : Collider
{
    public Vector2[] Points { get; set; } = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0, 0.5f) };

    internal override void CreateFixtures(nkast.Aether.Physics2D.Dynamics.Body body, Vector2 scale)
    {
        var vertices = new nkast.Aether.Physics2D.Common.Vertices(Points.Select(p => ToAether((p + Offset) * scale)));
        Configure(body.CreatePolygon(vertices, Density));
    }
}
