/*
 * Checks which sounds and haptic taps a ball sets off on its way through a multiplier and a divide
 * gate into the bucket. A logging audio backend goes in before the level loads, and taps are
 * counted from that point on.
 */
using System.Numerics;
using Marblefall.Engine.Audio;
using Marblefall.Engine.Haptics;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Maze;

public class FeedbackTests
{
    /// <summary>
    /// Keeps clip names in playing order and makes no sound.
    /// </summary>
    private sealed class ClipLog : IAudioBackend
    {
        public readonly List<string> Played = new();
        public void PlayOneShot(AudioSource source, AudioClip clip, float volume) => Played.Add(clip.Name);
        public void StopAll(AudioSource source) { }
    }

    [Fact]
    public void A_multiplier_sounds_and_taps_a_divide_gate_taps_on_each_removal_and_a_bucket_hit_taps()
    {
        using var play = new PlayWorld();
        var clips = new ClipLog();
        play.World.Audio.Backend = clips;
        var haptics = (RecordingHaptics)play.World.Haptics;
        play.Play(TestLevels.Chute(k => k.Multiplier(TestLevels.GateAt + new Vector3(0, 1f, 0), 1).Divide(TestLevels.GateAt)));
        var before = haptics.Pulses.Count;

        play.Spawn(TestLevels.Top());
        play.Seconds(0.7);
        // The list must match exactly, so a sound from the divide gate would fail here.
        Assert.Equal(["Multiplier"], clips.Played);
        // The multiplier's tap and, once the clone follows its parent through, the divide gate's.
        Assert.Equal(2, haptics.Pulses.Count - before);
        Assert.All(haptics.Pulses.Skip(before), p => Assert.Equal(HapticPulse.LightImpact, p.Pulse));

        play.Seconds(1.5);
        Assert.True(haptics.Pulses.Count - before > 2, "the ball landing in the bucket shook it");
    }
}
