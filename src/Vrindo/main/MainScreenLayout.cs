using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Physics;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Game;

namespace Vrindo.Screens;

/// <summary>Lays out the main screen: the sky, the nest and the egg in the world; the counters, side
/// buttons, tool row and bomb button in the interface; and binds the buttons to the controller.</summary>
public static class MainScreenLayout
{
    /// <summary>The egg's rest centre in the world.</summary>
    public static readonly Vector2 EggRest = new(0, -1.2f);

    public static readonly Vector2 EggSize = new(5.9f, 7.67f);

    /// <summary>Where the side buttons rest, relative to the side menu; they slide in from off the left edge.</summary>
    public const float SideButtonRestX = 110;

    /// <summary>Where the side buttons wait, off the left edge, before they slide in.</summary>
    public const float SideButtonOutX = -160;

    /// <summary>Tools on the main screen's row, beside the button that opens the full selector.</summary>
    public static IReadOnlyList<string> RowTools => ToolTable.Row;

    public static MainController Build(Node world, Node mainUi, Node overlay, CameraController cameras, GameEvents events)
    {
        var controllerNode = world.CreateChild("MainController", EggRest);
        var main = controllerNode.AddComponent(new MainController
        {
            _onVideoEnd = events.onVideoEnd,
            _onBombExploded = events.onBombExploded,
            _onEggRainHitTextUpdateFinished = events.onEggRainHitTextUpdateFinished,
            cameraController = cameras,
            mainUI = mainUi,
        });
        BuildWorld(world, main, cameras);
        BuildTopBar(mainUi, main);
        BuildSideMenu(mainUi, main);
        BuildActions(mainUi, main);
        BuildToolRow(mainUi, main);
        main.hitTextEffectParentContainer = overlay.CreateChild("HitTexts");
        return main;
    }

    private static void BuildWorld(Node world, MainController main, CameraController cameras)
    {
        var background = world.CreateChild("Background", Vector2.Zero, new Vector2(10.8f, 19.2f));
        background.SortingOrder = -100;
        background.AddComponent(new Sprite("ui/background"));
        Cloud(world, "Cloud1", "ui/cloud_1", new Vector2(-2.8f, 6.6f), 1.6f, 14);
        Cloud(world, "Cloud2", "ui/cloud_2", new Vector2(3.1f, 4.9f), -1.2f, 19);

        var eggContainer = world.CreateChild("EggContainer");
        main.eggContainer = eggContainer;
        var nestBack = eggContainer.CreateChild("NestBack", new Vector2(0, EggRest.Y - 3.3f), new Vector2(7.6f, 3f));
        nestBack.AddComponent(new Sprite("ui/nest_back"));
        nestBack.SortingOrder = -10;
        var egg = eggContainer.CreateChild("EggImage", EggRest, EggSize);
        egg.Tag = "egg";
        egg.AddComponent(new Sprite(MainController.EggPicture("theme1", 1)));
        egg.AddComponent(new PolygonCollider
        {
            Points = new[]
            {
                new Vector2(0, 3.75f), new Vector2(2.05f, 2.7f), new Vector2(2.9f, 0.3f), new Vector2(2.65f, -2.3f),
                new Vector2(0, -3.8f), new Vector2(-2.65f, -2.3f), new Vector2(-2.9f, 0.3f), new Vector2(-2.05f, 2.7f),
            },
        });
        egg.AddComponent(new Egg { mainController = main });
        main.eggImage = egg;
        main.tapFeedback = TapFeedbackLayout(eggContainer, egg);
        var nest = eggContainer.CreateChild("Nest", new Vector2(0, EggRest.Y - 3.65f), new Vector2(7.6f, 3f));
        nest.AddComponent(new Sprite("ui/nest"));
        nest.SortingOrder = 10;

        var tools = world.CreateChild("EquipmentContainer");
        main.equipmentContainer = tools;
        var rotator = tools.CreateChild("Rotator");
        // The jaws' poses are given in a frame turned so that their bite closes onto the egg's right side.
        var denture = tools.CreateChild("Denture", new Vector2(-0.05f, -1.2f));
        denture.LocalRotation = -63;
        main.equipmentImageDentureTop = Jaw(denture, "EquipmentImageDentureTop", "Equipments/hand/denture_top", ToolPoses.DentureTopRest, ToolPoses.DentureTopRestTurn,
            new Vector2(0.5f, 1f));
        main.equipmentImageDentureBottom = Jaw(denture, "EquipmentImageDentureBottom", "Equipments/hand/denture_bottom", ToolPoses.DentureBottomRest,
            ToolPoses.DentureBottomRestTurn,
            new Vector2(0.5f, 0f));
        main.equipmentController = tools.AddComponent(new EquipmentController
        {
            equipmentHolder = tools,
            rotatorObject = rotator,
            equipmentVisualList = ToolPoses.Build(),
        });

        var bombs = world.CreateChild("BombContainer");
        main.bombContainer = bombs;
        main.bombController = bombs.AddComponent(new BombController { equipmentController = main.equipmentController });
        main.effects.Add(position => ExplosionEffect.Create(world, position));
        main.cameraShake = cameras.mainCamera!.Node.AddComponent<CameraShake>();
    }

