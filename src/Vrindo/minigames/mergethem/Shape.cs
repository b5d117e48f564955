using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Physics;

namespace Vrindo.MiniGame.MergeThem;

/// <summary>
/// One animal on the board: it keeps under the speed limit, merges with its own kind into the next
/// level, and a dropped one that never reaches the line within a second ends the game. Its timed
/// checks count physics time on the shape itself, so a hidden shape takes none of them along.
/// </summary>
public sealed class Shape : Component, ICollisionHandler
{
    public const float PHSYICS_COLLISION_CHECK_TIME = 0.9f;
    public const float FALLING_TIME = 1.0f;
    public const string GameOverTriggerTag = "MiniGameMergeThemGameOverTrigger";

    /// <summary>The eleven level names, smallest first.</summary>
    public static readonly string[] Types =
    [
        "MergeThemShape1", "MergeThemShape2", "MergeThemShape3", "MergeThemShape4", "MergeThemShape5", "MergeThemShape6",
        "MergeThemShape7", "MergeThemShape8", "MergeThemShape9", "MergeThemShape10", "MergeThemShape11",
    ];

    /// <summary>Dropped shapes come from the first this many levels.</summary>
    public const int shapeLevel = 5;

    public string category = MergeThemShapes.Animals;
    public string shapeType = "";
    public int score;
    public bool isFalling;
    public bool hasMerged;
    public bool hasHitLine;
    public bool hasGameOverUICalled;
    public float maxSpeed = 25f;

    /// <summary>Drawn into the hanging or the next slot: out of the pool, though not yet shown.</summary>
    public bool isReserved;

    /// <summary>The game it scores for.</summary>
    public MergeThem game = null!;

    private RigidBody? body;
    private Collider? col;

    // Physics seconds since the drop, while the drop's checks are pending.
    private float sinceDrop = -1;

    /// <summary>Raised by a shape whose game-over check fails.</summary>
    public static event Action? OnGameOverEvent
    {
        add => MergeThem.Shared.gameOver += value;
        remove => MergeThem.Shared.gameOver -= value;
    }

    public RigidBody Body => body ??= Node.GetComponent<RigidBody>() ?? throw new InvalidOperationException("a shape has a body");

    public Collider Collider => col ??= Node.GetComponent<Collider>() ?? throw new InvalidOperationException("a shape has a collider");

    /// <summary>Its level, 1 to 11.</summary>
    public int Level => Array.IndexOf(Types, shapeType) + 1;

    /// <summary>True while the drop's game-over check is still to come.</summary>
    public bool IsCheckPending => sinceDrop >= 0;

    protected override void OnEnable()
    {
        // Taken into play: a fresh start, whatever its last life on the board was.
        hasMerged = false;
        hasHitLine = false;
        hasGameOverUICalled = false;
        isFalling = false;
        sinceDrop = -1;
    }

    protected override void OnDisable() => sinceDrop = -1;

    protected override void FixedUpdate(float dt)
    {
        if (MergeThem.currentState != MergeThem.GameState.Running) return;
        var rb = Body;
        var velocity = rb.Velocity;
        if (velocity.LengthSquared() > maxSpeed * maxSpeed) rb.Velocity = Vector2.Normalize(velocity) * maxSpeed;
        if (isFalling)
        {
            isFalling = false;
            sinceDrop = 0;
            return;
        }
        if (sinceDrop < 0) return;
        var before = sinceDrop;
        sinceDrop += dt;
        if (before < PHSYICS_COLLISION_CHECK_TIME && sinceDrop >= PHSYICS_COLLISION_CHECK_TIME - 1e-4f) rb.Continuous = false;
        if (sinceDrop >= FALLING_TIME - 1e-4f)
        {
            sinceDrop = -1;
            CheckGameOver();
        }
    }

    /// <summary>A dropped shape that has neither entered nor left the line by now stands on a pile too high.</summary>
    public void CheckGameOver()
    {
        if (hasHitLine || hasGameOverUICalled) return;
        hasGameOverUICalled = true;
        MergeThem.Shared.gameOver?.Invoke();
    }

    public void OnTriggerEnter(Collider own, Collider other)
    {
        if (other.Node.Tag == GameOverTriggerTag) hasHitLine = true;
    }

    public void OnTriggerExit(Collider own, Collider other)
    {
        if (other.Node.Tag == GameOverTriggerTag) hasHitLine = true;
    }

    public void OnCollisionEnter(Collider own, Collider other)
    {
        // Each pair once: a shape that has merged in this step takes no second partner.
        if (hasMerged || other.Node.GetComponent<Shape>() is not { } b || b.hasMerged || !b.Node.ActiveInHierarchy) return;
        if (b.shapeType != shapeType || b.category != category) return;
        MergeShapes(b);
        hasMerged = true;
        b.hasMerged = true;
    }

    /// <summary>This shape and <paramref name="otherShape"/> leave the board; one of the next level takes
    /// their place halfway between them.</summary>
    public void MergeShapes(Shape otherShape)
    {
        var result = DetermineResultType(shapeType, otherShape.shapeType);
        var at = DetermineMergePosition(Node.Position, otherShape.Node.Position);
        var merged = ObjectPoolManager.Instance?.GetPooledObject(category, result);
        if (merged != null)
        {
            merged.Position = at;
            merged.LocalRotation = 0;
            var rb = merged.GetComponent<RigidBody>();
            if (rb != null)
            {
                rb.Type = BodyType.Dynamic;
                rb.Continuous = false;
                rb.Velocity = Vector2.Zero;
                rb.AngularVelocity = 0;
            }
            if (merged.GetComponent<Collider>() is { } c) c.IsTrigger = false;
            if (merged.GetComponent<Shape>() is { } s) s.isReserved = false;
            merged.SetActive(true);
        }
        game.SetScore(otherShape.score);
        Node.SetActive(false);
        otherShape.Node.SetActive(false);
        game.OnMerged(at, Level);
    }

    /// <summary>Two of a level give the next one; two of the last level give the last level again.</summary>
    public static string DetermineResultType(string type1, string type2)
    {
        for (var j = 0; j < Types.Length - 1; j++)
            if (type1 == Types[j] && type2 == Types[j]) return Types[j + 1];
        return type1;
    }

    public static Vector2 DetermineMergePosition(Vector2 position1, Vector2 position2) => (position1 + position2) / 2;
}
