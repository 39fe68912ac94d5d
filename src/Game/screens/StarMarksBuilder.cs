/*
 * Puts a StarMarks component on a stretched child of the bar and fills in its marks, amounts and
 * fill width. The bar's size is read once, so it must be final before Build is called, and the
 * bar's owner must carry a UIElement. The amounts start empty: StarMarks.Show writes them and
 * moves the first mark when a level comes into play.
 */
using System.Numerics;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;
using Marblefall.Game.UI;

namespace Marblefall.Game.Screens;

/// <summary>Builds the star marks over a progress bar: one star on the bar, three at its right end, and their amounts.</summary>
public static class StarMarksBuilder
{
    public const float OneStarSize = 70f;
    public const float SmallStarSize = 44f;
    public const float AmountFontSize = 46f;
    public static readonly Vector2 AmountSize = new(120f, 56f);

    public static StarMarks Build(ProgressBar bar)
    {
        var element = bar.Owner.GetComponent<UIElement>()!;
        var size = element.Size;
        var cap = SpriteMetrics.ProgressCapWidth * size.Y / SpriteMetrics.ProgressHeight;
        var root = ScreenParts.Stretch("StarMarks", element, active: false);
        var marks = root.Owner.AddComponent<StarMarks>();
        // Show places the first star at (share - 0.5) * FillWidth, so a share of 1 lands one cap
        // short of the bar's right end, where ThreeStars is placed.
        marks.FillWidth = size.X - 2f * cap;

        var one = ScreenParts.Box("OneStar", root, ScreenParts.Centre, Vector2.Zero, new Vector2(OneStarSize));
        Star(one, "Star", Vector2.Zero, OneStarSize);
        marks.OneStar = one;
        // Half the star plus half the label, (70 + 120) / 2 = 95, sets them edge to edge; Show may
        // flip x to the left but keeps this y.
        marks.OneStarAmount = Amount(one, "Amount", new Vector2((OneStarSize + AmountSize.X) * 0.5f, 2f));

        // Three small stars fanned over the bar's right cap, the amount past the bar's end.
        var three = ScreenParts.Box("ThreeStars", root, ScreenParts.Right, new Vector2(-cap, 0f), new Vector2(SmallStarSize * 2.2f, SmallStarSize * 1.4f));
        Star(three, "Star1", new Vector2(-SmallStarSize * 0.6f, -4f), SmallStarSize);
        Star(three, "Star3", new Vector2(SmallStarSize * 0.6f, -4f), SmallStarSize);
        // Built after its neighbours so the larger middle star draws over them.
        Star(three, "Star2", new Vector2(0f, 8f), SmallStarSize * 1.1f);
        marks.ThreeStarsAmount = Amount(three, "Amount", new Vector2((SmallStarSize * 2.2f + AmountSize.X) * 0.5f + 2f, 2f));
        marks.ThreeStarsAmount.Alignment = TextAlignment.Left;
        // Activated only now, because StarMarks uses these fields as soon as its frames run.
        root.Owner.SetActive(true);
        return marks;
    }

    private static void Star(UIElement parent, string name, Vector2 at, float size) =>
        ScreenParts.Image(name, parent, SpriteNames.StarFilled, ScreenParts.Centre, at, new Vector2(size)).RaycastTarget = false;

    private static UIText Amount(UIElement parent, string name, Vector2 at)
    {
        var label = ScreenParts.Label(name, parent, "", UiPalette.Counter, ScreenParts.Centre, at, AmountSize);
        label.FontSize = AmountFontSize;
        label.OutlineWidth = 5f;
        return label;
    }
}
