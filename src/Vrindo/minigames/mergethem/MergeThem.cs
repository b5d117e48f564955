using System.Globalization;
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Input;
using Vrindo.Engine.Physics;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Tasks;
using Vrindo.Engine.Tweening;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.MiniGame.MergeThem;

/// <summary>
/// Merge Them: an animal hangs over the container; the player slides it and lets go. Animals pile up
/// under physics, two of a kind merge into the next, and the game ends when a dropped one cannot reach
/// the line because the pile stands too high. The opening and closing come from the mini-game frame,
/// the results from the mini-games' results screen (its root is "MergeThemGameOverUI").
/// </summary>
public sealed class MergeThem : Component, IMiniGameScreen, IBackKeyHandler, IBlockingDialog
{
    public enum GameState
    {
        WaitingToStart = 0,
        Running = 1,
        Finished = 2,
    }

    public const float DELAY_NEXT_ITEM = 0.6f;
    public const string FxTag = "MiniGameMergeThemFx";
    public const string BackButtonTag = "MiniGameMergeThemBackButton";
    public const string LeaderboardButtonTag = "MiniGameMergeThemLeaderboardButton";

    /// <summary>The downward force of a drop, for one physics step.</summary>
    public const float DropForce = 100f;

    /// <summary>How fast the arrow keys slide the hanging shape, world units a second.</summary>
    public const float KeySpeed = 8f;

    // Game-wide, but one per scene context, so each test and each run has its own.
    internal sealed class Wide
    {
        public GameState currentState;
        public Action? gameOver;
    }

    internal static Wide Shared => GameWide.Of<Wide>();

    /// <summary>The game's state, shared with every shape.</summary>
    public static GameState currentState
    {
        get => Shared.currentState;
        set => Shared.currentState = value;
    }

    public int score;
    public Node? currentItem;
    public Node? nextItem;
    public bool canInteractWithItem = true;
    public float wallHalfWidth;
    public bool isLeaderboard = true;

    // Scene parts, given by the layout.
    public MiniGameFrame frame = null!;
    public ObjectPoolManager pools = null!;
    public Node leftWall = null!;
    public Node rightWall = null!;
    public Node spawnPoint = null!;
    public Label scoreText = null!;
    public Node nextContainer = null!;
    public Sprite nextImage = null!;
    public Button backButton = null!;
    public Button leaderboardButton = null!;
    public MiniGameResultsScreen gameOverUI = null!;

    /// <summary>How to play, shown until the first touch of a game.</summary>
    public Node? startHint;

    private Camera? miniGameCamera;
    private MiniGameTouches touches = null!;
    private TimedTask? pendingSpawn;
    private TimedTask? pendingSound;
    private int ownFinger = -1;

    // "mergethem_merge_2" ... "mergethem_merge_11": the pop of a merge rises with the level it makes.
    private static readonly string[] MergeSounds = Enumerable.Range(1, 11).Select(MergeThemSounds.MergeName).ToArray();

    public MiniGames Game => MiniGames.MergeThem;

    public bool isOpen => frame.isOpen;

    private static Random Random => Device.Random;

    protected override void Awake()
    {
        frame.Attach(this);
        touches = new MiniGameTouches(frame);
        // Listened to once for as long as the game exists, however often it opens.
        Shape.OnGameOverEvent += OnGameOverEvent;
    }

    protected override void OnDestroy() => Shape.OnGameOverEvent -= OnGameOverEvent;

    // ---- Opening and closing ----

    public void ShowPanel()
    {
        if (frame.isOpen) return;
        frame.Open(() =>
        {
            backButton.Bind(() => OnBack(false));
            leaderboardButton.Node.LocalScale = Vector2.One;
            leaderboardButton.Node.SetActive(true);
            leaderboardButton.Bind(OnShowLeaderboard);
            miniGameCamera = Scene.FindComponent<CameraController>()?.GetMiniGameCamera();
            InitParams();
        });
    }

    /// <summary>The game's back: it leaves unless the results show (they have a back of their own).</summary>
    public void OnBack(bool levelFinished)
    {
        if (levelFinished || !gameOverUI.isOpen) CloseUI(levelFinished);
    }

