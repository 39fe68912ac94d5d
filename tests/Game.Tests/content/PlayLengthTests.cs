using System.Numerics;
using Marblefall.Automation.Replay;
using Marblefall.Engine.Content;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Input;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Game.Tests.Content;

/// <summary>How long a level lasts for the player, which the replays measure apart from how long the input runs.</summary>
public class PlayLengthTests
{
    private static readonly LevelLibrary Library = LevelLibrary.Load(new ResourceLibrary());

    [Fact]
    public void An_ended_level_lasts_to_its_end_not_to_the_end_of_its_input()
    {
        // The first level's saved input runs on a few seconds past the level's end.
        var name = Library.Lists.StartLevelPrafabs[0];
        var file = Library.Levels[name];
        var frames = FingerRecording.Load(Library.RecordingOf(name)!);
        using var log = Log.Capture();

        var full = LevelReplay.Run(name, file, false, frames);

        Assert.True(full.Ended, $"the saved input ends {name}");
        Assert.True(full.PlaySeconds < full.GameSeconds - 1f, $"play {full.PlaySeconds:0.00} s of {full.GameSeconds:0.00} s of input");
        // Cut where the play length says, the level has just ended; one frame earlier it has not.
        var upTo = FramesUpTo(frames, full.PlaySeconds);
        Assert.True(LevelReplay.Run(name, file, false, frames.GetRange(0, upTo)).Ended, "ended at the measured length");
        Assert.False(LevelReplay.Run(name, file, false, frames.GetRange(0, upTo - 1)).Ended, "ended before the measured length");
    }

    [Fact]
    public void A_level_that_does_not_end_by_itself_lasts_until_nothing_moves()
    {
        // Left alone, level 1's cradle keeps its balls: they drop into it and settle.
        var name = Library.Lists.StartLevelPrafabs[0];
        var idle = Sweeps.Frames([], Vector2.Zero, 1f, 60f);
        using var log = Log.Capture();

        var result = LevelReplay.Run(name, Library.Levels[name], false, idle);

        Assert.False(result.Ended, $"{name} ended with nobody turning it");
        // Over once they rest, long before the idle input runs out; not before they have come down.
        Assert.InRange(result.PlaySeconds, 0.5f, 30f);
    }

    // The number of frames that, summed as the replay sums them, reach the given time.
    private static int FramesUpTo(List<FingerFrame> frames, float seconds)
    {
        var sum = 0f;
        for (var i = 0; i < frames.Count; i++)
        {
            sum += frames[i].Seconds;
            if (sum >= seconds - 1e-4f) return i + 1;
        }
        return frames.Count;
    }
}
