/*
 * Covers the shared services of a scene: the single GameManager and AudioManager, sound playback
 * and levelling, events, camera modes, web links and a few small components. Each test adds the
 * components it needs to the base class's empty world or ui node, then drives time through the
 * headless host. Results are read back from the host's record of played sounds, the log lines, the
 * save file or the nodes themselves. Where a test asserts without stepping first, the effect has
 * to happen while the component is being added or called.
 */
using System.Numerics;
using Vrindo.Art;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;

namespace Vrindo.Tests.Game;

public class SceneServicesTests : SceneServicesTest
{
    // ---- One instance per process ----

    [Fact]
    public void GameManagerLoadsTheRecordOnceAndASecondCopyRemovesItself()
    {
        // The value is saved and the record in memory dropped, so 4242 can come back only if the
        // GameManager reads the file.
        GameData.current.hits = 4242;
        GameData.Save();
        GameData.ResetForTests();

        var first = world.CreateChild("GameManager").AddComponent<GameManager>();
        Assert.Same(first, GameManager.instance);
        Assert.Equal(4242, GameData.current.hits);
        Assert.Equal(60, GameManager.TargetFrameRate);

        // A second copy must not load again: that would throw away the live, unsaved change.
        GameData.current.hits = 7;
        var secondNode = world.CreateChild("GameManager2");
        secondNode.AddComponent<GameManager>();
        Assert.Null(secondNode.GetComponent<GameManager>());
        Assert.Same(first, GameManager.instance);
        Assert.Equal(7, GameData.current.hits);
        Assert.Contains(logLines, l => l.Contains("second GameManager"));

        // Removing the copy must not take the first one with it on the next frame.
        host.Step();
        Assert.Same(first, first.Node.GetComponent<GameManager>());
    }

    [Fact]
    public void WithNoSaveFileTheGameManagerWritesTheDefaultsAtOnce()
    {
        // No step follows, so the file has to be written while the component is being added.
        world.AddComponent(new GameManager());
        Assert.True(File.Exists(SaveSystem.FilePath));
        Assert.Equal(1, GameData.current.level);
    }

    [Fact]
    public void ASecondAudioManagerRemovesItselfAndTheFirstKeepsPlaying()
    {
        var first = AddAudio(Tone("tap"));
        var secondNode = world.CreateChild("SecondAudio");
        secondNode.AddComponent(new AudioManager { sounds = [Tone("other")] });

        Assert.Same(first, AudioManager.instance);
        Assert.Null(secondNode.GetComponent<AudioManager>());
        // The rejected copy must not have registered its sounds with the scene either.
        Assert.False(Scene.Audio.Has("other"));
        host.Step();
        Assert.NotNull(first.PlaySound("tap", true));
        Assert.Equal(1, Plays("tap"));
    }

    [Fact]
    public void ASecondCopyOnANodeThatActivatesLaterNeverWakes()
    {
        var first = AddAudio(Tone("tap"));
        var later = world.CreateChild("Later");
        // On an inactive node the component does not wake when added. The check for an existing
        // instance therefore comes at activation, and the copy has to go then without loading its
        // sounds.
        later.SetActive(false);
        later.AddComponent(new AudioManager { sounds = [Tone("other")] });
        later.SetActive(true);
        Assert.Null(later.GetComponent<AudioManager>());
        Assert.Same(first, AudioManager.instance);
        Assert.False(Scene.Audio.Has("other"));
    }

    [Fact]
    public void DestroyingTheInstanceLetsANewOneTakeOver()
    {
        var first = AddAudio(Tone("tap"));
        first.Node.Destroy();
        // The instance is cleared by the destruction itself, with no step in between, so a
        // successor can be added at once.
        Assert.Null(AudioManager.instance);
        var next = AddAudio(Tone("tap"));
        Assert.Same(next, AudioManager.instance);
    }

    // ---- Sound ----

    [Fact]
    public void ASoundStillPlayingRestartsOnlyWhenMultipleIsAsked()
    {
        var audio = AddAudio(Tone("saw", seconds: 1f));
        audio.PlaySound("saw", false);
        host.StepSeconds(0.5f);
        // Half of the one-second sound is left, so the call still returns the sound but starts no
        // new play.
        Assert.NotNull(audio.PlaySound("saw", false));
        Assert.Equal(1, Plays("saw"));

        audio.PlaySound("saw", true);
        Assert.Equal(2, Plays("saw"));

        // The restart came at 0.5 s, so 1.1 s later the sound has run out and even a call without
        // multiple plays it again.
        host.StepSeconds(1.1f);
        audio.PlaySound("saw", false);
        Assert.Equal(3, Plays("saw"));
    }

