namespace Marblefall.Game.Look;

/// <summary>What is painted on a skin's ball over its base colour (in the pattern colour of its material).</summary>
public enum BallPattern
{
    /// <summary>The theme family's own balls; the icon shows a few of them together.</summary>
    Theme = 0,
    Solid = 1,
    Stripe = 2,
    Dots = 3,
    Segments = 4,
    Face = 5,
    Star = 6,
    Swirl = 7,
    Checker = 8,
    Galaxy = 9,
    Lava = 10,
    Rainbow = 11,
}

/// <summary>The shape of a skin's ball mesh.</summary>
public enum BallShape
{
    Sphere = 0,

    /// <summary>Flat facets like a cut gem; same size as the sphere, so it rolls the same.</summary>
    Faceted = 1,
}
