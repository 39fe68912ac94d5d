/*
 * Checks that two games running at the same time on two threads do not leak state into each other.
 * A helper plays one fixed script with a given coin count and returns what it left behind as text:
 * the manager's numbers, the stored preferences, the host calls and the log. The test first plays
 * both coin counts alone for reference, then repeats them side by side on two threads and compares
 * the texts.
 */
using System.Text;
using Marblefall.Engine.Core;
using Marblefall.Game.Core;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Core;

/// <summary>Every piece of game state lives per world: two games on two threads play as if each were alone.</summary>
public sealed class ParallelWorldsTests
{
    // Boots the game as a player starts it, plays a completed and a failed level, and sums up what it left behind.
    private static string PlayOneRun(int coins)
    {
        // With the seed the same in all runs, the coin count is the only input that differs, so
        // equal coins must give equal text.
        using var game = new TestGame(RuntimePlatform.Android, randomSeed: 5);
        GameScenes.Boot(game.World);
        // A boot that gets stuck gives the same text for both coin counts, which the NotEqual
        // check in the test turns into a failure.
        if (!game.Driver.Until(() => game.World.Scenes.CurrentScene == GameScenes.Main, 10)) return "never reached Main";
        game.Frame();
        var manager = game.Manager;

        game.BuiltLevel(totalCount: 10 + coins);
        manager.StartPlay();
        game.Seconds(1.5);
        manager.CompleteLevel();
        manager.GemCollect(coins);
        game.Seconds(1.2);
        manager.NextLevel();

        game.BuiltLevel(totalCount: 4);
        manager.StartPlay();
        for (var i = 0; i < 3; i++) manager.FailLevel();
        game.Seconds(2.5);
        manager.RestartGame();
        game.Seconds(0.5);

        var sum = new StringBuilder();
        sum.Append(System.Globalization.CultureInfo.InvariantCulture, $"level {manager.CurrentLevel} coins {manager.GemCounter} board {manager.LeaderBoardScore} best {manager.BestScore} ");
        foreach (var key in new[] { "current_level", "gem_counter", "leader_board_score", "best_score" })
            sum.Append(key).Append('=').Append(game.World.Prefs.GetInt(key)).Append(' ');
        sum.AppendLine();
        foreach (var call in game.Host.Calls) sum.AppendLine(call.ToString());
        foreach (var line in game.Log.Messages) sum.AppendLine(line);
        return sum.ToString();
    }

    [Fact]
    public void Two_main_scenes_played_on_two_threads_at_once_end_as_each_does_alone()
    {
        int[] coins = [7, 11];
        var alone = coins.Select(PlayOneRun).ToArray();
        // If 7 and 11 coins gave the same text, state mixed up between the threads could go
        // unnoticed below.
        Assert.NotEqual(alone[0], alone[1]);

        const int runsPerThread = 15;
        var results = new string[coins.Length][];
        var errors = new Exception?[coins.Length];
        // Holds both threads until the other has arrived, so that their runs overlap.
        using var start = new Barrier(coins.Length);
        var threads = new Thread[coins.Length];
        for (var t = 0; t < threads.Length; t++)
        {
            // The lambda captures the variable and not its value, and t moves on while the threads
            // start, so each thread needs its own copy.
            var index = t;
            threads[t] = new Thread(() =>
            {
                try
                {
                    start.SignalAndWait();
                    results[index] = new string[runsPerThread];
                    for (var run = 0; run < runsPerThread; run++) results[index][run] = PlayOneRun(coins[index]);
                }
                catch (Exception e)
                {
                    // An exception that left the thread would end the whole test process, so it is
                    // stored and asserted after the joins.
                    errors[index] = e;
                }
            });
            threads[t].Start();
        }
        foreach (var thread in threads) thread.Join();

        for (var t = 0; t < threads.Length; t++)
        {
            Assert.Null(errors[t]);
            for (var run = 0; run < runsPerThread; run++) Assert.Equal(alone[t], results[t][run]);
        }
    }
}
