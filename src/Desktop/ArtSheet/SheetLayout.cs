/*
 * Plans the contact sheet before anything is drawn: which cells there are, where each one sits,
 * and the code that later fills it. Build runs six sections through one Rows object, whose Y is a
 * running cursor, so the order of the Add calls is the order down the sheet. The section methods
 * return Maker delegates rather than finished cells, because a cell's place is known only once
 * Rows.Add has worked out its row and column. The Build lambdas stored in the cells call
 * SheetScenes when they are given a root; sprite cells carry none.
 */
using Marblefall.Engine.Rendering;
using Marblefall.Game.Look;
using Marblefall.Game.Look.Materials;

namespace Marblefall.Desktop.ArtSheet;

/// <summary>
/// Where everything goes on the contact sheet: the themes as maze vignettes, the skins (ball and shop icon), the
/// gates of both families with their labels, every ball material, the props on their own, then every interface
/// sprite. Sheet units are 1080 wide, y down; the sheet is drawn at twice that and scaled down.
/// </summary>
internal static class SheetLayout
{
    public const float Width = 1080;
    public const float Margin = 14;
    public const float HeadingHeight = 40;
    /// <summary>
    /// Not added to a row's step: Rows.Add moves down by the cell height and Gap alone.
    /// </summary>
    public const float CaptionHeight = 20;
    public const float Gap = 8;

    /// <summary>
    /// Returns the cells and headings in sheet order, with the height that holds them. A new
    /// section needs one Add here with its column count and cell height; the sections below it then
    /// move down by themselves.
    /// </summary>
    public static (List<SheetCell> Cells, List<(string Text, float Y)> Headings, float Height) Build(LookLibrary look)
    {
        var sheet = new Rows();
        sheet.Add("Themes: the default, then the changing family", 5, 360, ThemeCells(look));
        sheet.Add("Skins: the ball in play over its shop icon (page 1: 12, page 2: 6)", 9, 178, SkinCells(look));
        sheet.Add("Gates by value, both families (-1 serves divide and subtract)", 7, 116, GateCells(look));
        sheet.Add("Ball materials: default family, changing family, white, divide", 13, 104, BallCells(look));
        sheet.Add("Props and pieces", 6, 170, PropCells(look));
        sheet.Add("Interface sprites", 9, 112, SpriteCells());
        // Y already stands Gap + 6 = 14 below the last row, so adding Margin - 6 = 8 leaves 22
        // units under it, the same as Margin plus Gap.
        return (sheet.Cells, sheet.Headings, sheet.Y + Margin - 6);
    }

    /// <summary>Rows of cells under their headings, top to bottom.</summary>
    private sealed class Rows
    {
        public List<SheetCell> Cells { get; } = [];
        public List<(string, float)> Headings { get; } = [];
        /// <summary>
        /// Top of the next free band. It starts at Margin and only Add moves it, always downwards.
        /// </summary>
        public float Y { get; private set; } = Margin;

        /// <summary>
        /// Places one section: the heading at Y, then the cells left to right, wrapping after the
        /// given number of columns. An empty list still takes up the heading and one row's height.
        /// </summary>
        public void Add(string heading, int columns, float cellHeight, List<Maker> makers)
        {
            Headings.Add((heading, Y));
            Y += HeadingHeight;
            // The columns share what the two margins and the gaps between them leave. With 5
            // columns that is (1080 - 28 - 32) / 5 = 204 units; with 13 it is about 73.5.
            var cellWidth = (Width - 2 * Margin - (columns - 1) * Gap) / columns;
            for (var i = 0; i < makers.Count; i++)
            {
                var column = i % columns;
                // Steps down before the first cell of each further row. The test for i > 0 keeps
                // the first row directly under its heading; with 5 columns the step comes at i =
                // 5, 10 and so on.
                if (i > 0 && column == 0) Y += cellHeight + Gap;
                Cells.Add(makers[i](Margin + column * (cellWidth + Gap), Y, cellWidth, cellHeight));
            }
            // The loop leaves Y at the top of the last row, so that row's height is still to be
            // added, with 6 units more than the usual gap to set the next heading apart.
            Y += cellHeight + Gap + 6;
        }
    }

    /// <summary>Makes a cell at x, y with width and height.</summary>
    private delegate SheetCell Maker(float x, float y, float w, float h);

    private static List<Maker> ThemeCells(LookLibrary look)
    {
        var themes = new List<Maker>();
        foreach (var theme in look.AllThemes())
        {
            var t = theme;
            // Whatever is not OriginalTheme counts as the changing family, which decides the gate
            // and ball materials SheetScenes.Theme picks.
            var brimlow = t != look.OriginalTheme;
            themes.Add((x, cy, w, h) => new SheetCell("theme:" + t.Name, CellKind.Theme, x, cy, w, h)
            {
                Caption = t.Name,
                MustShow = t.Palette.MazePartFrontColors.Color,
                Build = root => SheetScenes.Theme(root, look, t, brimlow),
            });
        }
        return themes;
    }

