using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Physics;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Screens;

namespace Vrindo.MiniGame.HoldIt;

/// <summary>Lays out Hold It: the play area, the landing zone and the pools in the mini-game world; the
/// timer, the buttons, the results and the help on its interface; and binds them to the controller.
/// Under the mini-game camera (100 pixels a unit) the egg wanders over the middle 1180 pixels.</summary>
public static class HoldItLayout
{
    /// <summary>The egg picture at scale 1; shown at 0.13 it is about 1.6 × 2 units.</summary>
    public static readonly Vector2 EggLookSize = new(12.3f, 15.4f);

    public static MiniGamesEggHeldUI Build(Node ui, Node world, ObjectPooler pooler, ButtonAvailability? availability = null)
    {
        var dialogPanel = ui.CreateChild("MiniGamesEggHeldUI", UiCanvas.Center, UiCanvas.Size);
        var dialogContainer = dialogPanel.CreateChild("dialogContainer", Vector2.Zero, UiCanvas.Size);
        var panel = dialogContainer.CreateChild("panel", Vector2.Zero, UiCanvas.Size);
        var worldContainer = world.CreateChild("MiniGameEggHeldWorld");
        // Its bodies, apart from the main screen's and the egg rain's.
        worldContainer.AddComponent<PhysicsSpace>();
        var background = BuildWorld(worldContainer);

        var frame = new MiniGameFrame(MiniGames.EggHeld, dialogPanel, dialogContainer, background, panel, worldContainer);
        var game = new MiniGamesEggHeldUI { frame = frame, eggTemplate = CreateEgg };
        BuildTopBar(panel, game);
        BuildBottomMenu(panel, game);
        BuildGameOver(panel, game);
        BuildHelp(dialogContainer, game);
        dialogPanel.AddComponent(game);
        // Sharing a best needs the sharing panel; without one in the scene the button is greyed.
        game.shareButton.AddListener(game.OnShare);
        availability?.Add(game.shareButton, () => ui.Scene?.FindComponent<IMiniGameShare>() != null);

        pooler.pools.Add(new ObjectPooler.Pool(MiniGamesEggHeldUI.BonusTag, CreateSuperEgg, 4, autoGrow: false) { parent = worldContainer });
        pooler.pools.Add(new ObjectPooler.Pool(MiniGamesEggHeldUI.BonusBurstTag, CreateBurst, 4, autoGrow: true) { parent = worldContainer });
        return game;
    }

    private static Node BuildWorld(Node worldContainer)
    {
        var background = worldContainer.CreateChild("background", Vector2.Zero, new Vector2(10.8f, 19.2f));
        background.SortingOrder = -100;
        background.AddComponent(new Sprite("minigames/holdit/play_area"));

        // The cushion below the play area, behind the egg that lands on it.
        var landing = worldContainer.CreateChild("MiniGameEggHeldLanding", new Vector2(0, -8.0f), new Vector2(10.4f, 2.6f));
        landing.SortingOrder = 100;
        landing.AddComponent(new Sprite("minigames/holdit/landing_zone"));
        // The zone's trigger starts below the play area, so only a dropped egg reaches it.
        var trigger = worldContainer.CreateChild("LandingTrigger", new Vector2(0, -8.15f));
        trigger.AddComponent(new BoxCollider { Size = new Vector2(10.8f, 2.9f), IsTrigger = true });
        trigger.AddComponent<MiniGameEggHeldGameOver>();
        // The cushion's top: the dropped egg comes to rest on it.
        var floor = worldContainer.CreateChild("LandingFloor", new Vector2(0, -7.8f));
        floor.AddComponent(new BoxCollider { Size = new Vector2(10.8f, 0.4f), Restitution = 0.2f });
        return background;
    }

