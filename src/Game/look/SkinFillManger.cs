using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Storage;
using Marblefall.Game.Core;
using Marblefall.Game.Util;

namespace Marblefall.Game.Look;

/// <summary>The stored skin-progress record: the current target and the progress of every skin that was one.</summary>
public class SkinFillData
{
    public string skinName = "";
    public Dictionary<string, float> fillDic = new();
}

/// <summary>
/// Skin progress: one locked skin of the shop's first page is the target, each completed level adds to it, and at
/// 100 the player is offered it. Kept in the save-game store under "Skin_Key" and saved after every change.
/// </summary>
public sealed class SkinFillManger : Singleton<SkinFillManger>
{
    public const string local_Key = "Skin_Key";

    public SkinFillData skinFillData = new();
    public List<string> unLockList = new();
    private List<int> indexCount = new();
    private bool isInit;

    protected override void Init()
    {
        unLockList = new List<string>();
        indexCount = new List<int>();
        if (isInit) return;
        LoadData();
        isInit = true;
    }

    private void LoadData()
    {
        var store = GameWorld.Current.SaveGames;
        var existed = store.Exists(local_Key);
        var data = store.Load<SkinFillData>(local_Key);
        if (data == null)
        {
            // A damaged record has been moved aside by the store; the player keeps playing with fresh progress.
            if (existed) Log.Warn($"SkinFillManger: the skin progress '{local_Key}' could not be read; starting afresh.");
            skinFillData = new SkinFillData();
            SaveData();
            return;
        }
        data.skinName ??= "";
        data.fillDic ??= new Dictionary<string, float>();
        DropUnusableFills(data, store);
        skinFillData = data;
    }

    /// <summary>The most progress a skin can hold: play adds a fifth of 100 per level and offers the skin at 100.</summary>
    public const float MaxFill = 1000f;

    // Progress that is not a finite number in range would stay stuck (NaN never reaches 100): that skin starts afresh.
    private static void DropUnusableFills(SkinFillData data, SaveGameStore store)
    {
        List<string>? dropped = null;
        foreach (var (name, fill) in data.fillDic)
            if (!(fill >= 0f && fill <= MaxFill)) (dropped ??= new List<string>()).Add(name);
        if (dropped == null) return;
        foreach (var name in dropped)
        {
            Log.Warn($"Save game '{local_Key}' ({(store.Directory == null ? "in memory" : store.PathOf(local_Key))}): fillDic '{name}' "
                + $"{data.fillDic[name].ToString(System.Globalization.CultureInfo.InvariantCulture)} is not a progress from 0 to {MaxFill}; that skin starts afresh.");
            data.fillDic[name] = 0f;
        }
    }

    private void SaveData() => GameWorld.Current.SaveGames.Save(local_Key, skinFillData);

    public void AddSkillFill(float fill)
    {
        var name = skinFillData.skinName;
        skinFillData.fillDic[name] = skinFillData.fillDic.GetValueOrDefault(name) + fill;
        SaveData();
    }

    public float NowSkillFill() => skinFillData.fillDic.TryGetValue(skinFillData.skinName, out var fill) ? fill : 0f;

    /// <summary>Makes <paramref name="name"/> the target; drawing the same target again restarts it.</summary>
    public void SelectNowFill(string name)
    {
        if (name == skinFillData.skinName) skinFillData.fillDic[skinFillData.skinName] = 0;
        skinFillData.skinName = name;
        skinFillData.fillDic.TryAdd(name, 0);
        SaveData();
        Log.Info("当前确认" + skinFillData.skinName + "号皮肤");
    }

    /// <summary>Draws a new target among the locked skins of the shop's first page; none left keeps the old one.</summary>
    public void UnlockSkins()
    {
        unLockList.Clear();
        var prefs = GameWorld.Current.Prefs;
        var page = FirstPage();
        for (var i = 0; i < page.Count; i++)
            if (prefs.GetInt(page[i]) != 1) unLockList.Add(page[i]);
        Log.Info("当前未解锁皮肤" + unLockList.Count);
        if (unLockList.Count == 0) return;
        SelectNowFill(unLockList[SharedRandom.Shared.Range(0, unLockList.Count)]);
    }

    /// <summary>True when more than eight skins of the first page are owned: nothing is left worth offering.</summary>
    public bool UnLockAllSkine()
    {
        indexCount.Clear();
        var prefs = GameWorld.Current.Prefs;
        var page = FirstPage();
        for (var i = 0; i < page.Count; i++)
            if (prefs.GetInt(page[i]) == 1) indexCount.Add(i);
        return indexCount.Count > 8;
    }

    private readonly List<string> shopPage = new();

    // The names on the shop's first page; without a shop (a bare scene) the catalogue's first page, which it shows.
    private List<string> FirstPage()
    {
        shopPage.Clear();
        var shop = GameManager.IfPresent?.shopScreen;
        if (shop != null && shop.Page1.Count > 0)
            foreach (var item in shop.Page1) shopPage.Add(item.ItemName);
        else shopPage.AddRange(FirstPageNames);
        return shopPage;
    }

    private static readonly string[] FirstPageNames = BuildFirstPage();

    private static string[] BuildFirstPage()
    {
        var names = new string[SkinCatalog.Page1.Count];
        for (var i = 0; i < names.Length; i++) names[i] = SkinCatalog.Page1[i].Name;
        return names;
    }
}
