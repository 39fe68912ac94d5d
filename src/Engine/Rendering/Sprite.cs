using System.Numerics;

namespace Marblefall.Engine.Rendering;

/// <summary>A rectangle of a texture, with the point it is placed by and its size in world units.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, float pixelsPerUnit = 100f)
        : this(name, texture, new TextureRect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit) { }

    public Sprite(string name, Texture texture, TextureRect pixelRect, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        Name = name;
        Texture = texture;
        PixelRect = pixelRect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }
    public Texture Texture { get; }
    /// <summary>In texture pixels, y from the top.</summary>
    public TextureRect PixelRect { get; }
    /// <summary>0..1 across the rectangle, y up: (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }

    public Vector2 WorldSize => new(PixelRect.Width / PixelsPerUnit, PixelRect.Height / PixelsPerUnit);
}

/// <summary>A rectangle of texture pixels, y from the top.</summary>
public readonly record struct TextureRect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
}
