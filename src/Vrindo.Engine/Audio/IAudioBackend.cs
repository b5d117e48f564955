namespace Vrindo.Engine.Audio;

/// <summary>Where named sounds are actually played: the desktop's audio device, or nothing.</summary>
public interface IAudioBackend
{
    /// <summary>Takes a sound's samples (mono, −1..1) under a name.</summary>
    void Load(string name, float[] samples, int sampleRate);

    void Play(string name, float volume, float pitch, bool looping);

    void StopSound(string name);

    bool IsPlaying(string name);

    void PauseAll();

    void ResumeAll();
}
