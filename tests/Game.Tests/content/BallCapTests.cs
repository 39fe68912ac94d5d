/*
 * Replays one level whose gates are stacked and checks that the ball count peaks exactly at
 * Level.MaxBallsInPlay, with a single log line about it. The level is the fixture of
 * LevelFileTests, edited as text and read by the real reader.
 */
using System.Numerics;
using Marblefall.Automation.Replay;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Input;
using Marblefall.Game.Levels;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Game.Tests.Content;

/// <summary>No level, however its gates stack, puts more balls in play than the game can move.</summary>
public class BallCapTests
{
    [Fact]
    public void Stacked_gates_stop_copying_at_the_cap_with_one_log_line()
    {
        // Invariant formatting keeps the decimal point in -2.8 under any culture; a decimal comma
        // would break the JSON.
        var stacked = string.Join(", ", new[] { -2.0, -2.8, -3.6, -4.4 }.Select(y =>
            FormattableString.Invariant($"{{ \"At\": [0, {y}], \"Width\": 6, \"Value\": 20 }}")));
        var text = LevelFileTests.Good
            .Replace("\"Value\": 2 }", "\"Value\": 20 }", StringComparison.Ordinal)
            .Replace("[{ \"At\": [2, -2], \"Width\": 1.5, \"Value\": 3, \"isMoveX\": true }]", "[" + stacked + "]", StringComparison.Ordinal);
        var file = LevelFileReader.Read(text, out var problem);
        Assert.True(file != null, problem?.ToString());
        // 240 frames of 1/60 s are four seconds of play.
        var frames = Enumerable.Repeat(new FingerFrame(1f / 60, new Vector2(270, 480), false), 240).ToList();
        using var log = Log.Capture();

        var result = LevelReplay.Run("stacked", file, boss: false, frames);

        Assert.Equal(Level.MaxBallsInPlay, result.PeakBalls);
        Assert.Single(log.Messages, m => m.Contains($"{Level.MaxBallsInPlay} balls in play", StringComparison.Ordinal));
    }
}
