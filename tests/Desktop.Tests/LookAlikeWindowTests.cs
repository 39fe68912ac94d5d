using Marblefall.LevelQuality;
using Xunit.Abstractions;

namespace Marblefall.Desktop.Tests;

/// <summary>
/// No two shipped levels start with the same picture: the game shoots every level's start (one process for all),
/// and no two pictures are closer than <see cref="StartPicture.LookAlike"/>, but for the pairs made before the rule,
/// listed in <see cref="KnownAlike"/> and checked both ways, so a remade level leaves the table and it only shrinks.
/// </summary>
[Trait("Category", "Window")]
public sealed class LookAlikeWindowTests(ITestOutputHelper output)
{
    /// <summary>Pairs of older levels that still look alike, the names in order; remade levels leave this table.</summary>
    private static readonly HashSet<(string, string)> KnownAlike =
    [
        ("main-101", "main-94"),
    ];

    [Fact]
    public void No_two_shipped_levels_start_alike_but_the_known_old_pairs()
    {
        DesktopProgram.RequireDisplay();
        var dir = Path.Combine(Path.GetTempPath(), "marblefall-lookalike-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (code, text) = DesktopProgram.RunQuiet("--shoot-levels", dir, "--starts-only");
            Assert.True(code == 0, $"exit {code}: {text}");
            var pairs = StartPicture.Pairs(StartPicture.LoadFolder(dir));
            Assert.True(pairs.Count > 1000, $"only {pairs.Count} pairs of start pictures");
            output.WriteLine("closest: " + string.Join(", ", pairs.Take(8).Select(p => $"{p.A} / {p.B} {p.Distance:0.00}")));
            var wrong = new List<string>();
            foreach (var (a, b, distance) in pairs)
            {
                var alike = distance < StartPicture.LookAlike;
                // In the table's own form, to copy in.
                if (alike) output.WriteLine($"(\"{a}\", \"{b}\"),");
                if (alike && !KnownAlike.Contains((a, b))) wrong.Add($"{a} and {b} start alike ({distance:0.00})");
                if (!alike && KnownAlike.Contains((a, b))) wrong.Add($"{a} and {b} no longer start alike ({distance:0.00}): take them out of the table");
            }
            var shot = pairs.SelectMany(p => new[] { p.A, p.B }).ToHashSet();
            foreach (var (a, b) in KnownAlike.Where(k => !shot.Contains(k.Item1) || !shot.Contains(k.Item2))) wrong.Add($"{a} / {b} is listed but not shipped");
            Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
