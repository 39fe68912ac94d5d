/*
 * Pins the order in which DataDirectory.Resolve tries its sources, and how Product turns its name
 * into file and variable names and refuses unusable ones. Environment lookup, user database and,
 * in the table-driven test, the write check are passed in as functions, so those rows need no such
 * folders on the machine. Another test leaves the write check out and works in a temporary
 * directory. The expected names rest on the product already being set to "sample-game" when the
 * tests run.
 */
using Marblefall.Engine.Core;

namespace Marblefall.Engine.Tests.Core;

public class DataDirectoryTests
{
    // home and the user database's home; "writable" lists the bases whose folders can be written.
    [Theory]
    [InlineData("/opt/option", "/srv/env", "/xdg", "/home/ann", "/xdg /home/ann", "/opt/option")]
    [InlineData(null, "/srv/env", "/xdg", "/home/ann", "/xdg /home/ann", "/srv/env")]
    [InlineData(null, null, "/xdg", "/home/ann", "/ /home/ann", "/xdg/sample-game")]
    [InlineData(null, null, "relative/xdg", "/home/ann", "/ /home/ann", "/home/ann/.local/share/sample-game")]
    [InlineData(null, "", null, "/home/ann", "/home/ann", "/home/ann/.local/share/sample-game")]
    [InlineData(null, null, "/xdg", "/home/ann", "/home/ann", "/home/ann/.local/share/sample-game")]
    [InlineData(null, null, null, null, "/home/ann /home/db", "/home/db/.local/share/sample-game")]
    [InlineData(null, null, null, "", "/home/db", "/home/db/.local/share/sample-game")]
    [InlineData(null, null, null, "relative", "/home/db", "/home/db/.local/share/sample-game")]
    [InlineData(null, null, null, "/home/readonly", "/home/db", "/home/db/.local/share/sample-game")]
    [InlineData(null, null, null, null, "", null)]
    public void Option_beats_environment_beats_xdg_beats_home_beats_the_user_database(
        string? option, string? env, string? xdg, string? home, string writable, string? expected)
    {
        // Unlisted names answer null, as an unset variable would, so a row can tell unset (null)
        // from set but empty ("").
        string? Lookup(string name) => name switch
        {
            "SAMPLE_GAME_DATA_DIR" => env,
            "XDG_DATA_HOME" => xdg,
            "HOME" => home,
            _ => null,
        };
        // Dropping empty entries turns "" into no bases at all, which is how the last row gets
        // null.
        var bases = writable.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The check receives a base, not the final folder: the third row lists "/" where
        // XDG_DATA_HOME is "/xdg". The first two rows return a path absent from their list, so
        // option and environment win without passing this check.
        Assert.Equal(expected, DataDirectory.Resolve(option, Lookup, () => "/home/db", useXdg: true,
            (existingBase, _) => bases.Contains(existingBase)));
    }

    [Fact]
    public void A_home_that_does_not_exist_is_never_made()
    {
        using var dir = new TempDirectory();
        var missing = Path.Combine(dir.Path, "gone");
        string? Lookup(string name) => name == "HOME" ? missing : null;
        // With no check passed in, the default one meets a HOME that is missing on disk, and the
        // search moves on to the user database's home.
        var found = DataDirectory.Resolve(null, Lookup, () => dir.Path, useXdg: true);
        Assert.Equal(Path.Combine(dir.Path, ".local", "share", "sample-game"), found);
        Assert.False(Directory.Exists(missing));
    }

    [Fact]
    public void Every_name_the_engine_writes_comes_from_the_product_it_was_told()
    {
        Assert.Equal(
            ["sample-game", "SAMPLE_GAME_DATA_DIR", "sample-game.log", "sample-game.previous.log", "sample-game.lock", "sample-game-finger 1"],
            [Product.DataFolderName, Product.DataDirectoryVariable, Product.LogFileName, Product.PreviousLogFileName, Product.LockFileName, Product.RecordingHeader]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Marblefall")]
    [InlineData("9lives")]
    [InlineData("two words")]
    [InlineData("../up")]
    public void A_product_name_that_would_not_make_a_plain_file_name_is_refused(string name) =>
        Assert.Throws<ArgumentException>(() => Product.Use(name));
}