    private static List<Maker> SkinCells(LookLibrary look)
    {
        var skins = new List<Maker>();
        foreach (var skin in look.Skins)
        {
            var s = skin;
            skins.Add((x, cy, w, h) => new SheetCell("skin:" + s.Name, CellKind.Skin, x, cy, w, h)
            {
                Caption = s.Name,
                Icon = s.Look.IconSprite,
                Build = root => SheetScenes.Skin(root, look, s),
            });
        }
        return skins;
    }

    /// <summary>
    /// One cell for each label a gate material can carry, family by family. The family and the
    /// label text both go into the cell's name, so the same value in both families gives two names.
    /// </summary>
    private static List<Maker> GateCells(LookLibrary look)
    {
        var gates = new List<Maker>();
        foreach (var (family, list) in new[] { ("Original", look.MultiplierMaterials), ("Brimlow", look.MultiplierMaterialsBrimlow) })
        {
            foreach (var gate in list)
            {
                // A negative value has no multiplier to show, so that material gets two cells, one
                // with a divide label and one with a subtract label. Both have the same caption,
                // since it is made from the value; their names differ by the label.
                var labels = gate.Value < 0 ? new[] { GateLabels.Divide(2), GateLabels.Subtract(3) } : [GateLabels.Multiply(gate.Value)];
                foreach (var label in labels)
                {
                    var (g, text, brimlow) = (gate, label, family == "Brimlow");
                    gates.Add((x, cy, w, h) => new SheetCell($"gate:{family}:{text}", CellKind.Gate, x, cy, w, h)
                    {
                        Caption = $"{family} {g.Value}",
                        MustShow = g.Look.Rim,
                        Build = root => SheetScenes.Gate(root, look, g, text, brimlow),
                    });
                }
            }
        }
        return gates;
    }

    private static List<Maker> BallCells(LookLibrary look)
    {
        var balls = new List<Maker>();
        // Appends one cell for each material of a list, all shown in the surroundings of the
        // family given. The cell's name keeps the full material name; the caption drops "Ball" and
        // "Candy" so that it fits a narrow column.
        void Add(IReadOnlyList<Material> list, bool brimlow)
        {
            foreach (var m in list)
            {
                var (material, b) = (m, brimlow);
                balls.Add((x, cy, w, h) => new SheetCell("ball:" + material.Name, CellKind.Ball, x, cy, w, h)
                {
                    Caption = material.Name.Replace("Ball", "").Replace("Candy", ""),
                    Build = root => SheetScenes.Ball(root, look, material, b),
                });
            }
        }
        Add(look.OriginalBallMaterials, false);
        Add(look.BrimlowBallMaterials, true);
        // White and divide belong to neither family's list, so they are added by hand and shown in
        // the default surroundings.
        Add([look.WhiteBallMaterial, look.BallDivideMaterial], false);
        return balls;
    }

    /// <summary>
    /// Six cells for the six columns Build asks for, so they fill exactly one row; a seventh would
    /// start a second.
    /// </summary>
    private static List<Maker> PropCells(LookLibrary look) =>
    [
        (x, cy, w, h) => new SheetCell("mesh:MazeBlock", CellKind.Mesh, x, cy, w, h) { Caption = "maze bars", MustShow = Themes.Original.MazePartFrontColors.Color, Build = root => SheetScenes.MazeBars(root, look) },
        (x, cy, w, h) => new SheetCell("mesh:Stand", CellKind.Mesh, x, cy, w, h) { Caption = "stand", MustShow = Themes.Original.StandColors[0], Build = root => SheetScenes.Stand(root, look) },
        (x, cy, w, h) => new SheetCell("mesh:Bucket", CellKind.Mesh, x, cy, w, h) { Caption = "bucket", Build = root => SheetScenes.Bucket(root, look) },
        (x, cy, w, h) => new SheetCell("mesh:Chain", CellKind.Mesh, x, cy, w, h) { Caption = "chain links", Build = root => SheetScenes.Chain(root, look) },
        (x, cy, w, h) => new SheetCell("mesh:FacetedBall", CellKind.Mesh, x, cy, w, h) { Caption = "faceted ball", Build = root => SheetScenes.Faceted(root, look) },
        (x, cy, w, h) => new SheetCell("mesh:CounterBackground", CellKind.Mesh, x, cy, w, h) { Caption = "3D counter", Build = root => SheetScenes.Counter(root, look) },
    ];

    private static List<Maker> SpriteCells()
    {
        var sprites = new List<Maker>();
        foreach (var path in SpriteNames.Interface)
        {
            var p = path;
            // The caption is what follows the last slash. Without a slash LastIndexOf gives -1,
            // the slice starts at 0 and the whole path is shown.
            sprites.Add((x, cy, w, h) => new SheetCell("sprite:" + p, CellKind.Sprite, x, cy, w, h) { Caption = p[(p.LastIndexOf('/') + 1)..] });
        }
        return sprites;
    }
}
