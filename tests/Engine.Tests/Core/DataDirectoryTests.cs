using Marblefall.Engine.Core;

namespace Marblefall.Engine.Tests.Core;

public class DataDirectoryTests
{
    [Theory]
    [InlineData("/opt/option", "/srv/env", "/xdg", "/opt/option")]
    [InlineData(null, "/srv/env", "/xdg", "/srv/env")]
    [InlineData(null, null, "/xdg", "/xdg/sample-game")]
    [InlineData(null, null, "relative/xdg", "/home/ann/.local/share/sample-game")]
    [InlineData(null, "", null, "/home/ann/.local/share/sample-game")]
    public void Option_beats_environment_beats_xdg(string? option, string? env, string? xdg, string expected)
    {
        string? Lookup(string name) => name switch
        {
            "SAMPLE_GAME_DATA_DIR" => env,
            "XDG_DATA_HOME" => xdg,
            _ => null,
        };
        Assert.Equal(expected, DataDirectory.Resolve(option, Lookup, "/home/ann", useXdg: true));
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
