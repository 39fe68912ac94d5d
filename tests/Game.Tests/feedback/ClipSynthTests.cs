/*
 * Checks the synthesised sound clips by their samples alone, without playing them.
 * ClipSynth.Recipes maps a clip name to a function that returns the samples; the tests call it
 * directly for length, loudness, ending and pitch. The last test starts the main scene and checks
 * that the audio manager's clips carry samples and match the recipes name for name.
 */
using Marblefall.Engine.Audio;
using Marblefall.Game.Feedback;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Feedback;

public sealed class ClipSynthTests
{
    public static TheoryData<string> ClipNames => new() { "ButtonClick", "CompleteLevel", "Gem", "Confetti", "SmallBall", "MediumBall", "BigBall", "Multiplier", "BucketFill" };

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_game_clip_is_short_audible_and_ends_without_a_click(string name)
    {
        Assert.True(ClipSynth.Recipes.TryGetValue(name, out var recipe), $"no clip named {name}");
        var s = recipe();
        // Samples divided by the sample rate give the length in seconds.
        Assert.InRange(s.Length / (float)ClipSynth.SampleRate, 0.03f, 1.5f);
        var peak = s.Max(MathF.Abs);
        Assert.InRange(peak, 0.3f, 1f);
        // A wave cut off away from zero is heard as a click, so the last sample must be near
        // silence.
        Assert.True(MathF.Abs(s[^1]) < 0.01f, "the clip stops abruptly");
    }

    [Fact]
    public void Ball_sizes_sound_lower_as_they_grow()
    {
        // Counts sign changes in the first half of the clip. A plain tone crosses zero twice per
        // cycle, so more crossings mean a higher pitch.
        static int Crossings(float[] s)
        {
            var n = 0;
            for (var i = 1; i < s.Length / 2; i++) if (s[i - 1] < 0 != s[i] < 0) n++;
            return n;
        }
        var small = Crossings(ClipSynth.Recipes["SmallBall"]());
        var medium = Crossings(ClipSynth.Recipes["MediumBall"]());
        var big = Crossings(ClipSynth.Recipes["BigBall"]());
        Assert.True(small > medium && medium > big, $"{small} {medium} {big}");
    }

    [Fact]
    public void The_main_scene_gives_the_audio_manager_every_clip_with_its_samples()
    {
        using var game = new TestGame().WithMainScene();
        var audio = AudioManager.instance;
        AudioClip?[] clips = [audio.ButtonClickClip, audio.CompleteLevelClip, audio.GemClip, audio.ConfettiClip, audio.SmallBallClip, audio.MediumBallClip, audio.BigBallClip, audio.MultiplierClip, audio.BucketFillClip];
        // The pattern also fails for a missing clip or missing samples, so such a gap gives the
        // message and not a null error.
        Assert.All(clips, c => Assert.True(c?.Samples is { Length: > 1000 }, $"{c} has no sound"));
        // Both sides are sorted and keep duplicates, so a recipe that is left out or given to two
        // fields breaks the match.
        Assert.Equal(ClipSynth.Recipes.Keys.Order(StringComparer.Ordinal), clips.Select(c => c!.Name).Order(StringComparer.Ordinal));
    }
}