    // The tap's reactions sit over the egg and under the tool, in the egg container's frame.
    private static TapFeedback TapFeedbackLayout(Node eggContainer, Node egg)
    {
        var node = eggContainer.CreateChild("TapFeedback");
        return node.AddComponent(new TapFeedback
        {
            eggPunch = egg.AddComponent(new EggPunch { Rest = egg.LocalPosition }),
            damage = node.CreateChild("Damage").AddComponent<FloatingDamage>(),
            chips = node.CreateChild("Chips").AddComponent<ShellChips>(),
            pat = node.CreateChild("Pats").AddComponent<TapPat>(),
        });
    }

    private static Node Jaw(Node parent, string name, string path, Vector2 rest, float rotation, Vector2 pivot)
    {
        var jaw = parent.CreateChild(name, rest, new Vector2(3.2f, 1.7f) * 0.56f);
        jaw.Pivot = pivot;
        jaw.LocalRotation = rotation;
        jaw.SortingOrder = 20;
        jaw.AddComponent(new Sprite(path));
        jaw.SetActive(false);
        return jaw;
    }

    private static void Cloud(Node world, string name, string path, Vector2 at, float drift, float seconds)
    {
        var cloud = world.CreateChild(name, at, new Vector2(4.2f, 2f));
        cloud.SortingOrder = -90;
        cloud.AddComponent(new Sprite(path) { Color = Rgba.White.WithAlpha(0.92f) });
        cloud.AddComponent(new CloudDrift { Drift = drift, Seconds = seconds });
    }

    private static void BuildTopBar(Node ui, MainController main)
    {
        var bar = ui.CreateChild("TopBar");
        main.topBarContainer = bar;
        var settings = UiKit.RoundButton(bar, "settingsButton", new Vector2(95, 115), 130, "teal", "settings");
        settings.AddListener(() => main.dialogs.Show<Dialogs.DialogSettings>());

        var soundOff = UiKit.Picture(bar, "SoundOffBadge", "ui/round/red/64x64", new Vector2(148, 168), new Vector2(64, 64));
        UiKit.Picture(soundOff, "Icon", "ui/icon/sound_off", Vector2.Zero, new Vector2(44, 44));
        soundOff.SetActive(false);
        bar.AddComponent(new SoundBadge { badge = soundOff });

        var hits = UiKit.Picture(bar, "HitsBar", "ui/bar/520x150", new Vector2(442, 115), new Vector2(520, 150));
        UiKit.Picture(hits, "HitsIcon", "hits_icon", new Vector2(-195, 0), new Vector2(100, 100));
        main.hitsText = UiKit.Text(hits, "HitsText", new Vector2(40, -14), new Vector2(380, 86), "0", 72, Palette.Navy);
        main.hitsText.Weight = 900;
        UiKit.Text(hits, "HitsCaption", new Vector2(40, 44), new Vector2(380, 40), "", 30, Palette.Navy, key: "main_hits_to_go");

        var eggs = UiKit.Picture(bar, "SuperEggsBar", "ui/bar/320x120", new Vector2(885, 115), new Vector2(320, 120));
        UiKit.Picture(eggs, "SuperEggIcon", "super_egg_small", new Vector2(-108, 0), new Vector2(78, 92));
        main.mySuperEggsText = UiKit.Text(eggs, "SuperEggsText", new Vector2(30, 0), new Vector2(200, 80), "0", 54, Palette.Navy);
        // The whole counter is the button that shows the balance.
        var superEggsButton = eggs.CreateChild("superEggsButton", Vector2.Zero, eggs.Size);
        superEggsButton.AddComponent<HitArea>();
        superEggsButton.AddComponent<Button>().AddListener(() => main.dialogs.Show<Dialogs.DialogSuperEggs>());

        main.tapSpeedText = UiKit.Text(bar, "TapSpeedText", new Vector2(540, 232), new Vector2(760, 56), "", 38, Palette.White, outline: 4);
        main.levelText = UiKit.Text(bar, "LevelText", new Vector2(540, 294), new Vector2(600, 66), "", 50, Palette.Orange, outline: 6);
        main.levelText.OutlineColor = Palette.Navy;

        var share = UiKit.RoundButton(bar, "shareButton", new Vector2(SideButtonRestX, ColumnY(0)), 110, "green", "share");
        CaptionOf(UiKit.Caption(share.Node, "Caption", new Vector2(0, 55 + CaptionHeight / 2), new Vector2(190, CaptionHeight), "", 24, "main_button_share"));
        share.AddListener(share.Node.AddComponent<Services.ShareButton>().OnClickShareButton);
    }

