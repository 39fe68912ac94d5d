/*
 * Pins the exact text JsonUtils writes for maps and arrays, which is meant for reading and is not
 * strict JSON. Scalars are quoted as map values but bare as array elements, and nested maps and
 * arrays are rendered by the same rules.
 */
using Marblefall.Game.Analytics;

namespace Marblefall.Game.Tests.Analytics;

public sealed class JsonUtilsTests
{
    public static TheoryData<string, IDictionary<string, object>?, string> Maps => new()
    {
        { "absent", null, "NULL" },
        { "empty", new Dictionary<string, object>(), "{  }" },
        { "scalars are quoted", new Dictionary<string, object> { ["a"] = 1, ["b"] = new object[] { "x", 2 } }, "{ \"a\": \"1\", \"b\": [ x, 2 ] }" },
        { "absent value", new Dictionary<string, object> { ["n"] = null! }, "{ \"n\": \"\" }" },
        { "nested map", new Dictionary<string, object> { ["m"] = new Dictionary<string, object> { ["f"] = 1.5 } }, "{ \"m\": { \"f\": \"1.5\" } }" },
        { "map in an array", new Dictionary<string, object> { ["l"] = new object[] { new Dictionary<string, object> { ["k"] = true }, null! } }, "{ \"l\": [ { \"k\": \"True\" },  ] }" },
    };

    [Theory]
    [MemberData(nameof(Maps))]
    public void Maps_render_as_the_diagnostic_text(string _, IDictionary<string, object>? map, string expected) =>
        Assert.Equal(expected, JsonUtils.ToJsonString(map));

    [Fact]
    public void Arrays_write_their_elements_bare()
    {
        Assert.Equal("[  ]", JsonUtils.ToJsonString(Array.Empty<object>()));
        Assert.Equal("[ 1, , [ a ] ]", JsonUtils.ToJsonString(new object?[] { 1, null, new object[] { "a" } }));
    }
}
