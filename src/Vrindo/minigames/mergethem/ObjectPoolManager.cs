using Vrindo.Engine.Core;
using Vrindo.Engine.Platform;

namespace Vrindo.MiniGame.MergeThem;

/// <summary>The shapes of every category and level, made before play and reused: a hidden shape is back
/// in its pool. Shapes live under the manager's node, in the board's physics.</summary>
public sealed class ObjectPoolManager : Component
{
    public sealed class ShapePool
    {
        public string tag = "";

        /// <summary>Makes one hidden copy of the level's shape.</summary>
        public Func<Node> shape = null!;

        public int size;
    }

    public sealed class Category
    {
        public string categoryName = "";
        public List<ShapePool> shapePools = new();
    }

    // Game-wide, but one per scene context, so each test and each run has its own.
    private sealed class State
    {
        public ObjectPoolManager? current;
    }

    private static State state => SceneContext.Current.Services.GetOrAdd(static () => new State());

    public static ObjectPoolManager? Instance => state.current;

    public List<Category> categories = new();

    public Dictionary<string, Dictionary<string, Queue<Node>>> categoryPools = new();

    protected override void Awake()
    {
        state.current = this;
        foreach (var category in categories)
        {
            var byTag = new Dictionary<string, Queue<Node>>();
            foreach (var pool in category.shapePools)
            {
                var queue = new Queue<Node>();
                for (var i = 0; i < pool.size; i++) queue.Enqueue(MakeHidden(pool));
                byTag[pool.tag] = queue;
            }
            categoryPools[category.categoryName] = byTag;
        }
    }

    protected override void OnDestroy()
    {
        if (state.current == this) state.current = null;
    }

    /// <summary>A hidden shape of the level, keeping its last position; the caller places and shows it.
    /// None when the category or level is unknown. When every shape of the level is in play, the pool
    /// grows by two and the last of them is handed out.</summary>
    public Node? GetPooledObject(string category, string tag)
    {
        if (!categoryPools.TryGetValue(category, out var byTag) || !byTag.TryGetValue(tag, out var queue)) return null;
        // The oldest may rest at the bottom of the pile for the whole game: look past it for a free one
        // before deciding the pool is spent.
        for (var i = 0; i < queue.Count; i++)
        {
            var head = queue.Peek();
            if (!InUse(head)) break;
            queue.Enqueue(queue.Dequeue());
        }
        if (queue.Count == 0 || InUse(queue.Peek()))
        {
            ExpandPool(category, tag, 1);
            var extra = MakeHidden(FindPool(category, tag)!);
            queue.Enqueue(extra);
            return extra;
        }
        var taken = queue.Dequeue();
        queue.Enqueue(taken);
        return taken;
    }

    /// <summary>Adds hidden shapes of a known category and level.</summary>
    public void ExpandPool(string category, string tag, int additionalObjects)
    {
        if (additionalObjects <= 0 || FindPool(category, tag) is not { } pool) return;
        if (!categoryPools.TryGetValue(category, out var byTag) || !byTag.TryGetValue(tag, out var queue)) return;
        for (var i = 0; i < additionalObjects; i++) queue.Enqueue(MakeHidden(pool));
    }

    /// <summary>Every shape of a category, in play or not.</summary>
    public IEnumerable<Node> Shapes(string category)
    {
        if (!categoryPools.TryGetValue(category, out var byTag)) yield break;
        foreach (var queue in byTag.Values)
            foreach (var node in queue) yield return node;
    }

    /// <summary>How many shapes of the level the pool holds.</summary>
    public int Count(string category, string tag) =>
        categoryPools.TryGetValue(category, out var byTag) && byTag.TryGetValue(tag, out var queue) ? queue.Count : 0;

    private static bool InUse(Node node) => node.ActiveSelf || node.GetComponent<Shape>() is { isReserved: true };

    // The first pool with the tag in the first category with the name.
    private ShapePool? FindPool(string category, string tag)
    {
        foreach (var c in categories)
        {
            if (c.categoryName != category) continue;
            foreach (var pool in c.shapePools)
                if (pool.tag == tag) return pool;
            return null;
        }
        return null;
    }

    private Node MakeHidden(ShapePool pool)
    {
        var node = pool.shape();
        node.SetActive(false);
        node.SetParent(Node);
        return node;
    }
}
