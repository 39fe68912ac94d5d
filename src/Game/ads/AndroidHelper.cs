using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Scene;

namespace Marblefall.Game.Ads;

/// <summary>
/// Receives the host application's answers: the host sends (method name, one string) to the object named
/// <see cref="ReceiverObjectName"/>, and each method below turns its message into an operation or a callback of
/// <see cref="AndroidControl"/>. The method names are the wire contract with the host.
/// </summary>
public sealed class AndroidHelper : Component
{
    /// <summary>The scene object the host addresses its messages to.</summary>
    public const string ReceiverObjectName = "AndroidHelper";

    private static AndroidControl Android => AndroidControl.Instance;

    protected override void OnCreate()
    {
        Owner.MarkKeepAcrossScenes();
        HandleMessage(nameof(AdCompleteCallback), AdCompleteCallback);
        HandleMessage(nameof(AdIntCompleteCallback), AdIntCompleteCallback);
        HandleMessage(nameof(IntAdExtraParamsCallback), IntAdExtraParamsCallback);
        HandleMessage(nameof(IntAdExtraParamsCallbackS), IntAdExtraParamsCallbackS);
        HandleMessage(nameof(DynamicInfoCallback), DynamicInfoCallback);
        HandleMessage(nameof(ConfigInfoCallback), ConfigInfoCallback);
        HandleMessage(nameof(NoConfigCallback), NoConfigCallback);
        HandleMessage(nameof(AdSkipCallback), AdSkipCallback);
        HandleMessage(nameof(AdCloseCallback), AdCloseCallback);
        HandleMessage(nameof(AdErrorCallback), AdErrorCallback);
        HandleMessage(nameof(AdReadyCallback), AdReadyCallback);
        HandleMessage(nameof(AdIntCloseCallback), AdIntCloseCallback);
        HandleMessage(nameof(AdCompleteGameAwake), AdCompleteGameAwake);
        HandleMessage(nameof(CallBackAdMessage), CallBackAdMessage);
        HandleMessage(nameof(GetEdition), GetEdition);
        HandleMessage(nameof(GetAndroidId), GetAndroidId);
    }

    /// <summary>Rewarded video earned: its completion runs once.</summary>
    public void AdCompleteCallback(string _) => Android.CompleteCallback();

    public void AdIntCompleteCallback(string _) => Android.IntCompleteCallback();

    public void IntAdExtraParamsCallback(string info)
    {
        Android.IntExtraParamsCompleteCallback(info);
        Android.GerExcString(info);
    }

    /// <summary>The host's login status, read by the loading scene's login check.</summary>
    public void IntAdExtraParamsCallbackS(string info) => Android.Isinit = info;

    public void DynamicInfoCallback(string info) => Android.DynamicParamsCompleteCallback(info);

    public void ConfigInfoCallback(string info) => Android.ConfigParamsCompleteCallback(info);

    public void NoConfigCallback(string _) => Android.NoUrlConfigCallback();

    public void AdSkipCallback(string _) => Android.SkipCallback();

    public void AdCloseCallback(string _) => Android.CloseCallback();

    public void AdErrorCallback(string _) => Android.ErrorCallback();

    public void AdReadyCallback(string _) => Android.ReadyCallback();

    /// <summary>Any interstitial closed: the in-game countdown starts again from zero.</summary>
    public void AdIntCloseCallback(string _)
    {
        Log.Info("关闭插屏回调");
        Android.CloseIntAdCall();
    }

    public void AdCompleteGameAwake(string _) { }

    public void CallBackAdMessage(string message)
    {
        Android.GerExcString(message);
        Log.Info("执行回调" + message);
    }

    public void GetEdition(string info) => Android.EditionCallBack?.Invoke(info);

    public void GetAndroidId(string info) => Android.AdAndroidId?.Invoke(info);
}
