/*
 * Lays out the settings dialog and wires each button to a SettingsScreen method. The component is
 * added before the panel's contents because every handler is bound to that instance by method
 * name. Row makes the labels, while Toggle and Link create a button, attach its handler and return
 * what the screen's field needs. Which toggle of a pair is visible is not decided here but in
 * SettingsScreen.OnShow.
 */
using System.Numerics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;

namespace Marblefall.Game.Screens;

/// <summary>The settings dialog: sound, vibration and language rows, the three privacy buttons and a close button.</summary>
public static class SettingsScreenBuilder
{
    public static readonly Vector2 PanelSize = new(880f, 1320f);
    public static readonly Vector2 SoundAt = new(180f, 370f);
    /// <summary>
    /// 170 below the sound row, exactly ToggleSize, so a larger toggle would overlap its neighbour.
    /// </summary>
    public static readonly Vector2 VibrationAt = new(180f, 200f);
    public static readonly Vector2 LanguageAt = new(180f, 40f);
    public static readonly Vector2 PrivacySettingsAt = new(0f, -120f);
    /// <summary>
    /// The three links step down by 145; with a height of 130 that leaves a gap of 15.
    /// </summary>
    public static readonly Vector2 PrivacyPolicyAt = new(0f, -265f);
    public static readonly Vector2 TermsAt = new(0f, -410f);
    public static readonly Vector2 CloseAt = new(370f, 590f);
    private const float ToggleSize = 170f;
    // Wide enough for the English names of the pages.
    private static readonly Vector2 LinkSize = new(560f, 130f);
    private static readonly Vector2 LanguageSize = new(320f, 130f);

    public static SettingsScreen Build(UIElement canvas)
    {
        var root = PopupParts.Root("SettingsScreen", canvas);
        var screen = root.Owner.AddComponent<SettingsScreen>();
        var panel = PopupParts.Panel(root, PanelSize, Vector2.Zero, "settings.title");

        Row(panel, "音效", "settings.sound", SoundAt.Y);
        Row(panel, "震动", "settings.vibration", VibrationAt.Y);
        // Both buttons of a pair share one spot and one handler, since the handler flips the
        // current state and the screen shows just one of them.
        screen.MuteBtn = Toggle(panel, "MuteBtn", SoundAt, SpriteNames.ButtonSoundOn, screen, nameof(SettingsScreen.SoundsSwitch));
        screen.UnmuteBtn = Toggle(panel, "UnmuteBtn", SoundAt, SpriteNames.ButtonSoundOff, screen, nameof(SettingsScreen.SoundsSwitch));
        screen.VibrationOnBtn = Toggle(panel, "VibrationOnBtn", VibrationAt, SpriteNames.ButtonVibrationOn, screen, nameof(SettingsScreen.VibrationSwitch));
        screen.VibrationOffBtn = Toggle(panel, "VibrationOffBtn", VibrationAt, SpriteNames.ButtonVibrationOff, screen, nameof(SettingsScreen.VibrationSwitch));
        Row(panel, "Language", "settings.language", LanguageAt.Y);
        // The pill names the language shown; a tap changes to the other one.
        screen.LanguageBtn = PopupParts.Pill("LanguageBtn", panel, SpriteNames.PillGreen, UiPalette.Primary, "settings.language_name", LanguageAt, LanguageSize, 50f);
        screen.LanguageBtn.onClick.AddListener(screen, nameof(SettingsScreen.LanguageSwitch));

        screen.PS = Link(panel, "PS", PrivacySettingsAt, "settings.privacy_settings", screen, nameof(SettingsScreen.PSClick));
        screen.PP = Link(panel, "PP", PrivacyPolicyAt, "settings.privacy_policy", screen, nameof(SettingsScreen.PPClick));
        screen.TOU = Link(panel, "TOU", TermsAt, "settings.terms", screen, nameof(SettingsScreen.TOUClick));

        var close = PopupParts.Round("CloseBtn", panel, SpriteNames.ButtonClose, CloseAt);
        close.onClick.AddListener(screen, nameof(SettingsScreen.CloseBtnClick));
        return screen;
    }

    /// <summary>
    /// The name only labels the object; the text comes from the label key. If boxes are centred on
    /// their points, the label ends at x = -170 + 180 = 10 and the language pill starts at 180 -
    /// 160 = 20, so widening either closes that gap.
    /// </summary>
    private static void Row(UIElement panel, string name, string label, float y) =>
        PopupParts.Text(name, panel, label, UiPalette.Counter, new Vector2(-170f, y), new Vector2(360f, 120f));

    /// <summary>
    /// Returns the owner rather than the button because the screen switches toggles with SetActive.
    /// </summary>
    private static SceneObject Toggle(UIElement panel, string name, Vector2 at, string sprite, SettingsScreen screen, string handler)
    {
        var button = PopupParts.Round(name, panel, sprite, at, ToggleSize);
        button.onClick.AddListener(screen, handler);
        return button.Owner;
    }

    private static UIButton Link(UIElement panel, string name, Vector2 at, string label, SettingsScreen screen, string handler)
    {
        var button = PopupParts.Pill(name, panel, SpriteNames.PillOrange, UiPalette.Secondary, label, at, LinkSize, 50f);
        button.onClick.AddListener(screen, handler);
        return button;
    }
}
