using Marblefall.Engine.Scene;
using Marblefall.Game.Look;

namespace Marblefall.Game.Screens;

/// <summary>One skin button of the shop; its name is the skin's name and the key of its owned state.</summary>
public class ShopItem : Component
{
    public ItemType itemType;
    public string ItemName = "";
    public SceneObject LockImg = null!;
    public bool IsLock;

    public void Unlock()
    {
        IsLock = false;
        LockImg.SetActive(false);
    }

    public void Lock()
    {
        IsLock = true;
        LockImg.SetActive(true);
    }
}
