using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Marblefall.Desktop.Rendering;
using Marblefall.Engine.Cameras;
using Marblefall.Engine.Core;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;

namespace Marblefall.Desktop;

/// <summary>
/// Written beside a screenshot: where the main camera projects every ball that nothing hides (with its colour),
/// and where each interface text was placed, so a test can look at those pixels.
/// </summary>
internal static class ScreenProbe
{
    public static void Write(string path, GameWorld world, Camera camera, int width, int height, InterfaceRenderer ui)
    {
        var renderers = new List<MeshRenderer>();
        world.FindComponents(renderers);
        var sb = new StringBuilder();
        sb.Append("{\"width\":").Append(width).Append(",\"height\":").Append(height).Append(",\"balls\":[");
        var first = true;
        foreach (var r in renderers)
        {
            if (!r.Owner.CompareTag("Ball") || r.SharedMaterial == null) continue;
            var centre = r.Node.Position;
            if (Hidden(centre, r, renderers, camera.Node.Position)) continue;
            var screen = camera.WorldToScreenPoint(centre);
            var edge = camera.WorldToScreenPoint(centre + camera.Node.Right * r.Node.LossyScale.X * 0.5f);
            var image = RaylibMapping.FromScreen(new Vector2(screen.X, screen.Y), height);
            if (image.X < 0 || image.Y < 0 || image.X >= width || image.Y >= height) continue;
            var c = r.SharedMaterial.Color;
            if (!first) sb.Append(',');
            first = false;
            sb.Append(CultureInfo.InvariantCulture, $"{{\"x\":{image.X:0.##},\"y\":{image.Y:0.##},\"radius\":{Vector2.Distance(new Vector2(edge.X, edge.Y), new Vector2(screen.X, screen.Y)):0.##},\"r\":{c.R:0.###},\"g\":{c.G:0.###},\"b\":{c.B:0.###}}}");
        }
        sb.Append("],\"texts\":[");
        var texts = new List<UIText>();
        world.FindComponents(texts);
        for (var i = 0; i < texts.Count; i++)
        {
            var (box, size) = ui.TextBox(texts[i]);
            if (i > 0) sb.Append(',');
            sb.Append("{\"text\":").Append(JsonSerializer.Serialize(texts[i].Text))
              .Append(",\"path\":").Append(JsonSerializer.Serialize(PathOf(texts[i].Owner)))
              .Append(CultureInfo.InvariantCulture, $",\"x\":{box.X:0.##},\"y\":{box.Y:0.##},\"w\":{box.Width:0.##},\"h\":{box.Height:0.##},\"size\":{size:0.##}}}");
        }
        sb.Append("],\"images\":[");
        AppendImages(sb, world, height);
        sb.Append("]}");
        File.WriteAllText(path, sb.ToString());
    }

    // Every image the interface drew, in drawing order (later ones on top): its sprite, the bounding box of its
    // corners in window pixels (y down), its alpha after groups, its scale (1 at rest; a zoom or pulse under way
    // shows as another value), and whether it is a button's face.
    private static void AppendImages(StringBuilder sb, GameWorld world, int height)
    {
        var drawn = new List<UIGraphic>();
        UISystem.Of(world).CollectDrawList(drawn);
        Span<Vector2> corners = stackalloc Vector2[4];
        var first = true;
        for (var i = 0; i < drawn.Count; i++)
        {
            if (drawn[i] is not UIImage image) continue;
            image.Element.GetWorldCorners(corners);
            var (minX, minY, maxX, maxY) = InterfaceRenderer.WindowBounds(corners, height);
            if (!first) sb.Append(',');
            first = false;
            sb.Append("{\"order\":").Append(i)
              .Append(",\"path\":").Append(JsonSerializer.Serialize(PathOf(image.Owner)))
              .Append(",\"sprite\":").Append(JsonSerializer.Serialize(image.Sprite))
              .Append(",\"button\":").Append(image.Owner.GetComponent<UIButton>() != null ? "true" : "false")
              .Append(CultureInfo.InvariantCulture, $",\"alpha\":{image.EffectiveAlpha:0.###},\"scale\":{ScaleOf(image.Node):0.###},\"x\":{minX:0.##},\"y\":{minY:0.##},\"w\":{maxX - minX:0.##},\"h\":{maxY - minY:0.##}}}");
        }
    }

    // The product of the local x scales from the node up to, not including, its canvas (which scales the canvas
    // to the window): what zooms of the node or its parents leave.
    private static float ScaleOf(Node node)
    {
        var scale = 1f;
        for (var n = node; n.Parent != null; n = n.Parent) scale *= n.LocalScale.X;
        return scale;
    }

    // The object's names from its root down, so a test can tell a button's own icons and labels from what covers it.
    private static string PathOf(SceneObject obj)
    {
        var path = obj.Name;
        for (var o = obj.Parent; o != null; o = o.Parent) path = o.Name + "/" + path;
        return path;
    }

    // Whether any other renderer's bounds lie on the line of sight between the eye and the point.
    private static bool Hidden(Vector3 point, MeshRenderer self, List<MeshRenderer> all, Vector3 eye)
    {
        foreach (var other in all)
        {
            if (other == self || other.Mesh == null) continue;
            var toLocal = other.Node.WorldToLocal;
            var a = Vector3.Transform(eye, toLocal);
            var b = Vector3.Transform(point, toLocal);
            var (min, max) = other.Mesh.Bounds();
            if (SegmentHitsBox(a, b, min, max)) return true;
        }
        return false;
    }

    private static bool SegmentHitsBox(Vector3 a, Vector3 b, Vector3 min, Vector3 max)
    {
        var d = b - a;
        float t0 = 0, t1 = 1;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = a[axis];
            var v = d[axis];
            if (MathF.Abs(v) < 1e-9f)
            {
                if (o < min[axis] || o > max[axis]) return false;
                continue;
            }
            var near = (min[axis] - o) / v;
            var far = (max[axis] - o) / v;
            if (near > far) (near, far) = (far, near);
            t0 = MathF.Max(t0, near);
            t1 = MathF.Min(t1, far);
            if (t0 > t1) return false;
        }
        return true;
    }
}
