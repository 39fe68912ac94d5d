using System.Globalization;
using System.Numerics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Levels;

namespace Marblefall.Game.Screens;

/// <summary>
/// What the stars need, on the progress bar: a star where the bar reaches the level's required amount (the first
/// star) and three at its end (the perfect amount, all three stars), each with its amount beside it. The bar fills
/// to the perfect amount, so the first mark stands at required / perfect of the way.
/// </summary>
public sealed class StarMarks : Component
{
    /// <summary>Past this share of the bar the first mark's amount goes on its left, clear of the three stars.</summary>
    public const float LabelLeftFrom = 0.72f;

    public UIElement OneStar = null!;
    public UIText OneStarAmount = null!;
    public UIText ThreeStarsAmount = null!;
    /// <summary>The width the fill runs over, in the bar's units, centred on the bar.</summary>
    public float FillWidth;

    private Level? shown;

    /// <summary>Where along the bar (0 to 1) the first star is reached.</summary>
    public static float OneStarShare(int complete, int perfect) => perfect > 0 ? Math.Clamp(complete / (float)perfect, 0f, 1f) : 1f;

    protected override void OnShow() => shown = null;

    protected override void OnFrame()
    {
        var level = LevelManager.InPlay;
        if (ReferenceEquals(level, shown) || level == null) return;
        shown = level;
        Show(level.CompleteAmount, level.PerfectAmount);
    }

    public void Show(int complete, int perfect)
    {
        var share = OneStarShare(complete, perfect);
        OneStar.AnchoredPosition = new Vector2((share - 0.5f) * FillWidth, OneStar.AnchoredPosition.Y);
        OneStarAmount.Text = complete.ToString(CultureInfo.InvariantCulture);
        var label = OneStarAmount.Element;
        var left = share > LabelLeftFrom;
        label.AnchoredPosition = new Vector2((left ? -1f : 1f) * (OneStar.Size.X + label.Size.X) * 0.5f, label.AnchoredPosition.Y);
        OneStarAmount.Alignment = left ? TextAlignment.Right : TextAlignment.Left;
        ThreeStarsAmount.Text = perfect.ToString(CultureInfo.InvariantCulture);
    }
}
