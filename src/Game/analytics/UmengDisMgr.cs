/*
 * Instance creates the manager on first access and loads both tables before returning it. A count
 * call then updates its table, logs, sends through AdControl and stores both tables again; a null
 * key stops it at a log line. The people table decides whether an event goes out, while the number
 * table only keeps totals.
 */
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Game.Ads;
using Marblefall.Game.Util;

namespace Marblefall.Game.Analytics;

/// <summary>
/// Turns game moments into events sent through the ad facade: "people" events once per installation (per key and
/// label), "number" events every time. What was sent is kept in the save-game store.
/// </summary>
public sealed class UmengDisMgr
{
    public static string LocalKey = "GAME_UMENGDISMGR_KEY";
    public static string Localkey2 = "GAME_UMENGDISMGR_KEY2";

    /// <summary>
    /// Taken once at construction, so later loads and saves use this world even if
    /// GameWorld.Current has changed.
    /// </summary>
    private readonly GameWorld world = GameWorld.Current;

    /// <summary>Keys already reported once: the event id followed directly by its label.</summary>
    public Dictionary<string, bool> mDic_onPeople = new();
    /// <summary>
    /// Calls per key, with the label left out: all02 counted for levels 1 and 2 stands at 2.
    /// </summary>
    public Dictionary<string, int> mDic_OnNumber = new();

    private static UmengDisMgr? mInstance
    {
        get => WorldSingleton<UmengDisMgr>.Current;
        set => WorldSingleton<UmengDisMgr>.Current = value;
    }

    public static UmengDisMgr Instance
    {
        get
        {
            var existing = mInstance;
            if (existing != null) return existing;
            var created = new UmengDisMgr();
            mInstance = created;
            created.LoadData();
            return created;
        }
    }

    public void CountOnPeoples(string? key, string? table)
    {
        if (key == null)
        {
            Log.Info("埋点key为null");
            return;
        }
        // Key all01 with label 5 is remembered as all015; a null label leaves just the key.
        var combined = key + table;
        if (mDic_onPeople.ContainsKey(combined)) return;
        mDic_onPeople.Add(combined, true);
        Log.Info("埋点:打点人数:" + key + "_" + table);
        Send(key, table);
        SaveData();
    }

    public void CountOnNumber(string? key, string? table)
    {
        if (key == null)
        {
            Log.Info("埋点key为null");
            return;
        }
        mDic_OnNumber[key] = mDic_OnNumber.TryGetValue(key, out var count) ? count + 1 : 1;
        Log.Info("埋点:打点次数:" + key + "_" + table);
        Send(key, table);
        SaveData();
    }

    private static void Send(string key, string? table)
    {
        // Only null picks the call without a label; an empty label is still passed on.
        if (table != null) AdControl.Instance.SendEvent(key, table);
        else AdControl.Instance.SendEvent(key);
    }

    private void LoadData()
    {
        mDic_onPeople = world.SaveGames.Load<Dictionary<string, bool>>(LocalKey) ?? new Dictionary<string, bool>();
        mDic_OnNumber = world.SaveGames.Load<Dictionary<string, int>>(Localkey2) ?? new Dictionary<string, int>();
        SaveData();
    }

    private void SaveData()
    {
        // A null people table skips both writes, so the stored records stay as they were.
        if (mDic_onPeople == null) return;
        world.SaveGames.Save(LocalKey, mDic_onPeople);
        world.SaveGames.Save(Localkey2, mDic_OnNumber);
    }
}
