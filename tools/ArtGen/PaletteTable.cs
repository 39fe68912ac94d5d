/*
 * Builds one string of four markdown tables (themes, gate values, ball lists, skins), which the
 * program prints for its palette option. Markdown appends them in order to a single builder,
 * reading the palettes and the skin catalogue as it goes, and leaves the grouped cells to Three
 * and Balls. Headers, separators and rows are written separately, so a column added to one must be
 * added to the others.
 */
using System.Globalization;
using System.Text;
using Marblefall.Game.Look;

namespace Marblefall.ArtGen;

/// <summary>The look data as markdown tables, so the style document quotes the very numbers the game uses.</summary>
internal static class PaletteTable
{
    public static string Markdown()
    {
        var sb = new StringBuilder();
        sb.AppendLine("| theme | cap (base / highlight / shadow) | front | side | sky top / bottom | side fog / bottom fog | stand slots |");
        sb.AppendLine("|---|---|---|---|---|---|---|");
        foreach (var t in (ThemePalette[])[Themes.Original, .. Themes.Brimlow])
        {
            // The row is built in three pieces and only the last ends the line, so its seven cells
            // stay on one markdown row.
            sb.Append(CultureInfo.InvariantCulture, $"| {t.Name} | {Three(t.MazeCapColors)} | {Three(t.MazePartFrontColors)} | {Three(t.MazePartSideColors)} ");
            sb.Append(CultureInfo.InvariantCulture, $"| {t.SkyTop.ToHex()} / {t.SkyBottom.ToHex()} | {t.SideFog.ToHex()} / {t.BottomFog.ToHex()} ");
            sb.AppendLine(CultureInfo.InvariantCulture, $"| {string.Join(" / ", t.StandColors.Select(s => s.ToHex()))} |");
        }
        sb.AppendLine();
        sb.AppendLine("| gate value | default family body / rim | changing family body / rim |");
        sb.AppendLine("|---|---|---|");
        foreach (var g in GatePalette.Original)
        {
            // Rows follow the values in Original and the Brimlow colours are looked up by value,
            // so a value that only Brimlow holds gets no row.
            var b = GatePalette.For(GatePalette.Brimlow, g.Value);
            sb.AppendLine(CultureInfo.InvariantCulture, $"| {g.Value} | {g.Body.ToHex()} / {g.Rim.ToHex()} | {b.Body.ToHex()} / {b.Rim.ToHex()} |");
        }
        sb.AppendLine();
        sb.AppendLine("| ball list | materials |");
        sb.AppendLine("|---|---|");
        sb.AppendLine(CultureInfo.InvariantCulture, $"| default family | {Balls(BallPalette.OriginalBallMaterials)} |");
        sb.AppendLine(CultureInfo.InvariantCulture, $"| changing family | {Balls(BallPalette.BrimlowBallMaterials)} |");
        sb.AppendLine(CultureInfo.InvariantCulture, $"| white balls | {Balls([BallPalette.WhiteBallMaterial])} |");
        sb.AppendLine(CultureInfo.InvariantCulture, $"| divide gate | {Balls([BallPalette.BallDivideMaterial])} |");
        sb.AppendLine();
        sb.AppendLine("| page | skin | pattern | materials (colour on pattern colour, finish) | shape | scale |");
        sb.AppendLine("|---|---|---|---|---|---|");
        foreach (var s in SkinCatalog.All)
        {
            var mats = s.IsDefaultBallMaterials ? "the family's balls" : string.Join(", ", s.Materials.Select(m => $"{m.Color.ToHex()} on {m.PatternColor.ToHex()} {m.Finish}"));
            // Page is printed one higher, so 0 reads as 1. The invariant culture keeps the decimal
            // point a dot, and the format drops trailing zeros: 1.50 prints as 1.5.
            sb.AppendLine(CultureInfo.InvariantCulture, $"| {s.Page + 1} | {s.Name} | {s.Pattern} | {mats} | {s.Shape} | {s.Scale.X:0.##} |");
        }
        return sb.ToString();
    }

    private static string Three(MazeMaterialColors c) => $"{c.Color.ToHex()} / {c.HighlightColor.ToHex()} / {c.ShadowColor.ToHex()}";

    private static string Balls(IEnumerable<BallMaterialLook> list) => string.Join(", ", list.Select(m => $"{m.Name} {m.Color.ToHex()}"));
}
