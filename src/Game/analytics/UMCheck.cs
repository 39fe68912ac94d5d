using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Game.Util;

namespace Marblefall.Game.Analytics;

/// <summary>
/// Local tally of every event the ad facade sends, by id and by (id, label), stored after each event. Start-up does
/// not load the stored tally, so each run starts empty and its first event overwrites the stored record.
/// </summary>
public static class UMCheck
{
    private const string SaveId = "UmengSave.dat";

    /// <summary>The tally, persisted whole.</summary>
    public sealed class UmengSave
    {
        public Dictionary<string, int> umengKey = new();
        public Dictionary<string, Dictionary<string, int>> umengKeyLabel = new();
    }

    private sealed class State
    {
        public UmengSave? umengSave = new();
    }

    public static UmengSave? umengSave
    {
        get => PerWorld<State>.Current.umengSave;
        set => PerWorld<State>.Current.umengSave = value;
    }

    public static void SaveUmeng(string key)
    {
        var tally = Tally();
        tally.umengKey[key] = tally.umengKey.TryGetValue(key, out var count) ? count + 1 : 1;
        SaveUmengLocalData();
    }

    public static void SaveUmeng(string key, string label)
    {
        var tally = Tally();
        if (!tally.umengKeyLabel.TryGetValue(key, out var labels))
        {
            tally.umengKeyLabel.Add(key, new Dictionary<string, int> { [label] = 1 });
        }
        else
        {
            labels[label] = labels.TryGetValue(label, out var count) ? count + 1 : 1;
        }
        SaveUmengLocalData();
    }

    public static void SaveUmengLocalData() => GameWorld.Current.SaveGames.Save(SaveId, umengSave);

    /// <summary>Takes over the stored tally half a second later, then logs it.</summary>
    public static void Init()
    {
        var world = GameWorld.Current;
        var stored = world.SaveGames.Load<UmengSave>(SaveId);
        if (stored == null) return;
        DropNulls(stored);
        var state = PerWorld<State>.Of(world);
        world.Timers.Once(0.5, () =>
        {
            state.umengSave = stored;
            printJson2();
        });
    }

    // A null where the tally holds a table (an edited file) is dropped with a line; the counting goes on without it.
    private static void DropNulls(UmengSave stored)
    {
        var dropped = new List<string>();
        if (stored.umengKey == null) dropped.Add("umengKey");
        if (stored.umengKeyLabel == null) dropped.Add("umengKeyLabel");
        stored.umengKey ??= new Dictionary<string, int>();
        stored.umengKeyLabel ??= new Dictionary<string, Dictionary<string, int>>();
        foreach (var (key, labels) in stored.umengKeyLabel)
            if (labels == null) dropped.Add("umengKeyLabel." + key);
        foreach (var name in dropped)
            if (name.StartsWith("umengKeyLabel.", StringComparison.Ordinal)) stored.umengKeyLabel.Remove(name["umengKeyLabel.".Length..]);
        if (dropped.Count > 0) Log.Warn($"Save game '{SaveId}': null where a table belongs, dropped: {string.Join(", ", dropped)}.");
    }

    public static void printJson2()
    {
        var tally = umengSave;
        Log.Info("获取埋点日志:" + (tally == null ? "True" : "False"));
        try
        {
            Log.Info("key:" + JsonLine.Write(tally?.umengKey));
        }
        catch (Exception e)
        {
            Log.Error("key:" + e.Message);
        }

        var first = new Dictionary<string, Dictionary<string, int>>();
        var second = new Dictionary<string, Dictionary<string, int>>();
        if (tally != null)
        {
            var half = tally.umengKeyLabel.Count / 2;
            var index = 0;
            foreach (var entry in tally.umengKeyLabel)
            {
                (index < half ? first : second).Add(entry.Key, entry.Value);
                index++;
            }
        }
        Log.Info("keylabel1:" + JsonLine.Write(first));
        Log.Info("keylabel2:" + JsonLine.Write(second));
    }

    // A tally set to null by hand starts again empty rather than failing the event.
    private static UmengSave Tally() => umengSave ??= new UmengSave();
}
