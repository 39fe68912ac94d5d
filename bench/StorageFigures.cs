/*
 * Times three storage operations in a fresh temp directory and gives each one's median in
 * microseconds. One preference store, filled and saved once before timing, serves both the saving
 * and the set-only figures. Median runs each operation repeatedly, passing the round number as the
 * value to write.
 */
using System.Diagnostics;
using Marblefall.Engine.Storage;

namespace Marblefall.Bench;

/// <summary>What one durable save costs: a preference file of the game's size, and one save-game record.</summary>
public sealed class StorageFigures : IQuickFigure
{
    private const int Rounds = 200;

    public IEnumerable<Figure> Measure()
    {
        var dir = Path.Combine(Path.GetTempPath(), "marblefall-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var prefs = new PreferenceStore(Path.Combine(dir, "prefs.json"));
            // About the game's key count: progress, settings, A/B flags and one key per skin.
            for (var i = 0; i < 40; i++) prefs.SetInt("skin_" + i, i & 1);
            prefs.SetString("current_ball", "默认");
            prefs.Save();
            var prefsSave = Median(i =>
            {
                prefs.SetInt("gem_counter", i);
                prefs.Save();
            });

            var saves = new SaveGameStore(Path.Combine(dir, "saves"));
            var record = new Dictionary<string, int>();
            for (var i = 0; i < 20; i++) record["all0" + i] = i;
            var recordSave = Median(i =>
            {
                record["all02"] = i;
                saves.Save("GAME_UMENGDISMGR_KEY2", record);
            });

            // With no Save call, this times the set alone; values run from -1 to -200, so each
            // differs from the 200 left by the first measurement.
            var setOnly = Median(i => prefs.SetInt("gem_counter", -i));

            return new[]
            {
                new Figure("prefs-save-median", prefsSave, "us"),
                new Figure("savegame-save-median", recordSave, "us"),
                new Figure("prefs-set-median", setOnly, "us"),
            };
        }
        finally
        {
            // An IOException during cleanup is swallowed so that it can't replace the measured
            // figures.
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }

    private static double Median(Action<int> work)
    {
        var times = new double[Rounds];
        for (var i = 0; i < Rounds; i++)
        {
            var start = Stopwatch.GetTimestamp();
            work(i + 1);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        Array.Sort(times);
        // Of 200 sorted times this takes index 100, the upper of the two middle values.
        return times[Rounds / 2];
    }
}