    public void OnBackKey() => OnBack(false);

    public void CloseUI(bool levelFinished)
    {
        if (!frame.isOpen || frame.IsClosing) return;
        // A game that has ended is paid before the player leaves.
        if (gameOverUI.Results.PayPendingNow()) levelFinished = true;
        frame.Close(levelFinished, () =>
        {
            StopPending();
            ClearShapes();
            currentItem = null;
            nextItem = null;
            currentState = GameState.WaitingToStart;
        });
    }

    public void OnShowLeaderboard()
    {
        if (!gameOverUI.isOpen) GameServices.instance?.ShowLeaderboardsUI(LeaderBoards.GamesMergeThem);
    }

    // ---- A game ----

    public void InitParams()
    {
        currentState = GameState.WaitingToStart;
        canInteractWithItem = true;
        ownFinger = -1;
        ShowLeaderboardButton();
        nextContainer.LocalScale = Vector2.Zero;
        wallHalfWidth = CalculateHalfWidth(leftWall);
        score = 0;
        scoreText.Text = "0";
        startHint?.SetActive(true);
        currentItem = SpawnNextItem(spawnPoint.Position);
        if (currentItem != null)
        {
            Place(currentItem, spawnPoint.Position);
            currentItem.GetComponent<Collider>()!.IsTrigger = false;
            Show(currentItem);
        }
        SetNextItemUI();
    }

    public void OnRestart()
    {
        currentItem?.SetActive(false);
        StopPending();
        ClearShapes();
        InitParams();
    }

    public void OnGameOverEvent()
    {
        if (!frame.isOpen || currentState == GameState.Finished) return;
        currentState = GameState.Finished;
        AudioManager.instance?.PlaySound(MergeThemSounds.GameOver, true);
        gameOverUI.ShowUI(score);
    }

    public void SetScore(int mScore)
    {
        score += mScore;
        scoreText.Text = score.ToString(CultureInfo.InvariantCulture);
    }

    public int GetScore() => score;

    /// <summary>Hides every shape on the board; each is back in its pool.</summary>
    public void ClearShapes()
    {
        foreach (var category in pools.categories)
            foreach (var node in pools.Shapes(category.categoryName))
            {
                if (node.ActiveSelf) node.SetActive(false);
                if (node.GetComponent<Shape>() is { } shape) shape.isReserved = false;
            }
        if (ObjectPooler.instance is { } pooler && pooler.poolDictionary.TryGetValue(FxTag, out var bursts))
            foreach (var burst in bursts)
                if (burst.ActiveSelf) burst.SetActive(false);
    }

    private void StopPending()
    {
        pendingSpawn?.Stop();
        pendingSound?.Stop();
        pendingSpawn = null;
        pendingSound = null;
    }

    // ---- The current and the next shape ----

    /// <summary>Draws a shape of one of the first five levels, hidden, hanging still and passing through things.
    /// The position places nothing (the caller does).</summary>
    public Node? SpawnNextItem(Vector2 spawnPosition)
    {
        var r = Random.Next(0, Shape.shapeLevel);
        var item = SpawnShapeFromCategory(CurrentCategory(), Shape.Types[r], spawnPosition);
        if (item == null) return null;
        var rb = item.GetComponent<RigidBody>()!;
        rb.Type = BodyType.Kinematic;
        // Swept only once it falls.
        rb.Continuous = false;
        rb.Velocity = Vector2.Zero;
        rb.AngularVelocity = 0;
        item.GetComponent<Collider>()!.IsTrigger = true;
        item.LocalRotation = 0;
        item.GetComponent<Shape>()!.isReserved = true;
        return item;
    }

    public Node? SpawnShapeFromCategory(string category, string shapeTag, Vector2 spawnPosition)
    {
        var item = pools.GetPooledObject(category, shapeTag);
        if (item != null) item.LocalRotation = 0;
        return item;
    }

