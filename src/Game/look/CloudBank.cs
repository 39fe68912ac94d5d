using System.Numerics;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;

namespace Marblefall.Game.Look;

/// <summary>
/// Soft clouds in the sky either side of the play: they stand beyond the edges of the 9:16 view, so a phone-shaped
/// window never sees them, and a wide desktop window sees sky with clouds there instead of an empty band. They hang
/// from the camera, far behind the fog, and are painted once in code.
/// </summary>
public static class CloudBank
{
    /// <summary>How far behind the camera the clouds stand; the fog is at 14, the sky at 60.</summary>
    public const float Depth = 40f;
    private const int TextureWidth = 256, TextureHeight = 128;

    // (x, y, width) in world units at the clouds' depth, mirrored to the other side with a shift so the sides differ.
    private static readonly Vector3[] Places =
    [
        new(17.5f, 12f, 9f), new(25f, 5f, 7f), new(19f, -2.5f, 6f), new(26.5f, -9f, 8.5f), new(18f, -14f, 7f),
    ];

    private static readonly Lazy<Sprite> cloud = new(Paint);

    /// <summary>The clouds under <paramref name="camera"/>, which carries the sky.</summary>
    public static SceneObject Build(Node camera)
    {
        var world = camera.Owner.World;
        var root = world.CreateObject("Clouds", camera);
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i < Places.Length; i++)
            {
                var p = Places[i];
                var y = side < 0 ? p.Y : p.Y + 3f;
                var o = world.CreateObject("Cloud", root.Node);
                o.Node.LocalPosition = new Vector3(side * p.X, y, Depth);
                var size = cloud.Value.WorldSize;
                o.Node.LocalScale = new Vector3(side * p.Z / size.X, p.Z / size.X, 1f);
                var r = o.AddComponent<SpriteRenderer>();
                r.Sprite = cloud.Value;
                r.Color = new Color(1f, 1f, 1f, 0.75f);
                r.SortingOrder = -100;
            }
        }
        return root;
    }

    // Four overlapping puffs on a flat base, white with a softly shaded underside and feathered edges.
    private static Sprite Paint()
    {
        var texture = new Texture("Sprites/cloud", TextureWidth, TextureHeight) { Repeat = false };
        Vector3[] puffs = [new(70, 62, 38), new(118, 78, 52), new(172, 66, 40), new(206, 52, 28)];
        const float baseY = 34f;
        for (var y = 0; y < TextureHeight; y++)
            for (var x = 0; x < TextureWidth; x++)
            {
                var inside = float.MinValue;
                foreach (var p in puffs)
                    inside = MathF.Max(inside, p.Z - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(p.X, p.Y)));
                // Cut flat underneath, as clouds on a still day are.
                inside = MathF.Min(inside, y + 0.5f - baseY);
                var alpha = Math.Clamp(inside / 6f, 0f, 1f);
                var shade = Math.Clamp((y - baseY) / 60f, 0f, 1f);
                var c = new Color(0.86f + 0.14f * shade, 0.9f + 0.1f * shade, 0.97f + 0.03f * shade, alpha);
                // Texture rows run from the top of the picture down.
                texture.SetPixel(x, TextureHeight - 1 - y, c);
            }
        texture.MarkChanged();
        return new Sprite("Sprites/cloud", texture, 100f);
    }
}
