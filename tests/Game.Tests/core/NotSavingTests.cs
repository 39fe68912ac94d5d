/*
 * Checks the notice lines shown when progress is not saved or no level can be played, and that the
 * game then leaves files and coins alone. Each test prepares a temporary data or content directory
 * first, since the game is given it on creation, and then reads the StatusNotice found in the
 * world.
 */
using Marblefall.Engine.Core;
using Marblefall.Game.Core;
using Marblefall.Game.Lang;
using Marblefall.Game.Screens;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Core;

/// <summary>What the player is told when a run keeps no progress or has nothing to play, and what it then refuses.</summary>
public sealed class NotSavingTests
{
    [Fact]
    public void A_second_copy_says_so_in_the_window_and_reset_progress_removes_nothing()
    {
        using var data = new TempDirectory();
        // Kept as exact text so that the end of the test can show the file was not even rewritten
        // with equal content.
        const string prefs = "{\"int\":{\"current_level\":7}}";
        File.WriteAllText(Path.Combine(data.Path, "prefs.json"), prefs);
        // Another process's lock: a lock is held per open file, so this open stands for the first copy.
        using var firstCopy = new FileStream(Path.Combine(data.Path, Product.LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        // Created after the lock is taken, so it starts as the second copy. Disposal runs in
        // reverse: the game ends first, then the lock is released, then the directory goes.
        using var game = new TestGame(dataDirectory: data.Path).WithMainScene();

        var notice = game.World.FindComponent<StatusNotice>()!;
        Assert.True(notice.SavingLine.Owner.ActiveInHierarchy);
        Assert.Equal("本次进度不会保存：游戏正在运行，请先关闭", notice.SavingLine.Text);
        Assert.False(notice.NoLevelsLine.Owner.ActiveSelf);

        var output = new StringWriter();
        // The refusal still returns 0, so only the printed text and the untouched progress tell it
        // from a real reset.
        Assert.Equal(0, ProgressReset.Clear(game.World, output));
        Assert.Contains("nothing removed: another copy", output.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("removed 1", output.ToString(), StringComparison.Ordinal);
        Assert.Equal(7, game.World.Prefs.GetInt(ProgressKeys.CurrentLevel));
        Assert.Equal(prefs, File.ReadAllText(Path.Combine(data.Path, "prefs.json")));
    }

    [Fact]
    public void A_run_that_saves_shows_no_line()
    {
        using var data = new TempDirectory();
        using var game = new TestGame(dataDirectory: data.Path).WithMainScene();
        Assert.False(game.World.FindComponent<StatusNotice>()!.SavingLine.Owner.ActiveSelf);
    }

    [Fact]
    public void No_level_files_say_so_on_screen_and_nothing_is_completed_or_paid()
    {
        using var content = new TempDirectory();
        // The folder exists but is empty, so the game finds no level to play.
        Directory.CreateDirectory(Path.Combine(content.Path, "Levels"));
        // The game's texts, without which every line shows its key.
        var texts = Path.Combine(content.Path, TextTable.Folder);
        Directory.CreateDirectory(texts);
        foreach (var table in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", TextTable.Folder)))
            File.Copy(table, Path.Combine(texts, Path.GetFileName(table)));
        using var game = new TestGame(contentDirectory: content.Path).WithMainScene();
        game.Frame();

        var notice = game.World.FindComponent<StatusNotice>()!;
        Assert.True(notice.NoLevelsLine.Owner.ActiveInHierarchy);
        Assert.Equal("没有可玩的关卡", notice.NoLevelsLine.Text);
        // Taken before play and compared after 5 seconds, so a reward paid late would show as
        // well.
        var coins = game.Manager.GemCounter;
        game.Manager.StartPlay();
        game.Manager.CompleteLevel();
        game.Seconds(5);
        Assert.False(game.Manager.LevelCompleted);
        Assert.Equal(coins, game.Manager.GemCounter);
    }
}
