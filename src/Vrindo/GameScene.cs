/*
 * Builds the node trees, cameras, services and screens of the main scene in one pass, in an order
 * that later steps rely on. The roots come first, then the components on the Systems node, the
 * cameras and the main screen, because the features receive these together in one SceneParts. The
 * features then run in list order, and the end views, sharing, toast and keyboard are attached
 * after them. Button availability is registered near the start, so that features can be handed it,
 * but it decides only once the screens exist.
 */
using Vrindo.Dialogs;
using Vrindo.Engine.Core;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.MiniGame.HoldIt;
using Vrindo.Platform;
using Vrindo.Screens;
using Vrindo.Services;

namespace Vrindo;

/// <summary>Builds the one main scene: the shared services first (the manager loads the record before
/// anything reads it), then the main screen, each feature's screens and the overlays; last, which
/// buttons are available.</summary>
public static class GameScene
{
    /// <summary>The screens each feature adds: one line a dialog or mini-game, in drawing order.</summary>
    public static readonly IReadOnlyList<Action<SceneParts>> Features =
    [
        parts => DialogNextLevelLayout.Build(parts.Dialogs, parts.Main),
        parts => DialogEndGameLayout.Build(parts.Dialogs),
        parts => DialogGiftEquipmentLayout.Build(parts.Dialogs, parts.Main),
        parts => DialogEquipmentLayout.Build(parts.Dialogs, parts.Main),
        parts => DialogThemeLayout.Build(parts.Dialogs, parts.Main),
        parts => DialogShopLayout.Build(parts.Dialogs, parts.Main),
        parts => DialogGiftItemLayout.Build(parts.Dialogs, parts.Main),
        parts => DialogPowderLayout.Build(parts.Dialogs, parts.Main),
        parts => DialogSuperEggsLayout.Build(parts.Dialogs),
        parts => DialogMedalsLayout.Build(parts.Dialogs),
        parts => DialogMissionLayout.Build(parts.Dialogs),
        parts => DialogDailyGiftLayout.Build(parts.Dialogs, parts.Main),
        parts => DialogSuperEggFoundLayout.Build(parts.Dialogs, parts.Main),
        parts => DialogEggHitFoundLayout.Build(parts.Dialogs, parts.Main),
        parts => DialogTapSpeedLayout.Build(parts.Dialogs, parts.Main),
        parts => DialogMiniGamesMainLayout.Build(parts.Dialogs, parts.Main),
        parts => DialogEggRainLayout.Build(parts.Dialogs, DialogEggRainGameLayout.Build(parts)),
        parts => HoldItLayout.Build(parts.MiniGameUi, parts.MiniGameWorld, parts.Systems.GetComponent<ObjectPooler>()!,
            parts.Scene.Services.TryGet<ButtonAvailability>()),
        parts => MiniGame.HitTheEggGame.HitTheEggLayout.Build(parts),
        parts => MiniGame.MergeThem.MergeThemLayout.Build(parts.MiniGameUi, parts.MiniGameWorld, parts.Systems.GetComponent<ObjectPooler>()!,
            parts.Scene.Services.TryGet<ButtonAvailability>()),
        parts => MiniGame.EggRainFullGame.EggRainFullLayout.Build(parts),
        parts => AvatarEditor.AvatarEditorLayout.Build(parts),
        parts => DialogHelpLayout.Build(parts.Dialogs),
        parts => DialogSettingsLayout.Build(parts.Dialogs, parts.Main),
        parts => Access.DialogAccessibilityLayout.Build(parts.Dialogs, parts.Main),
        parts => DialogImportSaveLayout.Build(parts.Dialogs, parts.Main),
        parts => DialogLanguageLayout.Build(parts.Dialogs, parts.Main),
        parts => DialogMoreGamesLayout.Build(parts.Dialogs),
        parts => DialogQuitGameLayout.Build(parts.Dialogs, parts.Main),
        parts => SaveProblemBannerLayout.Build(parts.MainUi),
    ];

    /// <summary>
    /// VrindoApp hands this overload to the host as the scene builder; it only supplies the
    /// standard feature list.
    /// </summary>
    public static void Build(Scene scene) => Build(scene, Features);

