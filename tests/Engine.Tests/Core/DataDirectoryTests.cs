using Marblefall.Engine.Core;

namespace Marblefall.Engine.Tests.Core;

public class DataDirectoryTests
{
    [Theory]
    [InlineData("/opt/option", "/srv/env", "/xdg", "/opt/option")]
    [InlineData(null, "/srv/env", "/xdg", "/srv/env")]
    [InlineData(null, null, "/xdg", "/xdg/marblefall")]
    [InlineData(null, null, "relative/xdg", "/home/ann/.local/share/marblefall")]
    [InlineData(null, "", null, "/home/ann/.local/share/marblefall")]
    public void Option_beats_environment_beats_xdg(string? option, string? env, string? xdg, string expected)
    {
        string? Lookup(string name) => name switch
        {
            DataDirectory.EnvironmentVariable => env,
            "XDG_DATA_HOME" => xdg,
            _ => null,
        };
        Assert.Equal(expected, DataDirectory.Resolve(option, Lookup, "/home/ann", useXdg: true));
    }
}
