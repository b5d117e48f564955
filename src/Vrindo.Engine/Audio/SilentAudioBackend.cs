namespace Vrindo.Engine.Audio;

/// <summary>A backend with no device: it keeps the length of each sound so "is it still playing" can be
/// answered from engine time, and remembers every play for tests.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Func<double> clock;
    private readonly Dictionary<string, double> lengths = new();
    private readonly Dictionary<string, double> endsAt = new();
    private readonly List<(string name, double at)> played = new();

    public SilentAudioBackend(Func<double> clock) => this.clock = clock;

    public IReadOnlyList<(string name, double at)> Played => played;

    public bool Paused { get; private set; }

    public void Load(string name, float[] samples, int sampleRate) => lengths[name] = samples.Length / (double)sampleRate;

    public void Play(string name, float volume, float pitch, bool looping)
    {
        played.Add((name, clock()));
        endsAt[name] = looping ? double.MaxValue : clock() + lengths.GetValueOrDefault(name) / Math.Max(0.01, pitch);
    }

    public void StopSound(string name) => endsAt.Remove(name);

    public bool IsPlaying(string name) => endsAt.TryGetValue(name, out var end) && clock() < end;

    public void PauseAll() => Paused = true;

    public void ResumeAll() => Paused = false;

    public void ClearPlayed() => played.Clear();
}
