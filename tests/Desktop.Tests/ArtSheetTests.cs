using System.Text.Json;
using Marblefall.Game.Look;

namespace Marblefall.Desktop.Tests;

/// <summary>Draws the contact sheet once under the virtual display and keeps the picture and its list of cells.</summary>
public sealed class ArtSheetShot
{
    public ArtSheetShot()
    {
        DesktopProgram.RequireDisplay();
        var dir = Path.Combine(Path.GetTempPath(), "marblefall-sheet-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, "sheet.png");
        var (code, output) = DesktopProgram.Run("--art-sheet", path, "--data-dir", Path.Combine(dir, "data"));
        Assert.True(code == 0, $"exit {code}: {output}");
        Output = output;
        Picture = new Picture(path);
        using var doc = JsonDocument.Parse(File.ReadAllText(path + ".cells.json"));
        foreach (var c in doc.RootElement.GetProperty("cells").EnumerateArray())
        {
            (float, float, float)? must = c.TryGetProperty("mustShow", out var m) ? (m[0].GetSingle(), m[1].GetSingle(), m[2].GetSingle()) : null;
            Cells.Add(new Cell(c.GetProperty("name").GetString()!, c.GetProperty("x").GetSingle(), c.GetProperty("y").GetSingle(),
                c.GetProperty("width").GetSingle(), c.GetProperty("height").GetSingle(), must));
        }
    }

    public sealed record Cell(string Name, float X, float Y, float Width, float Height, (float R, float G, float B)? MustShow);

    public Picture Picture { get; }
    public List<Cell> Cells { get; } = new();
    public string Output { get; }
}

[Trait("Category", "Window")]
public sealed class ArtSheetTests(ArtSheetShot sheet) : IClassFixture<ArtSheetShot>
{
    [Fact]
    public void Every_sprite_skin_theme_and_gate_value_has_a_cell()
    {
        var names = sheet.Cells.Select(c => c.Name).ToHashSet();
        var expected = new List<string>();
        expected.AddRange(SpriteNames.Interface.Select(p => "sprite:" + p));
        expected.AddRange(SkinCatalog.All.Select(s => "skin:" + s.Name));
        expected.AddRange(new[] { Themes.Original }.Concat(Themes.Brimlow).Select(t => "theme:" + t.Name));
        foreach (var (family, list) in new[] { ("Original", GatePalette.Original), ("Brimlow", GatePalette.Brimlow) })
            expected.AddRange(list.Where(g => g.Value > 0).Select(g => $"gate:{family}:x{g.Value}"));
        var absent = expected.Where(e => !names.Contains(e)).ToList();
        Assert.True(absent.Count == 0, "no cell for " + string.Join(", ", absent));
        Assert.DoesNotContain("not found", sheet.Output);
    }

    // A missing image is drawn as a magenta and black checker, a colour none of the art uses.
    [Fact]
    public void No_entry_shows_the_missing_image_checker()
    {
        var p = sheet.Picture;
        var magenta = 0;
        for (var y = 0; y < p.Height; y += 2)
        for (var x = 0; x < p.Width; x += 2)
        {
            var (r, g, b) = p.At(x, y);
            if (r > 0.9f && b > 0.9f && g < 0.15f) magenta++;
        }
        Assert.True(magenta < 20, $"{magenta} magenta pixels");
    }

    // Each row of a cell is compared with the cell's own pixel at the row's left edge (the card or the sky there):
    // a cell whose texture, mesh or material drew nothing is one colour per row.
    [Fact]
    public void Every_cell_has_drawn_content()
    {
        var blank = new List<string>();
        foreach (var c in sheet.Cells)
        {
            int x0 = (int)c.X + 2, x1 = (int)(c.X + c.Width) - 2, y0 = (int)c.Y + 2, y1 = (int)(c.Y + c.Height) - 2;
            int differ = 0, total = 0;
            for (var y = y0; y < y1; y += 2)
            {
                var edge = sheet.Picture.At(x0, y);
                for (var x = x0; x < x1; x += 2, total++)
                    if (Distance(sheet.Picture.At(x, y), edge) > 0.12f) differ++;
            }
            if (differ < total * 0.04f) blank.Add($"{c.Name}: {differ} of {total}");
        }
        Assert.True(blank.Count == 0, string.Join("\n", blank));
    }

    // Toon-shaded entries (the maze of each theme, the gate frames, the stand) keep their base colour exactly on the
    // faces the main light reaches, so a wrong material slot or a theme that was not applied shows up here.
    [Fact]
    public void Toon_entries_show_their_own_colour()
    {
        var missing = new List<string>();
        foreach (var c in sheet.Cells.Where(c => c.MustShow != null))
        {
            var found = 0;
            for (var y = (int)c.Y; y < c.Y + c.Height; y += 2)
            for (var x = (int)c.X; x < c.X + c.Width; x += 2)
                if (Distance(sheet.Picture.At(x, y), c.MustShow!.Value) < 0.05f) found++;
            if (found < 6) missing.Add($"{c.Name}: {found}");
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    private static float Distance((float R, float G, float B) a, (float R, float G, float B) b) =>
        MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
}
