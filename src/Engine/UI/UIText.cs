namespace Marblefall.Engine.UI;

public enum TextAlignment
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

/// <summary>A font by resource path; the renderer loads the file it names.</summary>
public sealed class FontAsset(string path, string filePath)
{
    /// <summary>The resource path it was loaded by, e.g. "Font/FDZH_GBK".</summary>
    public string Path { get; } = path;

    /// <summary>The font file on disk.</summary>
    public string FilePath { get; } = filePath;

    public override string ToString() => Path;
}

/// <summary>A line (or lines) of text drawn inside the element's rectangle.</summary>
public sealed class UIText : UIGraphic
{
    public string Text { get; set; } = "";

    /// <summary>The font; null draws with the renderer's default font.</summary>
    public FontAsset? Font { get; set; }

    /// <summary>Glyph height in canvas units.</summary>
    public float FontSize { get; set; } = 40f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Width of an outline around the glyphs in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;
}
