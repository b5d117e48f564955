/*
 * Assembles the whole minigame from code: physics objects go under a world node, in units with y
 * up, and the buttons and labels under an interface node, in pixels with y down. Build creates the
 * controller early, because the board, the shape factories and the top bar all store references in
 * it or to it. The controller is attached once those are in place, and the results screen is then
 * joined to it by callbacks. Shapes come from per-kind pools owned by the game, while merge bursts
 * come from the shared pooler passed in.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Physics;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Screens;

namespace Vrindo.MiniGame.MergeThem;

/// <summary>Lays out Merge Them: the container, its line and the shapes' pools in the mini-game world (100
/// pixels a unit, y up); the score, the buttons and the next-shape preview on its interface; the results
/// over it; and binds them to the controller.</summary>
public static class MergeThemLayout
{
    /// <summary>The walls' inner faces are this far either side of the middle.</summary>
    public const float InnerHalfWidth = 4.6f;

    /// <summary>
    /// Added outside the inner face: a wall's centre is at 4.6 + 0.3 = 4.9 and its outer face at
    /// 5.2, inside the background's half width of 5.4.
    /// </summary>
    public const float WallWidth = 0.6f;

    /// <summary>The floor's top, where the pile stands.</summary>
    public const float FloorTop = -7.7f;

    /// <summary>The line a dropped shape must reach.</summary>
    public const float LineY = 4.0f;

    /// <summary>
    /// 1.3 above the line and 0.7 above the wall tops, so a waiting shape's centre is clear of
    /// both.
    /// </summary>
    public const float SpawnY = 5.3f;

    /// <summary>Stronger than the world's default: the animals fall briskly and settle soon.</summary>
    public static readonly Vector2 Gravity = new(0, -18f);

    /// <summary>Shapes made before play, per level: the small ones are dropped and merged often.</summary>
    public static int PoolSize(int level) => level <= 5 ? 12 : level <= 8 ? 5 : 3;

    /// <summary>
    /// Base for the drawing order: walls (5) and floor picture (6) stay below it, the line is at 15
    /// and bursts start at 30.
    /// </summary>
    private const int ShapeOrder = 10;

    /// <summary>
    /// The order matters: the frame and controller come first because later steps use them, and the
    /// controller's pools, board and top bar are set before it is attached.
    /// </summary>
    public static MergeThem Build(Node ui, Node world, ObjectPooler pooler, ButtonAvailability? availability = null)
    {
        var dialogPanel = ui.CreateChild("MergeThem", UiCanvas.Center, UiCanvas.Size);
        var dialogContainer = dialogPanel.CreateChild("dialogContainer", Vector2.Zero, UiCanvas.Size);
        var worldContainer = world.CreateChild("MiniGameMergeThemWorld");
        var space = worldContainer.AddComponent<PhysicsSpace>();
        space.World.Gravity = Gravity;
        // Thick walls and a speed cap of 25 (half a unit a step) keep a discrete animal out of them: only a
        // falling one, for its first 0.9 s, is swept.
        space.World.SweepsOnlyContinuousBodies = true;

        var frame = new MiniGameFrame(MiniGames.MergeThem, dialogPanel, dialogContainer, null, null, worldContainer, MiniGameTimings.Appears);
        var game = new MergeThem { frame = frame };
        BuildBoard(worldContainer, game);
        var shapes = worldContainer.CreateChild("Shapes");
        var category = new ObjectPoolManager.Category { categoryName = MergeThemShapes.Animals };
        // The loop variable is new on each pass, so each factory keeps its own kind. A level 6
        // kind, for example, asks for 5 shapes, and a level 5 one for 12.
        foreach (var kind in MergeThemShapes.All)
            category.shapePools.Add(new ObjectPoolManager.ShapePool { tag = kind.Name, shape = () => CreateShape(kind, game), size = PoolSize(kind.Level) });
        game.pools = shapes.AddComponent(new ObjectPoolManager { categories = [category] });
        BuildTopBar(dialogContainer, game);
        // gameOverUI is still null here and is assigned below, so code that runs on attaching must
        // not use it.
        dialogPanel.AddComponent(game);
        // Over the game: its root is "MergeThemGameOverUI".
        var results = MiniGameResultsLayout.Build(ui, MiniGameCatalog.MergeThem, ResultsPlan.MergeThem, availability);
        // The results reach the game through these two delegates; Back passes on whether the level
        // was finished.
        results.Restart = game.OnRestart;
        results.Back = game.CloseUI;
        game.gameOverUI = results;
        // The pool's tag matches the one CreateBurst puts on its node. Parenting to the world
        // container keeps the bursts in world units.
        pooler.pools.Add(new ObjectPooler.Pool(MergeThem.FxTag, CreateBurst, 6, autoGrow: true) { parent = worldContainer });
        return game;
    }

    private static void BuildBoard(Node worldContainer, MergeThem game)
    {
        var background = worldContainer.CreateChild("background", Vector2.Zero, new Vector2(10.8f, 19.2f));
        background.SortingOrder = -100;
        background.AddComponent(new Sprite(MergeThemArt.Prefix + "board"));

        // The walls run from 4.6 down to -8.3, so they are 12.9 high and centred at -1.85.
        // Reaching 0.6 below the floor's top leaves no gap in the corners.
        var wallTop = LineY + 0.6f;
        var wallBottom = FloorTop - 0.6f;
        var wallSize = new Vector2(WallWidth, wallTop - wallBottom);
        var wallY = (wallTop + wallBottom) / 2;
        game.leftWall = Wall(worldContainer, "leftWall", new Vector2(-InnerHalfWidth - WallWidth / 2, wallY), wallSize, flip: false);
        game.rightWall = Wall(worldContainer, "rightWall", new Vector2(InnerHalfWidth + WallWidth / 2, wallY), wallSize, flip: true);

        // A deep floor: nothing falls through it, however it lands.
        var floor = worldContainer.CreateChild("floor", new Vector2(0, FloorTop - 1.0f));
        // Centred 1.0 below FloorTop and 2.0 high, so its upper face is exactly FloorTop. Its half
        // width of 6 passes the walls' outer faces at 5.2.
        floor.AddComponent(new BoxCollider { Size = new Vector2(12f, 2.0f), Friction = 0.6f });
        // The picture has its own node because its size differs from the collider's: it runs from
        // -7.7 to -9.6, the background's bottom edge. Order 6 draws it over the feet of the walls.
        var floorLook = worldContainer.CreateChild("floorLook", new Vector2(0, FloorTop - 0.95f), new Vector2(10.8f, 1.9f));
        floorLook.SortingOrder = 6;
        floorLook.AddComponent(new Sprite(MergeThemArt.Prefix + "floor"));

        var line = worldContainer.CreateChild("gameOverLine", new Vector2(0, LineY), new Vector2(InnerHalfWidth * 2, 0.24f));
        line.Tag = Shape.GameOverTriggerTag;
        line.SortingOrder = ShapeOrder + 5;
        line.AddComponent(new Sprite(MergeThemArt.Prefix + "line"));
        // A trigger, so shapes pass through it while contact can still be detected. It is thinner
        // than the picture, covering only 3.95 to 4.05.
        line.AddComponent(new BoxCollider { Size = new Vector2(InnerHalfWidth * 2, 0.1f), IsTrigger = true });

        game.spawnPoint = worldContainer.CreateChild("spawnPoint", new Vector2(0, SpawnY));
    }

    /// <summary>
    /// The same size goes to the node, for the picture, and to the collider; change both together
    /// or shapes will stop away from the visible wall.
    /// </summary>
    private static Node Wall(Node parent, string name, Vector2 at, Vector2 size, bool flip)
    {
        var wall = parent.CreateChild(name, at, size);
        wall.SortingOrder = 5;
        wall.AddComponent(new Sprite(MergeThemArt.Prefix + "wall") { FlipX = flip });
        wall.AddComponent(new BoxCollider { Size = size, Friction = 0.3f });
        return wall;
    }

    /// <summary>One animal: a round body of the level's size and mass, its picture on a child (ears reach past the body).</summary>
    public static Node CreateShape(ShapeKind kind, MergeThem game)
    {
        var node = new Node(kind.Name) { Tag = kind.Name };
        node.SortingOrder = ShapeOrder;
        // Only the picture is scaled by LookSpan; the collider below keeps the plain radius, so
        // changing the art's margin does not alter the physics.
        var span = kind.Radius * 2 * MergeThemArt.LookSpan;
        var look = node.CreateChild("Look", Vector2.Zero, new Vector2(span, span));
        look.SortingOrder = ShapeOrder + kind.Level;
        look.AddComponent(new Sprite(kind.PicturePath));
        // Starts kinematic, with a trigger collider, so gravity does not move it and it pushes
        // nothing. Joining the pile takes a change to both.
        node.AddComponent(new RigidBody { Type = BodyType.Kinematic, AngularDamping = 0.6f });
        node.AddComponent(new CircleCollider { Radius = kind.Radius, Density = kind.Density, Friction = 0.5f, Restitution = 0.08f, IsTrigger = true });
        // shapeType and category repeat the pool's tag and category name, so a shape can be
        // matched to the pool it came from.
        node.AddComponent(new Shape { shapeType = kind.Name, score = kind.Points, category = MergeThemShapes.Animals, game = game });
        return node;
    }

    /// <summary>
    /// Makes one reusable burst, with its parts stacked at the centre for DeathMergeFx to drive.
    /// The puff is at order 30, the ring at 31 and the stars at 32; even-numbered stars are gold
    /// and odd ones white.
    /// </summary>
    private static Node CreateBurst()
    {
        var node = new Node("MiniGameMergeThemFx") { Tag = MergeThem.FxTag };
        node.SortingOrder = ShapeOrder + 20;
        var puff = node.CreateChild("Puff", Vector2.Zero, new Vector2(2.4f, 2.4f));
        puff.SortingOrder = node.SortingOrder;
        puff.AddComponent(new Sprite("effects/glow") { Color = Palette.White.WithAlpha(0.8f) });
        var ring = node.CreateChild("Ring", Vector2.Zero, new Vector2(2f, 2f));
        ring.SortingOrder = node.SortingOrder + 1;
        ring.AddComponent(new Sprite("effects/ring"));
        var stars = new Node[8];
        for (var i = 0; i < stars.Length; i++)
        {
            var star = node.CreateChild("Star" + i, Vector2.Zero, new Vector2(0.5f, 0.5f));
            star.SortingOrder = node.SortingOrder + 2;
            star.AddComponent(new Sprite("effects/star") { Color = i % 2 == 0 ? Palette.Gold : Palette.White });
            stars[i] = star;
        }
        node.AddComponent(new DeathMergeFx { ring = ring, puff = puff, stars = stars });
        return node;
    }

    private static void BuildTopBar(Node panel, MergeThem game)
    {
        // The canvas's top edge measured from its centre; adding to it moves down, so top + 110
        // puts a 150 pixel button 35 pixels from the edge.
        var top = -UiCanvas.Height / 2;
        var back = UiKit.RoundButton(panel, "backButton", new Vector2(-430, top + 110), 150, "red", "back");
        back.Node.Tag = MergeThem.BackButtonTag;
        game.backButton = back;

        var scoreBar = UiKit.Picture(panel, "ScoreBar", "ui/bar/520x150", new Vector2(0, top + 110), new Vector2(520, 150));
        UiKit.Text(scoreBar, "ScoreCaption", new Vector2(0, -44), new Vector2(360, 44), "", 32, Palette.Navy, key: "minigame_score");
        var score = UiKit.Text(scoreBar, "scoreText", new Vector2(0, 12), new Vector2(460, 90), "0", 78, Palette.Orange, outline: 7);
        score.OutlineColor = Palette.Outline;
        score.Weight = 900;
        game.scoreText = score;

        var leaderboard = UiKit.RoundButton(panel, "leaderboardButton", new Vector2(430, top + 110), 150, "teal", "leaderboards");
        leaderboard.Node.Tag = MergeThem.LeaderboardButtonTag;
        game.leaderboardButton = leaderboard;

        var next = panel.CreateChild("nextContainer", new Vector2(430, top + 120), new Vector2(180, 210));
        UiKit.Picture(next, "NextFrame", MergeThemArt.Prefix + "next_frame", new Vector2(0, 10), new Vector2(170, 170));
        var preview = UiKit.Picture(next, "nextImage", MergeThemShapes.All[0].PicturePath, new Vector2(0, 10), new Vector2(140, 140));
        game.nextImage = preview.GetComponent<Sprite>()!;
        game.nextImage.PreserveAspect = true;
        UiKit.Caption(next, "NextCaption", new Vector2(0, -92), new Vector2(200, 50), "", 36, "minigame_mergethem_next");
        // Shares the top right corner with the leaderboard button, 10 pixels lower, so it starts
        // at zero scale and leaves the button visible.
        next.LocalScale = Vector2.Zero;
        game.nextContainer = next;

        var hint = UiKit.Text(panel, "startHint", new Vector2(0, 820), new Vector2(900, 70), "", 42, Palette.White, outline: 5,
            key: "minigame_mergethem_start");
        hint.OutlineColor = Palette.Outline;
        // The controller gets the node rather than the label, as the text itself comes from its
        // key.
        game.startHint = hint.Node;
    }
}
