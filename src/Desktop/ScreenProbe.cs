using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Marblefall.Desktop.Rendering;
using Marblefall.Engine;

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
              .Append(CultureInfo.InvariantCulture, $",\"x\":{box.X:0.##},\"y\":{box.Y:0.##},\"w\":{box.Width:0.##},\"h\":{box.Height:0.##},\"size\":{size:0.##}}}");
        }
        sb.Append("]}");
        File.WriteAllText(path, sb.ToString());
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
