using System.Numerics;
using Marblefall.Engine.Rendering;

namespace Marblefall.Game.Look.Shapes;

/// <summary>
/// Maze pieces: bevelled bars whose faces use the maze's three shared materials by slot. Seen from the camera, the
/// large faces in front take the theme's colour, the top and the cut edges along it take the near-white cap, and
/// the ends and underside take the deeper side colour, so every wall gets a bright rim along its top.
/// </summary>
public static class MazeMeshes
{
    public const int FrontSlot = 0;
    public const int SideSlot = 1;
    public const int CapSlot = 2;

    /// <summary>Bevel of a maze bar, in world units; bars are built at their size so the bevel is never stretched.</summary>
    public const float Bevel = 0.05f;

    private static readonly Dictionary<Vector3, Mesh> Blocks = new();

    /// <summary>The bar of <paramref name="size"/> (x along the bar, y its thickness, z its depth), shared per size.</summary>
    public static Mesh Block(Vector3 size)
    {
        lock (Blocks)
        {
            if (Blocks.TryGetValue(size, out var mesh)) return mesh;
            var b = new MeshBuilder();
            BevelBox.Add(b, Vector3.Zero, size, Bevel, SlotOf);
            mesh = b.Build($"MazeBlock {size.X:0.##}x{size.Y:0.##}x{size.Z:0.##}");
            Blocks[size] = mesh;
            return mesh;
        }
    }

    /// <summary>Which maze material a flat piece with outward normal <paramref name="n"/> takes.</summary>
    public static int SlotOf(Vector3 n)
    {
        if (n.Y > 0.1f) return CapSlot;
        if (MathF.Abs(n.Z) > 0.99f) return FrontSlot;
        return SideSlot;
    }
}
