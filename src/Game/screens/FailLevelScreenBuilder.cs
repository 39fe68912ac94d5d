using System.Numerics;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;
using Marblefall.Game.UI;

namespace Marblefall.Game.Screens;

/// <summary>Builds the fail screen: a dimmed level, a panel saying the level failed, restart and skip-for-a-video.</summary>
public static class FailLevelScreenBuilder
{
    public static readonly Vector2 PanelSize = new(820f, 760f);
    public static readonly Vector2 RestartOffset = new(0f, -30f);
    public static readonly Vector2 SkipOffset = new(0f, -200f);

    public static FailLevelScreen Build(UIElement canvas)
    {
        var root = ScreenParts.Stretch("FailLevelScreen", canvas, active: false);
        var screen = root.Owner.AddComponent<FailLevelScreen>();
        ScreenParts.Backdrop(root);
        var panel = ScreenParts.Image("Panel", root, SpriteNames.Panel, ScreenParts.Centre, new Vector2(0f, 60f), PanelSize);
        ScreenParts.Label("Title", panel.Element, "fail.title", UiPalette.Heading, ScreenParts.Top, new Vector2(0f, -120f), new Vector2(700f, 120f));
        ScreenParts.Label("Hint", panel.Element, "fail.hint", UiPalette.Body, ScreenParts.Top, new Vector2(0f, -230f), new Vector2(740f, 60f));

        screen.RestartBtnWithoutRV = ScreenParts.PillButton("RestartBtnWithoutRV", panel.Element, SpriteNames.PillGreen, UiPalette.Primary, "common.restart", ScreenParts.Centre, RestartOffset);
        screen.RestartBtnWithoutRV.onClick.AddListener(screen, nameof(FailLevelScreen.OnClickRestartLevel));
        screen.SkipRVBtn = ScreenParts.VideoPillButton("SkipRVBtn", panel.Element, SpriteNames.PillPurple, UiPalette.Video, "fail.skip", ScreenParts.Centre, SkipOffset);
        screen.SkipRVBtn.onClick.AddListener(screen, nameof(FailLevelScreen.SkipRVBtnClick));
        // The twin sits where the video button is; it shows only where the scene turns it on.
        var (twin, content, _) = ScreenParts.NotAvailableTwin("NotAvailableSkipRVBtn", panel.Element, "fail.skip", "", ScreenParts.Centre, SkipOffset);
        twin.onClick.AddListener(screen, nameof(FailLevelScreen.NotAbailableSkipRVBtnClick));
        screen.NotAvailableSkipRVBtn = twin;
        // This twin says it in its own label.
        screen.NotAvailableSkipText = content.GetComponentInChildren<UIText>(includeInactive: true)!;
        // A second restart button, kept at scale 0 on every visit.
        screen.RestartLevelBtn = ScreenParts.RoundButton("RestartLevelBtn", root, SpriteNames.ButtonRestart, ScreenParts.Bottom, new Vector2(0f, 200f));
        screen.RestartLevelBtn.onClick.AddListener(screen, nameof(FailLevelScreen.OnClickRestartLevel));
        return screen;
    }
}
