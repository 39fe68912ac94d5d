/*
 * Writes good, damaged, oversized and badly named files into a folder of the test's own, then
 * lists them with PlayerLevels.Names and opens them with PlayerLevels.Read. Read gives a level and
 * no problem, or null and a message that says what was wrong. The test framework makes a new
 * instance for each test, so the constructor makes the folder and Dispose removes it with
 * everything in it.
 */
using Marblefall.Engine.Content;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Game.Tests.Levels;

/// <summary>The player's own level files, read as untrusted: only regular files with plain names, bounded, checked.</summary>
public sealed class PlayerLevelsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "marblefall-players-" + Guid.NewGuid().ToString("N"));

    public PlayerLevelsTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private void Write(string file, string text) => File.WriteAllText(Path.Combine(folder, file), text);

    [Fact]
    public void Only_levels_that_pass_the_checks_are_read_and_every_refusal_names_its_file()
    {
        var shipped = LevelLibrary.Load(new ResourceLibrary()).Levels["main-01"];
        Write("good.json", LevelFileWriter.Write(shipped));
        Write("broken.json", """{ "StartBallsAmount": "many" }""");
        // Spaces take one byte each, so the file is exactly one byte over the limit.
        Write("huge.json", new string(' ', (int)LevelFileReader.MaxFileBytes + 1));
        Directory.CreateDirectory(Path.Combine(folder, "folder.json"));
        Write("bad name.json", "{}");

        // Names goes by the directory entry and not the content: broken and huge are listed
        // although Read refuses them, while the directory and the name with a space are left out.
        Assert.Equal(["broken", "good", "huge"], PlayerLevels.Names(folder));
        Assert.NotNull(PlayerLevels.Read(folder, "good", out var none));
        Assert.Null(none);
        foreach (var (name, words) in new[] { ("broken", "StartBallsAmount"), ("huge", "'huge.json'"), ("folder", "is a directory"), ("missing", "does not exist") })
        {
            Assert.Null(PlayerLevels.Read(folder, name, out var problem));
            Assert.Contains(name + ".json", problem);
            Assert.Contains(words, problem);
        }
        Assert.Null(PlayerLevels.Read(folder, "../good", out var outside));
        Assert.Contains("not a level name", outside);
    }
}
