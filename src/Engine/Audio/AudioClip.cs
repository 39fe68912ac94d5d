namespace Marblefall.Engine;

/// <summary>A named sound; the host's audio backend holds its samples.</summary>
public sealed class AudioClip(string name, float lengthSeconds = 0f)
{
    public string Name { get; } = name;
    public float LengthSeconds { get; } = lengthSeconds;

    public override string ToString() => Name;
}
