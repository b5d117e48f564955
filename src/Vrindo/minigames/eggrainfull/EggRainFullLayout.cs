using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Physics;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.FallingEggs;
using Vrindo.Game;
using Vrindo.Screens;

namespace Vrindo.MiniGame.EggRainFullGame;

/// <summary>Lays out Egg Rain Full: the sky, the spawn points, the loss line and the pools in the
/// mini-game world; the score, the lives, the play button, the bottom menu and the help on its
/// interface; and the results screen over it. Under the mini-game camera (100 pixels a unit) the view is
/// 10.8 × 19.2 units about the origin.</summary>
public static class EggRainFullLayout
{
    /// <summary>Spawn points sit just above the top edge of the view.</summary>
    public const float SpawnHeight = 10.6f;

    public static readonly float[] SpawnColumns = { -4.2f, -2.8f, -1.4f, 0f, 1.4f, 2.8f, 4.2f };

    /// <summary>The loss line's trigger lies below the view: an egg reaches it once it is out of sight. It is
    /// deep enough that an egg's lowest point, however fast it falls, is inside it for a step before the egg
    /// leaves the pool.</summary>
    public const float LossLineY = -11.9f;

    public const float LossLineHeight = 1.4f;

    public static EggRainFull Build(SceneParts parts)
    {
        var pooler = parts.Systems.GetComponent<ObjectPooler>() ?? throw new InvalidOperationException("the scene has no object pooler");
        var availability = parts.Scene.Services.TryGet<ButtonAvailability>();
        var dialogPanel = parts.MiniGameUi.CreateChild("EggRainFull", UiCanvas.Center, UiCanvas.Size);
        var dialogContainer = dialogPanel.CreateChild("dialogContainer", Vector2.Zero, UiCanvas.Size);
        var panel = dialogContainer.CreateChild("panel", Vector2.Zero, UiCanvas.Size);
        var world = parts.MiniGameWorld.CreateChild("EggRainFullWorld");
        // Its bodies, apart from the main screen's and the other games'.
        world.AddComponent<PhysicsSpace>();
        var background = BuildWorld(world);

        var frame = new MiniGameFrame(MiniGames.EggRainFull, dialogPanel, dialogContainer, background, panel, world, MiniGameTimings.Appears);
        var game = new EggRainFull { frame = frame };
        BuildTop(panel, game);
        BuildPlayButton(panel, game);
        BuildBottomMenu(panel, game);
        BuildHelp(dialogContainer, game);
        dialogPanel.AddComponent(game);
        // Sharing a best needs the sharing panel; without one in the scene the button is greyed.
        game.shareButton.Bind(game.OnShare);
        availability?.Add(game.shareButton, () => parts.Scene.FindComponent<IMiniGameShare>() != null);
        // The results, named "EggRainFullGameOverUI", over the game's screen.
        var results = MiniGameResultsLayout.Build(parts.MiniGameUi, MiniGameCatalog.EggRainFull, ResultsPlan.EggRainFull, availability);
        results.Restart = game.OnRestart;
        results.Back = game.OnComplete;
        game.gameOverUI = results;

        game.eggContainer = world.CreateChild("eggContainer", new Vector2(0, SpawnHeight + 2));
        game.spawnPoints = SpawnColumns.Select((x, i) => world.CreateChild("SpawnPoint" + (i + 1), new Vector2(x, SpawnHeight))).ToArray();
        var cameras = parts.Cameras;
        // Kinematic eggs: no two of them make a contact; each asks the loss line's trigger itself.
        FallingEggPool.AddEggs(pooler, world, EggRainFull.EggTag, "EggRainFullItem", 40,
            () => new EggRainFullItem { controller = game, cameraController = cameras }, nodeTag: EggRainFull.EggTag, body: BodyType.Kinematic);
        AddBursts(pooler, world, EggRainFull.NormalEggBurstTag, "theme1");
        AddBursts(pooler, world, EggRainFull.BadEggBurstTag, "bad");
        AddBursts(pooler, world, EggRainFull.SuperEggBurstTag, "super");
        return game;
    }

    private static void AddBursts(ObjectPooler pooler, Node world, string tag, string kind) =>
        FallingEggPool.AddBursts(pooler, world, tag, FallingEggArt.BurstPath(kind), () => new EggRainFullDeadEffect());

