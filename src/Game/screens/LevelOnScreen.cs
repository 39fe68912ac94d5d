using System.Numerics;
using Marblefall.Engine.Cameras;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Levels;

namespace Marblefall.Game.Screens;

/// <summary>
/// Where pieces of the built level are drawn: the screen rectangle (pixels, y up, as the interface's world positions)
/// holding every mesh and sprite under a node, through a camera. Screens use it to keep their elements off the maze
/// and the bucket; it walks the pieces, so it is for layout moments, not every frame.
/// </summary>
public static class LevelOnScreen
{
    [ThreadStatic] private static List<MeshRenderer>? meshes;
    [ThreadStatic] private static List<SpriteRenderer>? sprites;

    /// <summary>False when nothing is drawn under <paramref name="root"/> in front of the camera.</summary>
    public static bool TryBounds(Camera camera, Node root, out RectF rect)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        meshes ??= new List<MeshRenderer>();
        sprites ??= new List<SpriteRenderer>();
        meshes.Clear();
        sprites.Clear();
        root.Owner.GetComponentsInChildren(meshes);
        root.Owner.GetComponentsInChildren(sprites);
        foreach (var m in meshes)
        {
            if (m.Mesh == null) continue;
            // Every vertex, not the box around them: a round bucket's box reaches lower on screen than its rim.
            var vertices = m.Mesh.Vertices;
            var toWorld = m.Node.LocalToWorld;
            for (var i = 0; i < vertices.Length; i++) Add(camera, Vector3.Transform(vertices[i], toWorld), ref min, ref max);
        }
        foreach (var s in sprites)
        {
            if (s.Sprite == null) continue;
            var size = s.Sprite.WorldSize;
            var lo = -s.Sprite.Pivot * size;
            var toWorld = s.Node.LocalToWorld;
            for (var corner = 0; corner < 4; corner++)
            {
                var local = new Vector3(lo.X + ((corner & 1) == 0 ? 0f : size.X), lo.Y + ((corner & 2) == 0 ? 0f : size.Y), 0f);
                Add(camera, Vector3.Transform(local, toWorld), ref min, ref max);
            }
        }
        meshes.Clear();
        sprites.Clear();
        rect = min.X <= max.X ? new RectF(min, max - min) : default;
        return min.X <= max.X;
    }

    /// <summary>
    /// The rectangle holding every maze the level's rotation control turns (one, or the parts of a split level);
    /// false when none is drawn.
    /// </summary>
    public static bool TryMazeBounds(Level level, Camera camera, out RectF rect)
    {
        rect = default;
        var found = false;
        var controller = level.Controller;
        if (controller == null) return false;
        if (SceneObject.IsAlive(controller.Target) && TryBounds(camera, controller.Target.Node, out var first))
        {
            rect = first;
            found = true;
        }
        for (var i = 0; i < controller.Targets.Count; i++)
        {
            var node = controller.Targets[i].Target;
            if (node == null || !SceneObject.IsAlive(node.Owner) || !TryBounds(camera, node, out var more)) continue;
            rect = found ? Union(rect, more) : more;
            found = true;
        }
        return found;
    }

    private static RectF Union(RectF a, RectF b)
    {
        var min = Vector2.Min(a.Min, b.Min);
        return new RectF(min, Vector2.Max(a.Max, b.Max) - min);
    }

    private static void Add(Camera camera, Vector3 world, ref Vector2 min, ref Vector2 max)
    {
        var p = camera.WorldToScreenPoint(world);
        // Behind the camera a point has no place on screen.
        if (p.Z <= 0f) return;
        var xy = new Vector2(p.X, p.Y);
        min = Vector2.Min(min, xy);
        max = Vector2.Max(max, xy);
    }
}
