using System.Numerics;
using Marblefall.Engine.Rendering;

namespace Marblefall.Game.Look.Shapes;

/// <summary>One point of a turned profile: radius from the y axis, height, and the profile's outward normal there.</summary>
public readonly record struct ProfilePoint(float Radius, float Y, Vector2 Normal, int Slot);

/// <summary>Surfaces of revolution about the y axis, for round props such as the bucket.</summary>
public static class Lathe
{
    /// <summary>
    /// Turns the profile about y in <paramref name="segments"/> steps. Each pair of neighbouring points makes one
    /// ring of quads in the second point's slot; a point repeated with another normal makes a crease.
    /// </summary>
    public static void Add(MeshBuilder b, IReadOnlyList<ProfilePoint> profile, int segments)
    {
        for (var p = 0; p + 1 < profile.Count; p++)
        {
            var lower = profile[p];
            var upper = profile[p + 1];
            if (lower.Radius == upper.Radius && lower.Y == upper.Y) continue;
            b.Submesh = upper.Slot;
            var start = b.VertexCount;
            for (var s = 0; s <= segments; s++)
            {
                var angle = 2 * MathF.PI * s / segments;
                var (sin, cos) = MathF.SinCos(angle);
                foreach (var q in new[] { lower, upper })
                {
                    var position = new Vector3(cos * q.Radius, q.Y, sin * q.Radius);
                    var normal = Vector3.Normalize(new Vector3(cos * q.Normal.X, q.Normal.Y, sin * q.Normal.X));
                    b.AddVertex(position, normal, new Vector2((float)s / segments, q.Y));
                }
            }
            var middle = new ProfilePoint((lower.Radius + upper.Radius) / 2, (lower.Y + upper.Y) / 2, Vector2.Normalize(lower.Normal + upper.Normal), 0);
            for (var s = 0; s < segments; s++)
            {
                var i = start + s * 2;
                var angle = 2 * MathF.PI * (s + 0.5f) / segments;
                var (sin, cos) = MathF.SinCos(angle);
                var outward = new Vector3(cos * middle.Normal.X, middle.Normal.Y, sin * middle.Normal.X);
                // The quad's corners: lower and upper at this step, upper and lower at the next.
                if (lower.Radius < 1e-5f) b.AddTriangle(i + 1, i + 3, i, outward);
                else if (upper.Radius < 1e-5f) b.AddTriangle(i, i + 2, i + 1, outward);
                else
                {
                    b.AddTriangle(i, i + 1, i + 3, outward);
                    b.AddTriangle(i, i + 3, i + 2, outward);
                }
            }
        }
        b.Submesh = 0;
    }
}
