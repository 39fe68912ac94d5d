using System.Diagnostics;
using Marblefall.Engine;

namespace Marblefall.Game.Tests;

/// <summary>
/// The game killed outright (SIGKILL of a child process) at the worst moments, then started again on the same data:
/// it resumes where the store says, and the store is never damaged.
/// </summary>
public sealed class CrashResumeTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // Runs the headless game in mode until it prints its line, then kills it without warning; returns that line.
    private static string RunAndKill(string dataDir, string mode, int extraMilliseconds = 0)
    {
        // Only the output is read: the child logs to its file, and its error stream is the runner's own.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Marblefall.CrashChild.dll"));
        start.ArgumentList.Add(dataDir);
        start.ArgumentList.Add(mode);
        using var child = Process.Start(start)!;
        // A plain blocking read: asynchronous reads of the child's line were seen arriving seconds late under the
        // test runner. A watchdog kills a child that never gets there, which ends the read.
        using var watchdog = new Timer(_ => child.Kill(), null, Patience, Timeout.InfiniteTimeSpan);
        var line = child.StandardOutput.ReadLine();
        watchdog.Dispose();
        Assert.True(line != null, $"the game in mode {mode} never reached its moment");
        if (extraMilliseconds > 0) Thread.Sleep(extraMilliseconds);
        child.Kill(); // SIGKILL: no finally blocks, no last save
        child.WaitForExit();
        return line;
    }

    private static (int Level, int Coins) Resume(string dataDir)
    {
        using var game = new TestGame(dataDirectory: dataDir).WithMainScene();
        Assert.Empty(Directory.GetFiles(dataDir, "*.corrupt-*", SearchOption.AllDirectories));
        Assert.False(game.Log.Messages.Any(m => m.Contains("corrupt", StringComparison.OrdinalIgnoreCase)), "the store was read as damaged");
        return (game.Manager.CurrentLevel, game.Manager.GemCounter);
    }

    private static void Store(string dataDir, int level, int coins)
    {
        using var game = new TestGame(dataDirectory: dataDir).WithMainScene();
        game.Manager.GemCounter = coins;
        game.Manager.SaveData(level);
        game.Frame();
    }

    [Fact]
    public void Killed_in_play_or_on_the_complete_screen_it_resumes_at_the_stored_level_with_the_stored_coins()
    {
        using var data = new TempDirectory();
        Store(data.Path, level: 7, coins: 50);

        Assert.Equal("playing 7 50", RunAndKill(data.Path, "play"));
        Assert.Equal((7, 50), Resume(data.Path));

        // The complete screen already stored the next level; the coins it handed out wait for the next save.
        Assert.Equal("complete 7 75", RunAndKill(data.Path, "complete"));
        Assert.Equal((8, 50), Resume(data.Path));
    }

    [Fact]
    public void Killed_while_saving_every_frame_the_store_holds_one_whole_save()
    {
        using var data = new TempDirectory();
        Store(data.Path, level: 4, coins: 0);
        var lastCoins = 0;
        foreach (var wait in new[] { 0, 7, 23, 61 })
        {
            RunAndKill(data.Path, "saving", wait);
            var (level, coins) = Resume(data.Path);
            Assert.Equal(4, level);
            Assert.True(coins / 1_000_000 == level && coins % 1_000_000 >= 1, $"coins {coins} do not belong to a save of level {level}");
            lastCoins = coins;
        }
        Assert.True(lastCoins > 4_000_000);
    }
}
