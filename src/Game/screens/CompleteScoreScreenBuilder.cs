/*
 * Assembles the score screen under a canvas and returns its CompleteScoreScreen with the fields
 * filled in. The root starts inactive, so the icon, cover, percent label and skin list are in
 * place before the screen is first shown. From then on the screen's OnShow picks the icon and its
 * RefrishSkillFill moves the cover and the figure.
 */
using System.Numerics;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;
using Marblefall.Game.UI;

namespace Marblefall.Game.Screens;

/// <summary>Builds the score screen: the next skin's icon under a shrinking cover on a panel, and the next-level button.</summary>
public static class CompleteScoreScreenBuilder
{
    /// <summary>
    /// The slot and the cover add 40 to this, which leaves a 20 wide edge round the icon.
    /// </summary>
    public static readonly Vector2 IconSize = new(300f);
    public static readonly Vector2 NextOffset = new(0f, -330f);

    public static CompleteScoreScreen Build(UIElement canvas)
    {
        var root = ScreenParts.Stretch("CompleteScoreScreen", canvas, active: false);
        var screen = root.Owner.AddComponent<CompleteScoreScreen>();
        ScreenParts.Backdrop(root);
        var panel = ScreenParts.Image("Panel", root, SpriteNames.Panel, ScreenParts.Centre, new Vector2(0f, 80f), new Vector2(820f, 860f));
        ScreenParts.Label("Title", panel.Element, "score.title", UiPalette.Heading, ScreenParts.Top, new Vector2(0f, -120f), new Vector2(700f, 120f));

        var fill = ScreenParts.Box("FillObj", panel.Element, ScreenParts.Centre, new Vector2(0f, 20f), IconSize + new Vector2(40f));
        ScreenParts.Image("Slot", fill, SpriteNames.ShopSlot, ScreenParts.Centre, Vector2.Zero, IconSize + new Vector2(40f)).RaycastTarget = false;
        // The first skin's icon only fills the place until OnShow finds the target skin. The
        // catalogue must hold at least one skin, or this index throws.
        screen.icon = ScreenParts.Image("Icon", fill, SkinCatalog.All[0].IconSprite, ScreenParts.Centre, Vector2.Zero, IconSize);
        screen.icon.RaycastTarget = false;
        // A dark cover over the tile that draws back towards the top as the progress grows, uncovering the skin.
        screen.skineFill = ScreenParts.Image("SkinFill", fill, SpriteNames.ShopSlot, ScreenParts.Centre, Vector2.Zero, IconSize + new Vector2(40f));
        screen.skineFill.Color = UiPalette.ScreenDim with { A = 0.85f };
        // The screen sets the fill to 1 minus the progress: at 40 percent the cover still takes
        // 0.6 of the height.
        screen.skineFill.FillMethod = FillMethod.Vertical;
        screen.skineFill.FillReversed = true;
        screen.skineFill.RaycastTarget = false;
        screen.fillObj = fill.Owner;
        screen.percentText = ScreenParts.Label("Percent", fill, "0%", UiPalette.Counter, ScreenParts.Bottom, new Vector2(0f, -50f), new Vector2(300f, 70f));
        ScreenParts.Label("Hint", panel.Element, "score.hint", UiPalette.Body, ScreenParts.Bottom, new Vector2(0f, 175f), new Vector2(740f, 60f));

        // OnShow compares the part of each name after the last slash with the target skin's name.
        for (var i = 0; i < SkinCatalog.All.Count; i++) screen.balls.Add(SkinCatalog.All[i].IconSprite);

        // Lands at -330 - 170 = -500, which is 150 below the panel's lower edge at 80 - 430 =
        // -350.
        screen.nextLevelBtn = ScreenParts.PillButton("NextLevelBtn", root, SpriteNames.PillGreen, UiPalette.Primary, "score.next", ScreenParts.Centre, NextOffset + new Vector2(0f, -170f));
        screen.nextLevelBtn.onClick.AddListener(screen, nameof(CompleteScoreScreen.OnNextLevelClick));
        return screen;
    }
}
