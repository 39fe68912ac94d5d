using Marblefall.Game.Levels.Data;

namespace Marblefall.LevelBot.Generator;

/// <summary>
/// `generate [names]`: builds every level of the <see cref="Catalogue"/>, checks it as the game will (the validator)
/// and for room beside every turning frame, and writes it through the level file writer, keeping the amounts a
/// file already has (`tune` sets them). Nothing is written when a level fails a check. Files of levels no longer in
/// the catalogue are removed with their recordings. With nothing changed every file comes out byte for byte the same.
/// </summary>
internal static class Generate
{
    public static int Run(string folder, List<string> names)
    {
        var catalogue = Catalogue.Build();
        var unknown = names.Where(n => !catalogue.Levels.ContainsKey(n)).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"no such level in the catalogue: {string.Join(", ", unknown)}");
            return 2;
        }
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        var failed = 0;
        foreach (var (name, level) in catalogue.Levels)
        {
            if (names.Count > 0 && !names.Contains(name)) continue;
            KeepAmounts(Path.Combine(folder, name + ".json"), level);
            var problems = new List<string>();
            if (LevelValidator.Check(level) is { } problem) problems.Add($"{name}: {problem.Field}: {problem.Problem}");
            problems.AddRange(LevelClearance.TightSpots(level).Select(t => $"{name}: too tight: {t}"));
            foreach (var p in problems) Console.Error.WriteLine(p);
            if (problems.Count > 0) failed++;
            texts[name + ".json"] = LevelFileWriter.Write(level);
        }
        if (failed > 0)
        {
            Console.Error.WriteLine($"{failed} levels fail their checks; nothing written");
            return 1;
        }
        if (names.Count == 0)
        {
            texts[LevelLists.FileName] = LevelFileWriter.Write(catalogue.Lists);
            foreach (var stale in Directory.GetFiles(folder, "*.json").Select(Path.GetFileName).Where(f => !texts.ContainsKey(f!)))
            {
                File.Delete(Path.Combine(folder, stale!));
                File.Delete(Path.Combine(folder, Path.ChangeExtension(stale!, ".finger")));
                Console.WriteLine($"removed {stale}");
            }
        }
        var changed = 0;
        foreach (var (file, text) in texts)
        {
            var path = Path.Combine(folder, file);
            if (File.Exists(path) && File.ReadAllText(path) == text) continue;
            File.WriteAllText(path, text);
            changed++;
        }
        Console.WriteLine($"{texts.Count} files, {changed} changed");
        return 0;
    }

    /// <summary>The amounts come from play (`tune`); a level already written keeps its own.</summary>
    private static void KeepAmounts(string path, LevelFile level)
    {
        if (!File.Exists(path)) return;
        var old = LevelFileReader.Read(File.ReadAllText(path), out var problem);
        if (old == null)
        {
            Console.Error.WriteLine($"{path}: {problem?.Field}: {problem?.Problem}; its amounts are guessed again");
            return;
        }
        level.CompleteAmount = old.CompleteAmount;
        level.PerfectAmount = old.PerfectAmount;
    }
}
