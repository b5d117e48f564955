using Vrindo.Engine.Platform;

namespace Vrindo.Engine.Audio;

/// <summary>The scene's named sounds over a backend. Sounds must be loaded before they can play; a name
/// that was never loaded plays nothing.</summary>
public sealed class AudioSystem
{
    private readonly HashSet<string> loaded = new();
    private readonly HashSet<string> unknown = new();

    public AudioSystem(IAudioBackend backend) => Backend = backend;

    public IAudioBackend Backend { get; }

    /// <summary>Master switch (the game's sound setting); while off nothing starts.</summary>
    public bool Muted { get; set; }

    public bool Has(string name) => loaded.Contains(name);

    /// <summary>Names asked for that no sound has: a misspelt name would otherwise play nothing, silently.</summary>
    public IReadOnlyCollection<string> UnknownNames => unknown;

    /// <summary>Notes a name asked for that no sound has; logged the first time.</summary>
    public void ReportUnknown(string name)
    {
        if (unknown.Add(name)) Log.Warn($"no sound named '{name}'");
    }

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
        if (!loaded.Contains(name))
        {
            ReportUnknown(name);
            return false;
        }
        if (Muted) return false;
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
