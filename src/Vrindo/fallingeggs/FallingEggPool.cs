using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Physics;
using Vrindo.Engine.Rendering;
using Vrindo.Game;

namespace Vrindo.FallingEggs;

/// <summary>The pools a falling-egg game adds to its world: the eggs (a picture, a trigger circle a finger
/// finds and a body without gravity) and the bursts of tapped eggs.</summary>
public static class FallingEggPool
{
    /// <summary>Falling eggs, in world units.</summary>
    public static readonly Vector2 EggSize = new(1.35f, 1.7f);

    public const float EggRadius = 0.78f;

    public static readonly Vector2 BurstSize = new(2.8f, 2.8f);

    /// <summary>A pool of eggs named <paramref name="name"/>; <paramref name="egg"/> makes each one's rules. Kinematic
    /// eggs make no contacts among themselves; a trigger they must reach is then a dynamic body.</summary>
    public static void AddEggs(ObjectPooler pooler, Node world, string tag, string name, int size, Func<FallingEgg> egg, string nodeTag = "",
        BodyType body = BodyType.Dynamic) =>
        pooler.pools.Add(new ObjectPooler.Pool(tag, () => Egg(name, nodeTag, egg(), body), size, true) { parent = world });

    private static Node Egg(string name, string nodeTag, FallingEgg egg, BodyType type)
    {
        var node = new Node(name) { Size = EggSize, SortingOrder = 10, Tag = nodeTag };
        egg.sprite = node.AddComponent(new Sprite(MainController.EggPicture("theme1", 1)) { PreserveAspect = true });
        node.AddComponent(new CircleCollider { Radius = EggRadius, IsTrigger = true });
        egg.body = node.AddComponent(new RigidBody { Type = type, GravityScale = 0, FixedRotation = true });
        node.AddComponent(egg);
        return node;
    }

    /// <summary>A pool of bursts showing <paramref name="picture"/>; <paramref name="deadEffect"/> puts each one away.</summary>
    public static void AddBursts(ObjectPooler pooler, Node world, string tag, string picture, Func<Component> deadEffect)
    {
        Node Burst()
        {
            var node = new Node(tag) { Size = BurstSize, SortingOrder = 20 };
            node.AddComponent(new Sprite(picture));
            node.AddComponent<FallingEggBurst>();
            node.AddComponent(deadEffect());
            return node;
        }
        pooler.pools.Add(new ObjectPooler.Pool(tag, Burst, 3, true) { parent = world });
    }
}
