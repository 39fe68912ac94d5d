/*
 * Gives each sprite one path constant, and gathers them into lists for code that needs the whole
 * set. Interface is a hand-kept list of the constants, while Everything adds one icon path per
 * skin in the catalogue. A new sprite therefore needs both a constant and an entry in Interface,
 * or Everything will not report it. A new skin needs no change here, because its path is built
 * from its name.
 */
namespace Marblefall.Game.Look;

/// <summary>
/// The paths the game loads its sprites by, relative to the content folder and without the ".png".
/// Every one is drawn by tools/ArtGen.
/// </summary>
public static class SpriteNames
{
    /// <summary>
    /// The constants below spell out this prefix themselves, so changing it alone does not move
    /// them.
    /// </summary>
    public const string Folder = "Sprites";
    /// <summary>
    /// SkinIcon joins this to the skin's name: "Cherry" becomes "Sprites/Skins/Cherry". Changing it
    /// moves every skin icon at once.
    /// </summary>
    public const string SkinFolder = "Sprites/Skins";

    public const string Coin = "Sprites/coin";
    public const string CoinFlying = "Sprites/coin_fly";
    public const string StarFilled = "Sprites/star_filled";
    public const string StarEmpty = "Sprites/star_empty";
    public const string StarFlying = "Sprites/star_fly";
    public const string BallIcon = "Sprites/icon_ball";
    public const string VideoIcon = "Sprites/icon_video";

    /// <summary>
    /// Background and fill each come as two end caps and a stretchable body. The pieces must share
    /// one height, 48 pixels in SpriteMetrics, or the caps will not sit flush against the body.
    /// </summary>
    public const string ProgressBackgroundLeft = "Sprites/progress_bg_left";
    public const string ProgressBackgroundBody = "Sprites/progress_bg_body";
    public const string ProgressBackgroundRight = "Sprites/progress_bg_right";
    public const string ProgressFillLeft = "Sprites/progress_fill_left";
    public const string ProgressFillBody = "Sprites/progress_fill_body";
    public const string ProgressFillRight = "Sprites/progress_fill_right";

    /// <summary>
    /// Same three-piece scheme as the progress bar, but 64 pixels high with caps 36 wide.
    /// </summary>
    public const string CounterLeft = "Sprites/counter_left";
    public const string CounterBody = "Sprites/counter_body";
    public const string CounterRight = "Sprites/counter_right";

    public const string CollectEffect = "Sprites/collect_fx";
    public const string ParticleSpark = "Sprites/particle_spark";
    public const string ParticleDot = "Sprites/particle_dot";
    public const string FingerHint = "Sprites/finger";

    public const string LockOverlay = "Sprites/lock_overlay";
    public const string SelectionFrame = "Sprites/selection_frame";
    public const string ShopSlot = "Sprites/shop_slot";
    /// <summary>
    /// Nine-sliced with SpriteMetrics.PanelBorder, which is measured on a 256 x 256 image; a
    /// redrawn panel with other insets or corners needs that border changed too.
    /// </summary>
    public const string Panel = "Sprites/panel";
    public const string Title = "Sprites/title";

    public const string ButtonSettings = "Sprites/btn_settings";
    public const string ButtonShop = "Sprites/btn_shop";
    public const string ButtonSoundOn = "Sprites/btn_sound_on";
    public const string ButtonSoundOff = "Sprites/btn_sound_off";
    public const string ButtonVibrationOn = "Sprites/btn_vibration_on";
    public const string ButtonVibrationOff = "Sprites/btn_vibration_off";
    public const string ButtonPrivacy = "Sprites/btn_privacy";
    public const string ButtonUserInfo = "Sprites/btn_user_info";
    public const string ButtonAgeNotice = "Sprites/btn_age_notice";
    public const string ButtonRestart = "Sprites/btn_restart";
    public const string ButtonSkip = "Sprites/btn_skip";
    public const string ButtonNextLevel = "Sprites/btn_next_level";
    public const string ButtonVideo = "Sprites/btn_video";
    public const string ButtonClose = "Sprites/btn_close";

    /// <summary>
    /// SpriteMetrics.PillBorder holds a single border for the pills, so the colours must keep the
    /// same 420 x 150 shape.
    /// </summary>
    public const string PillGreen = "Sprites/btn_pill_green";
    public const string PillOrange = "Sprites/btn_pill_orange";
    public const string PillPurple = "Sprites/btn_pill_purple";
    public const string PillGrey = "Sprites/btn_pill_grey";

    /// <summary>A skin's icon for the shop and the score screen; its file name is the skin's name.</summary>
    public static string SkinIcon(string skinName) => SkinFolder + "/" + skinName;

    /// <summary>Every sprite above except the skin icons, which <see cref="SkinCatalog"/> names.</summary>
    public static readonly IReadOnlyList<string> Interface =
    [
        Coin, CoinFlying, StarFilled, StarEmpty, StarFlying, BallIcon, VideoIcon,
        ProgressBackgroundLeft, ProgressBackgroundBody, ProgressBackgroundRight,
        ProgressFillLeft, ProgressFillBody, ProgressFillRight,
        CounterLeft, CounterBody, CounterRight,
        CollectEffect, ParticleSpark, ParticleDot, FingerHint,
        LockOverlay, SelectionFrame, ShopSlot, Panel, Title,
        ButtonSettings, ButtonShop, ButtonSoundOn, ButtonSoundOff, ButtonVibrationOn, ButtonVibrationOff,
        ButtonPrivacy, ButtonUserInfo, ButtonAgeNotice, ButtonRestart, ButtonSkip, ButtonNextLevel, ButtonVideo,
        ButtonClose, PillGreen, PillOrange, PillPurple, PillGrey,
    ];

    /// <summary>The interface sprites and every skin's icon.</summary>
    public static IReadOnlyList<string> Everything()
    {
        // Sized for the exact total, 43 interface sprites plus 18 skins, so the list does not grow
        // while it is filled.
        var all = new List<string>(Interface.Count + SkinCatalog.All.Count);
        all.AddRange(Interface);
        // Goes through IconSprite so the path follows the same rule as the skin itself. Icons come
        // after the interface sprites, in shop order.
        for (var i = 0; i < SkinCatalog.All.Count; i++) all.Add(SkinCatalog.All[i].IconSprite);
        // Each call builds a new list, so nothing is shared with Interface.
        return all;
    }
}
