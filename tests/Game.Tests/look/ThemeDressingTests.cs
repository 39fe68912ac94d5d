using System.Numerics;
using Marblefall.Engine.Rendering;
using Marblefall.Game.Core;
using Marblefall.Game.Look;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Look;

public sealed class ThemeDressingTests
{
    [Fact]
    public void The_side_fogs_dense_edges_face_out_of_the_view_and_the_bottom_fogs_faces_down()
    {
        using var game = new TestGame().WithMainScene();
        var dressing = game.World.FindComponent<ThemeDressing>()!;
        var camera = game.Manager.MainCam.Node;
        // A gradient is dense at the top of its texture space: the quad's local +y.
        Vector3 DenseSide(MeshRenderer fog) => camera.InverseTransformDirection(fog.Node.TransformDirection(Vector3.UnitY));
        Assert.True(DenseSide(dressing.LeftFog).X < -0.99f);
        Assert.True(DenseSide(dressing.RightFog).X > 0.99f);
        Assert.True(dressing.BottomFog.SharedMaterial!.GetColor(Material.SecondColorProperty).A > 0.5f, "dense at its lower edge");
        Assert.Same(dressing.Fogs, game.Manager.Fogs);
    }

    [Fact]
    public void Re_dressing_for_a_theme_changes_sky_fog_lights_and_ambient_together()
    {
        using var game = new TestGame().WithMainScene();
        var dressing = game.World.FindComponent<ThemeDressing>()!;
        var look = WorldLook.Of(game.World);
        var sunset = look.BrimlowThemes[1];
        dressing.Apply(sunset);
        Assert.Same(sunset.SkyBoxMaterial, dressing.SkyBox.SharedMaterial);
        Assert.Same(sunset.SideFogMaterial, dressing.LeftFog.SharedMaterial);
        Assert.Same(sunset.BottomFogMaterial, dressing.BottomFog.SharedMaterial);
        Assert.True(Quaternion.Dot(sunset.Palette.MainDirLightRotation, dressing.MainDirLight.Rotation) > 0.9999f);
        Assert.Equal(sunset.Palette.MainLightColor, dressing.MainDirLight.Owner.GetComponent<DirectionalLight>()!.Color);
        Assert.Same(dressing.Ambient, game.World.FindComponent<AmbientLight>());
        Assert.Equal(sunset.Palette.AmbientColor.Darker(0.5f), dressing.Ambient.Color);
    }

    // 9:16, tall phones up to 9:21, a 3:4 tablet, a square and a landscape window.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(540, 1170)]
    [InlineData(1080, 2400)]
    [InlineData(450, 1050)]
    [InlineData(720, 960)]
    [InlineData(1080, 1080)]
    [InlineData(1920, 1080)]
    public void Sky_and_fog_reach_the_edges_of_the_window(int width, int height)
    {
        using var game = new TestGame().WithMainScene(width, height);
        game.Frame();
        var dressing = game.World.FindComponent<ThemeDressing>()!;
        var camera = game.Manager.MainCam;
        // The rectangle on screen, in pixels, that a plane's mesh covers (or, for part of it, the local y range given).
        (Vector2 Min, Vector2 Max) OnScreen(MeshRenderer plane, float? fromY = null, float? toY = null)
        {
            var (lo, hi) = plane.Mesh!.Bounds();
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var x in new[] { lo.X, hi.X })
            foreach (var y in new[] { fromY ?? lo.Y, toY ?? hi.Y })
            {
                var p = camera.WorldToScreenPoint(plane.Node.TransformPoint(new Vector3(x, y, 0)));
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
            return (min, max);
        }
        var window = $"{width}x{height}";

        var sky = OnScreen(dressing.SkyBox);
        Assert.True(sky.Min.X <= 0 && sky.Min.Y <= 0 && sky.Max.X >= width && sky.Max.Y >= height, $"the sky {sky} fills {window}");

        // The bottom fog is dense from its quad's lower edge down: that part must run under the whole bottom edge.
        var dense = OnScreen(dressing.BottomFog, toY: -0.5f);
        Assert.True(dense.Min.Y <= 0 && dense.Min.X <= 0 && dense.Max.X >= width, $"the bottom fog's dense part {dense} covers the bottom of {window}");

        // The side fogs' dense edges (local +y) stand at the window's edges and their bands reach into the view.
        var left = OnScreen(dressing.LeftFog);
        var right = OnScreen(dressing.RightFog);
        Assert.True(left.Min.X <= 0 && left.Max.X > 0, $"the left fog {left} stands at the left edge of {window}");
        Assert.True(right.Max.X >= width && right.Min.X < width, $"the right fog {right} stands at the right edge of {window}");
        Assert.True(left.Max.X < width * 0.3f && right.Min.X > width * 0.7f, $"the side fogs {left} {right} stay at the sides of {window}");
    }
}