    private static Node BuildWorld(Node world)
    {
        var sky = world.CreateChild("background", Vector2.Zero, new Vector2(10.8f, 19.2f));
        sky.SortingOrder = -100;
        sky.AddComponent(new Sprite(EggRainFullArt.Prefix + "sky"));
        // The grass with its band along the bottom of the view: the eggs sink into it, over the line.
        var line = world.CreateChild("LossLinePicture", new Vector2(0, -9.6f + 0.75f), new Vector2(10.8f, 1.5f));
        line.SortingOrder = 30;
        line.AddComponent(new Sprite(EggRainFullArt.Prefix + "loss_line"));
        var trigger = world.CreateChild("LossLine", new Vector2(0, LossLineY));
        trigger.Tag = EggRainFull.DeadTriggerTag;
        trigger.AddComponent(new BoxCollider { Size = new Vector2(14f, LossLineHeight), IsTrigger = true });
        return sky;
    }

    private static void BuildTop(Node panel, EggRainFull game)
    {
        var top = -UiCanvas.Height / 2;
        // Nothing up here stops a tap: an egg falling behind the score is still caught.
        UiKit.Caption(panel, "Title", new Vector2(0, top + 60), new Vector2(700, 80), "", 54, "minigame_name_egg_rain_full");
        var scoreBar = UiKit.Picture(panel, "scoreContainer", "ui/bar/420x150", new Vector2(-285, top + 185), new Vector2(420, 150));
        UiKit.Text(scoreBar, "ScoreCaption", new Vector2(0, -46), new Vector2(360, 40), "", 30, Palette.Navy, key: "minigame_score");
        game.scoreText = UiKit.Text(scoreBar, "scoreText", new Vector2(0, 14), new Vector2(360, 90), "0", 76, Palette.Navy);
        game.scoreText.Weight = 900;
        scoreBar.AddComponent<Bounce>();
        game.scoreContainer = scoreBar;

        var livesBar = UiKit.Picture(panel, "livesContainer", "ui/bar/560x150", new Vector2(225, top + 185), new Vector2(560, 150));
        UiKit.Text(livesBar, "LivesCaption", new Vector2(0, -52), new Vector2(480, 36), "", 28, Palette.Navy, key: "minigame_lives");
        var lives = new Node[EggRainFull.MAX_HEALTH];
        for (var i = 0; i < lives.Length; i++)
        {
            lives[i] = UiKit.Picture(livesBar, "Life" + (i + 1), EggRainFullArt.Prefix + "life", new Vector2((i - 2) * 96, 14), new Vector2(78, 91));
            lives[i].AddComponent(new Bounce { seconds = 0.35f, swings = 5 });
        }
        game.lives = lives;
    }

    private static void BuildPlayButton(Node panel, EggRainFull game)
    {
        var start = UiKit.PillButton(panel, "startButton", new Vector2(0, 120), new Vector2(460, 180), "orange", null);
        UiKit.Picture(start.Node, "Icon", "ui/icon/play", new Vector2(0, -6), new Vector2(120, 120));
        start.Node.LocalScale = Vector2.Zero;
        game.playButton = start;
    }

    private static void BuildBottomMenu(Node panel, EggRainFull game)
    {
        var menu = panel.CreateChild("bottomMenuContainer", new Vector2(0, 760), new Vector2(1080, 300));
        var hint = UiKit.Text(menu, "startHint", new Vector2(0, -1000), new Vector2(900, 130), "", 46, Palette.Navy,
            key: "minigame_desc_egg_rain_full", wrap: true);
        hint.Shadow = false;
        game.backButton = UiKit.RoundButton(menu, "backButton", new Vector2(-390, 60), 150, "red", "back");
        game.helpButton = UiKit.RoundButton(menu, "helpButton", new Vector2(-130, 60), 150, "teal", "help");
        game.leaderboardButton = UiKit.RoundButton(menu, "leaderboardButton", new Vector2(130, 60), 150, "teal", "leaderboards");
        game.shareButton = UiKit.RoundButton(menu, "shareButton", new Vector2(390, 60), 150, "pink", "share");
        menu.LocalScale = Vector2.Zero;
        game.bottomMenuContainer = menu;
    }

    private static void BuildHelp(Node dialogContainer, EggRainFull game) =>
        (game.helpBackground, game.helpPanel, game.helpCloseButton) =
            MiniGameHelpLayout.Build(dialogContainer, "minigame_name_egg_rain_full", EggRainFullArt.Prefix + "help", "minigame_eggrainfull_help",
                titleSize: 52);
}
