/*
 * Holds the fixed table of ball skins that the shop, the skin progress and the sprite list read.
 * Two small builders turn names and hex colours into SkinLook records, the two pages collect them,
 * and All joins the pages for lookup by name. Static fields initialise in textual order, so All
 * has to stay below Page1 and Page2. A skin's name doubles as its ownership key and icon file
 * name, so renaming one loses the player's ownership and needs a renamed icon.
 */
using System.Numerics;
using Marblefall.Engine.UI;

namespace Marblefall.Game.Look;

/// <summary>Every ball skin in shop order: twelve on the first page (the first is the starting skin), six on the second.</summary>
public static class SkinCatalog
{
    /// <summary>
    /// Written by hand, not taken from Page1.Count, so adding or removing a skin means changing
    /// both.
    /// </summary>
    public const int FirstPageSize = 12;
    public const int SecondPageSize = 6;

    /// <summary>
    /// Classic bypasses Own because it carries no materials and sets the default flag, which makes
    /// balls take the theme family's materials. SkinFillManger draws its progress targets from this
    /// page's names when no shop is present.
    /// </summary>
    public static readonly IReadOnlyList<SkinLook> Page1 =
    [
        new() { Name = "Classic", Page = 0, IsDefaultBallMaterials = true, Pattern = BallPattern.Theme },
        Own("Cherry", 0, BallPattern.Solid, M("Cherry", 0xFF3B5C), M("CherryDark", 0xE0223F)),
        Own("Lemon", 0, BallPattern.Solid, M("Lemon", 0xFFE03D), M("LemonPale", 0xFFEC7A)),
        Own("Grape", 0, BallPattern.Solid, M("Grape", 0x9B5DE5), M("GrapeDeep", 0x7B3FC4), M("GrapeLight", 0xB98CFF)),
        Own("Ocean", 0, BallPattern.Stripe, M("Ocean", 0x2F8CFF, 0xFFFFFF)),
        Own("Bubblegum", 0, BallPattern.Dots, M("Bubblegum", 0xFF7EB9, 0xFFFFFF)),
        Own("Starlet", 0, BallPattern.Star, M("Starlet", 0x2B3A8F, 0xFFD23F)),
        Own("Lollipop", 0, BallPattern.Swirl, M("Lollipop", 0xFFFFFF, 0xFF4F7B), M("LollipopMint", 0xFFFFFF, 0x2FC27A)),
        Own("Beach", 0, BallPattern.Segments, M("Beach", 0xFFFFFF, 0xFF4D4D)),
        Own("Smiley", 0, BallPattern.Face, M("Smiley", 0xFFD23F, 0x3A2A1A)) with { Scale = new Vector3(1.05f) },
        Own("Racer", 0, BallPattern.Checker, M("Racer", 0xFFFFFF, 0x23263A)),
        Own("Mint", 0, BallPattern.Solid, M("Mint", 0x4FE3B0), M("MintDeep", 0x22C58F)),
    ];

    /// <summary>
    /// Metal and glass skins build BallMaterialLook directly, since M always gives a glossy finish.
    /// </summary>
    public static readonly IReadOnlyList<SkinLook> Page2 =
    [
        Own("Chrome", 1, BallPattern.Solid, new BallMaterialLook("Chrome", ColorHex.Hex(0xD9E1EE), BallFinish.Metal, Color.White)),
        Own("Gold", 1, BallPattern.Solid, new BallMaterialLook("Gold", ColorHex.Hex(0xFFC83D), BallFinish.Metal, Color.White)) with { Scale = new Vector3(1.05f) },
        Own("Galaxy", 1, BallPattern.Galaxy, M("Galaxy", 0x2A1B5E, 0xFFFFFF)) with { Scale = new Vector3(1.1f) },
        Own("Lava", 1, BallPattern.Lava, M("Lava", 0x3A1D1D, 0xFF7A1A)),
        Own("Ice", 1, BallPattern.Solid, new BallMaterialLook("Ice", ColorHex.Hex(0x9FE7FF, 0.7f), BallFinish.Glass, Color.White)) with { Shape = BallShape.Faceted },
        Own("Rainbow", 1, BallPattern.Rainbow, M("Rainbow", 0xFFFFFF, 0xFFFFFF)),
    ];

    /// <summary>Both pages in order; entry 0 is the starting skin.</summary>
    public static readonly IReadOnlyList<SkinLook> All = [.. Page1, .. Page2];

    /// <summary>
    /// Matching is exact and case-sensitive: "Gold" finds the skin, "gold" gives null.
    /// </summary>
    public static SkinLook? Find(string name)
    {
        for (var i = 0; i < All.Count; i++)
            if (All[i].Name == name) return All[i];
        return null;
    }

    /// <summary>
    /// The pattern colour defaults to white, so Solid skins can leave it out.
    /// </summary>
    private static BallMaterialLook M(string name, uint rgb, uint pattern = 0xFFFFFF) =>
        new(name, ColorHex.Hex(rgb), BallFinish.Glossy, ColorHex.Hex(pattern));

    /// <summary>
    /// Leaves the default flag false, and scale and shape at one and sphere; entries that differ
    /// override them using "with".
    /// </summary>
    private static SkinLook Own(string name, int page, BallPattern pattern, params BallMaterialLook[] materials) =>
        new() { Name = name, Page = page, Pattern = pattern, Materials = materials };
}