    // A caption's box starts just under its button and has room for a second line, which a long
    // name takes before it is made smaller; the right column keeps clear of the screen's edge.
    private const float CaptionHeight = 50;
    private const float ColumnButtonSize = 124;
    private static readonly Vector2 SideCaptionAt = new(0, ColumnButtonSize / 2 + CaptionHeight / 2);

    // Both columns step down by a button, its two-line caption and a gap, from just under the top bar;
    // the right column ends above the tool, which rests between it and the bomb.
    private const float ColumnTop = 262;
    private const float ColumnPitch = 178;

    /// <summary>The centre height of a column's n-th button (the left column's first is the share button).</summary>
    public static float ColumnY(int n) => ColumnTop + n * ColumnPitch;

    /// <summary>Where the right column's buttons stand.</summary>
    public const float RightColumnX = 975;

    // A caption's two lines sit a little closer than a paragraph's, to stay clear of the next button.
    private static void CaptionOf(Label caption) => caption.LineSpacing = 0.92f;

    private static void BuildSideMenu(Node ui, MainController main)
    {
        var side = ui.CreateChild("SideMenu");
        main.sideMenu = side;
        var availability = ui.Scene!.Services.TryGet<ButtonAvailability>() ?? new ButtonAvailability();
        // Bound late: each action finds its dialog when pressed, so a dialog built after the menu is found.
        Node Side(string name, float y, string style, string icon, string key, Action? action, Func<bool>? available = null)
        {
            var button = UiKit.RoundButton(side, name, new Vector2(SideButtonOutX, y), ColumnButtonSize, style, icon);
            CaptionOf(UiKit.Caption(button.Node, "Caption", SideCaptionAt, new Vector2(200, CaptionHeight), "", 26, key));
            if (action != null) button.AddListener(action);
            availability.Add(button, available);
            return button.Node;
        }
        main.levelButton = Side("levelButton", ColumnY(1), "orange", "mission", "main_button_mission", main.OnShowDialogMission,
            () => main.dialogs.Has<Dialogs.DialogMission>());
        main.themeSelectorButton = Side("themeSelectorButton", ColumnY(2), "pink", "theme", "ui_themes", () => main.dialogs.Show<Dialogs.DialogTheme>());
        main.avatarEditorButton = Side("avatarEditorButton", ColumnY(3), "teal", "avatar", "main_button_decorate", null);
        main.giftsButton = Side("giftsButton", ColumnY(4), "gold", "gift", "main_button_gifts",
            () => main.dialogs.Get<Dialogs.DialogDailyGift>()?.OnGiftsButton(), () => main.dialogs.Has<Dialogs.DialogDailyGift>());
        main.miniGamesButton = Side("miniGamesButton", ColumnY(5), "green", "minigames", "main_button_mini_games",
            () => main.dialogs.Show<Dialogs.DialogMiniGamesMain>(), () => main.dialogs.Has<Dialogs.DialogMiniGamesMain>());
        main.moreGamesButton = Side("moreGamesButton", ColumnY(6), "teal", "moregames", "main_button_more_games",
            () => main.dialogs.Show<Dialogs.DialogMoreGames>());
    }

