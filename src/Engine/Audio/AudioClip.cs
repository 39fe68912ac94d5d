namespace Marblefall.Engine.Audio;

/// <summary>
/// A named sound: mono samples in [-1, 1] at <see cref="SampleRate"/>, made by the game, which the host's audio
/// backend hands to its device. A clip without samples is silent.
/// </summary>
public sealed class AudioClip(string name, float[]? samples = null, int sampleRate = AudioClip.DefaultSampleRate)
{
    public const int DefaultSampleRate = 44100;

    public string Name { get; } = name;

    /// <summary>Shared with every world that uses the clip; never written after the clip is made.</summary>
    public float[]? Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    public float LengthSeconds => Samples == null ? 0f : Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
