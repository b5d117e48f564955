/*
 * Builds the whole game and wires it to one HitTheEgg controller. Build makes the interface and
 * world containers, then BuildWorld, BuildStartScreen and BuildPlayScreen create their nodes and
 * store them in the controller's fields; only then is the controller attached, and the results
 * screen follows. Balls, gifts and super eggs aren't made here: the controller gets functions that
 * create them. World positions have y upwards, while interface positions have y downwards from the
 * parent's centre, so the same sign means opposite directions in the two halves.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Physics;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Screens;

namespace Vrindo.MiniGame.HitTheEggGame;

/// <summary>Lays out Hit The Egg: the board, the walls, the egg, the paddles and the trigger below them
/// in the mini-game world (100 pixels a unit, y up, the screen from −5.4 to 5.4 across); the start
/// screen with the shop, the score, the gift banner and the power-up buttons on its interface; and
/// binds them to the controller.</summary>
public static class HitTheEggLayout
{
    /// <summary>
    /// The board picture has 50 pixels to a unit, so this height is its y = 480 − 4.6 × 50 = 250,
    /// where the halo is painted. Moving the egg means moving the halo too.
    /// </summary>
    public const float EggY = 4.6f;
    /// <summary>
    /// The game-over trigger and the mirrored paddle are placed from this value; the red line
    /// painted on the board isn't.
    /// </summary>
    public const float PaddleY = -6.6f;

    /// <summary>The boss egg's picture at scale 1; shown at 0.2 it is 2.8 × 3.6 units.</summary>
    public static readonly Vector2 EggLookSize = new(14f, 18.2f);

    /// <summary>The paddle's box at scale 1; at its normal scale (1.4, 2) it is 2.1 × 0.32 units.</summary>
    public static readonly Vector2 PaddleBox = new(1.5f, 0.16f);

    /// <summary>A ball at scale 1; at its normal scale (0.5) it is 0.5 units across.</summary>
    public const float BallDiameter = 1.0f;

    /// <summary>
    /// Lies in the free space between the paddle at −6.6 and the egg, whose lowest point is about
    /// 2.9 at normal size.
    /// </summary>
    public static readonly Vector2 BallStart = new(0, -2.5f);

    /// <summary>
    /// The order matters: the three builders fill the controller's fields before it is attached,
    /// and the share button must exist before its availability rule is added.
    /// </summary>
    public static HitTheEgg Build(SceneParts parts)
    {
        var ui = parts.MiniGameUi;
        var dialogPanel = ui.CreateChild("HitTheEgg", UiCanvas.Center, UiCanvas.Size);
        var dialogContainer = dialogPanel.CreateChild("dialogContainer", Vector2.Zero, UiCanvas.Size);
        var worldContainer = parts.MiniGameWorld.CreateChild("HitTheEggWorld");
        // The world's colliders and bodies are all created below this node, which carries their
        // physics space.
        worldContainer.AddComponent<PhysicsSpace>();
        var background = worldContainer.CreateChild("background", Vector2.Zero, new Vector2(10.8f, 19.2f));
        // Drawing order in the world, back to front: board −100, egg 10, paddles 20, gifts and
        // super eggs 25, trail 28, glow 29, ball 30.
        background.SortingOrder = -100;
        background.AddComponent(new Sprite(HitTheEggArt.Prefix + "board"));

        var frame = new MiniGameFrame(MiniGames.HitTheEgg, dialogPanel, dialogContainer, null, null, worldContainer, MiniGameTimings.Appears);
        var game = new HitTheEgg
        {
            frame = frame,
            ballTemplatePosition = BallStart,
        };
        // The controller isn't on a node yet; the builders only store references and method
        // delegates in it.
        BuildWorld(worldContainer, game, parts.Cameras);
        BuildStartScreen(dialogContainer, game);
        BuildPlayScreen(dialogContainer, game);
        // Hangs from dialogContainer and not from the start screen, so hiding the start screen
        // doesn't take it away.
        var back = UiKit.RoundButton(dialogContainer, "backButton", new Vector2(-430, -UiCanvas.Height / 2 + 110), 150, "red", "back");
        game.backButton = back;
        dialogPanel.AddComponent(game);
        // Needs the controller, as the results screen binds its restart and back actions to the
        // controller's methods.
        game.gameOverUI = HitTheEggGameOverUI.Build(parts, game);
        // Sharing needs the sharing panel; without one the button is greyed.
        parts.Scene.Services.TryGet<ButtonAvailability>()?.Add(game.shareButton, () => ui.Scene?.FindComponent<IMiniGameShare>() != null);
        return game;
    }

    private static void BuildWorld(Node world, HitTheEgg game, CameraController cameras)
    {
        var walls = world.CreateChild("Walls");
        // Only the walls' sizes are set here; their places are left to the WallPlacer, which gets
        // the camera controller. There is no bottom wall, so a missed ball can fall into the
        // trigger.
        var placer = walls.AddComponent(new WallPlacer
        {
            cameraController = cameras,
            leftWall = Wall(walls, "LeftWall", new Vector2(1, 40)),
            rightWall = Wall(walls, "RightWall", new Vector2(1, 40)),
            topWall = Wall(walls, "TopWall", new Vector2(20, 1)),
        });
        placer.Place();

        // Below the paddle: a ball that leaves this band downwards (or off the screen) is lost.
        var trigger = world.CreateChild("GameOverTrigger", new Vector2(0, PaddleY - 0.45f - 2f));
        // The centre is −6.6 − 0.45 − 2 = −9.05 and the height 4, so the trigger's top is at
        // −7.05, a little under the paddle, and it reaches past the screen's lower edge at −9.6.
        // Its width of 14 covers more than the 10.8 of the screen.
        trigger.Tag = HitTheEgg.GameOverTriggerTag;
        trigger.AddComponent(new BoxCollider { Size = new Vector2(14f, 4f), IsTrigger = true });

        var egg = world.CreateChild("EggBoss", new Vector2(0, EggY), EggLookSize);
        egg.Tag = HitTheEgg.EggBossTag;
        egg.SortingOrder = 10;
        var eggLook = egg.AddComponent(new Sprite(HitTheEggArt.BossEgg(1)));
        // The outline is in the same units as the picture and both sit on this node, so the scale
        // set below changes look and collider together.
        egg.AddComponent(new PolygonCollider { Points = EggOutline(), Restitution = 1, Friction = 0 });
        game.eggBoss = egg.AddComponent(new EggBoss { controller = game, look = eggLook, col = egg.GetComponent<PolygonCollider>()! });
        // Goes through the rules so that the starting size and the sizes set by gifts come from
        // one table.
        egg.LocalScale = new Vector2(HitTheEggRules.EggScale(HitTheEggEggSizes.Normal));

        // Both paddles come from the same builder, and the Paddle component on the second one
        // holds the twin's node, body and collider; the twin has no Paddle of its own.
        var mirrored = PaddleNode(world, "MirroredPaddle", "paddle_mirror");
        var paddleNode = PaddleNode(world, "Paddle", "paddle");
        game.paddle = paddleNode.AddComponent(new Paddle
        {
            controller = game,
            rb = paddleNode.GetComponent<RigidBody>()!,
            col = paddleNode.GetComponent<BoxCollider>()!,
            mirroredPaddle = mirrored,
            mirroredBody = mirrored.GetComponent<RigidBody>()!,
            mirroredCollider = mirrored.GetComponent<BoxCollider>()!,
        });
        // Hands over the controller's method, so the paddle asks for the held direction without
        // knowing the keys.
        game.paddle.keyDirection = game.KeyDirection;
        // PaddleNode puts both at PaddleY; the twin is moved by the offset and stays inactive
        // until it is wanted.
        mirrored.Position = new Vector2(0, PaddleY + Paddle.MirrorOffset);
        mirrored.SetActive(false);

        game.ballContainer = world.CreateChild("balls");
        // Each call makes a new ball. The lambda carries the controller along, which CreateBall
        // needs for the Ball component; the gift and super egg functions need only a parent.
        game.ballTemplate = parent => CreateBall(parent, game);
        game.secretGiftParent = world.CreateChild("secretGifts");
        game.secretGiftTemplate = CreateSecretGift;
        game.superEggContainer = world.CreateChild("superEggs");
        game.superEggTemplate = CreateSuperEgg;
    }

    /// <summary>
    /// The collider is a unit box, so the scale is the wall's size in units: (1, 40) for a side and
    /// (20, 1) for the top. Full restitution and no friction are set so that a bounce costs the
    /// ball no speed.
    /// </summary>
    private static Node Wall(Node parent, string name, Vector2 scale)
    {
        var wall = parent.CreateChild(name);
        wall.Tag = HitTheEgg.WallTag;
        wall.LocalScale = scale;
        wall.AddComponent(new BoxCollider { Size = Vector2.One, Restitution = 1, Friction = 0 });
        return wall;
    }

    private static Node PaddleNode(Node parent, string name, string picture)
    {
        var node = parent.CreateChild(name, new Vector2(0, PaddleY), PaddleBox);
        node.Tag = HitTheEgg.PaddleTag;
        node.SortingOrder = 20;
        node.AddComponent(new Sprite(HitTheEggArt.Prefix + picture));
        // A kinematic body is moved by code and isn't pushed back by the balls that hit it.
        node.AddComponent(new RigidBody { Type = BodyType.Kinematic, GravityScale = 0, FixedRotation = true });
        // A little grip: a paddle moving under the ball gives it some of its sideways speed.
        node.AddComponent(new BoxCollider { Size = PaddleBox, Restitution = 1, Friction = 0.5f });
        // Both paddles start at scale zero and can't be seen until a scale is set. At (1.4, 2) the
        // box is 2.1 × 0.32, the proportions of the 420 × 64 picture; at other scales the picture
        // is stretched.
        node.LocalScale = Vector2.Zero;
        return node;
    }

    // The egg's outline, a little fuller at the bottom, in its picture's units.
    private static Vector2[] EggOutline()
    {
        const float w = 5.95f;
        const float h = 8.3f;
        const float centreY = -0.42f;
        // Eight points, 45° apart and anticlockwise from the right. Above the middle the width
        // shrinks to 0.84: point 1 is (3.53, 5.45), while point 7 below it is (4.21, −6.29). The
        // half sizes stay inside the picture's 7 × 9.1.
        var points = new Vector2[8];
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8;
            var y = MathF.Sin(a);
            points[i] = new Vector2(MathF.Cos(a) * w * (y > 0 ? 0.84f : 1f), centreY + y * h);
        }
        return points;
    }

    /// <summary>A ball: a fast body that passes through the other balls, and its picture (named "Ball").</summary>
    public static Node CreateBall(Node parent, HitTheEgg game)
    {
        // Position and scale are left at their defaults, so the caller has to set both; at scale 1
        // the ball is twice its normal size.
        var ball = parent.CreateChild("ball");
        ball.Tag = HitTheEgg.BallTag;
        ball.SortingOrder = 30;
        // Without gravity a ball keeps its course between hits. Continuous collision keeps a fast
        // one from jumping over the paddle, only 0.32 units thick, between two steps.
        var rb = ball.AddComponent(new RigidBody { Type = BodyType.Dynamic, GravityScale = 0, FixedRotation = true, Continuous = true });
        // All balls share group −1, which is what lets them pass through each other. The friction
        // works together with the paddle's grip.
        var col = ball.AddComponent(new CircleCollider { Radius = BallDiameter / 2, Restitution = 1, Friction = 0.5f, CollisionGroup = -1 });
        var glow = ball.CreateChild("Glow", Vector2.Zero, new Vector2(BallDiameter * 1.8f));
        glow.SortingOrder = 29;
        glow.AddComponent(new Sprite(HitTheEggArt.Prefix + "ball_glow") { Color = Rgba.White.WithAlpha(0.6f) });
        // Picture and glow are children, so they follow the ball's scale along with its collider.
        var look = ball.CreateChild("Ball", Vector2.Zero, new Vector2(BallDiameter));
        look.SortingOrder = 30;
        look.AddComponent(new Sprite(HitTheEggArt.Prefix + "ball"));
        // The starting width is the normal ball's 0.5 units, as the diameter at scale 1 is 1; a
        // ball of another size needs another width, and the Ball component holds the trail for
        // that.
        var trail = ball.AddComponent(new Trail
        {
            Lifetime = 0.22f,
            StartWidth = HitTheEggRules.BallScale(HitTheEggBallSizes.Normal),
            EndWidth = 0,
            Spacing = 0.05f,
            Color = Palette.Gold.WithAlpha(0.75f),
            SortingOrder = 28,
        });
        ball.AddComponent(new Ball { controller = game, rb = rb, col = col, trail = trail });
        return ball;
    }

    /// <summary>A secret gift: a trigger of fixed size, its picture growing in on a child.</summary>
    private static Node CreateSecretGift(Node parent) =>
        Pickup(parent, HitTheEgg.SecretGiftTag, HitTheEggArt.Prefix + "secret_gift", new Vector2(5f, 5f), 0.5f);

    /// <summary>
    /// Has a slightly smaller catching radius than the gift, 0.42 against 0.5.
    /// </summary>
    private static Node CreateSuperEgg(Node parent) => Pickup(parent, HitTheEgg.SuperEggTag, "super_egg", new Vector2(7f, 8.5f), 0.42f);

    // What a ball catches by running into it: a trigger that is whole from the first step, and its picture.
    private static Node Pickup(Node parent, string name, string picture, Vector2 lookSize, float radius)
    {
        // The look sizes are for scale 1 and far larger than the trigger: a gift is 5 units wide
        // there. Shown at 100 pixels it is 1 unit, the diameter of its trigger, so the child needs
        // a scale of 0.2.
        var node = parent.CreateChild(name);
        node.SortingOrder = 25;
        var look = node.CreateChild("Look", Vector2.Zero, lookSize);
        look.SortingOrder = 25;
        look.AddComponent(new Sprite(picture));
        node.AddComponent(new CircleCollider { Radius = radius, IsTrigger = true });
        return node;
    }

    // ---- The start screen ----

    private static void BuildStartScreen(Node container, HitTheEgg game)
    {
        // The interface's y runs downwards from the centre, so the top edge is negative: −960 on a
        // canvas 1920 high, and top + 110 is −850.
        var top = -UiCanvas.Height / 2;
        var start = container.CreateChild("startScreen", Vector2.Zero, UiCanvas.Size);
        game.startScreen = start;
        UiKit.Caption(start, "Title", new Vector2(0, top + 110), new Vector2(600, 110), "", 72, "minigame_name_hit_the_egg");
        game.leaderboardButton = UiKit.RoundButton(start, "leaderboardButton", new Vector2(430, top + 110), 150, "teal", "leaderboards");
        game.shareButton = UiKit.RoundButton(start, "shareButton", new Vector2(430, top + 290), 150, "pink", "share");

        var balance = UiKit.Picture(start, "SuperEggBalance", "ui/bar/520x120", new Vector2(0, top + 290), new Vector2(520, 120));
        UiKit.Picture(balance, "SuperEggIcon", "super_egg_small", new Vector2(-200, -4), new Vector2(84, 98));
        var balanceLabel = UiKit.Text(balance, "superEggBalance", new Vector2(40, -4), new Vector2(380, 90), "0", 64, Palette.Gold, outline: 6);
        balanceLabel.OutlineColor = Palette.Outline;
        balanceLabel.Weight = 900;
        // Sits on the label's own node; the controller keeps this counting component and not the
        // label.
        game.superEggBalance = balanceLabel.Node.AddComponent<NumberCountToTarget>();

        // The two cards are 420 wide at −235 and 235, so they leave 50 between them and 35 to each
        // side of the box.
        var box = UiKit.Panel(start, "ShopBox", new Vector2(0, -60), new Vector2(960, 620));
        var header = UiKit.Picture(box, "Header", "ui/panel_header/700x130", new Vector2(0, -300), new Vector2(700, 130));
        UiKit.Caption(header, "Title", new Vector2(0, -6), new Vector2(620, 100), "", 58, "minigame_hittheegg_power_ups");
        (game.buyBigPaddleButton, game.buyBigPaddlePrice, game.widerPaddleCount) =
            ShopCard(box, "BigPaddleCard", new Vector2(-235, 10), "power_big_paddle", "minigame_hittheegg_big_paddle", "buyBigPaddleButton");
        (game.buySlowBallButton, game.buySlowBallPrice, game.slowBallCount) =
            ShopCard(box, "SlowBallCard", new Vector2(235, 10), "power_slow_ball", "minigame_hittheegg_slow_ball", "buySlowBallButton");
        UiKit.Text(box, "PowerUpTime", new Vector2(0, 265), new Vector2(860, 60), "", 36, Palette.Navy, key: "minigame_hittheegg_power_up_time");

        var help = UiKit.Text(start, "Help", new Vector2(0, 390), new Vector2(900, 200), "", 42, Palette.Navy, key: "minigame_hittheegg_help", wrap: true);
        help.Shadow = false;
        var play = UiKit.PillButton(start, "startButton", new Vector2(0, 680), new Vector2(520, 170), "orange", null);
        UiKit.Picture(play.Node, "Icon", "ui/icon/play", new Vector2(0, -6), new Vector2(110, 110));
        game.startButton = play;
    }

    /// <summary>
    /// Returns the parts that change in play in the order button, price, owned count. The caller
    /// unpacks them by position, and price and count are both labels, so swapping them would still
    /// compile.
    /// </summary>
    private static (Button buy, Label price, Label count) ShopCard(Node box, string name, Vector2 at, string icon, string titleKey, string buyName)
    {
        var card = UiKit.Picture(box, name, "ui/slot/420x440", at, new Vector2(420, 440));
        UiKit.Picture(card, "Icon", HitTheEggArt.Prefix + icon, new Vector2(-70, -120), new Vector2(150, 150));
        var owned = UiKit.Picture(card, "Owned", "ui/bar/140x90", new Vector2(110, -120), new Vector2(140, 90));
        var count = UiKit.Text(owned, "count", new Vector2(0, -4), new Vector2(120, 70), "0", 54, Palette.Navy);
        count.Weight = 900;
        UiKit.Text(card, "Name", new Vector2(0, 10), new Vector2(380, 70), "", 40, Palette.Navy, key: titleKey);
        var buy = UiKit.PillButton(card, buyName, new Vector2(0, 135), new Vector2(360, 120), "green", null);
        UiKit.Picture(buy.Node, "SuperEggIcon", "super_egg_small", new Vector2(-130, -6), new Vector2(60, 70));
        // The price belongs to the button's node, to the right of the super egg icon, so it moves
        // with the button.
        var price = UiKit.Caption(buy.Node, "price", new Vector2(30, -6), new Vector2(260, 80), "", 40);
        return (buy, price, count);
    }

    // ---- While playing ----

    private static void BuildPlayScreen(Node container, HitTheEgg game)
    {
        // These nodes are siblings of the start screen, so hiding one doesn't hide the other. Only
        // the gift banner and the restart button are made inactive here.
        var top = -UiCanvas.Height / 2;
        var score = container.CreateChild("scoreContainer", new Vector2(60, top + 110), new Vector2(620, 120));
        UiKit.Picture(score, "ScoreBar", "ui/bar/620x120", Vector2.Zero, new Vector2(620, 120));
        UiKit.Picture(score, "HitsIcon", "hits_icon", new Vector2(-250, -4), new Vector2(86, 86));
        var scoreLabel = UiKit.Text(score, "scoreLabel", new Vector2(-100, -4), new Vector2(200, 90), "0", 68, Palette.Orange, outline: 6);
        scoreLabel.OutlineColor = Palette.Outline;
        scoreLabel.Weight = 900;
        game.scoreLabel = scoreLabel;
        UiKit.Picture(score, "SuperEggIcon", "super_egg_small", new Vector2(90, -4), new Vector2(74, 86));
        var superEggs = UiKit.Text(score, "superEggsLabel", new Vector2(200, -4), new Vector2(140, 90), "0", 60, Palette.Gold, outline: 6);
        superEggs.OutlineColor = Palette.Outline;
        game.superEggsLabel = superEggs;
        game.scoreContainer = score;

        var gift = container.CreateChild("secretGiftContainer", new Vector2(0, top + 250), new Vector2(720, 110));
        UiKit.Picture(gift, "GiftBar", "ui/bar/720x110", Vector2.Zero, new Vector2(720, 110));
        // Starts with the icon for None, the question mark, as no gift has been caught yet.
        game.secretGiftIcon = UiKit.Picture(gift, "GiftIcon", HitTheEggArt.GiftIcon(HitTheEggSecretGifts.None), new Vector2(-300, -4), new Vector2(90, 90))
            .GetComponent<Sprite>()!;
        game.secretGiftName = UiKit.Text(gift, "giftName", new Vector2(-20, -4), new Vector2(440, 70), "", 40, Palette.Navy);
        var countdown = UiKit.Text(gift, "secretGiftLabel", new Vector2(290, -4), new Vector2(110, 84), "", 60, Palette.Red, outline: 5);
        countdown.OutlineColor = Palette.White;
        countdown.Weight = 900;
        game.secretGiftLabel = countdown;
        game.secretGiftContainer = gift;
        // Hidden once it is complete; its parts stay reachable through the controller's fields.
        gift.SetActive(false);

        // Centred 110 above the canvas's lower edge, with the two buttons at its far ends and the
        // middle left free.
        var actions = container.CreateChild("actionsContainer", new Vector2(0, UiCanvas.Height / 2 - 110), new Vector2(1080, 200));
        (game.bigPaddleButton, game.bigPaddleButtonCount, game.bigPaddleActive) =
            PowerUpButton(actions, "bigPaddleButton", new Vector2(-400, 0), "power_big_paddle", HitTheEgg.BigPaddleButtonTag, "1");
        (game.slowBallButton, game.slowBallButtonCount, game.slowBallActive) =
            PowerUpButton(actions, "slowBallButton", new Vector2(400, 0), "power_slow_ball", HitTheEgg.SlowBallButtonTag, "2");
        game.actionsContainer = actions;

        // Takes the place of the start screen's leaderboard button, (430, top + 110), so the two
        // must not show together; it starts inactive.
        var restart = UiKit.RoundButton(container, "restartButton", new Vector2(430, top + 110), 150, "orange", "replay");
        restart.Node.SetActive(false);
        game.restartButton = restart;
    }

    /// <summary>
    /// The key is only the text on the badge. HitTheEggKeys reads Digit1 for the wider paddle and
    /// Digit2 for the slower ball, so a change of keys has to be made in both places.
    /// </summary>
    private static (Button button, Label count, Node active) PowerUpButton(Node parent, string name, Vector2 at, string icon, string tag, string key)
    {
        var node = UiKit.Picture(parent, name, "ui/round/white/170x170", at, new Vector2(170, 170), stopsTaps: true);
        node.Tag = tag;
        // The ring is 240 across behind a button of 170, so 35 pixels of it show all round while
        // it is active.
        var active = node.CreateChild("active", Vector2.Zero, new Vector2(240, 240));
        active.AddComponent(new Sprite("effects/ring") { Color = Palette.Gold });
        active.SetActive(false);
        UiKit.Picture(node, "Icon", HitTheEggArt.Prefix + icon, new Vector2(0, -4), new Vector2(130, 130));
        var badge = UiKit.Picture(node, "CountBadge", "ui/round/pink/70x70", new Vector2(60, -60), new Vector2(70, 70));
        var count = UiKit.Caption(badge, "count", new Vector2(0, -3), new Vector2(60, 56), "0", 40);
        var hint = UiKit.Picture(node, "KeyBadge", "ui/round/teal/60x60", new Vector2(-62, 62), new Vector2(60, 60));
        UiKit.Caption(hint, "key", new Vector2(0, -3), new Vector2(50, 50), key, 36);
        // The button sits on the same node as the tag, so both are found together; count and
        // active are returned in the order the caller unpacks.
        return (node.AddComponent<Button>(), count, active);
    }
}
