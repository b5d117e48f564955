/*
 * Keeps one raylib sound per name: Load converts the samples and stores the sound, and the other
 * calls look it up and pass over an unknown name. Whether there is a device is settled once, in
 * the constructor. While paused is set, Play drops a request instead of keeping it for ResumeAll.
 */
using Raylib_cs;
using Vrindo.Engine.Audio;
using Vrindo.Engine.Platform;

namespace Vrindo.Desktop;

/// <summary>Plays the game's sounds through raylib. Without an audio device every call is a quiet no-op.</summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<string, Sound> sounds = new();
    private bool paused;

    public RaylibAudioBackend()
    {
        Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready) Log.Notice("no audio device: the game runs silently");
    }

    public bool Ready { get; }

    public unsafe void Load(string name, float[] samples, int sampleRate)
    {
        if (!Ready) return;
        var pcm = new short[samples.Length];
        // Clamped before the cast, since a larger value would not fit 16 bits: 0.5 becomes 16383,
        // and both 1 and 1.7 become 32767.
        for (var i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            // The wave only borrows the pinned array. Raylib copies the samples while loading, so
            // the pin can end with this block and the wave must not be unloaded through raylib.
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)sampleRate, SampleSize = 16, Channels = 1, Data = data };
            sounds[name] = Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Play(string name, float volume, float pitch, bool loop)
    {
        if (!Ready || paused || !sounds.TryGetValue(name, out var s)) return;
        // A name has a single sound, so playing it again restarts it instead of layering a second
        // one.
        Raylib.StopSound(s);
        Raylib.SetSoundVolume(s, volume);
        Raylib.SetSoundPitch(s, pitch);
        Raylib.PlaySound(s);
    }

    public void StopSound(string name)
    {
        if (Ready && sounds.TryGetValue(name, out var s)) Raylib.StopSound(s);
    }

    public bool IsPlaying(string name) => Ready && sounds.TryGetValue(name, out var s) && Raylib.IsSoundPlaying(s);

    public void PauseAll()
    {
        paused = true;
        if (!Ready) return;
        foreach (var s in sounds.Values) Raylib.PauseSound(s);
    }

    public void ResumeAll()
    {
        paused = false;
        if (!Ready) return;
        foreach (var s in sounds.Values) Raylib.ResumeSound(s);
    }

    public void Dispose()
    {
        if (!Ready) return;
        // The sounds are released while the device is still open.
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
