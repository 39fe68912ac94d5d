/*
 * Feeds damaged copies of real files to each reader for a set time and fails if an exception gets
 * out. Each test hands Fuzz its originals and a callback that reads one input and returns whether
 * it was accepted; that answer feeds the printed count and does not decide the test. Fuzz draws a
 * file and one to eight mutations, lets Mutate apply them, measures the callback and then clears
 * the temporary directory's files for the next input. Preferences and save games start from files
 * written by the stores themselves, the other readers from shipped files.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using CsCheck;
using Marblefall.Automation.Replay;
using Marblefall.Engine.Content;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Input;
using Marblefall.Engine.Storage;
using Marblefall.Game.Analytics;
using Marblefall.Game.Levels.Data;
using Marblefall.Game.Look;
using Xunit.Abstractions;

namespace Marblefall.Game.Tests.Content;

/// <summary>
/// Every reader of outside files over mutated copies of real files (bytes flipped, cut, repeated, and the tokens
/// that broke readers before: a byte that is not UTF-8, a lone surrogate escape, null, huge numbers, deep
/// nesting). No exception may escape a reader. A few seconds each by default; MARBLEFALL_FUZZ_SECONDS sets the
/// seconds per reader for a long run. Prints inputs tried, the slowest read and the most memory one read took.
/// </summary>
[Trait("Category", "Long")]
public sealed class ReaderFuzzTests(ITestOutputHelper output)
{
    /// <summary>
    /// Spliced in raw, with no regard for JSON syntax. 1e39 is beyond float's range, 2147483648 is
    /// one more than int.MaxValue, 0xC3 opens a two-byte UTF-8 character that may never be
    /// finished, and the 200 brackets test nesting depth.
    /// </summary>
    private static readonly byte[][] Tokens =
    [
        "null"u8.ToArray(), "\"\\ud800\""u8.ToArray(), [0xFF], [0xC3], "1e39"u8.ToArray(), "-1e15"u8.ToArray(), "NaN"u8.ToArray(),
        "\"-Infinity\""u8.ToArray(), "2147483648"u8.ToArray(), "-2147483648"u8.ToArray(), "0"u8.ToArray(), "\""u8.ToArray(),
        "{"u8.ToArray(), "}"u8.ToArray(), "["u8.ToArray(), ","u8.ToArray(), Encoding.ASCII.GetBytes(new string('[', 200)),
        "\n"u8.ToArray(), " x "u8.ToArray(), "1e8"u8.ToArray(),
    ];

    // One mutation: what to do, where, and a value.
    private static readonly Gen<(int Kind, int At, int Value)> Mutation = Gen.Select(Gen.Int[0, 6], Gen.Int[0, int.MaxValue], Gen.Int[0, int.MaxValue]);
    /// <summary>
    /// File is drawn from the whole non-negative int range and reduced by the number of originals
    /// later, so one generator serves every reader.
    /// </summary>
    private static readonly Gen<(int File, (int Kind, int At, int Value)[] Mutations)> Mutant =
        Gen.Select(Gen.Int[0, int.MaxValue], Mutation.Array[1, 8]);

    private static readonly List<FingerFrame> Idle = Enumerable.Repeat(new FingerFrame(1f / 60, System.Numerics.Vector2.Zero, false), 30).ToList();

    /// <summary>
    /// Unset, unparsable, zero and negative values fall back to 3.
    /// </summary>
    private static int Seconds =>
        int.TryParse(Environment.GetEnvironmentVariable("MARBLEFALL_FUZZ_SECONDS"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) && s > 0 ? s : 3;

    [Fact]
    public void Preferences() => Fuzz("preferences", [RealPreferences()], (dir, bytes) =>
    {
        var path = Path.Combine(dir, "prefs.json");
        File.WriteAllBytes(path, bytes);
        var store = new PreferenceStore(path);
        // Opening the file is not enough: the store must also take a change and save again over
        // whatever it kept of the damaged input.
        store.SetInt("current_level", store.GetInt("current_level") + 1);
        store.Save();
        return store.HasKey("gem_counter");
    });

    [Fact]
    public void Save_games() => Fuzz("save games", RealSaveGames(), (dir, bytes) =>
    {
        var store = new SaveGameStore(dir);
        // The same bytes go under both keys, so each type is also loaded from a damaged file of
        // the other type.
        File.WriteAllBytes(store.PathOf("Skin_Key"), bytes);
        File.WriteAllBytes(store.PathOf("UmengSave.dat"), bytes);
        var skin = store.Load<SkinFillData>("Skin_Key");
        store.Load<UMCheck.UmengSave>("UmengSave.dat");
        return skin != null;
    });

    [Fact]
    public void Level_files() => Fuzz("level files", ShippedFiles("*.json").Where(f => !f.EndsWith(LevelLists.FileName, StringComparison.Ordinal)),
        (_, bytes) =>
        {
            // Decoding turns invalid bytes into replacement characters before the reader sees
            // them, whereas LevelListsReader gets the raw bytes.
            var level = LevelFileReader.Read(Encoding.UTF8.GetString(bytes), out var _);
            // What the checks let through must also build and play.
            if (level != null) LevelReplay.Run("fuzzed", level, boss: false, Idle);
            return level != null;
        });

    [Fact]
    public void Lists() => Fuzz("lists", ShippedFiles(LevelLists.FileName), (_, bytes) =>
    {
        var problems = new List<LevelProblem>();
        LevelListsReader.Read(bytes, problems);
        return problems.Count == 0;
    });

    [Fact]
    public void Recordings() => Fuzz("recordings", ShippedFiles("start-0*.finger"), (_, bytes) =>
    {
        // Only FormatException counts as a refusal; another type goes on to Fuzz and fails the
        // test.
        try
        {
            FingerRecording.Read(Encoding.UTF8.GetString(bytes));
            return true;
        }
        catch (FormatException)
        {
            // The recording reader's one way of saying no; every caller takes it as a message.
            return false;
        }
    });

    private void Fuzz(string reader, IEnumerable<string> files, Func<string, byte[], bool> read) =>
        Fuzz(reader, files.Select(File.ReadAllBytes).ToList(), read);

    private void Fuzz(string reader, List<byte[]> originals, Func<string, byte[], bool> read)
    {
        // With no originals the remainder that picks a file would divide by zero.
        Assert.NotEmpty(originals);
        using var dir = new Support.TempDirectory();
        using var log = Log.Capture();
        var wasConsole = Log.WriteToConsole;
        Log.WriteToConsole = false;
        long tried = 0, accepted = 0, mostBytes = 0;
        var slowest = TimeSpan.Zero;
        var escaped = new List<string>();
        try
        {
            // Time alone ends the run, as iter is out of reach. One thread is required: the
            // counters, the directory and the log are shared, and allocation is measured per
            // thread.
            Mutant.Sample(m =>
            {
                var bytes = Mutate(originals[m.File % originals.Count], m.Mutations);
                // Counts the bytes allocated during the read, not the memory held at once; taken
                // after Mutate, so the mutation is left out.
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var clock = Stopwatch.StartNew();
                try
                {
                    if (read(dir.Path, bytes)) accepted++;
                }
                catch (Exception e)
                {
                    // Caught here so that the run goes on after a failure. The first five keep a
                    // message with up to 200 input bytes; later ones add an empty entry, which
                    // keeps the count right without the text.
                    if (escaped.Count < 5) escaped.Add($"{e.GetType().Name}: {e.Message} <- {Encoding.UTF8.GetString(bytes[..Math.Min(200, bytes.Length)])}");
                    else escaped.Add("");
                }
                clock.Stop();
                if (clock.Elapsed > slowest) slowest = clock.Elapsed;
                mostBytes = Math.Max(mostBytes, GC.GetAllocatedBytesForCurrentThread() - allocated);
                tried++;
                log.Clear();
                // Files left behind would still be there for the next input's read; directories
                // stay in place.
                foreach (var f in Directory.GetFileSystemEntries(dir.Path, "*", SearchOption.AllDirectories))
                    if (File.Exists(f)) File.Delete(f);
            }, iter: long.MaxValue, time: Seconds, threads: 1);
        }
        finally
        {
            // The setting is static and outlives this test, so it is put back even when the run
            // throws.
            Log.WriteToConsole = wasConsole;
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"fuzz {reader}: {tried} inputs in {Seconds} s ({accepted} read whole), {escaped.Count} exceptions escaping, slowest read {slowest.TotalMilliseconds:0.0} ms, most memory {mostBytes / 1024.0:0} KiB"));
        Assert.True(escaped.Count == 0, string.Join("\n", escaped.Where(e => e.Length > 0)));
    }

    /// <summary>
    /// Applies the mutations in turn, each to the result of the one before. Kinds 0, 2, 3 and 6
    /// need at least one byte and are skipped once the list is empty, while 1, 4 and 5 can fill it
    /// again.
    /// </summary>
    private static byte[] Mutate(byte[] original, (int Kind, int At, int Value)[] mutations)
    {
        var bytes = new List<byte>(original);
        foreach (var (kind, at, value) in mutations)
        {
            var i = bytes.Count == 0 ? 0 : at % bytes.Count;
            switch (kind)
            {
                case 0 when bytes.Count > 0: bytes[i] = (byte)value; break;
                case 1: bytes.Insert(i, (byte)value); break;
                case 2 when bytes.Count > 0: bytes.RemoveRange(i, Math.Min(bytes.Count - i, 1 + value % 16)); break;
                case 3 when bytes.Count > 0: bytes.InsertRange(i, bytes.GetRange(i, Math.Min(bytes.Count - i, 1 + value % 64))); break;
                case 4: bytes.InsertRange(i, Tokens[value % Tokens.Length]); break;
                case 5:
                    // A number or a word swapped for a token: the likeliest way to keep the rest of the file valid.
                    var end = i;
                    while (end < bytes.Count && (char.IsAsciiLetterOrDigit((char)bytes[end]) || bytes[end] is (byte)'.' or (byte)'-')) end++;
                    // The word is cut from i, not from its start: at the 2 of 12.5, the token null
                    // gives 1null. On punctuation nothing is removed and the token is only
                    // inserted.
                    bytes.RemoveRange(i, end - i);
                    bytes.InsertRange(i, Tokens[value % Tokens.Length]);
                    break;
                case 6 when bytes.Count > 0: bytes.RemoveRange(i, bytes.Count - i); break;
            }
        }
        return bytes.ToArray();
    }

    /// <summary>
    /// Ordinal order ties a drawn File number to the same file, whatever order the file system
    /// lists them in.
    /// </summary>
    private static IEnumerable<string> ShippedFiles(string pattern) =>
        Directory.GetFiles(Path.Combine(new ResourceLibrary().Root, LevelLibrary.Folder), pattern).Order(StringComparer.Ordinal);

    // Files as the game writes them, with every kind of value it stores.
    private static byte[] RealPreferences()
    {
        using var dir = new Support.TempDirectory();
        var path = Path.Combine(dir.Path, "prefs.json");
        var store = new PreferenceStore(path);
        store.SetInt("current_level", 37);
        store.SetInt("gem_counter", 1250);
        store.SetInt("best_score", 412);
        store.SetInt("sounds_enable", 1);
        store.SetInt("Cherry", 1);
        store.SetFloat("music_volume", 0.75f);
        store.SetFloat("odd", float.NaN);
        store.SetString("current_ball", "Cherry");
        store.SetString("名字", "金球");
        store.Save();
        return File.ReadAllBytes(path);
    }

    private static List<byte[]> RealSaveGames()
    {
        using var dir = new Support.TempDirectory();
        var store = new SaveGameStore(dir.Path);
        store.Save("Skin_Key", new SkinFillData { skinName = "Lemon", fillDic = { ["Lemon"] = 40f, ["Cherry"] = 100f } });
        var tally = new UMCheck.UmengSave();
        tally.umengKey["all01"] = 12;
        tally.umengKeyLabel["all03"] = new Dictionary<string, int> { ["5"] = 2, ["6"] = 1 };
        store.Save("UmengSave.dat", tally);
        // With two originals, an even File number starts from the skin file and an odd one from
        // the tally.
        return [File.ReadAllBytes(store.PathOf("Skin_Key")), File.ReadAllBytes(store.PathOf("UmengSave.dat"))];
    }
}
