using Vrindo.Engine.Platform;

namespace Vrindo.Engine.Audio;

/// <summary>The scene's named sounds over a backend. Sounds must be loaded before they can play; a name
/// that was never loaded plays nothing.</summary>
public sealed class AudioSystem
{
    private readonly HashSet<string> loaded = new();

    public AudioSystem(IAudioBackend backend) => Backend = backend;

    public IAudioBackend Backend { get; }

    /// <summary>Master switch (the game's sound setting); while off nothing starts.</summary>
    public bool Muted { get; set; }

    public bool Has(string name) => loaded.Contains(name);

    public void Load(string name, float[] samples, int sampleRate)
    {
        try
        {
            Backend.Load(name, samples, sampleRate);
            loaded.Add(name);
        }
        catch (Exception e)
        {
            Log.Warn($"sound '{name}' could not be loaded: {e.Message}");
        }
    }

    /// <summary>Plays a sound from its start; with restart false, only if it is not already playing.</summary>
    public bool Play(string name, bool restart = true, float volume = 1, float pitch = 1, bool loop = false)
    {
        if (Muted || !loaded.Contains(name)) return false;
        if (!restart && Backend.IsPlaying(name)) return false;
        Backend.Play(name, volume, pitch, loop);
        return true;
    }

    public void Stop(string name)
    {
        if (loaded.Contains(name)) Backend.StopSound(name);
    }

    public bool IsPlaying(string name) => loaded.Contains(name) && Backend.IsPlaying(name);
}
