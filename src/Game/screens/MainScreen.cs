using System.Numerics;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.Tweening;
using Marblefall.Engine.UI;
using Marblefall.Game.Ads;
using Marblefall.Game.Analytics;
using Marblefall.Game.Core;
using Marblefall.Game.Feedback;
using Marblefall.Game.Levels;
using Marblefall.Game.Look;
using Marblefall.Game.UI;

namespace Marblefall.Game.Screens;

/// <summary>
/// The menu over the built level: title, coin total, settings, shop, notices, the start-play area, the sound and
/// vibration toggles, the ball-buff video offer and, from level 2 on, the skin try-use offer. Its elements animate
/// in whenever it is shown and out when play starts.
/// </summary>
public class MainScreen : Component
{
    /// <summary>The title art and, beneath it, the name of the level about to be played.</summary>
    public UIText GameTitle = null!;
    public UIImage GameTitleArt = null!;
    public SceneObject SettingBtn = null!;
    public SceneObject SoundOffBtn = null!, SoundOnBtn = null!, HapticOffBtn = null!, HapticOnBtn = null!;
    public SceneObject ShopBtn = null!;
    public UIText GemsCounterText = null!;
    public UIImage GemsCounterImg = null!;
    public UIElement TutorialHand = null!;
    /// <summary>The pulse of the "开始游戏" call.</summary>
    public BtnScale StartPlayPulse = null!;
    public SceneObject BallBuff = null!;
    public SceneObject NotAvailableBallBuffBtn = null!;
    public SceneObject NotAvailableBallBuffContent = null!;
    public UIText NotAvailableBallBuffText = null!;
    public UIButton UserInfoBtn = null!;
    public UIButton yszcBtn = null!;
    public UIButton yearsOldBtn = null!;
    public UIButton xiuxianBtn = null!;
    public UIButton MyLevelsBtn = null!;

    private Vector2 defaultGameTitlePos;
    private Vector2 defaultShopBtnPos;
    private Vector2 defaultYszcPos;
    private Vector2 defaultMyLevelsPos;
    private Color defaultGameTitleColor;
    private Color defaultGameTitleArtColor;
    private Color defaultGameCounterText;
    private bool oneBallBuffStarsBtnLock;
    private bool shopBtnLock;
    private bool settingsBtnLock;
    private Sequence mainScreenSequence;
    private Sequence settingsSequence;
    private Sequence notAvaliableSequence;
    private Tween BallBuffTweener;
    private Tween NotAvailableBallBuffBtnTweener;
    private bool ballBuffRVButtonActive;

    private bool shownBefore;
    private bool rvSubscribed;
    private Action<bool> rvCheck = null!;
    private Action hideToggles = null!;
    private Action endNotAvailableMessage = null!;
    private Action entranceDone = null!;
    // The level the screen was last shown or re-armed over, and whether its entrance is still playing.
    private Level? shownLevel;
    private bool entering;
    // Where the title rests for the level and window it was last fitted to.
    private Vector2 titleRestPosition;
    private float titleRestScale = 1f;
    private Level? fittedLevel;
    private Vector2 fittedScreen;

    /// <summary>The title block's scale at rest: 1, or less where the level's maze reaches higher.</summary>
    public float TitleRestScale => titleRestScale;

    protected override void OnCreate()
    {
        defaultGameTitlePos = Rect(GameTitle.Owner).AnchoredPosition;
        titleRestPosition = defaultGameTitlePos;
        defaultShopBtnPos = Rect(ShopBtn).AnchoredPosition;
        defaultYszcPos = Rect(yszcBtn.Owner).AnchoredPosition;
        defaultMyLevelsPos = Rect(MyLevelsBtn.Owner).AnchoredPosition;
        defaultGameTitleColor = GameTitle.Color;
        defaultGameTitleArtColor = GameTitleArt.Color;
        defaultGameCounterText = GemsCounterText.Color;
        // Made once, so showing the screen and tapping its buttons create no delegates.
        rvCheck = RVCheck;
        hideToggles = HideToggles;
        endNotAvailableMessage = EndNotAvailableMessage;
        entranceDone = EntranceDone;
        ChangeFrontManger.Instance.FrontChange(Node);
    }

