using System.Globalization;
using Marblefall.Engine.Cameras;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Pooling;
using Marblefall.Engine.Scene;
using Marblefall.Game.Ads;
using Marblefall.Game.Analytics;
using Marblefall.Game.Feedback;
using Marblefall.Game.Levels;
using Marblefall.Game.Look;
using Marblefall.Game.Maze;
using Marblefall.Game.Screens;
using Marblefall.Game.Util;

namespace Marblefall.Game.Core;

/// <summary>
/// The hub of the main scene: the game state (level, coins, scores, selected skin) and the flow of play: the main
/// screen over the built level, play, completion or failure, the next level or a restart. The screens, pools and
/// camera are the scene's; the manager holds references to them and creates none.
/// </summary>
public partial class GameManager : SingletonBehaviour<GameManager>
{
    public MainScreen mainScreen = null!;
    public FailLevelScreen failLevelScreen = null!;
    public CompleteLevelScreen completeLevelScreen = null!;
    public GameScreen gameScreen = null!;

    /// <summary>The in-level screen as the level's score keeping sees it.</summary>
    public ILevelScreen? LevelScreen => gameScreen;
    public SettingsScreen settingsScreen = null!;
    public ShopScreen shopScreen = null!;
    public NoGoldScreen noGoldScreen = null!;
    public UserInfoScreen userInfoScreen = null!;
    public GetSkinScreen getSkinScreen = null!;
    public TryUseScreen tryUseScreen = null!;
    public RefrishScreen refrishScreen = null!;
    public YearsOldScreen yearsOldScreen = null!;
    public CompleteScoreScreen completeScoreScreen = null!;
    public Camera MainCam = null!;
    public float ControllerMultiplier = 1f;
    public float ControllerDamping = 10f;
    public ObjectPool BallsPool = null!;
    public ObjectPool SubEffectPool = null!;
    public ObjectPool DivideEffectPool = null!;
    public SkinBallItem CurrentBallSkin = null!;
    public SceneObject Tutorial = null!;
    public Node ReferencePoint = null!;
    public CameraMove cameraMove = null!;
    public SceneObject DestoryTrigger = null!;
    public SceneObject Fogs = null!;
    public bool GamePause;

    /// <summary>1-based level number; 1 until the saved progress is loaded.</summary>
    public int CurrentLevel = 1;
    public int GemCounter;
    public bool GameStarted;
    public bool LevelCompleted;
    public int BestScore;
    public int LeaderBoardScore;
    public int LastLeaderBoardScore;
    private readonly Dictionary<string, object> eventParameters = new();
    /// <summary>The parameters of the last mission event, as the publisher facade received them.</summary>
    public IReadOnlyDictionary<string, object> MissionParameters => eventParameters;
    private bool gameRestarted;
    public bool GameRestarted => gameRestarted;
    public bool ShowShiYongPanel = true;

    /// <summary>
    /// True once the current level ended as failed. The level's scoring schedules a failure on every settled fill,
    /// so without it one failed level would show the fail screen and count its events several times.
    /// </summary>
    private bool levelFailed;
    public bool LevelFailed => levelFailed;

    private IDisposable? bannerRefresh;
    // A scene without a built level (no level builder, or a build that failed) is logged once, not every call.
    private bool missingLevelLogged;

    protected override void OnRegistered()
    {
        RegisterAsHost();
        Log.Debug("GameManager: 开始显示banner");
        LoadBanners(false);
        World.App.FocusChanged += OnApplicationFocus;
    }

    protected override void OnStart()
    {
        World.Time.TargetFrameRate = 60;
        // The finger input follows the first finger only, so there is no multi-touch to switch off.
        AdjustFOV();
        LoadData();
        Reset();
        var skinFill = SkinFillManger.Instance;
        if (skinFill.skinFillData.skinName == "") skinFill.UnlockSkins();
    }

    protected override void OnFrame()
    {
        if (World.App.BackPressed) BackKey.Press(World);
    }

    /// <summary>The back key's way out: the host is told, and the game closes with its progress as stored.</summary>
    public void QuitGame()
    {
        AdControl.Instance.Quit();
        Log.Info("退出游戏");
        World.App.Quit();
    }

    protected override void OnDestroyed()
    {
        World.App.FocusChanged -= OnApplicationFocus;
        // The refresh lives as long as the manager; a rebuilt main scene starts its own.
        bannerRefresh?.Dispose();
        bannerRefresh = null;
    }

