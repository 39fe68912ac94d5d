using System.Numerics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;
using Marblefall.Game.UI;

namespace Marblefall.Game.Screens;

/// <summary>
/// Builds the in-level screen: restart and skip in the top corners, the level name (or, once completed, the three
/// stars) at the top with the progress bar and the ball counter beneath, and the complete and restart-level buttons
/// near the bottom, where they slide in from the sides.
/// </summary>
public static class GameScreenBuilder
{
    public static readonly Vector2 HeaderOffset = new(0f, -150f);
    // The bar and the counter stand close under the header, so a one-maze level's top bar stays in sight below them.
    public static readonly Vector2 ProgressOffset = new(0f, -255f);
    public static readonly Vector2 ProgressSize = new(620f, 44f);
    public static readonly Vector2 BallsPanelOffset = new(0f, -340f);
    public static readonly Vector2 BallsPanelSize = new(250f, 96f);
    /// <summary>Where the counter stands when a maze reaches up under the bar: at the left, under the restart button.</summary>
    public static readonly Vector2 BallsPanelAsideOffset = new(-380f, -340f);
    public const float BallsPanelMazeGap = 8f;
    public static readonly Vector2 CornerButtonOffset = new(110f, -150f);
    /// <summary>
    /// The complete and restart-level buttons sit low on either side of the bucket's stand, so the bucket and its
    /// counter stay in sight while the last balls pour in, however low a level puts the bucket. A 9:16 window has no
    /// room beneath the bucket for a row with a margin, so they flank it instead; the pill is a compact one to fit
    /// between the bucket and the window's edge.
    /// </summary>
    public const float CompleteRowY = 125f;
    public static readonly Vector2 CompletePillSize = new(340f, 121f);
    public static readonly Vector2 CompleteOffset = new(340f, CompleteRowY);
    public static readonly Vector2 RestartLevelOffset = new(-340f, CompleteRowY);
    public const float StarSize = 150f;
    public const float StarFxSize = 160f;

    public static GameScreen Build(UIElement canvas)
    {
        var root = ScreenParts.Stretch("GameScreen", canvas, active: false);
        var screen = root.Owner.AddComponent<GameScreen>();
        root.Owner.AddComponent<StillnessHint>();

        screen.LevelText = ScreenParts.Label("LevelText", root, "", UiPalette.Heading, ScreenParts.Top, HeaderOffset, new Vector2(700f, 120f));
        BuildStars(screen, root);
        screen.progressBar = ProgressBarBuilder.Build(root, ScreenParts.Top, ProgressOffset, ProgressSize);
        StarMarksBuilder.Build(screen.progressBar);
        BuildBallsPanel(screen, root);
        root.Owner.AddComponent<HeaderShade>().Header =
        [
            screen.LevelText.Owner.GetComponent<UIElement>()!,
            screen.StarsPanel.GetComponent<UIElement>()!,
            screen.progressBar.Owner.GetComponent<UIElement>()!,
            screen.BallsPanel.Element,
        ];

        screen.RestartBtn = ScreenParts.RoundButton("RestartBtn", root, SpriteNames.ButtonRestart, ScreenParts.TopLeft, CornerButtonOffset);
        screen.RestartBtn.onClick.AddListener(screen, nameof(GameScreen.OnClickRestart));
        screen.skipBtn = ScreenParts.RoundButton("SkipBtn", root, SpriteNames.ButtonSkip, ScreenParts.TopRight, new Vector2(-CornerButtonOffset.X, CornerButtonOffset.Y));
        screen.skipBtn.onClick.AddListener(screen, nameof(GameScreen.SkipBtnClick));

        screen.CompleteLevelBtn = ScreenParts.PillButton("CompleteLevelBtn", root, SpriteNames.PillGreen, UiPalette.Primary, "play.complete", ScreenParts.Bottom, CompleteOffset, active: false, size: CompletePillSize);
        screen.CompleteLevelBtn.onClick.AddListener(screen, nameof(GameScreen.OnClickComplete));
        screen.RestartLevelBtn = ScreenParts.RoundButton("RestartLevelBtn", root, SpriteNames.ButtonRestart, ScreenParts.Bottom, RestartLevelOffset, active: false);
        screen.RestartLevelBtn.onClick.AddListener(screen, nameof(GameScreen.OnClickRestart));

        // Last, so flying stars pass over everything else on the screen.
        screen.Stars = ScreenParts.Stretch("Stars", root).Node;
        screen.StarFX = Template.FromBuilder("StarFX", static star =>
        {
            var element = star.AddComponent<UIElement>();
            element.SizeDelta = new Vector2(StarFxSize);
            var image = star.AddComponent<UIImage>();
            image.Sprite = SpriteNames.StarFlying;
            image.RaycastTarget = false;
            star.AddComponent<StarFlight>();
        });
        return screen;
    }

    // Three star slots where the level name stands: an empty star with the filled one inside it, so the punch of a
    // completed star scales both.
    private static void BuildStars(GameScreen screen, UIElement root)
    {
        var panel = ScreenParts.Box("StarsPanel", root, ScreenParts.Top, HeaderOffset, new Vector2(560f, 200f), active: false);
        screen.StarsPanel = panel.Owner;
        (screen.UnfilledStar1, screen.FilledStar1) = Star(panel, 1, new Vector2(-175f, -12f), StarSize);
        (screen.UnfilledStar2, screen.FilledStar2) = Star(panel, 2, new Vector2(0f, 10f), StarSize * 1.15f);
        (screen.UnfilledStar3, screen.FilledStar3) = Star(panel, 3, new Vector2(175f, -12f), StarSize);
    }

    private static (UIImage Unfilled, UIImage Filled) Star(UIElement panel, int number, Vector2 at, float size)
    {
        var unfilled = ScreenParts.Image("UnfilledStar" + number, panel, SpriteNames.StarEmpty, ScreenParts.Centre, at, new Vector2(size));
        unfilled.FillMethod = FillMethod.Vertical;
        unfilled.RaycastTarget = false;
        var filled = ScreenParts.Image("FilledStar" + number, unfilled.Element, SpriteNames.StarFilled, ScreenParts.Centre, Vector2.Zero, new Vector2(size));
        filled.FillMethod = FillMethod.Vertical;
        filled.FillAmount = 0f;
        filled.RaycastTarget = false;
        return (unfilled, filled);
    }

    // The dark rounded counter with the ball icon on its left and the number beside it.
    private static void BuildBallsPanel(GameScreen screen, UIElement root)
    {
        var panel = ScreenParts.CounterPill("BallsPanel", root, ScreenParts.Top, BallsPanelOffset, BallsPanelSize);
        ScreenParts.Image("BallIcon", panel.Element, SpriteNames.BallIcon, ScreenParts.Left, new Vector2(20f, 0f), new Vector2(70f)).RaycastTarget = false;
        var counter = ScreenParts.Label("BallsCounterText", panel.Element, "0", UiPalette.Counter, ScreenParts.Centre, new Vector2(40f, 2f), new Vector2(170f, 90f));
        screen.BallsPanel = panel;
        screen.BallsCounterText = counter;
    }
}
