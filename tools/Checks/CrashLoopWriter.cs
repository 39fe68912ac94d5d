using System.Globalization;
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;

namespace Marblefall.Checks;

/// <summary>What the writer stores in its save game each round.</summary>
public sealed class CrashLoopRecord
{
    public int Counter { get; set; }
    public string Payload { get; set; } = "";
    public List<int> Items { get; set; } = new();
}

/// <summary>
/// The process that gets killed: a game world on the data directory that, round after round, raises a counter in
/// the preferences and in a save game (each with a payload derived from it, so a torn write shows) and prints
/// "commit N" once both are saved.
/// </summary>
public static class CrashLoopWriter
{
    public const string Command = "write";
    public const string SaveName = "Progress";

    /// <summary>Said instead of "ready" when another copy owns the data directory.</summary>
    public const string ReadOnlyLine = "read-only";

    public static string Payload(int counter) =>
        string.Create(CultureInfo.InvariantCulture, $"{counter}:") + new string((char)('a' + counter % 26), 1500 + counter % 700) + "金球";

    public static List<int> Items(int counter)
    {
        var items = new List<int>(64);
        for (var i = 0; i < 64; i++) items.Add(counter * 64 + i);
        return items;
    }

    public static int Run(string dataDirectory)
    {
        Log.WriteToConsole = false;
        var world = new GameWorld(new WorldOptions { DataDirectory = dataDirectory, RandomSeed = 1 });
        var counter = world.Prefs.GetInt("counter");
        var owner = world.Prefs.NotSavingReason == null && !world.SaveGames.ReadOnly;
        Console.Out.WriteLine(owner ? ChildProcess.ReadyLine : ReadOnlyLine);
        Console.Out.Flush();
        if (!owner) return 3;
        while (true)
        {
            counter++;
            world.Prefs.SetInt("counter", counter);
            world.Prefs.SetString("payload", Payload(counter));
            for (var k = 0; k < 20; k++) world.Prefs.SetFloat("volume" + k.ToString(CultureInfo.InvariantCulture), counter * 0.5f + k);
            world.Tick(1 / 60f);
            if (world.Prefs.HasUnsavedChanges) return 4;
            if (!world.SaveGames.Save(SaveName, new CrashLoopRecord { Counter = counter, Payload = Payload(counter), Items = Items(counter) })) return 5;
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"commit {counter}"));
            Console.Out.Flush();
        }
    }
}