    /// <summary>The held egg: a body at scale 1 whose collider has the egg's shown size, and its picture
    /// on a child that carries the visible scale.</summary>
    public static Node CreateEgg(Node parent)
    {
        var egg = parent.CreateChild(MiniGamesEggHeldUI.PlayerName);
        egg.Tag = MiniGamesEggHeldUI.PlayerTag;
        var look = egg.CreateChild("Look", Vector2.Zero, EggLookSize);
        look.AddComponent(new Sprite("minigames/holdit/egg_happy"));
        var w = EggLookSize.X * MiniGamesEggHeldUI.EggScale / 2;
        var h = EggLookSize.Y * MiniGamesEggHeldUI.EggScale / 2;
        // An egg outline, a little fuller at the bottom.
        var points = new Vector2[8];
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8;
            var y = MathF.Sin(a);
            points[i] = new Vector2(MathF.Cos(a) * w * (y > 0 ? 0.86f : 1f), y * h);
        }
        egg.AddComponent(new RigidBody { Type = BodyType.Kinematic, GravityScale = 0, FixedRotation = true });
        egg.AddComponent(new PolygonCollider { Points = points, Density = 1 });
        egg.AddComponent(new EggHeldPlayer { look = look }).SetSkinSad(false);
        return egg;
    }

    private static Node CreateSuperEgg()
    {
        var node = new Node(MiniGamesEggHeldUI.BonusTag) { Tag = MiniGamesEggHeldUI.BonusTag, Size = new Vector2(0.85f, 1.0f) };
        // The pictures pop in on a child: the collider keeps its size from the first frame.
        var look = node.CreateChild("Look");
        var glow = look.CreateChild("Glow", Vector2.Zero, new Vector2(1.7f, 1.7f));
        glow.AddComponent(new Sprite("effects/glow") { Color = Palette.Gold.WithAlpha(0.7f) });
        var egg = look.CreateChild("SuperEgg", Vector2.Zero, new Vector2(0.85f, 1.0f));
        egg.AddComponent(new Sprite("super_egg"));
        // A trigger: a falling egg passes through, a finger still finds it.
        node.AddComponent(new CircleCollider { Radius = 0.55f, IsTrigger = true });
        node.AddComponent(new MiniGameEggHeldSuperEgg { look = look });
        return node;
    }

    private static Node CreateBurst()
    {
        var node = new Node("MiniGameEggHeldSuperEggDeathFx") { Tag = MiniGamesEggHeldUI.BonusBurstTag };
        node.SortingOrder = MiniGamesEggHeldUI.uiSortingOrder + 2;
        var ring = node.CreateChild("Ring", Vector2.Zero, new Vector2(1.6f, 1.6f));
        ring.SortingOrder = node.SortingOrder;
        ring.AddComponent(new Sprite("effects/ring") { Color = Palette.Gold });
        var sparks = new Node[7];
        for (var i = 0; i < sparks.Length; i++)
        {
            var spark = node.CreateChild("Spark" + i, Vector2.Zero, new Vector2(0.45f, 0.45f));
            spark.SortingOrder = node.SortingOrder;
            spark.AddComponent(new Sprite("effects/star") { Color = i % 2 == 0 ? Palette.Gold : Palette.White });
            sparks[i] = spark;
        }
        node.AddComponent(new MiniGameEggHeldBurst { ring = ring, sparks = sparks });
        return node;
    }

    private static void BuildTopBar(Node panel, MiniGamesEggHeldUI game)
    {
        var top = -UiCanvas.Height / 2;
        var back = UiKit.RoundButton(panel, "backButton", new Vector2(-430, top + 110), 150, "red", "back");
        back.Node.Tag = MiniGamesEggHeldUI.BackButtonTag;
        game.backButton = back;
        var help = UiKit.RoundButton(panel, "helpButton", new Vector2(430, top + 110), 150, "teal", "help");
        help.Node.Tag = MiniGamesEggHeldUI.HelpButtonTag;
        game.helpButton = help;

        UiKit.Caption(panel, "Title", new Vector2(0, top + 70), new Vector2(600, 80), "", 58, "minigame_name_egg_held");
        var timerBar = UiKit.Picture(panel, "TimerBar", "ui/bar/620x130", new Vector2(0, top + 180), new Vector2(620, 130));
        var timer = UiKit.Text(timerBar, "timer", new Vector2(0, -4), new Vector2(560, 100), "00:00:00:00", 76, Palette.Navy);
        timer.Weight = 900;
        game.timer = timer;

        (game.bestTimeContainer, game.bestTime) =
            ResultsParts.BestBar(panel, "bestTimeContainer", new Vector2(0, top + 300), "minigame_best_time", "bestTime", "00:00:00:00");
    }

    private static void BuildBottomMenu(Node panel, MiniGamesEggHeldUI game)
    {
        var menu = panel.CreateChild("bottomMenuContainer", new Vector2(0, 760), new Vector2(1080, 300));
        // The whole menu counts as the leaderboard's: a touch on either of its buttons never ends a waiting game.
        menu.Tag = MiniGamesEggHeldUI.LeaderboardButtonTag;
        var hint = UiKit.Text(menu, "startHint", new Vector2(0, -470), new Vector2(900, 80), "", 46, Palette.Navy, key: "minigame_holdit_start");
        hint.Shadow = false;
        game.leaderboardButton = UiKit.RoundButton(menu, "leaderboardButton", new Vector2(-400, 60), 150, "teal", "leaderboards");
        game.shareButton = UiKit.RoundButton(menu, "shareButton", new Vector2(400, 60), 150, "pink", "share");
        game.bottomMenuContainer = menu;
    }

    private static void BuildGameOver(Node panel, MiniGamesEggHeldUI game)
    {
        var container = panel.CreateChild("gameOverContainer", new Vector2(0, 40), new Vector2(880, 1060));
        var box = UiKit.Panel(container, "GameOverBox", Vector2.Zero, new Vector2(880, 1060));
        var header = UiKit.Picture(box, "Header", "ui/panel_header/700x130", new Vector2(0, -520), new Vector2(700, 130));
        UiKit.Caption(header, "Title", new Vector2(0, -6), new Vector2(620, 100), "", 62, "minigame_game_over");

        var badge = UiKit.Picture(box, "newBestBadge", "minigames/holdit/new_best", new Vector2(300, -400), new Vector2(260, 150));
        UiKit.Caption(badge, "Caption", new Vector2(0, -4), new Vector2(220, 70), "", 40, "minigame_new_best");
        badge.LocalRotation = 12;
        game.newBestBadge = badge;

        UiKit.Text(box, "HitsCaption", new Vector2(0, -370), new Vector2(640, 60), "", 40, Palette.Navy, key: "minigame_hits_for_egg");
        game.punchScoreText = ResultsParts.BigScore(box, "punchScoreText", new Vector2(0, -270));
        (_, game.superEggsScoreText) = ResultsParts.SuperEggsBar(box, new Vector2(0, -120), "superEggsScoreText");
        (game.eggCounterContainer, game.eggImage, game.eggCounter) = ResultsParts.EggCounter(box, new Vector2(0, 110));
        game.restartButton = ResultsParts.RestartButton(box, new Vector2(0, 380));
        game.gameOverContainer = container;
    }

    private static void BuildHelp(Node dialogContainer, MiniGamesEggHeldUI game) =>
        (game.helpBackground, game.helpPanel, game.helpCloseButton) =
            MiniGameHelpLayout.Build(dialogContainer, "minigame_name_egg_held", "minigames/holdit/help", "minigame_holdit_help");
}
