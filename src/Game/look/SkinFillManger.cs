using System.Numerics;
using Marblefall.Engine;
using Marblefall.Game.look;

namespace Marblefall.Game;

/// <summary>The stored skin-progress record.</summary>
public class SkinFillData
{
    public string skinName = "";
    public Dictionary<string, float> fillDic = new();
}

/// <summary>Skin progress: the current target skin and how far it has filled.</summary>
public sealed class SkinFillManger : Util.Singleton<SkinFillManger>
{
    public SkinFillData skinFillData = new();
    public List<string> unLockList = new();

    public void AddSkillFill(float fill) { }
    public float NowSkillFill() => 0;
    public void SelectNowFill(string name) { }
    public void UnlockSkins() { }
    public bool UnLockAllSkine() => false;
}
