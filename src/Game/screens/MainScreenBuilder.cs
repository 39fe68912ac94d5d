using System.Numerics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Levels;
using Marblefall.Game.Look;
using Marblefall.Game.UI;

namespace Marblefall.Game.Screens;

/// <summary>
/// Builds the main screen: the start-play area over the maze with its pulsing call on a plate at the bottom, the title and
/// the level's name at the top, settings and the notices down the top-left corner, the coin total and privacy at
/// the top right, the shop on the left edge and the ball-buff offer above the call to play.
/// </summary>
public static class MainScreenBuilder
{
    public const float SmallButtonSize = 120f;
    /// <summary>The ball-buff offer names the balls the video adds.</summary>
    public static readonly string BallBuffLabel = "+" + LevelManager.BallBuffBalls.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public const string NoVideoText = "menu.no_video";
    public static readonly Vector2 StartAreaOffset = new(0f, -260f);
    public static readonly Vector2 StartAreaSize = new(1080f, 1400f);
    public static readonly Vector2 StartCallOffset = new(0f, 120f);
    public static readonly Vector2 StartCallSize = new(440f, 124f);
    /// <summary>
    /// The title block (the art, the level's name beneath it) hangs from the top of the canvas between the corner
    /// buttons, as wide as the gap between the settings button and the coin total allows; the screen shrinks it
    /// further on a level whose maze reaches higher (<see cref="MainScreen"/>).
    /// </summary>
    public const float TitleTopMargin = 24f;
    public static readonly Vector2 TitleArtSize = new(460f, 252f);
    public static readonly Vector2 TitleSize = new(460f, 362f);
    public static readonly Vector2 TitleOffset = new(0f, -(TitleTopMargin + TitleSize.Y / 2f));
    /// <summary>Canvas units kept free between the title block and the top of the maze.</summary>
    public const float TitleMazeGap = 12f;
    /// <summary>The smallest the title is shrunk to; below it the name would no longer read.</summary>
    public const float TitleMinScale = 0.5f;
    public static readonly Vector2 SettingOffset = new(105f, -105f);
    public static readonly Vector2 UserInfoOffset = new(105f, -255f);
    public static readonly Vector2 AgeNoticeOffset = new(105f, -390f);
    // The count starts a little right of the coin's edge, so a digit never touches the coin's rim.
    public static readonly Vector2 CoinOffset = new(-260f, -105f);
    public static readonly Vector2 CoinTextOffset = new(-105f, -105f);
    public static readonly Vector2 PrivacyOffset = new(-105f, -255f);
    /// <summary>
    /// The player's own levels: a pill in the bottom-left corner, beside the call to play and below the mazes, where
    /// no level reaches (the top corners lie beside the maze's top on a short window).
    /// </summary>
    public static readonly Vector2 MyLevelsAnchor = new(0f, 0f);
    public static readonly Vector2 MyLevelsOffset = new(140f, 120f);
    public static readonly Vector2 MyLevelsSize = new(230f, 110f);
    public static readonly Vector2 ShopOffset = new(110f, 120f);
    public static readonly Vector2 BallBuffOffset = new(0f, 520f);

