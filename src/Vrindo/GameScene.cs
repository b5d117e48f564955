using Vrindo.Dialogs;
using Vrindo.Engine.Core;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Platform;
using Vrindo.Screens;
using Vrindo.Services;

namespace Vrindo;

/// <summary>Builds the one main scene: the process-wide services first (the manager loads the record
/// before anything reads it), then the main screen, its dialogs and the overlays.</summary>
public static class GameScene
{
    public static void Build(Scene scene)
    {
        var world = scene.CreateRoot("World", Space.World);
        var miniGameWorld = scene.CreateRoot("MiniGameWorld", Space.World);
        var ui = scene.CreateRoot("UI", Space.Ui);

        var systems = world.CreateChild("Systems");
        systems.AddComponent<GameManager>();
        systems.AddComponent<AudioManager>();
        systems.AddComponent<ObjectPooler>();
        var localization = systems.AddComponent(new LocalizationService());
        systems.AddComponent(new LanguageManager(localization));
        systems.AddComponent<AnalyticsInit>();

        var cameras = systems.AddComponent(new CameraController
        {
            mainCamera = scene.AddCamera(world.CreateChild("MainCamera"), world, order: 0),
            miniGameCamera = scene.AddCamera(miniGameWorld.CreateChild("MiniGameCamera"), miniGameWorld, order: 1),
            uiCamera = scene.AddCamera(ui.CreateChild("UICamera"), ui, order: 10, screenSpace: true),
        });

        var mainUi = ui.CreateChild("MainUI");
        var dialogs = ui.CreateChild("Dialogs");
        var overlay = ui.CreateChild("Overlay");

        var events = new GameEvents(new GameEvent("_onVideoEnd"), new GameEvent("_onBombExploded"), new GameEvent("_onEggRainHitTextUpdateFinished"));
        var main = MainScreenLayout.Build(world, mainUi, overlay, cameras, events);
        systems.AddComponent(new GameEventListener(events.onVideoEnd, 0, main.SetNextLevelData));
        systems.AddComponent(new GameEventListener(events.onBombExploded, 0, main.DefaultEggPosition));

        DialogNextLevel.Build(dialogs, main);
        DialogEndGame.Build(dialogs);
        DialogGiftEquipment.Build(dialogs, main);
        DialogEquipment.Build(dialogs, main);
        DialogTheme.Build(dialogs, main);
        DialogShop.Build(dialogs, main);
        DialogGiftItem.Build(dialogs, main);
        DialogPowder.Build(dialogs, main);

        var clipNode = overlay.CreateChild("EndVideoPlayer", Engine.Rendering.UiCanvas.Center, Engine.Rendering.UiCanvas.Size);
        main.endVideoPlayer = clipNode.AddComponent(new LevelUpClip { PlaySound = name => AudioManager.instance?.PlaySound(name, true) });
        var endNode = overlay.CreateChild("EndView", Engine.Rendering.UiCanvas.Center, Engine.Rendering.UiCanvas.Size);
        main.endView = endNode.AddComponent(new EndView
        {
            Text = Localization.Get,
            ShowMedals = () => GameServices.instance?.ShowAchievementsUI(),
            ShowLeaderboards = () => GameServices.instance?.ShowLeaderboardsUI(LeaderBoards.All),
        });

        var services = systems.AddComponent<GameServices>();
        services.Attach(overlay);
        main.toast = overlay.AddComponent<Toast>();
        systems.AddComponent<KeyboardShortcuts>();
    }
}
