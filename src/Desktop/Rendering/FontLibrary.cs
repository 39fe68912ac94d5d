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
internal sealed class FontLibrary : IDisposable
{
    public const string DefaultFont = "Font/FDZH_GBK";
    public const int BaseSize = 64;

    private readonly ResourceLibrary resources;
    private readonly Dictionary<string, Font> fonts = new(StringComparer.Ordinal);

    public FontLibrary(ResourceLibrary resources) => this.resources = resources;

    public Font Get(string? path)
    {
        path ??= DefaultFont;
        if (fonts.TryGetValue(path, out var font)) return font;
        font = Load(path);
        fonts[path] = font;
        return font;
    }

    /// <summary>True when the font at <paramref name="path"/> was found and loaded from its file.</summary>
    public bool IsLoadedFromFile(string? path) => Get(path).Texture.Id != Raylib.GetFontDefault().Texture.Id;

    public void Dispose()
    {
        var fallback = Raylib.GetFontDefault().Texture.Id;
        foreach (var f in fonts.Values)
            if (f.Texture.Id != fallback) Raylib.UnloadFont(f);
        fonts.Clear();
    }

    private Font Load(string path)
    {
        var file = resources.Find(path);
        if (file == null)
        {
            Log.Warn($"Font '{path}' was not found under {resources.Root}; using the built-in font.");
            return Raylib.GetFontDefault();
        }
        var codepoints = ReadCodepoints(Path.ChangeExtension(file, ".codepoints"));
        var font = Raylib.LoadFontEx(file, BaseSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0)
        {
            Log.Warn($"Font '{path}' could not be loaded; using the built-in font.");
            return Raylib.GetFontDefault();
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    private static int[] ReadCodepoints(string file)
    {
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
