using Vrindo.Art;
using Vrindo.Engine.Core;
using Vrindo.Engine.Platform;
using Vrindo.Record;

namespace Vrindo.Game;

/// <summary>The game's sound player: one per process, playing the named sounds of <see cref="sounds"/>
/// while the player has sound on.</summary>
public sealed class AudioManager : Component
{
    /// <summary>Every sound is brought to about this loudness (dB of its loudest 100 ms) by its volume,
    /// so a crackle and a saw sit together; sounds already quieter keep full volume.</summary>
    private const double TargetLoudness = -16;

    // Game-wide, but one per scene context, so each test and each run has its own.
    private sealed class State
    {
        public AudioManager? current;
    }

    private static State state => SceneContext.Current.Services.GetOrAdd(static () => new State());

    // Synthesising every sound takes a noticeable fraction of a second: once per process is enough.
    private static readonly Lazy<IReadOnlyDictionary<string, float[]>> Synthesized = new(() =>
        SoundBook.Names.AsParallel()
            .Select(name => (name, samples: SoundBook.Synthesize(name)))
            .Where(s => s.samples != null)
            .ToDictionary(s => s.name, s => s.samples!, StringComparer.Ordinal));

    private static readonly Lazy<IReadOnlyDictionary<string, float>> Volumes = new(() =>
        Synthesized.Value.ToDictionary(s => s.Key, s => LevellingVolume(s.Value), StringComparer.Ordinal));

    public static AudioManager? instance => state.current;

    /// <summary>Synthesises every sound now (a window's host calls it on a worker while the window
    /// opens), so that the scene's first frame does not wait for it.</summary>
    public static void PrepareSounds() => _ = Volumes.Value;

    /// <summary>The scene's sounds; left null, every sound of the sound book at a levelled volume.</summary>
    public Sound[]? sounds;

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref state.current, this)) return;
        sounds ??= DefaultSounds();
        foreach (var sound in sounds)
        {
            // A sound listed by name alone takes the sound book's samples.
            if (sound.clip == null && SoundBook.Names.Contains(sound.name)) sound.clip = Synthesized.Value.GetValueOrDefault(sound.name);
            if (sound.clip != null && !Scene.Audio.Has(sound.name)) Scene.Audio.Load(sound.name, sound.clip, sound.sampleRate);
        }
        FollowSoundSetting();
    }

    protected override void Update(float dt) => FollowSoundSetting();

    protected override void OnDestroy() => SingleInstance.Release(ref state.current, this);

    /// <summary>Plays the first sound of that name; with multiple false a sound still playing is left
    /// alone. Nothing plays, and null comes back, while sound is off or for an unknown name.</summary>
    public Sound? PlaySound(string name, bool multiple)
    {
        FollowSoundSetting();
        var sound = Find(name);
        if (sound == null)
        {
            Scene.Audio.ReportUnknown(name);
            return null;
        }
        if (!GameData.current.isSound) return null;
        if (multiple || !Scene.Audio.IsPlaying(sound.name))
            Scene.Audio.Play(sound.name, restart: true, sound.volume, sound.pitch, sound.loop);
        return sound;
    }

    /// <summary>Sound on or off for the player, kept in the record: the settings' switch and M both come here.</summary>
    public static void ToggleSound()
    {
        GameData.current.isSound = !GameData.current.isSound;
        GameData.Save();
    }

    public void StopSound(string name)
    {
        var sound = Find(name);
        if (sound != null && Scene.Audio.IsPlaying(sound.name)) Scene.Audio.Stop(sound.name);
    }

    /// <summary>Pauses everything that is sounding, as when the game loses focus.</summary>
    public void AudioOff() => Scene.Audio.Backend.PauseAll();

    public void AudioOn() => Scene.Audio.Backend.ResumeAll();

    /// <summary>The sound book's sounds, each at the volume that levels it with the others.</summary>
    public static Sound[] DefaultSounds() =>
        SoundBook.Names
            .Where(Synthesized.Value.ContainsKey)
            .Select(name => new Sound { name = name, clip = Synthesized.Value[name], volume = Volumes.Value[name] })
            .ToArray();

    /// <summary>Starts a test with no instance, as a new process would.</summary>
    internal static void ResetForTests() => state.current = null;

    /// <summary>Volume that brings a sound's loudest 100 ms to the target loudness, never above 1.</summary>
    internal static float LevellingVolume(float[] samples)
    {
        var loudness = PeakWindowLoudness(samples, SoundBook.SampleRate / 10);
        var volume = Math.Pow(10, (TargetLoudness - loudness) / 20);
        return (float)Math.Round(Math.Clamp(volume, 0.05, 1), 2);
    }

    /// <summary>Mean power of the loudest window, in dB relative to full scale.</summary>
    internal static double PeakWindowLoudness(float[] samples, int window)
    {
        if (samples.Length == 0) return double.NegativeInfinity;
        window = Math.Min(window, samples.Length);
        double sum = 0, best = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            sum += (double)samples[i] * samples[i];
            if (i >= window) sum -= (double)samples[i - window] * samples[i - window];
            if (i >= window - 1) best = Math.Max(best, sum / window);
        }
        return best > 0 ? 10 * Math.Log10(best) : double.NegativeInfinity;
    }

    private Sound? Find(string name)
    {
        if (sounds == null) return null;
        foreach (var sound in sounds)
            if (sound.name == name) return sound;
        return null;
    }

    // The engine's own sounds (button clicks) go through the scene's master switch.
    private void FollowSoundSetting() => Scene.Audio.Muted = !GameData.current.isSound;
}
