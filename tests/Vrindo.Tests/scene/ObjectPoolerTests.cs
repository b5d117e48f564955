/*
 * Runs ObjectPooler on an empty headless scene and checks what its pools hold after start, what a
 * spawn hands out when a pool is full, and which pooler is the static instance. Pooler adds the
 * component and steps the host once, so the queues exist before a test spawns from them. BuildEgg
 * numbers its nodes in build order, which lets the tests read queue order and growth from node
 * names.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Game;

namespace Vrindo.Tests.Game;

public class ObjectPoolerTests : SceneServicesTest
{
    /// <summary>
    /// xUnit creates a new test object for each test, so the names begin at egg0 every time.
    /// </summary>
    private int built;

    /// <summary>Records where it was when it was handed out.</summary>
    private sealed class SpawnProbe : Component, IPooledObject
    {
        public List<Vector2> spawnedAt = [];

        /// <summary>
        /// Storing the position at the moment of the call shows that the node was moved before the
        /// callback ran.
        /// </summary>
        public void OnObjectSpawn() => spawnedAt.Add(Node.Position);
    }

    /// <summary>
    /// The counter is shared by the pools of a test, so a second pool goes on where the first
    /// stopped: egg3 after a pool of three.
    /// </summary>
    private Node BuildEgg()
    {
        var node = new Node("egg" + built++);
        node.AddComponent(new SpawnProbe());
        return node;
    }

    /// <summary>
    /// The pooler stands at (3, 4), so a spawn position wrongly taken as local would show up as an
    /// offset.
    /// </summary>
    private ObjectPooler Pooler(params ObjectPooler.Pool[] pools)
    {
        var pooler = world.CreateChild("Pooler", new Vector2(3, 4)).AddComponent(new ObjectPooler { pools = [.. pools] });
        host.Step();
        return pooler;
    }

    private static string[] Queue(ObjectPooler pooler, string tag) => pooler.poolDictionary[tag].Select(n => n.Name).ToArray();

    [Fact]
    public void StartingBuildsEveryPoolInactiveUnderThePooler()
    {
        var pooler = Pooler(new ObjectPooler.Pool("eggRainEgg", BuildEgg, 3, true), new ObjectPooler.Pool("BadEggDeadEffect", BuildEgg, 2, false));
        Assert.Equal(["egg0", "egg1", "egg2"], Queue(pooler, "eggRainEgg"));
        Assert.Equal(["egg3", "egg4"], Queue(pooler, "BadEggDeadEffect"));
        Assert.All(pooler.poolDictionary.Values.SelectMany(q => q), n =>
        {
            Assert.False(n.ActiveSelf);
            Assert.Same(pooler.Node, n.Parent);
        });
        Assert.Equal(0, pooler.GetActivePoolObjects("eggRainEgg"));
    }

    [Fact]
    public void AFullGrowingPoolAddsTwoAndStillHandsOutTheOldestMoved()
    {
        var pool = new ObjectPooler.Pool("eggRainEgg", BuildEgg, 2, true);
        var pooler = Pooler(pool);
        var first = pooler.SpawnFromPool("eggRainEgg", new Vector2(1, 1), 0)!;
        pooler.SpawnFromPool("eggRainEgg", new Vector2(2, 2), 0);
        Assert.Equal(2, pooler.GetActivePoolObjects("eggRainEgg"));

        // Both eggs are active, so the pool first grows to egg0, egg1, egg2, egg3, then still
        // takes egg0 from the front and puts it at the back.
        var third = pooler.SpawnFromPool("eggRainEgg", new Vector2(5, -6), 30)!;
        Assert.Same(first, third);
        Assert.Equal(4, pool.size);
        Assert.Equal(new Vector2(5, -6), third.Position);
        Assert.Equal(30, third.LocalRotation);
        Assert.Equal(["egg1", "egg2", "egg3", "egg0"], Queue(pooler, "eggRainEgg"));
        Assert.Equal(2, pooler.GetActivePoolObjects("eggRainEgg"));
        Assert.Equal([new Vector2(1, 1), new Vector2(5, -6)], first.GetComponent<SpawnProbe>()!.spawnedAt);
    }

    [Fact]
    public void AFullPoolThatDoesNotGrowHandsOutNothingUntilOneIsBack()
    {
        var pooler = Pooler(new ObjectPooler.Pool("SuperEggDeadEffect", BuildEgg, 2, false));
        var a = pooler.SpawnFromPool("SuperEggDeadEffect", Vector2.Zero, 0)!;
        pooler.SpawnFromPool("SuperEggDeadEffect", Vector2.Zero, 0);
        Assert.Null(pooler.SpawnFromPool("SuperEggDeadEffect", Vector2.Zero, 0));
        // The refused request must not have cost the queue a node.
        Assert.Equal(2, pooler.poolDictionary["SuperEggDeadEffect"].Count);

        // Switching the node off is all it takes to give it back.
        a.SetActive(false);
        Assert.Same(a, pooler.SpawnFromPool("SuperEggDeadEffect", Vector2.One, 0));
    }

    [Fact]
    public void AnUnknownTagHandsOutNothingAndSaysSo()
    {
        var pooler = Pooler(new ObjectPooler.Pool("eggRainEgg", BuildEgg, 1, true));
        Assert.Null(pooler.SpawnFromPool("EggTheme13DeadEffect", Vector2.Zero, 0));
        Assert.Contains("Pool with tag EggTheme13DeadEffect doesn't exists", logLines);
        Assert.Equal(0, pooler.GetActivePoolObjects("EggTheme13DeadEffect"));
    }

    [Fact]
    public void ABurstFromThePoolGoesBackToItByItself()
    {
        var pooler = Pooler(new ObjectPooler.Pool("TimeEggDeadEffect", () =>
        {
            var node = new Node("burst");
            node.AddComponent(new EggDeadEffect { delay = 0.6f });
            return node;
        }, 1, false));
        pooler.SpawnFromPool("TimeEggDeadEffect", Vector2.Zero, 0);
        Assert.Null(pooler.SpawnFromPool("TimeEggDeadEffect", Vector2.Zero, 0));
        host.StepSeconds(0.7f);
        Assert.Equal(0, pooler.GetActivePoolObjects("TimeEggDeadEffect"));
        Assert.NotNull(pooler.SpawnFromPool("TimeEggDeadEffect", Vector2.Zero, 0));
    }

    [Fact]
    public void TheLatestPoolerIsTheInstance()
    {
        var first = Pooler();
        Assert.Same(first, ObjectPooler.instance);
        // No step follows: the newer pooler is the instance as soon as it is added, and it stays
        // on its node.
        var second = world.CreateChild("MiniGamePooler").AddComponent(new ObjectPooler());
        Assert.Same(second, ObjectPooler.instance);
        Assert.Same(second, second.Node.GetComponent<ObjectPooler>());
    }
}