    /// <summary>Narrower screens than 9:16 get a taller view, so the maze keeps the width it has at 9:16 and 50 degrees.</summary>
    private void AdjustFOV()
    {
        if (MainCam == null) return;
        var aspect = World.Display.Width / (float)World.Display.Height;
        MainCam.FieldOfView = aspect < 0.5625f ? 2f * MathF.Atan(0.26229808f / aspect) * 57.29578f : 50f;
    }

    private void LoadBanners(bool _)
    {
        AdControl.Instance.ShowBanner();
        bannerRefresh = World.Timers.Repeat(30, static () =>
        {
            AdControl.Instance.ShowBanner();
            Log.Info("每30秒刷新一次banner");
        });
    }

    /// <summary>
    /// Returning to the foreground shows an interstitial only when the last departure was not caused by the game's
    /// own advertisement or host page: those clear <see cref="AdControl.canAwake"/>, so their return only re-arms it.
    /// </summary>
    private void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            Log.Info("退出保存数据");
            return;
        }
        var ads = AdControl.Instance;
        if (ads.canAwake) ads.ShowIntAd("game_awaken", null, null);
        else ads.canAwake = true;
    }

    /// <summary>Rebuilds the current level behind the main screen; pending tween sequences are dropped, timers are not.</summary>
    public void Reset()
    {
        World.Tweens.KillAll();
        GameStarted = false;
        LevelCompleted = false;
        levelFailed = false;
        // The screens tested alone have no level builder.
        var levels = LevelManager.IfPresent;
        levels?.CreateLevel(CurrentLevel);
        cameraMove?.Reset();
        Show(gameScreen, false);
        Show(completeLevelScreen, false);
        Show(failLevelScreen, false);
        Show(mainScreen, true);
        Tutorial?.SetActive(true);
        AudioManager.instance.Reset();
        HapticManager.instance.Reset();
        var ordinary = levels == null || !levels.isBossLevel;
        DestoryTrigger?.SetActive(ordinary);
        Fogs?.SetActive(ordinary);
    }

    public void StartPlay()
    {
        if (!GameStarted)
        {
            var s = LevelText();
            UmengDisMgr.Instance.CountOnPeoples("all01", s);
            UmengDisMgr.Instance.CountOnNumber("all02", s);
            GameStarted = true;
            // Whatever the menu's frames did not build of the level's pools is built now, before the first step
            // (the screens tested alone have no level builder).
            LevelManager.IfPresent?.PlayWarmUp.Finish();
            if (mainScreen != null) mainScreen.Close(OnMainScreenClosed);
            else OnMainScreenClosed();
            if (!FingerUntilFirstTurn.KeepsHint(CurrentLevel)) Tutorial?.SetActive(false);
        }
        SednMissionStart();
        Log.Info("开始游戏");
        InGameAd.Instance.ShowGameAd();
    }

    private void OnMainScreenClosed()
    {
        Show(mainScreen, false);
        Show(gameScreen, true);
        if (gameScreen == null) return;
        gameScreen.SetLevel(CurrentLevel);
        gameScreen.ballsCounterTargetValue = BuiltLevel()?.TotalCount ?? 0;
        gameScreen.progressBar?.SetProgress(0);
    }

    /// <summary>Ends the level as completed: once per level, and never after it failed.</summary>
    public void CompleteLevel()
    {
        if (LevelCompleted || levelFailed) return;
        // With no level built there is nothing to have completed, and nothing to pay for.
        if (LevelManager.IfPresent is { NoLevels: true })
        {
            Log.Warn("No level is built (no level file to build from): nothing is completed and nothing is paid.");
            return;
        }
        LevelCompleted = true;
        SandMissionCompleted();
        gameRestarted = false;
        var level = BuiltLevel();
        SetControllerEnabled(level, false);

        var total = level?.TotalCount ?? 0;
        LastLeaderBoardScore = LeaderBoardScore;
        LeaderBoardScore = ProgressBounds.Add(LeaderBoardScore, total);
        if (total > BestScore) BestScore = total;
        // The stored level is already the next one, so a game closed on the complete screen resumes there.
        SaveData(ProgressBounds.NextLevel(CurrentLevel));

        Show(gameScreen, false);
        Show(completeLevelScreen, true);
        World.Timers.Once(1, static () =>
        {
            AdControl.Instance.Parameter("game_sltp", null, null);
            Log.Info("弹通关插屏1");
        });
        var s = LevelText();
        UmengDisMgr.Instance.CountOnPeoples("all03", s);
        UmengDisMgr.Instance.CountOnNumber("all04", s);
    }

    /// <summary>Ends the level as failed: once per level, and never after it was completed.</summary>
    public void FailLevel()
    {
        if (levelFailed || LevelCompleted) return;
        levelFailed = true;
        SetControllerEnabled(BuiltLevel(), false);
        Show(gameScreen, false);
        SaveData(CurrentLevel);
        SendMissionFailed();
        // A tween sequence, so a Reset in the first second drops the fail screen and its interstitial with it.
        World.Tweens.Sequence().AppendInterval(1f).AppendCallback(ShowFailScreen);
        var s = LevelText();
        UmengDisMgr.Instance.CountOnPeoples("all05", s);
        UmengDisMgr.Instance.CountOnNumber("all06", s);
    }

    private void ShowFailScreen()
    {
        Show(failLevelScreen, true);
        World.Timers.Once(1, static () => AdControl.Instance.ShowIntAd("game_sb", null, null));
    }

    public void NextLevel()
    {
        CurrentLevel = ProgressBounds.NextLevel(CurrentLevel);
        SaveData(CurrentLevel);
        InitBalls();
        Reset();
    }

    /// <summary>Puts the saved skin back on the ball pool and spawns the start balls.</summary>
    public void InitBalls()
    {
        var name = World.Prefs.GetString("current_ball");
        Log.Info("当前球的名字" + name);
        var skin = SkinManager.instance.GetBall(name);
        BallsPool?.ReturnAll();
        if (skin != null) UseSkin(skin);
        LevelManager.instance.CreateStartBalls();
    }

    public void RestartGame()
    {
        ShowShiYongPanel = false;
        SetControllerEnabled(BuiltLevel(), false);
        GameStarted = false;
        gameRestarted = true;
        Reset();
        var controller = BuiltLevel()?.Controller;
        if (controller != null)
        {
            // Off and on again, so the new level's controller starts from a clean state.
            controller.Owner.SetActive(false);
            controller.Owner.SetActive(true);
        }
    }

    /// <summary>Adds coins; callers save.</summary>
    public void GemCollect(int value)
    {
        GemCounter = ProgressBounds.Add(GemCounter, value);
        Log.Info("GemCounter" + GemCounter.ToString(CultureInfo.InvariantCulture));
        completeLevelScreen?.SetGems(GemCounter);
    }

    public void SetProgress(float value) => gameScreen?.progressBar?.SetProgress(value);

    /// <summary>Reads the saved progress and settings; an absent key leaves its field as it is.</summary>
    public void LoadData()
    {
        var prefs = World.Prefs;
        if (prefs.HasKey(ProgressKeys.CurrentLevel)) CurrentLevel = ProgressBounds.Level(prefs.GetInt(ProgressKeys.CurrentLevel), prefs);
        if (prefs.HasKey(ProgressKeys.GemCounter)) GemCounter = ProgressBounds.Coins(prefs.GetInt(ProgressKeys.GemCounter), prefs);
        if (prefs.HasKey(ProgressKeys.BestScore)) BestScore = prefs.GetInt(ProgressKeys.BestScore);
        if (prefs.HasKey(ProgressKeys.LeaderBoardScore)) LeaderBoardScore = prefs.GetInt(ProgressKeys.LeaderBoardScore);
        if (StartOverrides.Of(World).Level is int level) CurrentLevel = level;

        var audio = AudioManager.instance;
        if (prefs.HasKey(ProgressKeys.SoundsEnable) && prefs.GetInt(ProgressKeys.SoundsEnable) != 1) audio.SoundOff();
        else audio.SoundOn();

        var haptics = HapticManager.instance;
        if (prefs.HasKey(ProgressKeys.HapticEnable) && prefs.GetInt(ProgressKeys.HapticEnable) != 1) haptics.HapticOff();
        else haptics.HapticOn();

        // A scene without the skin list (the screens tested alone) keeps the balls as they are.
        if (SkinManager.IfPresent is not { Balls.Count: > 0 } skins) return;
        if (prefs.HasKey(ProgressKeys.CurrentBall))
        {
            var name = prefs.GetString(ProgressKeys.CurrentBall);
            var skin = skins.GetBall(name);
            if (skin != null)
            {
                UseSkin(skin);
                return;
            }
            // A name from another version of the skin list: play on with the first skin rather than with none.
            Log.Warn("current_ball names no skin: " + name);
            UseSkin(skins.Balls[0]);
            return;
        }
        UseSkin(skins.Balls[0]);
        shopScreen?.InitData();
    }

    /// <summary>Writes the progress with <paramref name="level"/> as the level to resume at.</summary>
    public void SaveData(int level)
    {
        if (StartOverrides.Of(World).Level != null)
        {
            Log.Info("A level chosen at start: progress is not saved.");
            return;
        }
        tryUseScreen?.InitDataBall();
        var prefs = World.Prefs;
        prefs.SetInt(ProgressKeys.CurrentLevel, level);
        prefs.SetInt(ProgressKeys.GemCounter, GemCounter);
        prefs.SetInt(ProgressKeys.BestScore, BestScore);
        prefs.SetInt(ProgressKeys.LeaderBoardScore, LeaderBoardScore);
        if (CurrentBallSkin != null) prefs.SetString(ProgressKeys.CurrentBall, CurrentBallSkin.Name);
        ABTestVariables.instance.WriteTo(prefs);
    }

    public void SetSoundsEnable(bool value)
    {
        World.Prefs.SetInt(ProgressKeys.SoundsEnable, value ? 1 : 0);
        if (value) AudioManager.instance.SoundOn();
        else AudioManager.instance.SoundOff();
    }

    public void SetHapticEnable(bool value)
    {
        World.Prefs.SetInt(ProgressKeys.HapticEnable, value ? 1 : 0);
        if (value) HapticManager.instance.HapticOn();
        else HapticManager.instance.HapticOff();
    }

    // ---- Mission and rewarded-video events (the publisher facade) ----

    private void SednMissionStart()
    {
        eventParameters.Clear();
        eventParameters["missionStartedType"] = gameRestarted ? "retry" : "new";
        eventParameters["CoinBalance"] = 0;
        PublisherAnalytics.MissionStarted(CurrentLevel, eventParameters);
    }

    public void SandMissionCompleted()
    {
        eventParameters.Clear();
        eventParameters["CoinBalance"] = 0;
        PublisherAnalytics.MissionCompleted(CurrentLevel, eventParameters);
    }

    public void SendMissionFailed()
    {
        eventParameters.Clear();
        eventParameters["CoinBalance"] = 0;
        PublisherAnalytics.MissionFailed(CurrentLevel, eventParameters);
    }

    public void SendRVImpression(string location) => PublisherAnalytics.LogCustomEvent("rvImpression", RewardedVideoParameters(location, withReadiness: true));

    public void SendRVClicked(string location) => PublisherAnalytics.LogCustomEvent("rvClicked", RewardedVideoParameters(location, withReadiness: true));

    public void SendRVWatched(string location) => PublisherAnalytics.LogCustomEvent("rvWatched", RewardedVideoParameters(location, withReadiness: false));

    private Dictionary<string, object> RewardedVideoParameters(string location, bool withReadiness)
    {
        var map = new Dictionary<string, object> { ["location"] = location };
        if (withReadiness) map["adReady"] = PublisherRewardedAds.IsReady() ? 1 : 0;
        map["lastMissionID"] = CurrentLevel;
        return map;
    }

    // ---- Helpers ----

    private string LevelText() => CurrentLevel.ToString(CultureInfo.InvariantCulture);

    /// <summary>The level the builder made, or null (logged once) while the scene has none.</summary>
    private Level? BuiltLevel()
    {
        var level = LevelManager.InPlay;
        if (level == null && !missingLevelLogged)
        {
            missingLevelLogged = true;
            Log.Warn("GameManager: no level is built; play goes on without one.");
        }
        return level;
    }

    private static void SetControllerEnabled(Level? level, bool enabled)
    {
        if (level?.Controller != null) level.Controller.Enabled = enabled;
    }

    private void UseSkin(SkinBallItem skin)
    {
        CurrentBallSkin = skin;
        // A new template drops the idle copies, so later spawns use the new skin.
        if (BallsPool != null && skin.ItemPrefab != null) BallsPool.SetTemplate(skin.ItemPrefab);
    }

    /// <summary>A screen is shown and hidden by activating its object; a screen not in the scene yet is skipped.</summary>
    private static void Show(Component? screen, bool visible) => screen?.Owner.SetActive(visible);
}
