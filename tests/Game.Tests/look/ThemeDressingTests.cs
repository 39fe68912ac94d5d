using System.Numerics;
using Marblefall.Engine;
using Marblefall.Game.look;

namespace Marblefall.Game.Tests.look;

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
}