    /// <summary>The scene with these features (tests add their own).</summary>
    public static void Build(Scene scene, IEnumerable<Action<SceneParts>> features)
    {
        // Read before any work, so the time logged at the end covers the whole build, the
        // catalogue check included.
        var started = Engine.Platform.Device.Clock.Now;
        // A mini-game without its description stops the game here, before anything is shown.
        _ = MiniGame.MiniGameCatalog.All;
        // Registered before the features run because the HoldIt and MergeThem entries fetch it
        // with TryGet, and would not find it if it were set later.
        var availability = scene.Services.Set(new ButtonAvailability());
        var world = scene.CreateRoot("World", Space.World);
        var miniGameWorld = scene.CreateRoot("MiniGameWorld", Space.World);
        var ui = scene.CreateRoot("UI", Space.Ui);
        var miniGameUi = scene.CreateRoot("MiniGameUI", Space.Ui);
        // Views of the games service show over every screen, the mini-games' included.
        var topOverlay = scene.CreateRoot("TopOverlay", Space.Ui);

        // The Systems node sits in the world tree and carries the shared components. ObjectPooler
        // has to be on it before the features run, since the HoldIt and MergeThem entries fetch it
        // from here and pass it on without a null check.
        var systems = world.CreateChild("Systems");
        PlatformServices.Of(scene);
        systems.AddComponent<GameManager>();
        systems.AddComponent<AudioManager>();
        systems.AddComponent<ObjectPooler>();
        // The language manager is constructed with this same service, so the service has to exist
        // first.
        var localization = systems.AddComponent(new LocalizationService());
        systems.AddComponent(new LanguageManager(localization));
        systems.AddComponent<AnalyticsInit>();
        systems.AddComponent<RateManager>();
        systems.AddComponent<LocalNotifications>();

        // Each camera gets one root to show, and the order numbers stack them: the worlds at 0 and
        // 1, the interface at 10, the mini-games' interface over it at 11 and the top overlay at
        // 100.
        var cameras = systems.AddComponent(new CameraController
        {
            mainCamera = scene.AddCamera(world.CreateChild("MainCamera"), world, order: 0),
            miniGameCamera = scene.AddCamera(miniGameWorld.CreateChild("MiniGameCamera"), miniGameWorld, order: 1),
            uiCamera = scene.AddCamera(ui.CreateChild("UICamera"), ui, order: 10, screenSpace: true),
            miniGameUiCamera = scene.AddCamera(miniGameUi.CreateChild("MiniGameUICamera"), miniGameUi, order: 11, screenSpace: true),
        });
        // This camera is not handed to CameraController, which gets only the four above.
        scene.AddCamera(topOverlay.CreateChild("TopOverlayCamera"), topOverlay, order: 100, screenSpace: true);

        // Created in drawing order: later siblings show over earlier ones, so the dialogs cover
        // the main screen and the overlay covers both.
        var mainUi = ui.CreateChild("MainUI");
        var dialogs = ui.CreateChild("Dialogs");
        var overlay = ui.CreateChild("Overlay");

        // The main screen and the two listeners share this one events object, so an event raised
        // through it reaches the main controller. The listeners come after the screen because they
        // call methods of the controller it returns.
        var events = new GameEvents(new GameEvent("_onVideoEnd"), new GameEvent("_onBombExploded"), new GameEvent("_onEggRainHitTextUpdateFinished"));
        var main = MainScreenLayout.Build(world, mainUi, overlay, cameras, events);
        systems.AddComponent(new GameEventListener(events.onVideoEnd, 0, main.SetNextLevelData));
        systems.AddComponent(new GameEventListener(events.onBombExploded, 0, main.DefaultEggPosition));

        // Made only now because it needs the main controller. MiniGameUi is an init property
        // outside the constructor's parameters and stays null when omitted, so it has to be set
        // here.
        var parts = new SceneParts(scene, world, miniGameWorld, ui, mainUi, dialogs, overlay, systems, cameras, main) { MiniGameUi = miniGameUi };
        // main.endVideoPlayer, main.endView and main.toast are assigned below this loop, so a
        // feature may keep the controller but cannot count on those three while it builds.
        foreach (var feature in features) feature(parts);

        var clipNode = overlay.CreateChild("EndVideoPlayer", Engine.Rendering.UiCanvas.Center, Engine.Rendering.UiCanvas.Size);
        // The audio manager is looked up at each play, and without one the sound is skipped.
        main.endVideoPlayer = clipNode.AddComponent(new LevelUpClip { PlaySound = name => AudioManager.instance?.PlaySound(name, true) });
        // Over the main screen, under the dialogs: the quit question and the other dialogs show over the end.
        var endNode = ui.CreateChild("EndView", Engine.Rendering.UiCanvas.Center, Engine.Rendering.UiCanvas.Size);
        // A new child lands last, above the dialogs, so it is moved to just after the main screen:
        // with MainUI at 1 and Dialogs at 2, it takes 2 and the dialogs move to 3.
        endNode.SetSiblingIndex(mainUi.SiblingIndex + 1);
        // The medal and leaderboard actions look up GameServices.instance when they run, not now,
        // because that component is added only further down.
        main.endView = endNode.AddComponent(new EndView
        {
            Text = Localization.Get,
            ShowMedals = () => GameServices.instance?.ShowAchievementsUI(),
            ShowLeaderboards = () => GameServices.instance?.ShowLeaderboardsUI(LeaderBoards.All),
        });

        var services = systems.AddComponent<GameServices>();
        services.Attach(topOverlay);
        ShareLayout.BuildMainGame(overlay, main);
        // Over the mini-games' screens too.
        ShareLayout.BuildMiniGame(topOverlay);
        main.toast = overlay.AddComponent<Toast>();
        // The dialog is looked up on each call, so in a scene built without the quit feature the
        // back action does nothing.
        systems.AddComponent(new KeyboardShortcuts { OnBackOnMainScreen = () => DialogStack.Of(scene).Get<DialogQuitGame>()?.OnBackOnMainScreen() });
        systems.AddComponent<KelvoPlugin>();
        Keyboard.KeyboardLayout.Build(scene, systems, topOverlay, main);

        // Last: a button is available when its screen exists in the scene now built.
        availability.Decide();
        Engine.Platform.Log.Timing($"scene built in {(Engine.Platform.Device.Clock.Now - started).TotalMilliseconds:0} ms");
    }
}