    [Fact]
    public void TheFirstSoundOfANameIsPlayedWithItsOwnSettings()
    {
        // Two sounds share a name, and the volume tells which one was taken: 0.3 is the first in
        // the list.
        var audio = AddAudio(Tone("coin", volume: 0.3f), Tone("coin", volume: 0.9f));
        var played = audio.PlaySound("coin", true);
        Assert.Equal(0.3f, played!.volume);
        Assert.Null(audio.PlaySound("nothing_by_this_name", true));
        // One play in all: the unknown name returned null and left nothing in the host's record.
        Assert.Single(host.Audio.Played);
    }

    [Fact]
    public void WithSoundOffNothingPlaysNotEvenAButtonClick()
    {
        var audio = AddAudio(Tone("tap"), Tone("button_click"));
        // The button has no listener here, so the click sound has to come from the press itself.
        var button = ui.CreateChild("Button", new Vector2(100, 100), new Vector2(50, 50)).AddComponent<Button>();
        GameData.current.isSound = false;

        Assert.Null(audio.PlaySound("tap", true));
        host.Step();
        button.Click();
        Assert.Empty(host.Audio.Played);

        GameData.current.isSound = true;
        host.Step();
        button.Click();
        Assert.NotNull(audio.PlaySound("tap", true));
        // The order matters as well: the button's own sound first, then the one asked for.
        Assert.Equal(["button_click", "tap"], host.Audio.Played.Select(p => p.name));
    }

    [Fact]
    public void StopSoundEndsItAndAudioOffPausesEverything()
    {
        var audio = AddAudio(Tone("hum", seconds: 2f));
        audio.PlaySound("hum", true);
        audio.StopSound("hum");
        Assert.False(Scene.Audio.IsPlaying("hum"));

        audio.AudioOff();
        Assert.True(host.Audio.Paused);
        audio.AudioOn();
        Assert.False(host.Audio.Paused);
    }

    [Fact]
    public void ByDefaultEverySoundOfTheBookIsLoadedAndTheLoudOnesAreTurnedDown()
    {
        // With no sounds set, the manager fills its list from the book, in the book's order.
        var audio = world.CreateChild("Audio").AddComponent<AudioManager>();
        Assert.Equal(SoundBook.Names, audio.sounds!.Select(s => s.name));
        Assert.All(SoundBook.Names, name => Assert.True(Scene.Audio.Has(name), name));
        Assert.All(audio.sounds!, s => Assert.InRange(s.volume, 0.05f, 1f));

        float Volume(string name) => audio.sounds!.Single(s => s.name == name).volume;
        // Less than half the volume means the loud sounds are turned down by at least 6 dB more
        // than the quiet ones.
        foreach (var loud in new[] { "mobile_phone", "circular_saw", "cartoon_slide_whistle_down" })
            foreach (var quiet in new[] { "egg_cracking_02", "ski" })
                Assert.True(Volume(loud) < Volume(quiet) / 2, $"{loud} {Volume(loud)} against {quiet} {Volume(quiet)}");
    }

    [Fact]
    public void ASoundListedByNameAloneTakesTheBooksSamples()
    {
        // Neither sound has a clip. The first finds its samples in the book by name and keeps its
        // own volume; the second finds none and is left out without an exception.
        var audio = AddAudio(new Sound { name = "win_coin", volume = 0.4f }, new Sound { name = "not_in_the_book" });
        Assert.True(Scene.Audio.Has("win_coin"));
        Assert.False(Scene.Audio.Has("not_in_the_book"));
        Assert.NotNull(audio.PlaySound("win_coin", false));
        Assert.Equal(1, Plays("win_coin"));
    }

    [Theory]
    [InlineData(0.5f, 0.32f)]   // −6 dB: turned down by 10 dB
    [InlineData(0.1585f, 1f)]   // −16 dB: already there
    [InlineData(0.01f, 1f)]     // quieter sounds are never pushed above full volume
    public void VolumeLevelsTheLoudestStretchOfASound(float amplitude, float expected)
    {
        // A square wave's power is its amplitude squared; silence around it must not count.
        var samples = new float[44100];
        // Only 11,025 of the 44,100 samples carry sound. Averaged over the whole array, the power
        // would drop to a quarter, another 6 dB, and the first row would give about 0.63 instead
        // of 0.32.
        for (var i = 22050; i < 33075; i++) samples[i] = (i / 50 % 2 == 0) ? amplitude : -amplitude;
        Assert.Equal(expected, AudioManager.LevellingVolume(samples), 2);
    }

    // ---- Events ----