    // A button whose screen comes with a later part of the game: shown, greyed, and silent.
    public static void Unavailable(Button button) => ButtonAvailability.Greyed(button);

    private static void BuildActions(Node ui, MainController main)
    {
        var actions = ui.CreateChild("Actions");
        main.actionsContainer = actions;
        Button Right(string name, int n, string style, string icon) =>
            UiKit.RoundButton(actions, name, new Vector2(RightColumnX, ColumnY(n)), ColumnButtonSize, style, icon);
        main.achievementButton = Right("achievementButton", 0, "gold", "achievements");
        CaptionOf(UiKit.Caption(main.achievementButton.Node, "Caption", SideCaptionAt, new Vector2(190, CaptionHeight), "", 26, "ui_achievements"));
        main.leaderboardButton = Right("leaderboardButton", 1, "teal", "leaderboards");
        CaptionOf(UiKit.Caption(main.leaderboardButton.Node, "Caption", SideCaptionAt, new Vector2(190, CaptionHeight), "", 26, "ui_leaderboards"));
        var shop = Right("shopButton", 2, "pink", "shop");
        CaptionOf(UiKit.Caption(shop.Node, "Caption", SideCaptionAt, new Vector2(190, CaptionHeight), "", 26, "ui_shop"));
        shop.AddListener(() => main.dialogs.Show<Dialogs.DialogShop>());
        var replay = Right("eggBreakerVideoButton", 3, "orange", "replay");
        CaptionOf(UiKit.Caption(replay.Node, "Caption", SideCaptionAt, new Vector2(190, CaptionHeight), "", 26, "main_button_replay_video"));
        replay.AddListener(main.OnEggBreakerButton);
        main.eggBreakerVideoButton = replay.Node;
        var medals = Right("medalsButton", 4, "gold", "medals");
        CaptionOf(UiKit.Caption(medals.Node, "Caption", SideCaptionAt, new Vector2(190, CaptionHeight), "", 26, "dialog_medals_title"));
        medals.AddListener(main.OnShowMedalDialog);

        // The bomb sits in the corner above the tool row, under the resting tool.
        var bomb = UiKit.Picture(actions, "bombButton", "ui/round/red/160x160", new Vector2(968, 1582), new Vector2(160, 160), stopsTaps: true);
        UiKit.Picture(bomb, "BombIcon", "bomb", new Vector2(0, -5), new Vector2(120, 120));
        bomb.AddComponent<Button>().AddListener(main.OnChooseBomb);
        main.bombButtonText = UiKit.Caption(bomb, "BombButtonText", new Vector2(-10, 104), new Vector2(220, 46), "", 34);
    }

    private static void BuildToolRow(Node ui, MainController main)
    {
        var grid = UiKit.Picture(ui, "GridBasicEquipments", "ui/bar/1040x190", new Vector2(540, 1815), new Vector2(1040, 190));
        main.gridContainer = grid;
        var slots = new Dictionary<string, Sprite>();
        for (var i = 0; i < RowTools.Count; i++)
        {
            var id = RowTools[i];
            var x = -430 + i * 172;
            var slot = UiKit.Picture(grid, id, "ui/slot/160x160", new Vector2(x, 0), new Vector2(160, 160), stopsTaps: true);
            UiKit.Picture(slot, "Icon", "Equipments/icon/icon_" + id, Vector2.Zero, new Vector2(140, 140));
            slot.AddComponent<Button>().AddListener(() => main.OnChooseEquipment(id));
            slots[id] = slot.GetComponent<Sprite>()!;
        }
        var more = UiKit.PillButton(grid, "equipmentSelectorButton", new Vector2(405, 0), new Vector2(190, 160), "orange", null);
        UiKit.Picture(more.Node, "Icon", "ui/icon/tools", new Vector2(0, -8), new Vector2(110, 110));
        more.AddListener(main.OnShowEquipmentSelector);
        main.HighlightToolButton = id =>
        {
            foreach (var (tool, sprite) in slots) sprite.Path = tool == id ? "ui/slot_selected/160x160" : "ui/slot/160x160";
        };
    }
}
