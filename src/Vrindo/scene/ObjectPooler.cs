using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Platform;

namespace Vrindo.Game;

/// <summary>Reusable scene objects by tag, handed out oldest first. Pooled objects live under the
/// pooler's node and are built inactive when it starts.</summary>
public sealed class ObjectPooler : Component
{
    /// <summary>One kind of pooled object. The template builds a fresh node each time it is called.</summary>
    public sealed class Pool
    {
        public string tag = "";
        public Func<Node>? template;
        public int size;
        public bool autoGrow;

        /// <summary>Where the pool's objects live; the pooler's own node when not set (a mini-game keeps
        /// its objects in its world, under its camera and in its physics).</summary>
        public Node? parent;

        public Pool() { }

        public Pool(string tag, Func<Node> template, int size, bool autoGrow)
        {
            this.tag = tag;
            this.template = template;
            this.size = size;
            this.autoGrow = autoGrow;
        }
    }

    // Game-wide, but one per scene context, so each test and each run has its own.
    private sealed class State
    {
        public ObjectPooler? current;
    }

    private static State state => SceneContext.Current.Services.GetOrAdd(static () => new State());

    /// <summary>The latest pooler created.</summary>
    public static ObjectPooler? instance => state.current;

    public List<Pool> pools = new();

    public Dictionary<string, Queue<Node>> poolDictionary = new();

    protected override void Awake() => state.current = this;

    protected override void Start()
    {
        foreach (var pool in pools)
        {
            if (poolDictionary.ContainsKey(pool.tag))
            {
                Log.Info($"Pool with tag {pool.tag} is listed twice; the first one is kept");
                continue;
            }
            var queue = new Queue<Node>();
            poolDictionary[pool.tag] = queue;
            for (var i = 0; i < pool.size; i++) queue.Enqueue(CreateInactive(pool));
        }
    }

    protected override void OnDestroy() => SingleInstance.Release(ref state.current, this);

    /// <summary>Hands out the oldest object of the tag at a position (in the root's space) and rotation
    /// (degrees). When every object is out, a growing pool adds two more and the oldest is taken over
    /// even though it is still in use; a pool that does not grow hands out nothing.</summary>
    public Node? SpawnFromPool(string tag, Vector2 position, float rotation)
    {
        if (!poolDictionary.TryGetValue(tag, out var queue))
        {
            Log.Info("Pool with tag " + tag + " doesn't exists");
            return null;
        }
        // A queue can exist without its pool (objects inserted under a tag of their own): nothing to grow from.
        var pool = PoolOf(tag);
        if (pool == null || queue.Count == 0) return null;
        if (GetActivePoolObjects(tag) >= pool.size)
        {
            if (!pool.autoGrow) return null;
            pool.size += 2;
            InsertObjectToPoolQueue(pool, tag);
            InsertObjectToPoolQueue(pool, tag);
        }
        var objectToSpawn = queue.Dequeue();
        objectToSpawn.SetActive(true);
        objectToSpawn.Position = position;
        objectToSpawn.LocalRotation = rotation;
        objectToSpawn.GetComponent<IPooledObject>()?.OnObjectSpawn();
        queue.Enqueue(objectToSpawn);
        return objectToSpawn;
    }

    // A plain search: a spawn in a busy rain allocates nothing.
    private Pool? PoolOf(string tag)
    {
        foreach (var pool in pools)
            if (pool.tag == tag) return pool;
        return null;
    }

    /// <summary>How many objects of the tag are in use (active in the scene).</summary>
    public int GetActivePoolObjects(string tag)
    {
        if (!poolDictionary.TryGetValue(tag, out var queue)) return 0;
        var active = 0;
        foreach (var node in queue)
            if (node.ActiveInHierarchy) active++;
        return active;
    }

    public void InsertObjectToPoolQueue(Pool pool, string tag)
    {
        if (!poolDictionary.TryGetValue(tag, out var queue))
        {
            queue = new Queue<Node>();
            poolDictionary[tag] = queue;
        }
        queue.Enqueue(CreateInactive(pool));
    }

    /// <summary>Starts a test with no instance, as a new process would.</summary>
    internal static void ResetForTests() => state.current = null;

    private Node CreateInactive(Pool pool)
    {
        var template = pool.template ?? throw new InvalidOperationException($"pool '{pool.tag}' has no template");
        var node = template();
        node.SetActive(false);
        node.SetParent(pool.parent ?? Node);
        return node;
    }
}