    [Fact]
    public void AnEventRaisesEveryListenerOnceAndADelayedOneLater()
    {
        var onVideoEnd = new GameEvent("_onVideoEnd");
        var now = 0;
        var later = 0;
        var listener = world.CreateChild("Now").AddComponent(new GameEventListener(onVideoEnd, 0, () => now++));
        world.CreateChild("Later").AddComponent(new GameEventListener(onVideoEnd, 0.5f, () => later++));
        // The listener is registered from its creation, so this second registration must not make
        // it hear the event twice.
        onVideoEnd.Register(listener);

        onVideoEnd.Invoke();
        Assert.Equal(1, now);
        Assert.Equal(0, later);
        // The two steps end at 0.45 s and 0.55 s, on either side of the 0.5 s delay. The last
        // second shows that the delayed call does not repeat.
        host.StepSeconds(0.45f);
        Assert.Equal(0, later);
        host.StepSeconds(0.1f);
        Assert.Equal(1, later);
        host.StepSeconds(1f);
        Assert.Equal((1, 1), (now, later));
    }

    [Fact]
    public void AListenerHearsFromItsCreationUntilItIsDestroyedShownOrNot()
    {
        var onBombExploded = new GameEvent("_onBombExploded");
        var heard = 0;
        var node = world.CreateChild("Listener");
        // The callbacks add 1 and 10, so 11 proves that both ran once, and a missing or doubled
        // one would show in the digits.
        node.AddComponent(new GameEventListener(onBombExploded, 0, () => heard++, () => heard += 10));

        node.SetActive(false);
        onBombExploded.Invoke();
        Assert.Equal(11, heard);

        node.SetActive(true);
        onBombExploded.Invoke();
        Assert.Equal(22, heard);
        // Switching the node off and on again must not add a second registration.
        Assert.Equal(1, onBombExploded.ListenerCount);

        node.Destroy();
        onBombExploded.Invoke();
        Assert.Equal(22, heard);
        Assert.Equal(0, onBombExploded.ListenerCount);
    }

    // ---- Cameras ----

    [Theory]
    [InlineData("main", true, false, false)]
    [InlineData("ui", false, true, false)]
    [InlineData("mainAndUi", true, true, false)]
    [InlineData("miniGame", false, false, true)]
    public void EachCameraModeLeavesOnlyItsCamerasDrawing(string mode, bool main, bool uiOn, bool miniGame)
    {
        var miniWorld = Scene.CreateRoot("MiniGameWorld", Vrindo.Engine.Core.Space.World);
        var controller = world.CreateChild("Cameras").AddComponent(new CameraController
        {
            mainCamera = world.Find("MainCamera")!.GetComponent<Camera>(),
            uiCamera = ui.Find("UICamera")!.GetComponent<Camera>(),
            miniGameCamera = Scene.AddCamera(miniWorld.CreateChild("MiniGameCamera"), miniWorld, 5),
        });
        // Two modes are set beforehand so that every row starts with the main and interface
        // cameras on. The mode under test then has to switch off what it does not want, not just
        // switch on its own.
        controller.SetMiniGameCamera();
        controller.SetMainAndUiCamera();
        switch (mode)
        {
            case "main": controller.SetMainCamera(); break;
            case "ui": controller.SetUICamera(); break;
            case "mainAndUi": controller.SetMainAndUiCamera(); break;
            default: controller.SetMiniGameCamera(); break;
        }
        var drawing = Scene.ActiveCameras.ToHashSet();
        Assert.Equal(main, drawing.Contains(controller.GetMainCamera()!));
        Assert.Equal(uiOn, drawing.Contains(controller.GetUiCamera()!));
        Assert.Equal(miniGame, drawing.Contains(controller.GetMiniGameCamera()!));
    }

    // ---- Links ----

    [Fact]
    public void TheMakersPageGoesToTheOpenerOnce()
    {
        var opened = new List<string>();
        // The opener is static and is replaced before the call, so the address lands in the list
        // instead of a browser.
        GameManager.LinkOpener = opened.Add;
        world.AddComponent(new GameManager()).openFacebookPage();
        Assert.Equal([Constants.QUELLBRIX_FACEBOOK_PAGE_URL], opened);
    }