    protected override void OnShow()
    {
        RestoreShownState();

        mainScreenSequence.Kill(complete: true);
        mainScreenSequence = World.Tweens.Sequence()
            .Insert(0f, UIEffector.ZoomInElement(SettingBtn, 0.3f, Ease.OutBack))
            .Insert(0f, UIEffector.FadeInText(GemsCounterText, 0.3f, Ease.OutQuad))
            .Insert(0f, UIEffector.FadeInImage(GemsCounterImg, 0.3f, Ease.OutQuad))
            .Insert(0f, UIEffector.SlideInRightElement(ShopBtn, 250f, 0.5f, Ease.OutBack))
            .Insert(0f, UIEffector.SlideInLeftElement(yszcBtn.Owner, 80f, 0.5f, Ease.OutBack))
            .Insert(0f, UIEffector.ZoomInElement(UserInfoBtn.Owner, 0.3f, Ease.OutBack))
            .OnComplete(entranceDone);
        entering = true;

        StartBallBuffOffer();
        OfferTryUse();

        if (!shownBefore)
        {
            shownBefore = true;
            FirstShow();
        }
    }

    protected override void OnFrame()
    {
        var level = LevelManager.InPlay;
        FitTitle(level);
        // The game's reset rebuilds the level and stops every tween, and this screen may stay up through it, so it
        // is not shown again: a new level under it, or an entrance cut short, means its animations must be re-armed.
        if (level == shownLevel && !(entering && !mainScreenSequence.IsActive)) return;
        shownLevel = level;
        entering = false;
        // Once play has started the menu is on its way out, and its close is left to run.
        if (GameManager.instance is { GameStarted: true }) return;
        Rearm();
    }

    /// <summary>
    /// Puts the screen in its shown state at once and restarts what loops on it (the ball-buff pulse, the pulsing
    /// call to play and the finger hint), without the entrance and without offering the try-use skin again.
    /// </summary>
    private void Rearm()
    {
        mainScreenSequence.Kill();
        RestoreShownState();
        StartBallBuffOffer();
        if (IsAlive(StartPlayPulse) && StartPlayPulse.IsActiveAndEnabled) StartPlayPulse.Restart();
        var hint = TutorialHand?.Owner.GetComponent<Tutorial>();
        if (IsAlive(hint) && hint!.IsActiveAndEnabled) hint.Restart();
    }

    private void EntranceDone() => entering = false;

    /// <summary>
    /// The title block hangs from the top of the screen and must end above the level's maze, so the maze reads whole
    /// behind the menu: where the maze reaches higher than the block's full height allows, the block shrinks (down to
    /// <see cref="MainScreenBuilder.TitleMinScale"/>) with its top edge kept in place. Worked out in the frame, when
    /// the level has placed the camera, whenever the level or the window changed.
    /// </summary>
    private void FitTitle(Level? level)
    {
        var screen = new Vector2(World.Display.Width, World.Display.Height);
        if (level == fittedLevel && screen == fittedScreen) return;
        fittedLevel = level;
        fittedScreen = screen;
        var title = Rect(GameTitle.Owner);
        var canvas = title.Canvas;
        var camera = GameManager.instance.MainCam;
        var scale = 1f;
        if (level != null && canvas != null && IsAlive(camera) && LevelOnScreen.TryMazeBounds(level, camera!, out var maze))
        {
            var mazeTop = canvas.ScreenToCanvas(new Vector2(0f, maze.Top)).Y;
            var blockTop = Canvas.ReferenceHeight - MainScreenBuilder.TitleTopMargin;
            var room = blockTop - (mazeTop + MainScreenBuilder.TitleMazeGap);
            scale = Math.Clamp(room / MainScreenBuilder.TitleSize.Y, MainScreenBuilder.TitleMinScale, 1f);
        }
        titleRestScale = scale;
        // Scaled about its centre, so the centre moves down by the height given up at the top.
        titleRestPosition = defaultGameTitlePos + new Vector2(0f, MainScreenBuilder.TitleSize.Y * (1f - scale) / 2f);
        if (GameManager.instance is { GameStarted: true }) return;
        title.AnchoredPosition = titleRestPosition;
        title.Node.LocalScale = new Vector3(titleRestScale);
    }

