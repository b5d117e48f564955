/*
 * Builds the egg-rain round in two places: the interface under the dialogs node, and the world the
 * eggs fall in under the mini-game world. Build creates the frame and the DialogEggRainGame
 * component first, then three helpers fill that component's fields with the nodes they make. The
 * world helper also registers the egg and burst pools the round draws from. The eggs get the round
 * itself, so that component must exist before the pools do.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Physics;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.FallingEggs;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Screens;

namespace Vrindo.Dialogs;

/// <summary>Lays out the egg rain: the score and the timer over the sky, the summary, and in the mini-game
/// world the spawn points across the top with the pools of eggs and bursts.</summary>
public static class DialogEggRainGameLayout
{
    /// <summary>Spawn points sit just above the top edge of the mini-game camera's view.</summary>
    public const float SpawnHeight = 10.6f;

    /// <summary>
    /// One spawn point is made per entry, 1.4 apart and symmetric about the middle; the spawner
    /// picks among them with equal chance, so adding a column also thins out the others.
    /// </summary>
    public static readonly float[] SpawnColumns = { -4.2f, -2.8f, -1.4f, 0f, 1.4f, 2.8f, 4.2f };

    public static DialogEggRainGame Build(SceneParts parts)
    {
        // The pooler is checked before any node is created, so a scene lacking one fails here and
        // not in the middle of a round.
        var (dialogs, main, cameras) = (parts.Dialogs, parts.Main, parts.Cameras);
        var pooler = parts.Systems.GetComponent<ObjectPooler>() ?? throw new InvalidOperationException("the scene has no object pooler");
        var dialogPanel = dialogs.CreateChild("DialogEggRainGame", UiCanvas.Center, UiCanvas.Size);
        var dialogContainer = dialogPanel.CreateChild("dialogContainer", Vector2.Zero, UiCanvas.Size);
        // No shade: the eggs fall behind the interface and must stay in plain sight.
        var background = dialogContainer.CreateChild("background", Vector2.Zero, UiCanvas.Size);
        var panel = dialogContainer.CreateChild("panel", Vector2.Zero, UiCanvas.Size);
        // The panel is passed twice because this dialog has no separate box, and the null leaves
        // it without a close button: the player leaves by the continue button, or by the back key
        // once that button shows.
        var frame = new DialogFrame(dialogPanel, dialogContainer, background, panel, panel, null, DialogEggRainGame.FrameTimings);
        var round = dialogPanel.AddComponent(new DialogEggRainGame
        {
            frame = frame,
            mainController = main,
            cameraController = cameras,
            _onEggRainStarted = new GameEvent("_onEggRainStarted"),
            _onEggRainEnded = new GameEvent("_onEggRainEnded"),
        });
        // The summary and the continue button stay active after building; RunEggRainGame hides
        // them at the start of each round.
        BuildHud(panel, round);
        BuildSummary(panel, round);
        BuildWorld(parts.MiniGameWorld, round, cameras, pooler);
        return round;
    }

    private static void BuildHud(Node panel, DialogEggRainGame round)
    {
        // Children are placed from the panel's centre, so subtracting half the canvas lets the
        // bars be given from its top left corner. The score bar at x = 255 and 420 wide starts 45
        // from the left edge.
        var half = UiCanvas.Size / 2;
        var scoreBar = UiKit.Picture(panel, "ScoreBar", "ui/bar/420x150", new Vector2(255, 120) - half, new Vector2(420, 150));
        UiKit.Text(scoreBar, "ScoreCaption", new Vector2(0, -46), new Vector2(360, 40), "", 30, Palette.Navy, key: "minigame_score");
        round.scoreText = UiKit.Text(scoreBar, "scoreText", new Vector2(0, 14), new Vector2(360, 90), "0", 76, Palette.Navy);
        round.scoreText.Weight = 900;
        var timerBar = UiKit.Picture(panel, "TimerBar", "ui/bar/300x150", new Vector2(905, 120) - half, new Vector2(300, 150));
        UiKit.Picture(timerBar, "Clock", "eggrain/clock", new Vector2(-85, 0), new Vector2(104, 104));
        round.timerText = UiKit.Text(timerBar, "timerText", new Vector2(40, -4), new Vector2(170, 100), "10", 80, Palette.Navy);
        round.timerText.Weight = 900;
    }

    private static void BuildSummary(Node panel, DialogEggRainGame round)
    {
        var size = new Vector2(860, 880);
        var summary = UiKit.Panel(panel, "summaryContainer", new Vector2(0, -40), size);
        round.summaryContainer = summary;
        // The header's centre is at y = -430 while the panel's top edge is at -440, so it
        // straddles the edge and stands 55 above it.
        var header = UiKit.Picture(summary, "Header", "ui/panel_header/700x130", new Vector2(0, -size.Y / 2 + 10), new Vector2(700, 130));
        UiKit.Caption(header, "Title", new Vector2(0, -6), new Vector2(620, 100), "", 60, "minigame_eggrain_times_up");
        UiKit.Picture(summary, "Sunburst", "ui/sunburst", new Vector2(0, -150), new Vector2(520, 520)).Alpha = 0.45f;
        round.summaryScoreText = UiKit.Text(summary, "summaryScoreText", new Vector2(0, -165), new Vector2(760, 190), "0", 170,
            Palette.Orange, outline: 9);
        round.summaryScoreText.OutlineColor = Palette.Navy;
        round.summaryScoreText.Weight = 900;
        // This label has no text key: the round writes winText into it when the time runs out, and
        // hides it for a score of zero.
        round.scoreDescText = UiKit.Text(summary, "scoreDescText", new Vector2(0, -15), new Vector2(760, 80), "", 50, Palette.Navy, wrap: true);
        var eggs = summary.CreateChild("summarySuperEggsContainer", new Vector2(0, 180), new Vector2(760, 200));
        round.summarySuperEggsContainer = eggs;
        UiKit.Picture(eggs, "SuperEggIcon", "super_egg", new Vector2(-250, 0), new Vector2(150, 177));
        UiKit.Text(eggs, "SuperEggsCaption", new Vector2(70, -45), new Vector2(480, 70), "", 42, Palette.Navy, key: "minigame_eggrain_super_eggs");
        round.summarySuperEggsCollectedText = UiKit.Text(eggs, "summarySuperEggsCollectedText", new Vector2(70, 35), new Vector2(480, 100), "0",
            92, Palette.Gold, outline: 7);
        round.summarySuperEggsCollectedText.OutlineColor = Palette.Navy;
        // The button hangs on the panel and not on the summary, so it can appear later and with
        // its own scaling. The summary ends at y = 400 and the button begins at 435.
        round.continueButton = UiKit.PillButton(panel, "continueButton", new Vector2(0, 520), new Vector2(560, 170), "orange", "ui_continue",
            fontSize: 64);
    }

    private static void BuildWorld(Node miniGameWorld, DialogEggRainGame round, CameraController cameras, ObjectPooler pooler)
    {
        var world = miniGameWorld.CreateChild("EggRain");
        world.AddComponent<PhysicsSpace>();
        round.eggWorld = world;
        // Eggs leave the pool here, two units above the spawn points and so out of view, before
        // MoveTo sends them to their column.
        round.container = world.CreateChild("container", new Vector2(0, SpawnHeight + 2));
        round.spawnPoints = SpawnColumns.Select((x, i) => world.CreateChild("SpawnPoint" + (i + 1), new Vector2(x, SpawnHeight))).ToArray();
        // The tag must be the one EggSpawner asks for. The factory gives each egg its round and
        // camera, as the spawner hands over only a position. ClearEggs looks only at the direct
        // children of this world, so eggs and bursts must be parented to it directly to be cleared
        // between rounds.
        FallingEggPool.AddEggs(pooler, world, DialogEggRainGame.EggPoolTag, "EggRainItem", 30,
            () => new EggRainItem { round = round, cameraController = cameras });
        // Each level has its own burst pool, tagged by its number and drawn from its theme: level
        // 3 gives "EggTheme3DeadEffect".
        foreach (var level in Levels.GetLevels())
            AddBursts(pooler, world, "EggTheme" + level.level + "DeadEffect", level.GetEggTheme());
        AddBursts(pooler, world, "BadEggDeadEffect", "bad");
        AddBursts(pooler, world, "SuperEggDeadEffect", "super");
        AddBursts(pooler, world, "TimeEggDeadEffect", "time");
        // The world stays hidden until RunEggRainGame shows it; while it is inactive TapEggs
        // ignores touches.
        world.SetActive(false);
    }

    private static void AddBursts(ObjectPooler pooler, Node world, string tag, string kind) =>
        FallingEggPool.AddBursts(pooler, world, tag, FallingEggArt.BurstPath(kind), () => new EggDeadEffect { delay = FallingEggBurst.Seconds });
}
