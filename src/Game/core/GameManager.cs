using Marblefall.Engine;
using Marblefall.Game.look;

namespace Marblefall.Game;

/// <summary>
/// The hub of the main scene: the game state and the flow of play. This file holds the state the services need
/// (the level number and the saved progress), the banner refresh, the focus-return interstitial and the back key;
/// the flow of play grows here.
/// </summary>
public class GameManager : SingletonBehaviour<GameManager>
{
    public MainScreen mainScreen = null!;
    public FailLevelScreen failLevelScreen = null!;
    public CompleteLevelScreen completeLevelScreen = null!;
    public GameScreen gameScreen = null!;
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
    private bool gameRestarted;
    public bool GameRestarted => gameRestarted;
    public bool ShowShiYongPanel = true;

    private IDisposable? bannerRefresh;

    protected override void OnRegistered()
    {
        Log.Info("GameManager: 开始显示banner");
        LoadBanners(false);
        World.App.FocusChanged += OnApplicationFocus;
    }

    protected override void OnStart()
    {
        World.Time.TargetFrameRate = 60;
        LoadData();
    }

    protected override void OnFrame()
    {
        if (World.App.BackPressed)
        {
            AdControl.Instance.Quit();
            Log.Info("退出游戏");
        }
    }

    protected override void OnDestroyed()
    {
        World.App.FocusChanged -= OnApplicationFocus;
        // The refresh lives as long as the manager; a rebuilt main scene starts its own.
        bannerRefresh?.Dispose();
        bannerRefresh = null;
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

    public void StartPlay() { }
    public void CompleteLevel() { }
    public void FailLevel() { }
    public void NextLevel() { }
    public void RestartGame() => gameRestarted = true;
    public void Reset() { }
    public void InitBalls() { }
    public void GemCollect(int value) { }
    public void SetProgress(float value) { }

    /// <summary>Reads the saved progress and settings; an absent key leaves its field as it is.</summary>
    public void LoadData()
    {
        var prefs = World.Prefs;
        if (prefs.HasKey("current_level")) CurrentLevel = prefs.GetInt("current_level");
        if (prefs.HasKey("gem_counter")) GemCounter = prefs.GetInt("gem_counter");
        if (prefs.HasKey("best_score")) BestScore = prefs.GetInt("best_score");
        if (prefs.HasKey("leader_board_score")) LeaderBoardScore = prefs.GetInt("leader_board_score");

        var audio = AudioManager.instance;
        if (prefs.HasKey("sounds_enable") && prefs.GetInt("sounds_enable") != 1) audio?.SoundOff();
        else audio?.SoundOn();

        var haptics = HapticManager.instance;
        if (prefs.HasKey("haptic_enable") && prefs.GetInt("haptic_enable") != 1) haptics?.HapticOff();
        else haptics?.HapticOn();
    }

    /// <summary>Writes the progress with <paramref name="level"/> as the level to resume at.</summary>
    public void SaveData(int level)
    {
        var prefs = World.Prefs;
        prefs.SetInt("current_level", level);
        prefs.SetInt("gem_counter", GemCounter);
        prefs.SetInt("best_score", BestScore);
        prefs.SetInt("leader_board_score", LeaderBoardScore);
        ABTestVariables.instance?.WriteTo(prefs);
    }

    public void SetSoundsEnable(bool value)
    {
        World.Prefs.SetInt("sounds_enable", value ? 1 : 0);
        if (value) AudioManager.instance?.SoundOn();
        else AudioManager.instance?.SoundOff();
    }

    public void SetHapticEnable(bool value)
    {
        World.Prefs.SetInt("haptic_enable", value ? 1 : 0);
        if (value) HapticManager.instance?.HapticOn();
        else HapticManager.instance?.HapticOff();
    }
}