    // Every element where the entrance leaves it, the title included: the close zooms and fades it away.
    private void RestoreShownState()
    {
        shownLevel = LevelManager.InPlay;
        var title = Rect(GameTitle.Owner);
        title.AnchoredPosition = titleRestPosition;
        title.Node.LocalScale = new Vector3(titleRestScale);
        GameTitle.Color = defaultGameTitleColor;
        GameTitleArt.Color = defaultGameTitleArtColor;
        Rect(ShopBtn).AnchoredPosition = defaultShopBtnPos;
        Rect(yszcBtn.Owner).AnchoredPosition = defaultYszcPos;
        Rect(MyLevelsBtn.Owner).AnchoredPosition = defaultMyLevelsPos;
        SettingBtn.Node.LocalScale = Vector3.One;
        UserInfoBtn.Node.LocalScale = Vector3.One;
        GemsCounterText.Color = defaultGameCounterText;
        GemsCounterImg.Color = Color.White;

        settingsBtnLock = false;
        oneBallBuffStarsBtnLock = false;
        shopBtnLock = false;

        settingsSequence.Kill();
        HideToggles();
        UpdateCounter();
        GameScreen.ShowLevelName(GameTitle, GameManager.instance.CurrentLevel);
        BallBuff.SetActive(false);
    }

