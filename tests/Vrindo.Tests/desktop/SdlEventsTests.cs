/*
 * Feeds made-up finger, gamepad and key input to the real game by the same route as device input.
 * Push and PushButton put events on SDL's queue, and Frame drains it through SdlInput into
 * DeviceEvents, flushes that to the scene and steps the game once. Nothing reaches the game until
 * Frame is called, so events pushed between two calls arrive in the same frame. SDL's event system
 * is started and shut down around each test.
 */
using System.Numerics;
using SDL;
using Vrindo.AvatarEditor;
using Vrindo.Desktop;
using Vrindo.Engine.Core;
using Vrindo.Engine.Input;
using static SDL.SDL3;

namespace Vrindo.Tests.Desktop;

/// <summary>A touch screen's fingers, a gamepad's buttons and the keyboard's keys through SDL's own event
/// queue and the desktop's reading of it, into the real game on the headless host.</summary>
public sealed unsafe class SdlEventsTests : IDisposable
{
    // A 540 × 960 window shows the 1080 × 1920 canvas at half size, edge to edge.
    private static readonly Vector2 Window = new(540, 960);
    private const ulong Screen = 7;

    private readonly SdlInput input = new() { WindowSize = Window };
    private readonly DeviceEvents events = new();

    /// <summary>
    /// Only the event subsystem is started, so no window or display is needed.
    /// </summary>
    public SdlEventsTests() => Assert.True(SDL_Init(SDL_InitFlags.SDL_INIT_EVENTS), SDL_GetError());

    public void Dispose()
    {
        // The input is released while SDL is still running, so this must stay ahead of SDL_Quit.
        input.Dispose();
        SDL_Quit();
    }

    private static void Push(SDL_EventType type, ulong finger, Vector2 canvas)
    {
        var e = new SDL_Event();
        e.tfinger.type = type;
        e.tfinger.touchID = (SDL_TouchID)Screen;
        e.tfinger.fingerID = (SDL_FingerID)finger;
        // SDL gives finger positions as shares of the window from 0 to 1. Canvas point (540, 960)
        // becomes (0.5, 0.5), which is (270, 480) in this window.
        e.tfinger.x = canvas.X / 1080;
        e.tfinger.y = canvas.Y / 1920;
        Assert.True(SDL_PushEvent(&e), SDL_GetError());
    }

