/*
 * Checks the exact text JsonLine.Write gives for nulls, strings, numbers, enums, lists and nested
 * maps, and that a map containing itself ends in an exception.
 */
using Marblefall.Engine.Diagnostics;

namespace Marblefall.Engine.Tests.Diagnostics;

public class JsonLineTests
{
    /// <summary>
    /// Each row pairs a value with its whole output, so spacing and key order count too. Non-ASCII
    /// text stays unescaped, 0.1f is not widened to double digits, and NaN becomes a string because
    /// JSON has no such number.
    /// </summary>
    public static TheoryData<object?, string> Cases => new()
    {
        { null, "null" },
        { new Dictionary<string, int> { ["all02"] = 3, ["new01"] = 1 }, "{\"all02\":3,\"new01\":1}" },
        {
            new Dictionary<string, Dictionary<string, int>> { ["all01"] = new() { ["3"] = 2 } },
            "{\"all01\":{\"3\":2}}"
        },
        { new Dictionary<string, object?> { ["a"] = 1, ["b"] = new object?[] { "x", 2, null, true } }, "{\"a\":1,\"b\":[\"x\",2,null,true]}" },
        { "埋点key为null", "\"埋点key为null\"" },
        { "quote \" back \\ line\n tab\t bell\u0007", "\"quote \\\" back \\\\ line\\n tab\\t bell\\u0007\"" },
        { 0.1f, "0.1" },
        { 2.5d, "2.5" },
        { float.NaN, "\"NaN\"" },
        { LogLevel.Warn, "\"Warn\"" },
        { new Dictionary<int, bool> { [7] = false }, "{\"7\":false}" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Writes_compact_standard_json(object? value, string expected) => Assert.Equal(expected, JsonLine.Write(value));

    [Fact]
    public void A_map_that_holds_itself_fails_instead_of_hanging()
    {
        var map = new Dictionary<string, object>();
        // Following this entry leads back to the same map, so a writer without a limit would never
        // finish.
        map["self"] = map;
        Assert.Throws<InvalidOperationException>(() => JsonLine.Write(map));
    }
}
