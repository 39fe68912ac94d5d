using System.Globalization;
using Marblefall.Checks;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Core;

/// <summary>
/// The game killed outright (SIGKILL of a child process) at the worst moments, then started again on the same data:
/// it resumes where the store says, and the store is never damaged.
/// </summary>
public sealed class CrashResumeTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // Runs the headless game until it prints its line; a game that runs on is then killed without warning (SIGKILL:
    // no finally blocks, no last save). One process owns a data directory, so this test never opens it itself.
    private static string Run(string dataDir, int killAfterMilliseconds, params string[] mode)
    {
        using var child = ChildProcess.Start(ChecksProgram.Dll, [CrashChild.Command, dataDir, .. mode], watchdog: Patience * 2);
        var line = child.WaitForLine(_ => true, Patience);
        Assert.True(line != null, $"the game in mode {string.Join(' ', mode)} never reached its moment: {child.Describe()}");
        if (killAfterMilliseconds > 0) Thread.Sleep(killAfterMilliseconds);
        if (killAfterMilliseconds >= 0) child.Kill();
        else Assert.True(child.WaitForExit(Patience), $"the game in mode {string.Join(' ', mode)} did not end: {child.Describe()}");
        return line;
    }

    private static string RunAndKill(string dataDir, string mode, int afterMilliseconds = 0) => Run(dataDir, afterMilliseconds, mode);

    private static void Store(string dataDir, int level, int coins) =>
        Run(dataDir, -1, "store", level.ToString(CultureInfo.InvariantCulture), coins.ToString(CultureInfo.InvariantCulture));

    // Starts the game again and reads where it resumes; nothing of the store may have been found damaged.
    private static (int Level, int Coins) Resume(string dataDir)
    {
        var words = Run(dataDir, -1, "report").Split(' ');
        Assert.Empty(Directory.GetFiles(dataDir, "*.corrupt-*", SearchOption.AllDirectories));
        var log = File.ReadAllText(Path.Combine(dataDir, "marblefall.log"));
        Assert.DoesNotContain("could not be read", log, StringComparison.Ordinal);
        Assert.DoesNotContain("not saved", log, StringComparison.Ordinal);
        return (int.Parse(words[1], CultureInfo.InvariantCulture), int.Parse(words[3], CultureInfo.InvariantCulture));
    }

    [Trait("Category", "Long")]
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

    [Trait("Category", "Long")]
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
