using Vrindo.Engine.Core;
using Vrindo.Engine.Hosting;
using Vrindo.Game;
using Vrindo.Tests.Engine;

namespace Vrindo.Tests.Game;

/// <summary>Tests of the scene's shared services, each on an empty scene on the headless host.</summary>
public abstract class SceneServicesTest : TestBase
{
    protected readonly HeadlessHost host;
    protected readonly Node world;
    protected readonly Node ui;

    protected SceneServicesTest() : base("game") => (host, world, ui) = EngineFixture.Empty();

    protected Scene Scene => host.Scene;

    /// <summary>A sound of that many seconds of quiet noise, cheap to make.</summary>
    protected static Sound Tone(string name, float seconds = 1f, float volume = 1f) =>
        new() { name = name, clip = new float[(int)(seconds * Vrindo.Art.SoundBook.SampleRate)], volume = volume };

    protected AudioManager AddAudio(params Sound[] sounds) =>
        world.CreateChild("AudioManager").AddComponent(new AudioManager { sounds = sounds });

    protected int Plays(string name) => host.Audio.Played.Count(p => p.name == name);
}
