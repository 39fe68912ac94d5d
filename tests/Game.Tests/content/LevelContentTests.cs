/*
 * Runs the whole game on a temporary content folder and checks what it does with the level files
 * there. Levels fills the folder with the shipped content and two levels of its own, one good and
 * one broken; MainSceneOn then starts a game on it, so Levels has to run first. The tests read the
 * outcome from the game's log and from LevelManager.instance, which belongs to the game started
 * last.
 */
using Marblefall.Engine.Content;
using Marblefall.Engine.Core;
using Marblefall.Game.Core;
using Marblefall.Game.Levels;
using Marblefall.Game.Levels.Data;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Content;

/// <summary>The game with level files from disk: a broken one is skipped and play goes on; a designer's edit is picked up.</summary>
public class LevelContentTests
{
    /// <summary>
    /// The before action runs between creating the world and loading the main scene, so start
    /// overrides set in it are in place when the scene picks its level.
    /// </summary>
    private static TestGame MainSceneOn(TempDirectory content, Action<GameWorld>? before = null)
    {
        var game = new TestGame(contentDirectory: content.Path);
        before?.Invoke(game.World);
        return game.WithMainScene(540, 960);
    }

    // The shipped fonts and sprites, with a level folder of the test's own.
    private static string Levels(TempDirectory content)
    {
        var shipped = new ResourceLibrary().Root;
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(shipped, file);
            // The shipped levels and their lists stay out, so the game can find only the files
            // written below.
            if (relative.StartsWith(LevelLibrary.Folder, StringComparison.Ordinal)) continue;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(content.Path, relative))!);
            File.Copy(file, Path.Combine(content.Path, relative));
        }
        var folder = Path.Combine(content.Path, LevelLibrary.Folder);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "good.json"), LevelFileTests.Good);
        // Only the maze has a width of 5, so this one replacement makes Mazes[0].Width 50, past
        // the limit of 24.
        File.WriteAllText(Path.Combine(folder, "broken.json"), LevelFileTests.Good.Replace("\"Width\": 5", "\"Width\": 50"));
        // The broken level stands first in the start list, so the game has to pass over it to
        // reach the good one.
        File.WriteAllText(Path.Combine(folder, LevelLists.FileName), """{ "StartLevelPrafabs": ["broken", "good"], "LevelPrefabs": ["good", "broken"] }""");
        return folder;
    }

    [Fact]
    public void A_broken_file_is_skipped_with_its_line_and_the_game_builds_and_plays_the_good_one()
    {
        using var content = new TempDirectory();
        Levels(content);
        using var game = MainSceneOn(content);

        Assert.Single(game.Log.Messages, m => m == "Level file 'Levels/broken.json' skipped: Mazes[0].Width: 50 is out of range 1 to 24.");
        var levels = LevelManager.instance;
        Assert.Equal(["good"], levels.StartLevelPrafabs.Select(t => t.Name));
        var level = levels.CurrentLevel!;
        Assert.Equal(20, level.CompleteAmount);
        game.Manager.StartPlay();
        game.Seconds(3);
        // The fixture starts with 10 balls, so a total of at least 10 means they all came out.
        Assert.True(level.TotalCount >= 10, "the start balls were spawned and play goes on");
    }

    [Fact]
    public void With_a_chosen_level_an_edit_on_disk_rebuilds_it_and_a_broken_edit_keeps_the_last_good_one()
    {
        using var content = new TempDirectory();
        var folder = Levels(content);
        using var game = MainSceneOn(content, w =>
        {
            StartOverrides.Of(w).Level = 1;
            StartOverrides.Of(w).LevelFolder = folder;
        });
        game.Seconds(0.6);
        var path = Path.Combine(folder, "good.json");

        File.WriteAllText(path, LevelFileTests.Good.Replace("\"CompleteAmount\": 20", "\"CompleteAmount\": 25"));
        // A write time 5 s ahead differs from the first one even where the file system keeps
        // coarse times; the second edit uses 10 s to differ from this one.
        File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddSeconds(5));
        game.Seconds(1);
        Assert.Equal(25, LevelManager.instance.CurrentLevel!.CompleteAmount);

        // The text stops where a value should follow, like a file caught half saved.
        File.WriteAllText(path, "{ \"CompleteAmount\": ");
        File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddSeconds(10));
        game.Seconds(1);
        Assert.Single(game.Log.Messages, m => m.StartsWith("Level file 'Levels/good.json' skipped: CompleteAmount: bad syntax (line 1)", StringComparison.Ordinal));
        // Still 25, the last good edit, and not the 20 the file began with.
        Assert.Equal(25, LevelManager.instance.CurrentLevel!.CompleteAmount);
    }
}
