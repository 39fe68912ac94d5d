/*
 * Compares the matrices handed to Raylib with the engine camera's own projection, and checks the
 * flip of screen coordinates. A point is sent through both matrix conventions by hand and compared
 * after the division by W, so no window is needed.
 */
using System.Numerics;
using Marblefall.Desktop.Rendering;
using Marblefall.Engine.Cameras;
using Marblefall.Engine.Core;

namespace Marblefall.Desktop.Tests;

public sealed class RaylibMappingTests
{
    // Raylib multiplies column vectors with the transposed matrices; the near plane must land at GL depth -1 and
    // the far plane at +1, with x and y where our own projection puts them.
    [Theory]
    [InlineData(0f, 0f, 0.3f, -1f)]
    [InlineData(0f, 0f, 100f, 1f)]
    [InlineData(1f, 2f, 10f, float.NaN)]
    public void Projection_keeps_screen_position_and_maps_depth_to_gl(float x, float y, float z, float glDepth)
    {
        var world = new GameWorld();
        world.Display.SetSize(540, 960);
        var camera = world.CreateObject("camera").AddComponent<Camera>();
        camera.NearClip = 0.3f;
        camera.FarClip = 100f;
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix;
        // System.Numerics multiplies a row vector from the left, so the view comes first and the
        // projection second.
        var ours = Vector4.Transform(new Vector4(x, y, z, 1), view * projection);
        var m = RaylibMapping.Projection(view, projection);
        var p = new Vector4(x, y, z, 1);
        // Here the vector is a column: each result is one row of the matrix times the point, with
        // the translation in M14, M24 and M34.
        var gl = new Vector4(
            m.M11 * p.X + m.M12 * p.Y + m.M13 * p.Z + m.M14,
            m.M21 * p.X + m.M22 * p.Y + m.M23 * p.Z + m.M24,
            m.M31 * p.X + m.M32 * p.Y + m.M33 * p.Z + m.M34,
            m.M41 * p.X + m.M42 * p.Y + m.M43 * p.Z + m.M44);
        Assert.Equal(ours.X / ours.W, gl.X / gl.W, 4);
        Assert.Equal(ours.Y / ours.W, gl.Y / gl.W, 4);
        // NaN marks a point between the planes, for which only x and y are compared.
        if (!float.IsNaN(glDepth)) Assert.Equal(glDepth, gl.Z / gl.W, 3);
    }

    [Fact]
    public void Screen_pixels_flip_between_y_up_and_y_down()
    {
        // With a height of 960, a y of 10 becomes 960 - 10 = 950, and flipping again gives 10
        // back.
        Assert.Equal(new Vector2(10, 950), RaylibMapping.ToScreen(new Vector2(10, 10), 960));
        Assert.Equal(new Vector2(10, 10), RaylibMapping.FromScreen(RaylibMapping.ToScreen(new Vector2(10, 10), 960), 960));
    }
}
