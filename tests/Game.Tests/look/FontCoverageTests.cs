/*
 * Compares the characters the game can show with the font's list of codepoints. One test walks the
 * JSON text tables, the other the string literals in the C# sources of two projects. Both collect
 * misses in a sorted dictionary and fail once at the end, so a single run reports them all with a
 * place to look.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Marblefall.Game.Tests.Look;

/// <summary>
/// The shipped font is a subset: a text the game shows with a character the subset lacks would draw as a box.
/// Every character of the text tables, and every non-ASCII character in a string literal of the game or the window,
/// must be among the font's characters.
/// </summary>
public sealed partial class FontCoverageTests
{
    /// <summary>
    /// A backslash is consumed together with the character after it, so an escaped quote does not
    /// end the literal.
    /// </summary>
    [GeneratedRegex("\"(?:[^\"\\\\]|\\\\.)*\"")]
    private static partial Regex StringLiteral();

    [Fact]
    public void Every_character_of_every_text_table_is_in_the_font_subset()
    {
        var root = SourceCheckout.Find();
        var codepoints = Codepoints(root);
        var missing = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // Runes are read instead of chars, so a character stored as a surrogate pair is looked up
        // as one codepoint. Values below 32 are control characters such as line breaks and need no
        // glyph. TryAdd keeps the first place where a character is missing.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "src", "Game", "content", "Texts"), "*.json"))
        foreach (var (key, text) in JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!)
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32 && !codepoints.Contains(rune.Value))
                missing.TryAdd(rune.ToString(), $"{Path.GetFileName(file)} {key}");
        Assert.True(missing.Count == 0,
            "not in the font subset (run tools/font/make-font.sh): " + string.Join(", ", missing.Select(m => $"{m.Key} in {m.Value}")));
    }

    [Fact]
    public void Every_character_the_code_shows_is_in_the_font_subset()
    {
        var root = SourceCheckout.Find();
        var codepoints = Codepoints(root);

        var missing = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var project in new[] { "Game", "Desktop" })
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "src", project), "*.cs", SearchOption.AllDirectories))
        {
            // The obj folders hold build output, not the project's own sources.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            foreach (var line in File.ReadLines(file))
            {
                var code = line.TrimStart();
                // Only lines that begin with a comment are skipped; quoted text in a comment after
                // code is still checked.
                if (code.StartsWith("//", StringComparison.Ordinal)) continue;
                // Plain ASCII, up to 127, is left out of this check.
                foreach (Match literal in StringLiteral().Matches(line))
                foreach (var rune in literal.Value.EnumerateRunes())
                    if (rune.Value > 127 && !codepoints.Contains(rune.Value))
                        missing.TryAdd(rune.ToString(), Path.GetRelativePath(root, file));
            }
        }
        Assert.True(missing.Count == 0,
            "not in the font subset (run tools/font/make-font.sh): " + string.Join(", ", missing.Select(m => $"{m.Key} in {m.Value}")));
    }

    /// <summary>
    /// The file lists decimal numbers. A null separator splits on any whitespace, and int.Parse
    /// throws on anything that is not a number.
    /// </summary>
    private static HashSet<int> Codepoints(string root) =>
        File.ReadAllText(Path.Combine(root, "src", "Game", "content", "Font", "FDZH_GBK.codepoints"))
            .Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
            .Select(p => int.Parse(p, CultureInfo.InvariantCulture))
            .ToHashSet();
}
