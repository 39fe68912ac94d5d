using System.Numerics;
using Marblefall.Desktop.Rendering;
using Marblefall.Engine.Cameras;
using Marblefall.Engine.Core;
using Marblefall.Engine.Rendering;

namespace Marblefall.Desktop.Tests;

public sealed class ViewVolumeTests
{
    // A camera turned a little, so planes that only work for a camera looking down +z fail.
    private static Camera MakeCamera()
    {
        var world = new GameWorld();
        world.Display.SetSize(540, 960);
        var obj = world.CreateObject("camera");
        obj.Node.Position = new Vector3(1, -0.3f, -16.5f);
        obj.Node.Rotation = Quaternion.CreateFromYawPitchRoll(0.2f, -0.1f, 0.05f);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.NearClip = 0.3f;
        camera.FarClip = 100f;
        return camera;
    }

    // Pixels (y up) and depth of a sphere's centre, its radius in pixels at that depth, and whether any of it can be
    // seen: wholly past an edge, behind the eye or beyond the far plane is out; touching the window by a pixel is in.
    [Theory]
    [InlineData(270f, 480f, 10f, 5f, true)]
    [InlineData(-20f, 480f, 10f, 15f, false)]
    [InlineData(-20f, 480f, 10f, 25f, true)]
    [InlineData(560f, 480f, 10f, 15f, false)]
    [InlineData(560f, 480f, 10f, 25f, true)]
    [InlineData(270f, -30f, 10f, 20f, false)]
    [InlineData(270f, 990f, 10f, 20f, false)]
    [InlineData(270f, 990f, 10f, 40f, true)]
    [InlineData(540f, 960f, 10f, 1f, true)]
    [InlineData(270f, 480f, -1f, 100f, false)]
    [InlineData(270f, 480f, 101f, 10f, false)]
    [InlineData(270f, 480f, 99.5f, 1f, true)]
    public void Keeps_what_reaches_the_window_and_drops_what_lies_wholly_outside(float x, float y, float depth, float pixels, bool seen)
    {
        var camera = MakeCamera();
        var centre = camera.ScreenToWorldPoint(new Vector3(x, y, depth));
        var pixel = 2 * MathF.Abs(depth) * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) / 960f;
        var volume = new ViewVolume(camera.ViewMatrix * camera.ProjectionMatrix);
        Assert.Equal(seen, volume.MayContain(centre, pixels * pixel));
    }

    // The sphere must hold the mesh under any node matrix, or meshes at the window's edge would pop out early.
    [Theory]
    [InlineData(1f, 1f, 1f, 0f)]
    [InlineData(0.21f, 0.21f, 0.21f, 1.1f)]
    [InlineData(4.6f, 0.2f, 1.2f, 0.7f)]
    [InlineData(-2f, 1f, 1f, 2.5f)]
    public void A_mesh_sphere_holds_every_vertex_wherever_the_node_puts_the_mesh(float sx, float sy, float sz, float angle)
    {
        foreach (var mesh in new[] { Meshes.Box, Meshes.LowPolySphere, Meshes.Cylinder, Meshes.Quad })
        {
            var m = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateFromYawPitchRoll(angle, angle * 0.5f, 0.3f) * Matrix4x4.CreateTranslation(3, -2, 7);
            var (centre, radius) = MeshSphere.Of(mesh).InWorld(m);
            foreach (var v in mesh.Vertices)
                Assert.True(Vector3.Distance(Vector3.Transform(v, m), centre) <= radius * 1.0001f + 1e-5f, $"{mesh.Name}: a vertex lies outside the sphere");
        }
    }
}

public sealed class GlDriverTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Apple Software Renderer", true)]
    [InlineData("D3D12 (Microsoft Basic Render Driver)", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon Graphics (radeonsi, renoir, LLVM 15.0.7, DRM 3.49)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("", false)]
    public void Software_rasterizers_are_told_from_graphics_cards(string renderer, bool software) =>
        Assert.Equal(software, GlDriver.IsSoftwareRenderer(renderer));
}
