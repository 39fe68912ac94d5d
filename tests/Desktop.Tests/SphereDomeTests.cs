using System.Numerics;
using Marblefall.Desktop.Rendering;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.UI;
using Marblefall.Game.Look.Shapes;

namespace Marblefall.Desktop.Tests;

public sealed class SphereDomeTests
{
    // Only a smooth, plain ball of diameter 1 looks the same from every side; a faceted one shows its facets turning.
    [Fact]
    public void Smooth_balls_are_told_from_other_meshes()
    {
        Assert.True(SphereDome.IsSmoothSphere(Meshes.LowPolySphere));
        Assert.True(SphereDome.IsSmoothSphere(Meshes.Sphere));
        Assert.False(SphereDome.IsSmoothSphere(BallMeshes.Faceted));
        Assert.False(SphereDome.IsSmoothSphere(Meshes.Box));
        Assert.False(SphereDome.IsSmoothSphere(Meshes.Cylinder));

        var coloured = Meshes.CreateIcosphere(1);
        coloured.Colors = Enumerable.Repeat(Color.White, coloured.VertexCount).ToArray();
        Assert.False(SphereDome.IsSmoothSphere(coloured));
        var big = Meshes.CreateIcosphere(1);
        big.Vertices = big.Vertices.Select(v => v * 2).ToArray();
        Assert.False(SphereDome.IsSmoothSphere(big));
        var offCentre = Meshes.CreateIcosphere(1);
        offCentre.Vertices = offCentre.Vertices.Select(v => v + new Vector3(0.1f, 0, 0)).ToArray();
        Assert.False(SphereDome.IsSmoothSphere(offCentre));
    }

    // Every triangle of the dome, placed for an eye anywhere around the ball, must face that eye (the GL drops the
    // others), its corners on the ball, and its rim must be the ball's outline as seen from there.
    [Theory]
    [InlineData(0f, 0f, -16.5f)]
    [InlineData(0.3f, 4f, -10f)]
    [InlineData(-6f, -1f, 2f)]
    [InlineData(0f, 12f, 0f)]
    [InlineData(0f, -9f, 0.001f)]
    public void The_dome_faces_the_eye_and_lies_on_the_ball(float ex, float ey, float ez)
    {
        var eye = new Vector3(ex, ey, ez);
        var centre = new Vector3(0.2f, 1.1f, 0.05f);
        const float diameter = 0.21f;
        var m = SphereDome.Facing(centre, diameter, eye);
        Assert.True(m.GetDeterminant() > 0, "a mirroring matrix would turn every triangle away");
        var mesh = SphereDome.Mesh;
        foreach (var v in mesh.Vertices)
            Assert.Equal(diameter / 2, Vector3.Distance(Vector3.Transform(v, m), centre), 4);
        var t = mesh.Triangles;
        var rimLow = 1f;
        for (var i = 0; i < t.Length; i += 3)
        {
            Vector3 a = Vector3.Transform(mesh.Vertices[t[i]], m), b = Vector3.Transform(mesh.Vertices[t[i + 1]], m), c = Vector3.Transform(mesh.Vertices[t[i + 2]], m);
            // Our meshes wind clockwise seen from the front: the cross product of the first two edges points outwards.
            var outward = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(outward, eye - (a + b + c) / 3) > 0, $"triangle {i / 3} faces away from the eye");
            foreach (var p in new[] { a, b, c })
                rimLow = MathF.Min(rimLow, Vector3.Dot(Vector3.Normalize(p - centre), Vector3.Normalize(eye - centre)));
        }
        Assert.Equal(0f, rimLow, 3);
        Assert.Equal(24, mesh.TriangleCount);
    }

    [Theory]
    [InlineData(0.21f, 0.21f, 0.21f, true)]
    [InlineData(0.21f, 0.21f, 0.2f, false)]
    [InlineData(-0.21f, 0.21f, 0.21f, true)]
    [InlineData(0f, 0f, 0f, false)]
    public void Only_an_even_scale_keeps_a_ball_round(float sx, float sy, float sz, bool round)
    {
        var m = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateFromYawPitchRoll(0.4f, 1.2f, -0.3f) * Matrix4x4.CreateTranslation(1, 2, 3);
        Assert.Equal(round, SphereDome.KeepsRound(m));
        // A turned parent with an uneven scale shears its child: not round either.
        var sheared = Matrix4x4.CreateScale(0.21f) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0, 0) * Matrix4x4.CreateScale(1, 2, 1);
        Assert.False(SphereDome.KeepsRound(sheared));
    }
}
