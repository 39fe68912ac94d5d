using Marblefall.Game.Look;
using SkiaSharp;

namespace Marblefall.ArtGen;

/// <summary>
/// The game's icon, for the window and the desktop's menus: three balls dropping into the bucket on a sky tile. Drawn
/// at each size the desktops ask for (not scaled from one picture), so the small ones keep whole shapes.
/// </summary>
internal static class IconArt
{
    public const string Folder = "Icons";
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    public static string NameFor(int size) => $"{Folder}/marblefall-{size}";

    public static IEnumerable<SpriteJob> All()
    {
        foreach (var size in Sizes) yield return new(NameFor(size), size, size, Draw);
    }

    private static void Draw(SKCanvas c, float w, float h)
    {
        var s = w;
        // The tile: a rounded square of the menu's sky, darker at the top.
        var inset = s * 0.04f;
        var tile = new SKRect(inset, inset, s - inset, s - inset);
        using (var sky = Ink.Vertical(tile.Top, tile.Bottom, Ink.Hex(0x2F7FE0), Ink.Hex(0x9FD8FF)))
            c.DrawRoundRect(tile, s * 0.2f, s * 0.2f, sky);

        // The bucket: a yellow cup with a darker rim, wider at the top.
        var top = s * 0.56f;
        var bottom = s * 0.88f;
        using var cup = new SKPath();
        cup.MoveTo(s * 0.2f, top);
        cup.LineTo(s * 0.8f, top);
        cup.LineTo(s * 0.7f, bottom);
        cup.LineTo(s * 0.3f, bottom);
        cup.Close();
        using (var body = Ink.Vertical(top, bottom, Ink.Hex(0xFFD23F), Ink.Hex(0xF2A81D))) c.DrawPath(cup, body);
        using (var rim = Ink.Fill(Ink.Hex(0xD97A00)))
            c.DrawRoundRect(new SKRect(s * 0.17f, top - s * 0.045f, s * 0.83f, top + s * 0.045f), s * 0.045f, s * 0.045f, rim);

        // Three balls falling into it, the lowest about to land.
        var m = BallPalette.OriginalBallMaterials;
        BallArt.DrawBall(c, s * 0.36f, s * 0.24f, s * 0.11f, m[0], BallPattern.Solid, BallShape.Sphere);
        BallArt.DrawBall(c, s * 0.64f, s * 0.3f, s * 0.11f, m[2], BallPattern.Solid, BallShape.Sphere);
        BallArt.DrawBall(c, s * 0.5f, s * 0.46f, s * 0.12f, m[5], BallPattern.Solid, BallShape.Sphere);
    }
}
