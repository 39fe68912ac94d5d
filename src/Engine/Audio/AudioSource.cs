using Marblefall.Engine.Scene;

namespace Marblefall.Engine.Audio;

/// <summary>Plays one-shot clips that overlap; disabling it silences it at once.</summary>
public sealed class AudioSource : Component
{
    public float Volume = 1f;
    public bool Mute;

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled || Mute) return;
        World.Audio.Backend?.PlayOneShot(this, clip, Volume * volumeScale);
    }

    protected override void OnHide() => World.Audio.Backend?.StopAll(this);
}
