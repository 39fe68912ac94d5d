/*
 * Checks that the camera's ways of mapping between world and screen agree with one another and
 * with plain trigonometry. Most cases build a camera in a fresh world through MakeCamera, then
 * compare points sent through WorldToScreenPoint, ScreenToWorldPoint or the view and projection
 * matrices. Screen points are pixels with y up, and their z is the depth along the view. The last
 * test covers how the main camera is picked by tag.
 */
using System.Numerics;
using Marblefall.Engine.Cameras;
using Marblefall.Engine.Core;

namespace Marblefall.Engine.Tests.Cameras;

public class CameraTests
{
    private static Camera MakeCamera(Vector3 position, Vector3 euler, float fov = 60, int width = 1080, int height = 1920)
    {
        var world = new GameWorld();
        // The display size sets the pixel range, so expected values such as the centre (540, 960)
        // hold only for the default 1080 x 1920.
        world.Display.SetSize(width, height);
        var obj = world.CreateObject("camera");
        obj.Tag = Camera.MainCameraTag;
        obj.Node.Position = position;
        obj.Node.EulerAngles = euler;
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = fov;
        return camera;
    }

    [Theory]
    [InlineData(0, 0, -10, 0, 0, 0, 1.5f, -2.5f, 3)]
    [InlineData(0, 2, -15, 10, 0, 0, -3, 4, 1)]
    [InlineData(5, -1, -8, -5, 20, 15, 0.2f, 0.3f, -2)]
    public void World_to_screen_to_world_at_the_same_depth_returns_the_point(float cx, float cy, float cz, float ex, float ey, float ez, float px, float py, float pz)
    {
        var camera = MakeCamera(new Vector3(cx, cy, cz), new Vector3(ex, ey, ez), fov: 50);
        var point = new Vector3(px, py, pz);
        var screen = camera.WorldToScreenPoint(point);
        // The z of the screen point carries the depth. Without it a pixel would stand for a whole
        // ray and not one point.
        var back = camera.ScreenToWorldPoint(screen);
        Assert.True(Vector3.Distance(point, back) < 1e-4f, $"{point} came back as {back}");
    }

    [Fact]
    public void The_screen_has_y_up_and_depth_along_the_view()
    {
        var camera = MakeCamera(new Vector3(0, 0, -10), Vector3.Zero);
        var centre = camera.WorldToScreenPoint(new Vector3(0, 0, 5));
        // The camera stands at z = -10, so a point at z = 5 is 15 deep.
        Assert.Equal(new Vector3(540, 960, 15), centre, new ToleranceComparer(1e-3f));
        var upRight = camera.WorldToScreenPoint(new Vector3(1, 1, 0));
        // At depth 10 half the height is 5.77 units for 960 pixels, about 166 pixels a unit, so
        // the point lands near (706, 1126).
        Assert.True(upRight.X > 540 && upRight.Y > 960, $"a point up and right of the axis landed at {upRight}");

        // The top edge at depth d is d × tan(fov / 2) above the axis.
        var top = camera.ScreenToWorldPoint(new Vector3(540, 1920, 10));
        // Half of the default 60 degrees is π / 6, which gives 10 × 0.5774 = 5.774.
        Assert.Equal(10 * MathF.Tan(MathF.PI / 6), top.Y, 4);
    }

    [Theory]
    [InlineData(1.5f, -2.5f, 3)]
    [InlineData(-4, 6, 20)]
    public void The_renderers_matrices_put_a_point_on_the_same_pixel(float px, float py, float pz)
    {
        var camera = MakeCamera(new Vector3(1, 2, -12), new Vector3(8, -6, 3));
        var point = new Vector3(px, py, pz);
        var expected = camera.WorldToScreenPoint(point);
        foreach (var (view, projection) in new[] { (camera.ViewMatrix, camera.ProjectionMatrix), (camera.GlViewMatrix, camera.GlProjectionMatrix) })
        {
            // Vectors are rows here, so the view comes first in the product.
            var clip = Vector4.Transform(new Vector4(point, 1), view * projection);
            // Dividing by W gives -1 to 1 across the window, which is then stretched to pixels: 0
            // becomes 540 in x. Depth is not compared, so the two pairs may differ in it.
            var pixel = new Vector2((clip.X / clip.W + 1) / 2 * 1080, (clip.Y / clip.W + 1) / 2 * 1920);
            Assert.True(Vector2.Distance(pixel, new Vector2(expected.X, expected.Y)) < 1e-2f, $"{pixel} vs {expected}");
        }
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one()
    {
        var world = new GameWorld();
        // An untagged camera is made first, so picking simply the first one would fail.
        world.CreateObject("other").AddComponent<Camera>();
        var main = world.CreateObject("main");
        main.Tag = Camera.MainCameraTag;
        var camera = main.AddComponent<Camera>();
        Assert.Same(camera, Camera.Main);
        main.SetActive(false);
        // Holds whether the display then answers with the other camera or with none.
        Assert.NotSame(camera, world.Display.MainCamera);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Points within the tolerance count as equal and so must share a hash, which only a
        /// constant ensures.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
