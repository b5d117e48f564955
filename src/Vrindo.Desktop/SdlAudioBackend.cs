using SDL;
using Vrindo.Engine.Audio;
using Vrindo.Engine.Platform;
using static SDL.SDL3;

namespace Vrindo.Desktop;

/// <summary>Plays the game's sounds through SDL: one audio stream a sound, bound to the default playback
/// device, which mixes them; playing a sound again starts it over. Without an audio device every call
/// is a quiet no-op (the host says so once its window is open: a window that cannot open has more to say).</summary>
internal sealed unsafe class SdlAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<string, (nint stream, float[] samples)> sounds = new();
    private readonly SDL_AudioDeviceID device;
    private bool paused;

    public SdlAudioBackend()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return;
        device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        Ready = device != 0;
    }

    /// <summary>One line when there is no sound to be had.</summary>
    public void ReportSilence()
    {
        if (!Ready) Log.Notice("no audio device: the game runs silently");
    }

    public bool Ready { get; }

    public void Load(string name, float[] samples, int sampleRate)
    {
        if (!Ready) return;
        var wanted = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = sampleRate };
        var stream = SDL_CreateAudioStream(&wanted, null);
        if (stream == null) return;
        if (!SDL_BindAudioStream(device, stream))
        {
            SDL_DestroyAudioStream(stream);
            return;
        }
        if (sounds.Remove(name, out var old)) SDL_DestroyAudioStream((SDL_AudioStream*)old.stream);
        sounds[name] = ((nint)stream, samples);
    }

    public void Play(string name, float volume, float pitch, bool looping)
    {
        if (!Ready || paused || !sounds.TryGetValue(name, out var s)) return;
        var stream = (SDL_AudioStream*)s.stream;
        SDL_ClearAudioStream(stream);
        SDL_SetAudioStreamGain(stream, Math.Clamp(volume, 0, 1));
        SDL_SetAudioStreamFrequencyRatio(stream, Math.Clamp(pitch, 0.01f, 100));
        fixed (float* data = s.samples) SDL_PutAudioStreamData(stream, (nint)data, s.samples.Length * sizeof(float));
        SDL_FlushAudioStream(stream);
    }

    public void StopSound(string name)
    {
        if (Ready && sounds.TryGetValue(name, out var s)) SDL_ClearAudioStream((SDL_AudioStream*)s.stream);
    }

    public bool IsPlaying(string name) => Ready && sounds.TryGetValue(name, out var s) && SDL_GetAudioStreamQueued((SDL_AudioStream*)s.stream) > 0;

    public void PauseAll()
    {
        paused = true;
        if (Ready) SDL_PauseAudioDevice(device);
    }

    public void ResumeAll()
    {
        paused = false;
        if (Ready) SDL_ResumeAudioDevice(device);
    }

    public void Dispose()
    {
        if (!Ready) return;
        foreach (var s in sounds.Values) SDL_DestroyAudioStream((SDL_AudioStream*)s.stream);
        sounds.Clear();
        SDL_CloseAudioDevice(device);
    }
}
