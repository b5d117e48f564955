using System.Numerics;
using Vrindo.Engine.Core;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Vrindo.Engine.Physics;

public enum BodyType
{
    Static,
    Dynamic,
    Kinematic,
}

/// <summary>Makes its node move under the physics of its world. Dynamic bodies fall and collide;
/// kinematic ones move only by velocity; static ones stay.</summary>
public sealed class RigidBody : Component
{
    private BodyType type = BodyType.Dynamic;
    private Vector2 velocity;
    private float angularVelocity;
    private bool continuous;

    public BodyType Type
    {
        get => type;
        set
        {
            type = value;
            if (Body != null) Body.BodyType = Map(value);
        }
    }

    /// <summary>Multiplies the world's gravity for this body (0 floats).</summary>
    public float GravityScale { get; set; } = 1f;

    public bool FixedRotation { get; set; }

    public float LinearDamping { get; set; }

    /// <summary>Slows the body's turning (a rolling ball that should come to rest).</summary>
    public float AngularDamping { get; set; }

    /// <summary>Continuous collision against other moving bodies too (a fast mover does not pass through a
    /// thin dynamic body); off, only walls that never move are swept. It can be switched at any time.</summary>
    public bool Continuous
    {
        get => continuous;
        set
        {
            continuous = value;
            if (Body != null) Body.IsBullet = value;
        }
    }

    public Vector2 Velocity
    {
        get => Body != null ? Collider.FromAether(Body.LinearVelocity) : velocity;
        set
        {
            velocity = value;
            if (Body != null) Body.LinearVelocity = Collider.ToAether(value);
        }
    }

    public float AngularVelocity
    {
        get => Body?.AngularVelocity ?? angularVelocity;
        set
        {
            angularVelocity = value;
            if (Body != null) Body.AngularVelocity = value;
        }
    }

    public float Mass => Body?.Mass ?? 0;

    /// <summary>The solver has put the body to sleep: it has come to rest and costs nothing until touched.</summary>
    public bool IsSleeping => Body is { Awake: false };

    internal AetherBody? Body { get; set; }

    private Vector2 pendingForce;
    private Vector2 pendingImpulse;

    /// <summary>A change of momentum at once (mass × velocity). Given before the body is made, it is
    /// applied when it is.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (Body != null) Body.ApplyLinearImpulse(Collider.ToAether(impulse));
        else pendingImpulse += impulse;
    }

    /// <summary>A force that acts for the next physics step only (a one-time push: its change of
    /// velocity is force × step time / mass). Given before the body is made, it acts on its first step.</summary>
    public void AddForce(Vector2 force)
    {
        if (Body != null) Body.ApplyForce(Collider.ToAether(force));
        else pendingForce += force;
    }

    /// <summary>Where a kinematic body is to arrive by the end of the next step. It travels there at the
    /// speed that takes, so what lies in its way is pushed, not jumped into.</summary>
    internal Vector2? PendingMove { get; private set; }

    /// <summary>Moves a kinematic body to a point over the next physics step, sweeping through what lies between.</summary>
    public void MovePosition(Vector2 position) => PendingMove = position;

    internal void ClearPendingMove() => PendingMove = null;

    /// <summary>Moves the body (and its node) at once, without sweeping through what lies between.</summary>
    public void Teleport(Vector2 position)
    {
        Node.Position = position;
        Body?.SetTransform(Collider.ToAether(position), Node.WorldRotation * MathF.PI / 180f);
    }

    protected internal override void OnEnable() => PhysicsWorld.For(Node)?.BodyEnabled(this);

    protected internal override void OnDisable() => PhysicsWorld.For(Node)?.BodyDisabled(this);

    internal void Configure(AetherBody body)
    {
        Body = body;
        body.BodyType = Map(type);
        body.IgnoreGravity = true;
        body.FixedRotation = FixedRotation;
        body.LinearDamping = LinearDamping;
        body.AngularDamping = AngularDamping;
        body.IsBullet = continuous;
        body.LinearVelocity = Collider.ToAether(velocity);
        body.AngularVelocity = angularVelocity;
        if (pendingImpulse != Vector2.Zero) body.ApplyLinearImpulse(Collider.ToAether(pendingImpulse));
        if (pendingForce != Vector2.Zero) body.ApplyForce(Collider.ToAether(pendingForce));
        pendingImpulse = pendingForce = Vector2.Zero;
    }

    internal static AetherBodyType Map(BodyType t) => t switch
    {
        BodyType.Static => AetherBodyType.Static,
        BodyType.Kinematic => AetherBodyType.Kinematic,
        _ => AetherBodyType.Dynamic,
    };
}
