using Marblefall.Engine.Audio;

namespace Marblefall.Game.Feedback;

/// <summary>The names of the game's sound effects, and their registration in a world's audio.</summary>
public static class GameClips
{
    public const string ButtonClick = "ButtonClick";
    public const string CompleteLevel = "CompleteLevel";
    public const string Gem = "Gem";
    public const string Confetti = "Confetti";
    public const string SmallBall = "SmallBall";
    public const string MediumBall = "MediumBall";
    public const string BigBall = "BigBall";
    public const string Multiplier = "Multiplier";
    public const string BucketFill = "BucketFill";

    // Synthesized once per process: the samples are fixed data that no world writes, so worlds share them.
    private static readonly Lazy<AudioClip[]> Clips = new(Synthesize);

    /// <summary>Adds every clip, with its samples, to <paramref name="audio"/>.</summary>
    public static void Register(AudioSystem audio)
    {
        foreach (var clip in Clips.Value) audio.AddClip(clip);
    }

    private static AudioClip[] Synthesize()
    {
        var clips = new List<AudioClip>();
        foreach (var (name, recipe) in ClipSynth.Recipes) clips.Add(new AudioClip(name, recipe(), ClipSynth.SampleRate));
        return clips.ToArray();
    }
}
