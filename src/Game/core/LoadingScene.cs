using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Scene;
using Marblefall.Game.Ads;
using Marblefall.Game.Analytics;

namespace Marblefall.Game.Core;

/// <summary>The first scene's component: asks for the splash, counts the installation and moves on to "Main".</summary>
public sealed class LoadingScene : Component
{
    protected override void OnStart()
    {
        AdControl.Instance.ShowSplash();
        World.Scenes.LoadAsync(GameScenes.Main);
        UmengDisMgr.Instance.CountOnPeoples("new01", null);
    }

    /// <summary>The host login check; a scene binding may call it.</summary>
    public void LoadLinser()
    {
        var s = AndroidControl.Instance.Isinit;
        Log.Info("configStrArr" + s);
        if (string.IsNullOrEmpty(s))
        {
            Log.Info("返回字符串为空");
            return;
        }
        if (s == "Suc")
        {
            World.Scenes.LoadAsync(GameScenes.Main);
            Log.Info("登录成功");
        }
        else if (s == "fail")
        {
            Log.Info("登录失败");
        }
    }
}
