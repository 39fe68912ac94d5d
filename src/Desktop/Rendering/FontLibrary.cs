using System.Globalization;
using Marblefall.Engine.Content;
using Marblefall.Engine.Diagnostics;
using Raylib_cs;

namespace Marblefall.Desktop.Rendering;

/// <summary>
/// Fonts found by resource path under the content folder ("Font/FDZH_GBK" is the game's), rasterised once at
/// <see cref="BaseSize"/> pixels with the characters listed beside them (NAME.codepoints) or plain ASCII.
/// A missing font falls back to Raylib's built-in one.
/// </summary>
internal sealed unsafe class FontLibrary : IDisposable
{
    /// <summary>What rasterising a font on a worker thread leaves for the window's thread: its glyphs and its atlas image.</summary>
    private readonly record struct Rasterised(nint Glyphs, nint Recs, int Count, Image Atlas);

    public const string DefaultFont = "Font/FDZH_GBK";
    public const int BaseSize = 64;

    private readonly ResourceLibrary resources;
    private readonly Dictionary<string, Font> fonts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<Rasterised?>> ahead = new(StringComparer.Ordinal);
    /// <summary>Raylib's padding round each glyph in the atlas, as its own font loading uses.</summary>
    private const int GlyphPadding = 4;

    public FontLibrary(ResourceLibrary resources) => this.resources = resources;

    public Font Get(string? path)
    {
        path ??= DefaultFont;
        if (fonts.TryGetValue(path, out var font)) return font;
        font = Load(path);
        fonts[path] = font;
        return font;
    }

    /// <summary>
    /// Starts rasterising the font at <paramref name="path"/> on a worker thread (thousands of glyphs for the
    /// game's own), so that its first use, on the first drawn screen, only hands the atlas to the GL.
    /// </summary>
    public void Prefetch(string path)
    {
        if (fonts.ContainsKey(path) || ahead.ContainsKey(path) || resources.Find(path) is not string file) return;
        ahead[path] = Task.Run(() => Rasterise(file));
    }

    /// <summary>True when the font at <paramref name="path"/> was found and loaded from its file.</summary>
    public bool IsLoadedFromFile(string? path) => Get(path).Texture.Id != Raylib.GetFontDefault().Texture.Id;

    public void Dispose()
    {
        foreach (var task in ahead.Values)
            if (task.Result is { } unused)
            {
                Raylib.UnloadFontData((GlyphInfo*)unused.Glyphs, unused.Count);
                Raylib.MemFree((void*)unused.Recs);
                Raylib.UnloadImage(unused.Atlas);
            }
        ahead.Clear();
        var fallback = Raylib.GetFontDefault().Texture.Id;
        foreach (var f in fonts.Values)
            if (f.Texture.Id != fallback) Raylib.UnloadFont(f);
        fonts.Clear();
    }

    private Font Load(string path)
    {
        using var timed = StartupPhases.Time(StartupPhases.Phase.Font);
        var file = resources.Find(path);
        if (file == null)
        {
            Log.Warn($"Font '{path}' was not found under {resources.Root}; using the built-in font.");
            return Raylib.GetFontDefault();
        }
        Font font;
        if (ahead.Remove(path, out var task) && task.Result is { } rasterised) font = Upload(rasterised);
        else
        {
            var codepoints = ReadCodepoints(file);
            font = Raylib.LoadFontEx(file, BaseSize, codepoints, codepoints.Length);
        }
        if (font.GlyphCount == 0)
        {
            Log.Warn($"Font '{path}' could not be loaded; using the built-in font.");
            return Raylib.GetFontDefault();
        }
        if (font.Texture.Mipmaps <= 1) Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>The glyphs and atlas of the font file, made as Raylib's own font loading makes them; null when it does not load.</summary>
    private static Rasterised? Rasterise(string file)
    {
        var codepoints = ReadCodepoints(file);
        var data = File.ReadAllBytes(file);
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, BaseSize, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, GlyphPadding, 0);
        Raylib.ImageMipmaps(ref atlas);
        return new Rasterised((nint)glyphs, (nint)recs, codepoints.Length, atlas);
    }

    private static Font Upload(Rasterised r)
    {
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = r.Count,
            GlyphPadding = GlyphPadding,
            Texture = Raylib.LoadTextureFromImage(r.Atlas),
            Recs = (Rectangle*)r.Recs,
            Glyphs = (GlyphInfo*)r.Glyphs,
        };
        Raylib.UnloadImage(r.Atlas);
        return font;
    }

    private static int[] ReadCodepoints(string fontFile)
    {
        var file = Path.ChangeExtension(fontFile, ".codepoints");
        if (File.Exists(file))
        {
            var parts = File.ReadAllText(file).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            var list = new List<int>(parts.Length);
            foreach (var p in parts)
                if (int.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out var cp)) list.Add(cp);
            if (list.Count > 0) return list.ToArray();
        }
        var ascii = new int[95];
        for (var i = 0; i < ascii.Length; i++) ascii[i] = 32 + i;
        return ascii;
    }
}