    // What SDL queued goes to the scene, then a frame.
    private void Frame(GameFixture game)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e)) input.Handle(e, events);
        // The flush comes before the step, so the frame about to run sees the input just read.
        events.Flush(game.Scene.Input);
        game.Step();
    }

    [Fact]
    public void TwoRealFingersPinchAPlacedPartAndKeepTheirOwnNumbers()
    {
        using var game = new GameFixture();
        game.Click("avatarEditorButton");
        game.Wait(0.6f);
        var editor = game.Get<AvatarEditorUI>();
        game.Click("nose");
        game.Click("nose_0");
        game.Step(3);
        var part = editor.parts.partsContainer.Children[^1];
        // Fingers are placed in canvas units, so the part's world position is converted by the
        // camera that draws the World node, not by a screen-space one.
        var at = game.Scene.ActiveCameras.First(c => !c.ScreenSpace && c.Root == game.Node("World")).WorldToCanvas(part.Position);

        // The ids 9001 and 4242 are deliberately large and out of order: the game must number
        // fingers by arrival, 0 then 1, whatever SDL calls them.
        Push(SDL_EventType.SDL_EVENT_FINGER_DOWN, 9001, at);
        Frame(game);
        Push(SDL_EventType.SDL_EVENT_FINGER_DOWN, 4242, at + new Vector2(40, 0));
        Frame(game);
        Assert.Equal([0, 1], game.Scene.Input.Touches.Select(t => t.FingerId));
        // The fingers twice as far apart: the part twice its size.
        for (var i = 1; i <= 30; i++)
        {
            // The gap grows from 40 to 80 in 30 small steps, one a frame: at i = 15 it is 60, or
            // 1.5 times the start, and at i = 30 it is 80, or twice.
            Push(SDL_EventType.SDL_EVENT_FINGER_MOTION, 4242, at + new Vector2(40 + 40 * i / 30f, 0));
            Frame(game);
        }
        Push(SDL_EventType.SDL_EVENT_FINGER_UP, 4242, at + new Vector2(80, 0));
        Frame(game);
        Push(SDL_EventType.SDL_EVENT_FINGER_UP, 9001, at);
        Frame(game);

        // The range allows 0.05 either way around the expected doubling.
        Assert.InRange(part.LocalScale.X, 1.95f, 2.05f);
        Assert.False(part.IsDestroyed);
        Assert.Equal(HistoryItem.PinchZoom, editor.historyItem.type);
        // A touch may still be listed in its Ended phase, but none may remain held.
        Assert.DoesNotContain(game.Scene.Input.Touches, t => t.Phase != TouchPhase.Ended);
    }

    [Fact]
    public void ATapOfAFingerOnTheEggIsOneHitAndAThirdFingerTakesTheLowestFreeNumber()
    {
        using var game = new GameFixture();
        // Read after the fixture exists, as the game's current record is static, and compared as a
        // difference so that the starting count does not matter.
        var hits = Vrindo.Record.GameData.current.hits;
        var egg = game.Scene.ActiveCameras.First(c => !c.ScreenSpace && c.Root == game.Node("World")).WorldToCanvas(game.Node("EggImage").Position);

        // Down and up are queued together, so a tap shorter than a frame must still count, and
        // exactly once.
        Push(SDL_EventType.SDL_EVENT_FINGER_DOWN, 1, egg);
        Push(SDL_EventType.SDL_EVENT_FINGER_UP, 1, egg);
        Frame(game);
        Frame(game);
        Assert.Equal(hits - 1, Vrindo.Record.GameData.current.hits);

        // fingers 0 and 1 held, 0 lifted: the next finger is 0 again, and 1 keeps its number
        Push(SDL_EventType.SDL_EVENT_FINGER_DOWN, 50, new Vector2(100, 1700));
        Push(SDL_EventType.SDL_EVENT_FINGER_DOWN, 51, new Vector2(900, 1700));
        Frame(game);
        Push(SDL_EventType.SDL_EVENT_FINGER_UP, 50, new Vector2(100, 1700));
        Frame(game);
        Push(SDL_EventType.SDL_EVENT_FINGER_DOWN, 52, new Vector2(500, 1700));
        Frame(game);
        // Finger 51 sent nothing since its press, so it is Stationary, while finger 52 has just
        // Began under the freed number 0.
        Assert.Equal([(0, TouchPhase.Began), (1, TouchPhase.Stationary)], game.Scene.Input.Touches.Select(t => (t.FingerId, t.Phase)));
    }

    private static void PushButton(SDL_GamepadButton button, bool down)
    {
        var e = new SDL_Event();
        e.gbutton.type = down ? SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN : SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP;
        e.gbutton.button = (byte)button;
        e.gbutton.down = down;
        Assert.True(SDL_PushEvent(&e), SDL_GetError());
    }

    [Fact]
    public void AGamepadsATapsTheEggAndItsBIsTheBackKey()
    {
        using var game = new GameFixture();
        var hits = Vrindo.Record.GameData.current.hits;

        // Press and release arrive within one frame, as with the quick finger tap, and must still
        // make one hit.
        PushButton(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, down: true);
        PushButton(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, down: false);
        Frame(game);
        Frame(game);
        Assert.Equal(hits - 1, Vrindo.Record.GameData.current.hits);

        // on the main screen the back key asks whether to quit
        PushButton(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST, down: true);
        PushButton(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST, down: false);
        Frame(game);
        // The dialog is given 0.6 seconds to open before its state is checked.
        game.Wait(0.6f);
        Assert.True(game.Get<Vrindo.Dialogs.DialogQuitGame>().isOpen);
    }

    [Fact]
    public void EveryKeyTheGameKnowsComesFromSomeKeyOfTheKeyboard() =>
        Assert.Empty(Enum.GetValues<Key>().Except(SdlKeys.Mapped));
}
