/*
 * Checks the parts of rendering that need no screen: material sharing, material slots, mesh data,
 * particle simulation and textures painted on demand. Each test builds its objects directly, in a
 * GameWorld where components are needed, and reads the resulting state back. Particle time moves
 * only through explicit Simulate calls, so the counts follow from rate, lifetime and cap.
 */
using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.UI;

namespace Marblefall.Engine.Tests.Rendering;

public sealed class RenderingModelTests
{
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// Assigns through SharedMaterial, so that renderers given the same material hold the same
    /// instance. Going through Material would give each its own copy.
    /// </summary>
    private static MeshRenderer Renderer(GameWorld world, Material material)
    {
        var r = world.CreateObject("r").AddComponent<MeshRenderer>();
        r.Mesh = Meshes.Box;
        r.SharedMaterial = material;
        return r;
    }

    [Fact]
    public void Recolouring_a_shared_material_reaches_every_renderer_but_not_their_own_copies()
    {
        var world = new GameWorld();
        var maze = new Material("Maze", ShaderKind.Toon, Color.Red);
        var a = Renderer(world, maze);
        var b = Renderer(world, maze);
        var own = Renderer(world, maze);
        // The first read of Material makes a private copy and puts it in the renderer, so later
        // reads return that copy and SharedMaterial shows it too.
        var copy = own.Material!;
        Assert.NotSame(maze, copy);
        Assert.Same(copy, own.Material);

        maze.SetColor(Material.HighlightColorProperty, Green);
        copy.Color = Blue;

        Assert.Equal(Green, a.SharedMaterial!.GetColor("_HColor"));
        Assert.Equal(Green, b.SharedMaterial!.GetColor("_HColor"));
        Assert.Equal(Color.Red, maze.Color);
        // The copy was taken before the highlight turned green, so it keeps the white it had then.
        Assert.Equal(Color.White, copy.GetColor("_HColor"));
        Assert.Equal(Blue, own.SharedMaterial!.Color);
    }

    [Fact]
    public void Material_slots_beyond_the_list_use_the_last_one()
    {
        var world = new GameWorld();
        var r = world.CreateObject("r").AddComponent<MeshRenderer>();
        var front = new Material("front");
        var side = new Material("side");
        r.SharedMaterials = new[] { front, side };
        // Only slots 0 and 1 exist, so slot 2 falls back to the last entry, side.
        Assert.Same(side, r.GetSharedMaterial(2));
        // Writing past the end lengthens the list: setting slot 3 in a list of two leaves four
        // slots.
        r.SetSharedMaterial(3, front);
        Assert.Equal(4, r.MaterialCount);
    }

    public static TheoryData<string> BuiltIns => new() { "Box", "Sphere", "LowPolySphere", "Cylinder" };

    // The renderer culls by winding: a triangle facing inwards would vanish from view.
    [Theory]
    [MemberData(nameof(BuiltIns))]
    public void Built_in_solids_face_outwards_with_unit_normals(string name)
    {
        var mesh = name switch
        {
            "Box" => Meshes.Box,
            "Sphere" => Meshes.Sphere,
            "LowPolySphere" => Meshes.LowPolySphere,
            _ => Meshes.Cylinder,
        };
        var t = mesh.Triangles;
        Assert.NotEmpty(t);
        for (var i = 0; i < t.Length; i += 3)
        {
            Vector3 a = mesh.Vertices[t[i]], b = mesh.Vertices[t[i + 1]], c = mesh.Vertices[t[i + 2]];
            // The cross product follows the winding of the corners. These solids are convex and
            // centred on the origin, so a triangle faces outwards when its normal points the same
            // way as its own centre, which makes the dot product positive.
            var n = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(n, (a + b + c) / 3) > 0, $"triangle {i / 3} of {name} faces inwards");
        }
        foreach (var n in mesh.Normals) Assert.Equal(1f, n.Length(), 3);
        // Each solid must fill a unit cube around the origin, within 0.02 because a faceted curve
        // need not touch every side exactly.
        var (min, max) = mesh.Bounds();
        Assert.Equal(new Vector3(-0.5f), min, new Vec3Tolerance(0.02f));
        Assert.Equal(new Vector3(0.5f), max, new Vec3Tolerance(0.02f));
    }

    [Fact]
    public void The_low_poly_sphere_stays_cheap()
    {
        Assert.True(Meshes.LowPolySphere.TriangleCount <= 80);
        Assert.True(Meshes.LowPolySphere.VertexCount <= 64);
    }

    [Fact]
    public void Submesh_indices_must_name_existing_vertices()
    {
        var mesh = new Mesh("m") { Vertices = new Vector3[3] };
        // Three vertices allow indices 0 to 2, so 3 is refused. The second call is refused because
        // two indices do not make a whole triangle.
        Assert.Throws<ArgumentException>(() => mesh.SetSubmeshes(new[] { 0, 1, 3 }));
        Assert.Throws<ArgumentException>(() => mesh.SetSubmeshes(new[] { 0, 1 }));
    }

    [Fact]
    public void Particles_burst_fall_and_run_out_after_stop()
    {
        var world = new GameWorld();
        var p = world.CreateObject("fx").AddComponent<ParticleSystem>();
        p.MaxParticles = 50;
        p.Lifetime = 0.5f;
        p.EmissionRate = 100;
        // The burst asks for 80, but MaxParticles cuts it to 50.
        p.Emit(80);
        Assert.Equal(50, p.ParticleCount);

        // Where the particle would be after 0.1 s at its present velocity. The simulated one may
        // not end above that, give or take a thousandth.
        var y0 = p.Particles[0].Position.Y + p.Particles[0].Velocity.Y * 0.1f;
        p.Simulate(0.1f);
        Assert.True(p.Particles[0].Position.Y < y0 + 1e-3f);

        // Emptying first matters: with 50 particles still alive the system would be at its cap and
        // the emission could not be counted.
        p.Clear();
        p.Play();
        p.Simulate(0.1f);
        // 100 a second for 0.1 s gives 10, with one either way for rounding. None expires yet,
        // since the lifetime is 0.5 s.
        Assert.InRange(p.ParticleCount, 9, 11);
        p.Stop();
        // 0.6 s outlasts the 0.5 s lifetime, so with emission stopped even the youngest particle
        // runs out.
        p.Simulate(0.6f);
        Assert.Equal(0, p.ParticleCount);
        Assert.False(p.HasLife);
    }

    [Fact]
    public void Hiding_a_particle_system_clears_it()
    {
        var world = new GameWorld();
        var obj = world.CreateObject("fx");
        var p = obj.AddComponent<ParticleSystem>();
        p.Emit(5);
        obj.SetActive(false);
        Assert.Equal(0, p.ParticleCount);
    }

    /// <summary>
    /// Treats vectors as equal when they lie within the given distance. Such vectors must also
    /// share a hash code, which a constant guarantees.
    /// </summary>
    private sealed class Vec3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }

    [Fact]
    public void A_painted_texture_is_painted_once_when_its_pixels_are_first_read()
    {
        var paints = 0;
        var texture = Texture.Painted("late", 2, 1, t =>
        {
            paints++;
            t.SetPixel(1, 0, Color.White);
        });
        Assert.Equal(0, paints);
        // This read triggers the painting. Index 4 is the first byte of the second pixel, at four
        // bytes a pixel, and the painter made that pixel white. The GetPixel call after it must
        // not paint again.
        Assert.Equal(255, texture.Pixels[4]);
        Assert.Equal(Color.White, texture.GetPixel(1, 0));
        Assert.Equal(1, paints);
    }
}
