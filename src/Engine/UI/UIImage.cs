using System.Numerics;

namespace Marblefall.Engine.UI;

/// <summary>How much of an image is drawn when it is not drawn whole.</summary>
public enum FillMethod
{
    /// <summary>Drawn whole; the fill amount is ignored.</summary>
    None = 0,
    /// <summary>From the left edge (or the right, reversed).</summary>
    Horizontal = 1,
    /// <summary>From the bottom edge (or the top, reversed).</summary>
    Vertical = 2,
    /// <summary>A sweep about the centre starting at the top, clockwise (anticlockwise, reversed).</summary>
    Radial = 3,
}

/// <summary>How a sprite covers the element's rectangle.</summary>
public enum ImageType
{
    /// <summary>Stretched whole over the rectangle.</summary>
    Simple = 0,
    /// <summary>Nine-sliced: the border's corners keep their size, its edges stretch along and the middle both ways.</summary>
    Sliced = 1,
}

/// <summary>A sprite drawn over the element's rectangle, tinted by its colour, optionally only partly filled.</summary>
public sealed class UIImage : UIGraphic
{
    private float fillAmount = 1f;

    /// <summary>Name of the sprite the renderer draws; null draws a plain rectangle of the colour.</summary>
    public string? Sprite { get; set; }

    /// <summary>Simple or sliced; a sliced image that is partly filled is drawn simple.</summary>
    public ImageType Type { get; set; }

    /// <summary>A sliced image's border in the sprite's pixels: left, bottom, right, top (see <see cref="NineSlice"/>).</summary>
    public Vector4 Border { get; set; }

    /// <summary>Element units that one pixel of the border takes on a sliced image.</summary>
    public float BorderScale { get; set; } = 1f;

    public FillMethod FillMethod { get; set; }

    /// <summary>Fill from the opposite edge (or in the opposite turning sense).</summary>
    public bool FillReversed { get; set; }

    /// <summary>Fraction drawn, kept in [0, 1].</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