    public static MainScreen Build(UIElement canvas)
    {
        var root = ScreenParts.Stretch("MainScreen", canvas, active: false);
        var screen = root.Owner.AddComponent<MainScreen>();

        // First, so every button drawn after it takes its taps; the rest of the area starts play.
        var startArea = ScreenParts.Image("StartPlayArea", root, null, ScreenParts.Centre, StartAreaOffset, StartAreaSize);
        startArea.Color = Color.Clear;
        startArea.Owner.AddComponent<UIButton>().onClick.AddListener(screen, nameof(MainScreen.StartPlayClick));
        // The call to play sits on a dark plate of its own near the bottom, clear of the bucket and its stand.
        var call = ScreenParts.CounterPill("StartPlayCall", root, ScreenParts.Bottom, StartCallOffset, StartCallSize, active: false);
        ScreenParts.Label("StartPlayText", call.Element, "menu.start", UiPalette.Heading, ScreenParts.Centre, new Vector2(0f, 4f), new Vector2(600f, 120f));
        screen.StartPlayPulse = call.Owner.AddComponent<BtnScale>();
        call.Owner.SetActive(true);

        BuildTitle(screen, root);

        screen.SettingBtn = Button(root, "SettingBtn", SpriteNames.ButtonSettings, ScreenParts.TopLeft, SettingOffset, ScreenParts.RoundButtonSize, screen, nameof(MainScreen.OnClickSetting));
        screen.SoundOnBtn = Button(root, "SoundOnBtn", SpriteNames.ButtonSoundOff, ScreenParts.TopLeft, SettingOffset + new Vector2(150f, 0f), SmallButtonSize, screen, nameof(MainScreen.SoundsToggle));
        screen.SoundOffBtn = Button(root, "SoundOffBtn", SpriteNames.ButtonSoundOn, ScreenParts.TopLeft, SettingOffset + new Vector2(150f, 0f), SmallButtonSize, screen, nameof(MainScreen.SoundsToggle));
        screen.HapticOnBtn = Button(root, "HapticOnBtn", SpriteNames.ButtonVibrationOff, ScreenParts.TopLeft, SettingOffset + new Vector2(280f, 0f), SmallButtonSize, screen, nameof(MainScreen.HapticToggle));
        screen.HapticOffBtn = Button(root, "HapticOffBtn", SpriteNames.ButtonVibrationOn, ScreenParts.TopLeft, SettingOffset + new Vector2(280f, 0f), SmallButtonSize, screen, nameof(MainScreen.HapticToggle));

        screen.UserInfoBtn = ScreenParts.RoundButton("UserInfoBtn", root, SpriteNames.ButtonUserInfo, ScreenParts.TopLeft, UserInfoOffset, SmallButtonSize);
        screen.yearsOldBtn = ScreenParts.RoundButton("YearsOldBtn", root, SpriteNames.ButtonAgeNotice, ScreenParts.TopLeft, AgeNoticeOffset, SmallButtonSize);
        screen.yearsOldBtn.onClick.AddListener(screen, nameof(MainScreen.YearsOldBtnClick));

        screen.GemsCounterImg = ScreenParts.Image("GemsCounterImg", root, SpriteNames.Coin, ScreenParts.TopRight, CoinOffset, new Vector2(96f));
        screen.GemsCounterImg.RaycastTarget = false;
        screen.GemsCounterText = ScreenParts.Label("GemsCounterText", root, "0", UiPalette.Counter, ScreenParts.TopRight, CoinTextOffset, new Vector2(190f, 96f));
        screen.GemsCounterText.Alignment = TextAlignment.Left;
        screen.yszcBtn = ScreenParts.RoundButton("YszcBtn", root, SpriteNames.ButtonPrivacy, ScreenParts.TopRight, PrivacyOffset, SmallButtonSize);
        screen.MyLevelsBtn = ScreenParts.PillButton("MyLevelsBtn", root, SpriteNames.PillOrange, UiPalette.Secondary, "mylevels.button",
            MyLevelsAnchor, MyLevelsOffset, size: MyLevelsSize);
        PopupParts.LabelOf(screen.MyLevelsBtn).FontSize = 46f;
        screen.MyLevelsBtn.onClick.AddListener(screen, nameof(MainScreen.MyLevelsClick));

        screen.ShopBtn = Button(root, "ShopBtn", SpriteNames.ButtonShop, ScreenParts.Left, ShopOffset, 160f, screen, nameof(MainScreen.ShopOnClick));
        screen.xiuxianBtn = ScreenParts.RoundButton("XiuxianBtn", root, SpriteNames.ButtonVideo, ScreenParts.Right, new Vector2(-ShopOffset.X, ShopOffset.Y), 140f);
        screen.xiuxianBtn.onClick.AddListener(screen, nameof(MainScreen.XiuxianClick));

        BuildBallBuff(screen, root);
        return screen;
    }

    // The title art with the level's name beneath it, both one element so they leave together.
    private static void BuildTitle(MainScreen screen, UIElement root)
    {
        var title = ScreenParts.Label("GameTitle", root, "", UiPalette.Heading, ScreenParts.Top, TitleOffset, TitleSize, active: false);
        title.Alignment = TextAlignment.Bottom;
        var art = ScreenParts.Image("TitleArt", title.Element, SpriteNames.Title, ScreenParts.Top, new Vector2(0f, -TitleArtSize.Y / 2f), TitleArtSize);
        art.RaycastTarget = false;
        title.Owner.SetActive(true);
        screen.GameTitle = title;
        screen.GameTitleArt = art;
    }

    private static void BuildBallBuff(MainScreen screen, UIElement root)
    {
        var buff = ScreenParts.VideoPillButton("BallBuff", root, SpriteNames.PillPurple, UiPalette.Video, BallBuffLabel, ScreenParts.Bottom, BallBuffOffset, active: false);
        buff.onClick.AddListener(screen, nameof(MainScreen.BallBuffOnClick));
        screen.BallBuff = buff.Owner;

        var (twin, content, message) = ScreenParts.NotAvailableTwin("NotAvailableBallBuffBtn", root, BallBuffLabel, NoVideoText, ScreenParts.Bottom, BallBuffOffset);
        twin.onClick.AddListener(screen, nameof(MainScreen.NotAbailableBallBuffClick));
        screen.NotAvailableBallBuffBtn = twin.Owner;
        screen.NotAvailableBallBuffContent = content;
        screen.NotAvailableBallBuffText = message;
    }

    private static SceneObject Button(UIElement root, string name, string sprite, Vector2 anchor, Vector2 offset, float size, MainScreen screen, string handler)
    {
        var button = ScreenParts.RoundButton(name, root, sprite, anchor, offset, size);
        button.onClick.AddListener(screen, handler);
        return button.Owner;
    }
}
