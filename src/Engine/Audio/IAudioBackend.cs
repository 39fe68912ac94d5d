namespace Marblefall.Engine.Audio;

/// <summary>What the host does with sound; the desktop plays it, headless runs record or ignore it.</summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> once, overlapping whatever <paramref name="source"/> already plays.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volume);

    /// <summary>Silences everything <paramref name="source"/> is playing.</summary>
    void StopAll(AudioSource source);
}