    /// <summary>
    /// An address needs an explicit http or https scheme to pass, and the space in the second row
    /// is escaped to %20. Other schemes, a bare host name, an option-like text and an empty string
    /// are refused: OpenLink returns false and the opener is not called.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/page", "https://example.com/page")]
    [InlineData("http://example.com/a b", "http://example.com/a%20b")]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("ftp://example.com/", null)]
    [InlineData("--help", null)]
    [InlineData("example.com", null)]
    [InlineData("", null)]
    public void OnlyWebAddressesReachTheOpenerAndEscaped(string address, string? handed)
    {
        var opened = new List<string>();
        GameManager.LinkOpener = opened.Add;
        Assert.Equal(handed != null, GameManager.OpenLink(address));
        Assert.Equal(handed == null ? [] : [handed], opened);
    }

    [Fact]
    public void AnOpenerThatFailsIsLoggedNotThrown()
    {
        // The opener's exception becomes a false result and a log line carrying its message, so
        // callers need no try block.
        GameManager.LinkOpener = _ => throw new InvalidOperationException("no browser");
        Assert.False(GameManager.OpenLink("https://example.com"));
        Assert.Contains(logLines, l => l.Contains("no browser"));
    }

    // ---- Small utilities ----

    [Fact]
    public void TheSoundSwitchShowsTheSettingAndTogglingItIsSaved()
    {
        var buttonNode = ui.CreateChild("SoundToggle", new Vector2(200, 200), new Vector2(100, 100));
        var icon = buttonNode.CreateChild("Icon").AddComponent(new Image());
        // The controller is handed the button alone, yet the picture that changes is on the
        // button's Icon child.
        var settings = ui.AddComponent(new SettingsController { soundToggleButton = buttonNode.AddComponent<Button>() });
        host.Step();
        Assert.Equal("ui/icon/sound_on", icon.Path);

        settings.OnToggleSound();
        Assert.Equal("ui/icon/sound_off", icon.Path);
        // Dropping the record and loading it again shows that the toggle reached the file, not
        // just memory.
        GameData.ResetForTests();
        GameData.Load();
        Assert.False(GameData.current.isSound);

        settings.OnToggleSound();
        Assert.Equal("ui/icon/sound_on", icon.Path);
        Assert.True(GameData.current.isSound);
    }

    [Fact]
    public void ABurstSwitchesItselfOffAfterItsDelayEachTimeItIsShown()
    {
        var burst = world.CreateChild("Burst");
        // Switched off before the component is added, so the first countdown begins with SetActive
        // in the loop, as the second does.
        burst.SetActive(false);
        burst.AddComponent(new EggDeadEffect { delay = 0.6f });
        for (var round = 0; round < 2; round++)
        {
            burst.SetActive(true);
            // The checks at 0.55 s and 0.65 s enclose the 0.6 s delay. The second round would fail
            // if the timer were not started afresh.
            host.StepSeconds(0.55f);
            Assert.True(burst.ActiveSelf);
            host.StepSeconds(0.1f);
            Assert.False(burst.ActiveSelf);
        }
    }

    [Fact]
    public void EachButtonCallsBackWithItsOwnParameter()
    {
        var clicked = new List<int>();
        var buttons = new List<Button>();
        for (var i = 0; i < 3; i++)
        {
            var button = ui.CreateChild("Part" + i).AddComponent<Button>();
            // The parameter is passed by value with each registration. A lambda capturing i would
            // see 3 in all the buttons, because a for loop shares its variable.
            button.AddEventListener(i, clicked.Add);
            buttons.Add(button);
        }
        buttons[2].Click();
        buttons[0].Click();
        Assert.Equal([2, 0], clicked);
    }

    [Fact]
    public void AnAtlasSpriteIsPutOnTheNodesPictureWhenItStarts()
    {
        var node = ui.CreateChild("Preview");
        var picture = node.AddComponent(new Image());
        var fromAtlas = node.AddComponent(new SpriteFromAtlas
        {
            atlas = new Dictionary<string, string> { ["shape_3"] = "ui/icon/star", ["shape_4"] = "ui/icon/check" },
            spriteName = "shape_4",
        });
        // The picture is set when the component starts, which takes this step. The atlas holds two
        // entries, so the path shows that spriteName made the choice.
        host.Step();
        Assert.Equal("ui/icon/check", picture.Path);
        Assert.Equal("shape_4", fromAtlas.GetSpriteName());
    }

    [Fact]
    public void ATurningNodeMovesAtMostItsSpeedTheShortWayAndStopsOnTheTarget()
    {
        var target = world.CreateChild("Target", new Vector2(-10, -1));
        var turner = world.CreateChild("Turner");
        turner.LocalRotation = 170;   // the target is at about −174°: 16° the short way, not 344°
        turner.AddComponent(new RotateAnim { target = target, speed = 0.1f });

        // One second at 0.1 rad per second turns 170° into about 175.73°, inside the range below.
        // Turning the long way would have lowered the angle.
        host.StepSeconds(1f);
        Assert.InRange(turner.LocalRotation, 175.6f, 175.9f);   // 0.1 rad ≈ 5.73°
        host.StepSeconds(5f);
        // Directions are compared instead of angles, since −174.3° and 185.7° are the same
        // heading. The remaining 10° takes under two seconds, so the five given here would also
        // reveal a turner that runs past its target.
        var facing = new Vector2(MathF.Cos(turner.LocalRotation * MathF.PI / 180), MathF.Sin(turner.LocalRotation * MathF.PI / 180));
        Assert.True(Vector2.Dot(facing, Vector2.Normalize(target.Position)) > 0.99999f);
    }
}
