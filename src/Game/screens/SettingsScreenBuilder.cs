using System.Numerics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;

namespace Marblefall.Game.Screens;

/// <summary>The settings dialog: sound and vibration rows, the three privacy buttons and a close button.</summary>
public static class SettingsScreenBuilder
{
    public static readonly Vector2 PanelSize = new(880f, 1160f);
    public static readonly Vector2 SoundAt = new(180f, 300f);
    public static readonly Vector2 VibrationAt = new(180f, 120f);
    public static readonly Vector2 PrivacySettingsAt = new(0f, -60f);
    public static readonly Vector2 PrivacyPolicyAt = new(0f, -210f);
    public static readonly Vector2 TermsAt = new(0f, -360f);
    public static readonly Vector2 CloseAt = new(370f, 510f);
    private const float ToggleSize = 170f;
    private static readonly Vector2 LinkSize = new(400f, 130f);

    public static SettingsScreen Build(UIElement canvas)
    {
        var root = PopupParts.Root("SettingsScreen", canvas);
        var screen = root.Owner.AddComponent<SettingsScreen>();
        var panel = PopupParts.Panel(root, PanelSize, Vector2.Zero, "设置");

        Row(panel, "音效", SoundAt.Y);
        Row(panel, "震动", VibrationAt.Y);
        screen.MuteBtn = Toggle(panel, "MuteBtn", SoundAt, SpriteNames.ButtonSoundOn, screen, nameof(SettingsScreen.SoundsSwitch));
        screen.UnmuteBtn = Toggle(panel, "UnmuteBtn", SoundAt, SpriteNames.ButtonSoundOff, screen, nameof(SettingsScreen.SoundsSwitch));
        screen.VibrationOnBtn = Toggle(panel, "VibrationOnBtn", VibrationAt, SpriteNames.ButtonVibrationOn, screen, nameof(SettingsScreen.VibrationSwitch));
        screen.VibrationOffBtn = Toggle(panel, "VibrationOffBtn", VibrationAt, SpriteNames.ButtonVibrationOff, screen, nameof(SettingsScreen.VibrationSwitch));

        screen.PS = Link(panel, "PS", PrivacySettingsAt, "隐私设置", screen, nameof(SettingsScreen.PSClick));
        screen.PP = Link(panel, "PP", PrivacyPolicyAt, "隐私政策", screen, nameof(SettingsScreen.PPClick));
        screen.TOU = Link(panel, "TOU", TermsAt, "用户协议", screen, nameof(SettingsScreen.TOUClick));

        var close = PopupParts.Round("CloseBtn", panel, SpriteNames.ButtonClose, CloseAt);
        close.onClick.AddListener(screen, nameof(SettingsScreen.CloseBtnClick));
        return screen;
    }

    private static void Row(UIElement panel, string label, float y) =>
        PopupParts.Text(label, panel, label, UiPalette.Counter, new Vector2(-170f, y), new Vector2(360f, 120f));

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