    private void StartBallBuffOffer()
    {
        if (HasNoRV()) return;
        if (!rvSubscribed)
        {
            PublisherRewardedAds.ReadyEvent += rvCheck;
            rvSubscribed = true;
        }
        RVCheck(PublisherRewardedAds.IsReady());
        var flat = new Vector3(1f, 1f, 0f);
        var pulse = new Vector3(1.1f, 1.1f, 0f);
        BallBuffTweener.Kill();
        NotAvailableBallBuffBtnTweener.Kill();
        BallBuff.Node.LocalScale = flat;
        NotAvailableBallBuffBtn.Node.LocalScale = flat;
        BallBuffTweener = BallBuff.Node.ScaleTo(pulse, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        NotAvailableBallBuffBtnTweener = NotAvailableBallBuffBtn.Node.ScaleTo(pulse, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    // From level 2 on the try-use offer opens on every showing, except the first one after a restart, which only
    // re-arms it; a player who owns nearly every skin is not asked.
    private void OfferTryUse()
    {
        var manager = GameManager.instance;
        if (manager.CurrentLevel < 2) return;
        if (!manager.ShowShiYongPanel)
        {
            ScreenLinks.Hide(manager.tryUseScreen);
            manager.ShowShiYongPanel = true;
            return;
        }
        if (SkinFillManger.Instance.UnLockAllSkine()) return;
        ScreenLinks.Show(manager.tryUseScreen, "try-use");
        World.Timers.Once(1, static () => AdControl.Instance.ShowIntAd("game_sy", null, null));
    }

    private void FirstShow()
    {
        UserInfoBtn.onClick.AddListener(OnClickUserInfo);
        yszcBtn.onClick.AddListener(OnClickPrivacy);
        xiuxianBtn.Owner.SetActive(false);
        UmengDisMgr.Instance.CountOnPeoples("new02", null);
    }

    private void OnClickUserInfo()
    {
        AudioManager.instance.PlayButtonClick();
        ScreenLinks.Show(GameManager.instance.userInfoScreen, "user information");
    }

    private void OnClickPrivacy()
    {
        AudioManager.instance.PlayButtonClick();
        AdControl.Instance.ShowProtocol();
        GamePages.ShowPrivacy(World);
    }

    protected override void OnHide()
    {
        mainScreenSequence.Kill(complete: true);
        settingsSequence.Kill();
        notAvaliableSequence.Kill();
        BallBuffTweener.Kill();
        NotAvailableBallBuffBtnTweener.Kill();
        if (rvSubscribed)
        {
            PublisherRewardedAds.ReadyEvent -= rvCheck;
            rvSubscribed = false;
        }
    }

    /// <summary>What <see cref="Close"/> runs once the exit animation has finished.</summary>
    public delegate void CloseCallback();

    /// <summary>Plays the exit animation, then runs <paramref name="callback"/>.</summary>
    public void Close(CloseCallback? callback)
    {
        mainScreenSequence.Kill(complete: true);
        var title = GameTitle.Owner;
        mainScreenSequence = World.Tweens.Sequence()
            .Insert(0f, UIEffector.FadeOutElement(title, 0.5f, Ease.OutQuad))
            .Insert(0f, UIEffector.FadeOutText(GemsCounterText, 0.5f, Ease.OutQuad))
            .Insert(0f, UIEffector.FadeOutImage(GemsCounterImg, 0.5f, Ease.OutQuad))
            .Insert(0f, UIEffector.SlideOutUpElement(title, 50f, 0.5f, Ease.InBack))
            .Insert(0f, UIEffector.ZoomOutElement(title, 0.5f, Ease.InBack))
            .Insert(0f, UIEffector.ZoomOutElement(SettingBtn, 0.3f, Ease.InBack))
            .Insert(0f, UIEffector.SlideOutLeftElement(ShopBtn, 158f, 0.5f, Ease.InBack))
            .Insert(0f, UIEffector.ZoomOutElement(UserInfoBtn.Owner, 0.3f, Ease.InBack))
            .Insert(0f, UIEffector.SlideOutRightElement(yszcBtn.Owner, 80f, 0.5f, Ease.InBack))
            .Insert(0f, UIEffector.SlideOutLeftElement(MyLevelsBtn.Owner, 260f, 0.5f, Ease.InBack));
        if (callback != null) mainScreenSequence.OnComplete(callback.Invoke);

        CloseSettingsButtons();
        BallBuff.SetActive(false);
        NotAvailableBallBuffBtn.SetActive(false);
        BallBuffTweener.Kill();
        NotAvailableBallBuffBtnTweener.Kill();
    }

    public void UpdateCounter() => GemsCounterText.Text = UIUtils.ToSI(GameManager.instance.GemCounter);

    private void CloseSettingsButtons()
    {
        settingsSequence.Kill(complete: true);
        settingsSequence = World.Tweens.Sequence();
        ZoomOutIfShown(SoundOffBtn);
        ZoomOutIfShown(SoundOnBtn);
        ZoomOutIfShown(HapticOffBtn);
        ZoomOutIfShown(HapticOnBtn);
        settingsSequence.OnComplete(hideToggles);
    }

    private void ZoomOutIfShown(SceneObject button)
    {
        if (button.ActiveInHierarchy) settingsSequence.Insert(0f, UIEffector.ZoomOutElement(button, 0.3f, Ease.InBack));
    }

    private void HideToggles()
    {
        SoundOffBtn.SetActive(false);
        SoundOnBtn.SetActive(false);
        HapticOffBtn.SetActive(false);
        HapticOnBtn.SetActive(false);
    }

    private void RVCheck(bool isRvReady)
    {
        if (oneBallBuffStarsBtnLock) return;
        if (isRvReady)
        {
            if (!HasNoRV()) BallBuff.SetActive(true);
            NotAvailableBallBuffBtn.SetActive(false);
            if (!ballBuffRVButtonActive)
            {
                ballBuffRVButtonActive = true;
                GameManager.instance.SendRVImpression("BallBuffReward");
            }
            return;
        }
        ballBuffRVButtonActive = false;
        BallBuff.SetActive(false);
        NotAvailableBallBuffBtn.SetActive(false);
    }

    private static bool HasNoRV() => ABTestVariables.instance.HasNoRV();

    public void BallBuffOnClick()
    {
        if (oneBallBuffStarsBtnLock) return;
        oneBallBuffStarsBtnLock = true;
        AudioManager.instance.PlayButtonClick();
        BallBuff.SetActive(false);
        NotAvailableBallBuffBtn.SetActive(false);
        GameManager.instance.SendRVClicked("BallBuffReward");
        PublisherRewardedAds.Show("BallBuffReward", static watched =>
        {
            if (!watched) return;
            GameManager.instance.SendRVWatched("BallBuffReward");
            LevelManager.instance.CreateOneBallBuff();
        });
    }

    public void NotAbailableBallBuffClick()
    {
        notAvaliableSequence.Kill(complete: true);
        NotAvailableBallBuffContent.SetActive(false);
        NotAvailableBallBuffText.Owner.SetActive(true);
        notAvaliableSequence = World.Tweens.Sequence().AppendInterval(1f).OnComplete(endNotAvailableMessage);
    }

    private void EndNotAvailableMessage()
    {
        NotAvailableBallBuffContent.SetActive(true);
        NotAvailableBallBuffText.Owner.SetActive(false);
    }

    public void StartPlayClick()
    {
        var manager = GameManager.instance;
        if (manager.GameStarted) return;
        settingsBtnLock = true;
        oneBallBuffStarsBtnLock = true;
        shopBtnLock = true;
        var controller = LevelManager.InPlay?.Controller;
        if (controller != null) controller.Owner.SetActive(true);
        manager.StartPlay();
    }

    public void OnClickSetting()
    {
        if (settingsBtnLock) return;
        settingsSequence.Kill(complete: true);
        if (!ScreenLinks.Show(GameManager.instance.settingsScreen, "settings")) return;
        AudioManager.instance.PlayButtonClick();
        World.Timers.Once(1, static () => AdControl.Instance.ShowIntAd("game_sz", null, null));
    }

    public void ShopOnClick()
    {
        if (shopBtnLock) return;
        AudioManager.instance.PlayButtonClick();
        // The maze stays still while the shop is open; the shop lets it turn again when it closes.
        if (!ScreenLinks.Show(GameManager.instance.shopScreen, "shop")) return;
        var controller = LevelManager.InPlay?.Controller;
        if (controller != null) controller.Enabled = false;
        World.Timers.Once(1, static () =>
        {
            AdControl.Instance.ShowIntAd("game_sd", null, null);
            Log.Info("延迟一秒弹商店插屏");
        });
    }

    public void SoundsToggle()
    {
        var audio = AudioManager.instance;
        var on = !audio.isSoundsPlay;
        GameManager.instance.SetSoundsEnable(on);
        ShowToggle(on ? SoundOffBtn : SoundOnBtn, on ? SoundOnBtn : SoundOffBtn);
        audio.PlayButtonClick();
    }

    public void HapticToggle()
    {
        var on = !HapticManager.instance.isHapticPlay;
        GameManager.instance.SetHapticEnable(on);
        ShowToggle(on ? HapticOffBtn : HapticOnBtn, on ? HapticOnBtn : HapticOffBtn);
        AudioManager.instance.PlayButtonClick();
    }

    // The button shown is the one that switches back.
    private static void ShowToggle(SceneObject shown, SceneObject hidden)
    {
        shown.SetActive(true);
        hidden.SetActive(false);
        shown.Node.LocalScale = Vector3.One;
    }

    public void XiuxianClick()
    {
        AdControl.Instance.JumpXiuXian();
        Log.Info("跳转超休专区");
    }

    /// <summary>The levels the player made in the editor; choosing one plays it in a world of its own.</summary>
    public void MyLevelsClick()
    {
        if (settingsBtnLock) return;
        AudioManager.instance.PlayButtonClick();
        ScreenLinks.Show(GamePages.Of(World).MyLevels, "my levels");
    }

    public void YearsOldBtnClick() => ScreenLinks.Show(GameManager.instance.yearsOldScreen, "age notice");

    private static UIElement Rect(SceneObject element) => element.GetComponent<UIElement>()!;
}
