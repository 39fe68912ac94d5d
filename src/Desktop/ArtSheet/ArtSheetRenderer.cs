using System.Numerics;
using System.Text.Json;
using Marblefall.Desktop.Rendering;
using Marblefall.Engine.Cameras;
using Marblefall.Engine.Core;
using Marblefall.Engine.Scene;
using Marblefall.Game.Look;
using Marblefall.Game.Look.Materials;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Marblefall.Desktop.ArtSheet;

/// <summary>
/// The contact sheet: every theme, skin, gate, ball material, prop and interface sprite in one picture, drawn off
/// screen at twice its size and scaled down so edges are smooth. Beside the PNG it writes PATH.cells.json, each
/// cell's name and rectangle in the picture's pixels, so a test can tell that every entry was drawn.
/// A sprite that cannot be found is drawn as a magenta checker, so it cannot pass unseen.
/// </summary>
internal static class ArtSheetRenderer
{
    /// <summary>Drawn at twice its size and scaled down, unless a window method of edge smoothing was asked for by hand.</summary>
    private static int supersample = 2;
    private static readonly RColor Page = new(31, 34, 71, 255);
    private static readonly RColor Card = new(59, 65, 128, 255);
    private static readonly RColor Missing = new(255, 0, 255, 255);

    /// <param name="method">Asked for by hand, fast or off draw the sheet at its own size with that method, to compare
    /// with the smooth sheet; msaa or none draw it twice as large and scale it down.</param>
    public static int Draw(string path, GameWorld world, FontLibrary fonts, TextureLibrary textures, SceneRenderer scene, AntiAliasing? method = null, EdgeSmoothing? smoothing = null)
    {
        supersample = method is AntiAliasing.Fast or AntiAliasing.Off ? 1 : 2;
        SheetTextures.Resources = world.Resources;
        var look = new LookLibrary();
        var (cells, headings, sheetHeight) = SheetLayout.Build(look);
        var width = (int)SheetLayout.Width * supersample;
        var height = (int)MathF.Ceiling(sheetHeight) * supersample;
        var target = Raylib.LoadRenderTexture(width, height);
        var font = fonts.Get(null);
        var eyes = new List<Camera>();

        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Page);
        foreach (var (text, y) in headings) Label(font, text, SheetLayout.Margin + 2, y + 8, 24, RColor.White);
        foreach (var cell in cells) DrawCell(cell, world, scene, textures, look, font, height, eyes);
        Raylib.EndTextureMode();
        if (method == AntiAliasing.Fast && smoothing != null) target = Smoothed(target, smoothing);

        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageResize(ref image, width / supersample, height / supersample);
        var full = Path.GetFullPath(path);
        var written = OutputPaths.TryWrite("--art-sheet", path, () =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (!Raylib.ExportImage(image, full)) throw new IOException("the picture was not written");
            WriteCells(full + ".cells.json", cells);
        }, Console.Error);
        Raylib.UnloadImage(image);
        if (!written)
        {
            Raylib.UnloadRenderTexture(target);
            return OutputPaths.WriteFailed;
        }

        ShowInWindow(target, width, height);
        Raylib.UnloadRenderTexture(target);
        Console.WriteLine($"art sheet: {cells.Count} entries, {width / supersample} x {height / supersample} -> {full}");
        return 0;
    }

    private static void DrawCell(SheetCell cell, GameWorld world, SceneRenderer scene, TextureLibrary textures, LookLibrary look, Font font, int height, List<Camera> eyes)
    {
        Raylib.DrawRectangleRounded(Rect(cell.X, cell.Y, cell.Width, cell.Height), 0.12f, 6, Card);
        var (px, py, pw, ph) = cell.Picture;
        // Sprites keep a margin of card round them, so even one that fills its box has an edge to compare with.
        if (cell.Kind == CellKind.Sprite) DrawSprite(textures, cell.Name["sprite:".Length..], px + 6, py + 6, pw - 12, ph - 12);
        if (cell.Build != null)
        {
            var pictureHeight = cell.Icon != null ? ph * 0.55f : ph;
            var root = world.CreateObject(cell.Name);
            cell.Build(root);
            // Maze bars share the maze materials, which each theme recolours just before it is drawn.
            if (cell.Kind == CellKind.Theme) look.Maze.Apply(Find(look, cell.Caption).Palette);
            else look.Maze.Apply(Themes.Original);
            DrawScene(world, scene, root, px, py, pw, pictureHeight, height, eyes);
            root.Destroy();
            if (cell.Icon != null) DrawSprite(textures, cell.Icon, px, py + pictureHeight + 2, pw, ph - pictureHeight - 2);
        }
        var captionSize = 15f;
        var captionWidth = Raylib.MeasureTextEx(font, cell.Caption, captionSize * supersample, 0).X / supersample;
        Label(font, cell.Caption, cell.X + (cell.Width - captionWidth) / 2, cell.Y + cell.Height - SheetLayout.CaptionHeight - 1, captionSize, new RColor(230, 234, 255, 255));
    }

    // The sheet in the window too, scaled to fit, for whoever ran it by hand.
    private static void ShowInWindow(RenderTexture2D target, int width, int height)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Page);
        var scale = MathF.Min(Raylib.GetScreenWidth() / (float)width, Raylib.GetScreenHeight() / (float)height);
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width * scale, height * scale), Vector2.Zero, 0, RColor.White);
        Raylib.EndDrawing();
    }

    private static RenderTexture2D Smoothed(RenderTexture2D drawn, EdgeSmoothing smoothing)
    {
        var smoothed = Raylib.LoadRenderTexture(drawn.Texture.Width, drawn.Texture.Height);
        Raylib.BeginTextureMode(smoothed);
        smoothing.Apply(drawn.Texture);
        Raylib.EndTextureMode();
        Raylib.UnloadRenderTexture(drawn);
        return smoothed;
    }

    private static ThemeLook Find(LookLibrary look, string name)
    {
        foreach (var t in look.AllThemes())
            if (t.Name == name) return t;
        return look.OriginalTheme;
    }

    private static void DrawScene(GameWorld world, SceneRenderer scene, SceneObject root, float x, float y, float w, float h, int targetHeight, List<Camera> eyes)
    {
        eyes.Clear();
        root.GetComponentsInChildren(eyes);
        if (eyes.Count == 0) return;
        int vx = (int)(x * supersample), vy = (int)(y * supersample), vw = (int)(w * supersample), vh = (int)(h * supersample);
        Rlgl.DrawRenderBatchActive();
        // The frame buffer's rows run bottom to top while sheet units run top to bottom.
        var glY = targetHeight - vy - vh;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(vx, glY, vw, vh);
        Rlgl.Viewport(vx, glY, vw, vh);
        Rlgl.ClearScreenBuffers();
        world.Display.SetSize(vw, vh);
        scene.Draw(world, eyes[0]);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, (int)(SheetLayout.Width * supersample), targetHeight);
    }

    private static void DrawSprite(TextureLibrary textures, string path, float x, float y, float w, float h)
    {
        var texture = textures.Get(path);
        if (texture is not { } t)
        {
            // A checker that no drawn art has: a missing file shows at once.
            const int squares = 6;
            for (var i = 0; i < squares; i++)
            for (var j = 0; j < squares; j++)
                Raylib.DrawRectangleRec(Rect(x + i * w / squares, y + j * h / squares, w / squares, h / squares), (i + j) % 2 == 0 ? Missing : RColor.Black);
            return;
        }
        var fit = MathF.Min(w / t.Width, h / t.Height);
        var dw = t.Width * fit;
        var dh = t.Height * fit;
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), Rect(x + (w - dw) / 2, y + (h - dh) / 2, dw, dh), Vector2.Zero, 0, RColor.White);
    }

    private static void Label(Font font, string text, float x, float y, float size, RColor color)
    {
        var outline = new RColor(20, 22, 48, 255);
        var p = new Vector2(x, y) * supersample;
        for (var dx = -1; dx <= 1; dx++)
        for (var dy = -1; dy <= 1; dy++)
            if (dx != 0 || dy != 0) Raylib.DrawTextEx(font, text, p + new Vector2(dx, dy) * 1.6f * supersample, size * supersample, 0, outline);
        Raylib.DrawTextEx(font, text, p, size * supersample, 0, color);
    }

    private static Rectangle Rect(float x, float y, float w, float h) => new(x * supersample, y * supersample, w * supersample, h * supersample);

    private static void WriteCells(string file, List<SheetCell> cells)
    {
        using var stream = File.Create(file);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteStartArray("cells");
        foreach (var c in cells)
        {
            json.WriteStartObject();
            json.WriteString("name", c.Name);
            json.WriteString("kind", c.Kind.ToString());
            var (px, py, pw, ph) = c.Picture;
            json.WriteNumber("x", px);
            json.WriteNumber("y", py);
            json.WriteNumber("width", pw);
            json.WriteNumber("height", ph);
            if (c.MustShow is { } m)
            {
                json.WriteStartArray("mustShow");
                json.WriteNumberValue(m.R);
                json.WriteNumberValue(m.G);
                json.WriteNumberValue(m.B);
                json.WriteEndArray();
            }
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }
}
