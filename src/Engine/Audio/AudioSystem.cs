namespace Marblefall.Engine.Audio;

/// <summary>The world's sound: a library of clips by name and the backend that plays them.</summary>
public sealed class AudioSystem
{
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    /// <summary>Where sound goes; without a host nothing is heard.</summary>
    public IAudioBackend? Backend { get; set; }

    public void AddClip(AudioClip clip) => clips[clip.Name] = clip;

    /// <summary>The clip registered under <paramref name="name"/>, or a silent stand-in of that name.</summary>
    public AudioClip GetClip(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            clip = new AudioClip(name);
            clips.Add(name, clip);
        }
        return clip;
    }
}
