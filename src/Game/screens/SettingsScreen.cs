using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Ads;
using Marblefall.Game.Core;
using Marblefall.Game.Feedback;
using Marblefall.Game.Lang;
using Marblefall.Game.Look;

namespace Marblefall.Game.Screens;

/// <summary>
/// Sound, vibration and language switches and the privacy pages. The sound pair shows the action (the mute button while sound
/// is on); the vibration pair shows the state. While it is open the maze does not turn.
/// </summary>
public class SettingsScreen : Component
{
    public SceneObject MuteBtn = null!;
    public SceneObject UnmuteBtn = null!;
    public SceneObject VibrationOffBtn = null!;
    public SceneObject VibrationOnBtn = null!;
    // Bound to PSClick, PPClick and TOUClick; nothing reads them.
    public UIButton PS = null!;
    public UIButton PP = null!;
    public UIButton TOU = null!;
    public UIButton LanguageBtn = null!;

    protected override void OnCreate() => ChangeFrontManger.Instance.FrontChange(Node);

    protected override void OnShow()
    {
        MazeTurning.Enable(false);
        MuteBtn.SetActive(false);
        UnmuteBtn.SetActive(false);
        VibrationOffBtn.SetActive(false);
        VibrationOnBtn.SetActive(false);
        ShowSoundState();
        ShowVibrationState();
    }

    public void SoundsSwitch()
    {
        GameManager.instance.SetSoundsEnable(!AudioManager.instance.isSoundsPlay);
        ShowSoundState();
        // After the switch, so switching sound off is silent.
        AudioManager.instance.PlayButtonClick();
    }

    public void VibrationSwitch()
    {
        GameManager.instance.SetHapticEnable(!HapticManager.instance.isHapticPlay);
        ShowVibrationState();
        AudioManager.instance.PlayButtonClick();
    }

    /// <summary>Shows every text in the other language at once, and keeps the choice.</summary>
    public void LanguageSwitch()
    {
        var texts = Texts.Of(World);
        texts.Switch(texts.Language == Language.Chinese ? Language.English : Language.Chinese);
        Log.Info("language: " + LanguageCodes.Code(texts.Language));
        AudioManager.instance.PlayButtonClick();
    }

    public void CloseBtnClick()
    {
        Owner.SetActive(false);
        AudioManager.instance.PlayButtonClick();
        MazeTurning.Enable(true);
    }

    public void PSClick()
    {
        Log.Info("展示1");
        AudioManager.instance.PlayButtonClick();
        GamePages.ShowData(World);
    }

    public void PPClick()
    {
        Log.Info("展示2");
        AdControl.Instance.ShowProtocol();
        AudioManager.instance.PlayButtonClick();
        GamePages.ShowPrivacy(World);
    }

    public void TOUClick()
    {
        Log.Info("展示3");
        AdControl.Instance.ShowUser();
        AudioManager.instance.PlayButtonClick();
        GamePages.ShowAgreement(World);
    }

    private void ShowSoundState()
    {
        var on = AudioManager.instance.isSoundsPlay;
        MuteBtn.SetActive(on);
        UnmuteBtn.SetActive(!on);
    }

    private void ShowVibrationState()
    {
        var on = HapticManager.instance.isHapticPlay;
        VibrationOffBtn.SetActive(!on);
        VibrationOnBtn.SetActive(on);
    }
}
