using Marblefall.Game;
using Marblefall.Game.Editor;
using Marblefall.Game.Levels.Data;

namespace Marblefall.LevelBot.Generator;

/// <summary>
/// `generate [names]`: builds every level of the <see cref="Catalogue"/>, checks it as the game will (the validator)
/// and for room beside every turning frame, and writes it through the level file writer, keeping the amounts a
/// file already has (`tune` sets them). Nothing is written when a level fails a check. Files of levels no longer in
/// the catalogue are removed with their recordings, except the levels a designer made in the editor and saved here
/// (<see cref="MadeLevels"/>): their files stay as they are, and each goes into the lists the editor put it in, after
/// the catalogue's levels. With nothing changed every file comes out byte for byte the same.
/// </summary>
internal static class Generate
{
    public static int Run(string folder, List<string> names)
    {
        var catalogue = Catalogue.Build(SourceCheckout.Find());
        var unknown = names.Where(n => !catalogue.Levels.ContainsKey(n)).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"no such level in the catalogue: {string.Join(", ", unknown)}");
            return 2;
        }
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        var made = MadeLevels(folder);
        var failed = 0;
        foreach (var (name, level) in catalogue.Levels)
        {
            if (names.Count > 0 && !names.Contains(name)) continue;
            KeepAmounts(Path.Combine(folder, name + ".json"), level);
            var problems = new List<string>();
            // Writing it would replace the designer's level with the catalogue's.
            if (made.Contains(name)) problems.Add($"{name}: a level made in the editor has this name ({Game.Editor.MadeLevels.FileName}); rename the catalogue's");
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
            made.AppendTo(catalogue.Lists, name => File.Exists(Path.Combine(folder, name + ".json")));
            texts[LevelLists.FileName] = LevelFileWriter.Write(catalogue.Lists);
            foreach (var stale in Directory.GetFiles(folder, "*.json").Select(Path.GetFileName).Where(f => !texts.ContainsKey(f!) && !made.Contains(Path.GetFileNameWithoutExtension(f)!)))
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

    /// <summary>The levels made in the editor and saved in the folder; one whose file is gone is listed nowhere.</summary>
    private static MadeLevels MadeLevels(string folder)
    {
        var problems = new List<string>();
        var made = Game.Editor.MadeLevels.Read(folder, problems);
        foreach (var name in made.Names)
            if (!File.Exists(Path.Combine(folder, name + ".json"))) problems.Add($"{name}: made in the editor, but its file is gone: it is listed nowhere");
        foreach (var p in problems) Console.Error.WriteLine(p);
        return made;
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
