/*
 * Runs the real program on a data folder that already holds progress, then reads prefs.json back
 * to see what each option left there. Prepare writes the stored file into a fresh folder for each
 * test, so the runs share no state.
 */
using System.Text.Json;

namespace Marblefall.Desktop.Tests;

/// <summary>The designers' start options on the real program: a chosen level, and clearing the stored progress.</summary>
[Trait("Category", "Window")]
public sealed class DesignerOptionsTests
{
    /// <summary>
    /// The level, coins and best score count as progress, while sounds_enable is a setting. It is
    /// stored as 0 so that the reset test can see it survive.
    /// </summary>
    private const string StoredProgress = """{"int":{"current_level":5,"gem_counter":120,"best_score":33,"sounds_enable":0},"float":{},"string":{}}""";

    private static (string Dir, string Data) Prepare()
    {
        DesktopProgram.RequireDisplay();
        var dir = Path.Combine(Path.GetTempPath(), "marblefall-designer-" + Guid.NewGuid().ToString("N"));
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), StoredProgress);
        return (dir, data);
    }

    /// <summary>
    /// Reads the file from disk at each call, so it must be called after the program has exited to
    /// see the result.
    /// </summary>
    private static JsonElement Ints(string data) => JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json"))).RootElement.GetProperty("int");

    [Fact]
    public void A_chosen_level_is_built_and_the_stored_progress_is_left_as_it_was()
    {
        var (dir, data) = Prepare();
        var shot = Path.Combine(dir, "shot.png");
        // Level 9 differs from the stored 5, so the title on screen shows that the option won, and
        // the 5 read back shows that it was not saved.
        var (code, output) = DesktopProgram.Run("--level", "9", "--screenshot", shot, "--frames", "30", "--data-dir", data);
        Assert.True(code == 0, $"exit {code}: {output}");
        var texts = JsonDocument.Parse(File.ReadAllText(shot + ".probe.json")).RootElement.GetProperty("texts");
        Assert.Contains(texts.EnumerateArray(), t => t.GetProperty("text").GetString() == "关卡 9");
        Assert.Equal(5, Ints(data).GetProperty("current_level").GetInt32());
    }

    [Fact]
    public void Reset_progress_prints_what_it_removes_and_keeps_the_settings()
    {
        var (dir, data) = Prepare();
        var (code, output) = DesktopProgram.Run("--reset-progress", "--screenshot", Path.Combine(dir, "shot.png"), "--frames", "2", "--data-dir", data);
        Assert.True(code == 0, $"exit {code}: {output}");
        Assert.Contains("removing current_level = 5", output);
        Assert.Contains("removing gem_counter = 120", output);
        Assert.Contains("removing best_score = 33", output);
        var ints = Ints(data);
        Assert.Equal(0, ints.GetProperty("sounds_enable").GetInt32());
        Assert.False(ints.TryGetProperty("gem_counter", out _), "the coins are gone");
        // Passes when the key is absent or holds 1; a leftover 5 fails.
        Assert.False(ints.TryGetProperty("current_level", out var level) && level.GetInt32() != 1, "the game starts over at level 1");
    }
}