    // The record's category when the pools hold it; the animals otherwise, so a stale record never
    // leaves the game without shapes.
    private string CurrentCategory()
    {
        var category = GameData.current.mergeThemCurrentCategory;
        return !string.IsNullOrEmpty(category) && pools.categoryPools.ContainsKey(category) ? category : MergeThemShapes.Animals;
    }

    public void SetNextItemUI()
    {
        nextItem = SpawnNextItem(spawnPoint.Position);
        if (nextItem?.GetComponent<Shape>() is { } shape && MergeThemShapes.Of(shape.shapeType) is { } kind)
            nextImage.Path = kind.PicturePath;
    }

    public void SwitchItems()
    {
        currentItem = nextItem;
        nextItem = null;
        if (currentItem == null) return;
        Place(currentItem, spawnPoint.Position);
        Show(currentItem);
    }

    private static void Place(Node item, Vector2 at)
    {
        item.Position = at;
        item.LocalRotation = 0;
    }

    private static void Show(Node item)
    {
        item.GetComponent<Shape>()!.isReserved = false;
        item.SetActive(true);
    }

    // ---- Input ----

    protected override void Update(float dt)
    {
        if (gameOverUI.isOpen || currentState == GameState.Finished) return;
        if (!MiniGameHub.IsPlaying && MiniGameHub.PlayingName != nameof(MiniGames.MergeThem)) return;
        if (!touches.Live) return;
        HandleKeys(dt);
        var current = touches.Current;
        if (current.Count == 0) return;
        var touch = current[0];
        // Only a finger that came down on the board while the game took touches moves or drops a shape:
        // the tap that opened the game or pressed restart lifts here, and a press on the back or
        // leaderboard button stays theirs until it lifts.
        if (touch.Phase == TouchPhase.Began) ownFinger = OverIgnoredButton(touch.Position) ? -1 : touch.FingerId;
        if (touch.FingerId != ownFinger) return;
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) ownFinger = -1;
        if (!canInteractWithItem || OverIgnoredButton(touch.Position)) return;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Begin();
                Positioning(touch, "began");
                break;
            case TouchPhase.Moved:
                Positioning(touch, "move");
                break;
            case TouchPhase.Ended:
                Drop();
                break;
        }
    }

    // The arrow keys slide the hanging shape for as long as they are held; Space or Enter drops it.
    private void HandleKeys(float dt)
    {
        if (!canInteractWithItem || currentItem == null) return;
        var input = Scene.Input;
        var direction = (input.IsKeyDown(Key.Right) ? 1 : 0) - (input.IsKeyDown(Key.Left) ? 1 : 0);
        if (direction != 0)
        {
            if (currentState == GameState.WaitingToStart) Begin();
            Scene.Tweens.Kill(currentItem);
            currentItem.Position = Clamped(currentItem.Position.X + direction * KeySpeed * dt);
        }
        if (input.Consume(Key.Space) | input.Consume(Key.Enter))
        {
            if (currentState == GameState.WaitingToStart) Begin();
            Drop();
        }
    }

    private void Begin()
    {
        if (currentState == GameState.WaitingToStart)
        {
            currentState = GameState.Running;
            currentItem?.SetActive(true);
            startHint?.SetActive(false);
            HideLeaderboardButton();
        }
        else
        {
            ShowNextContainer();
        }
    }

    private bool OverIgnoredButton(Vector2 canvas) => touches.IsOverTagged(canvas, BackButtonTag, LeaderboardButtonTag);

    /// <summary>Moves the hanging shape under the finger, between the walls' inner faces: at once when the
    /// touch begins, eased over a hundredth of a second as it moves.</summary>
    public void Positioning(Touch touch, string type)
    {
        if (currentItem == null) return;
        var x = miniGameCamera?.CanvasToWorld(touch.Position).X ?? touch.Position.X;
        var target = Clamped(x);
        Scene.Tweens.Kill(currentItem);
        if (type == "began") currentItem.GetComponent<RigidBody>()!.Teleport(target);
        else currentItem.MoveToRecycled(target, 0.01f).SetEase(Ease.InOutQuad);
    }

    /// <summary>The hanging point for an x: at the spawn point's height, inside the walls.</summary>
    public Vector2 Clamped(float x)
    {
        var h = currentItem != null ? CalculateHalfWidth(currentItem) : 0;
        var lo = leftWall.Position.X + wallHalfWidth + h;
        var hi = rightWall.Position.X - wallHalfWidth - h;
        if (x < lo) x = lo;
        else if (x > hi) x = hi;
        return new Vector2(x, spawnPoint.Position.Y);
    }

    /// <summary>Half the world width of an object's picture, else of its collider; 0 without either.</summary>
    public static float CalculateHalfWidth(Node node)
    {
        var scale = MathF.Abs(node.WorldScale.X);
        if (node.GetComponent<Sprite>() != null) return node.Size.X * scale / 2;
        return node.GetComponent<Collider>() switch
        {
            CircleCollider c => c.Radius * MathF.Max(scale, MathF.Abs(node.WorldScale.Y)),
            BoxCollider b => b.Size.X * scale / 2,
            PolygonCollider p => HalfWidth(p) * scale,
            _ => 0,
        };
    }

    private static float HalfWidth(PolygonCollider polygon)
    {
        var half = 0f;
        foreach (var q in polygon.Points) half = MathF.Max(half, MathF.Abs(q.X + polygon.Offset.X));
        return half;
    }

    // ---- The drop ----

    /// <summary>Lets the hanging shape fall: a solid body pushed down once; touches wait until the next one hangs.</summary>
    public void Drop()
    {
        if (currentState == GameState.Finished || currentItem == null || !canInteractWithItem) return;
        var item = currentItem;
        Scene.Tweens.Kill(item);
        var rb = item.GetComponent<RigidBody>()!;
        rb.Type = BodyType.Dynamic;
        rb.Continuous = true;
        rb.Velocity = Vector2.Zero;
        item.GetComponent<Collider>()!.IsTrigger = false;
        item.GetComponent<Shape>()!.isFalling = true;
        rb.AddForce(new Vector2(0, -DropForce));
        canInteractWithItem = false;
        AudioManager.instance?.PlaySound(MergeThemSounds.Drop, true);
        PlaySound(0.2f);
        DelaySpawn(DELAY_NEXT_ITEM);
    }

    public void PlaySound(float delay) =>
        pendingSound = Node.After(delay, () => AudioManager.instance?.PlaySound("falling", true));

    public void DelaySpawn(float time) =>
        pendingSpawn = Node.After(time, () =>
        {
            pendingSpawn = null;
            SwitchItems();
            SetNextItemUI();
            canInteractWithItem = true;
        });

    /// <summary>Two shapes of <paramref name="level"/> have merged at a point: the burst and its pop.</summary>
    public void OnMerged(Vector2 at, int level)
    {
        var made = Math.Min(level + 1, Shape.Types.Length);
        var burst = ObjectPooler.instance?.SpawnFromPool(FxTag, at, 0);
        if (burst?.GetComponent<DeathMergeFx>() is { } fx)
        {
            fx.radius = MergeThemShapes.All[made - 1].Radius;
            fx.Paint(MergeThemArt.BurstColor(made));
            fx.OnObjectSpawn();
        }
        AudioManager.instance?.PlaySound(MergeSounds[made - 1], true);
    }

    // ---- Interface animations ----

    public void ShowLeaderboardButton()
    {
        isLeaderboard = true;
        var button = leaderboardButton.Node;
        Scene.Tweens.Kill(button);
        button.ScaleTo(1, 0.2f).SetEase(Ease.Linear).OnComplete(HideNextContainer);
    }

    public void HideLeaderboardButton()
    {
        isLeaderboard = false;
        var button = leaderboardButton.Node;
        Scene.Tweens.Kill(button);
        button.ScaleTo(0, 0.2f).SetEase(Ease.Linear).OnComplete(ShowNextContainer);
    }

    public void ShowNextContainer() => ScaleMotion.Grow(nextContainer, nextContainer.LocalScale.X, 1, 0.2f);

    public void HideNextContainer() => ScaleMotion.Grow(nextContainer, nextContainer.LocalScale.X, 0, 0.2f);
}
