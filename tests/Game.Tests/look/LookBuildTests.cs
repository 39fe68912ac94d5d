/*
 * Checks the generated look without drawing a frame: maze bars, balls and the bucket as meshes,
 * theme colours on the shared maze materials, and ball textures pixel by pixel. The geometry tests
 * work directly on vertices and triangle indices, with Near and Round absorbing small numeric
 * differences.
 */
using System.Numerics;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;
using Marblefall.Game.Look.Materials;
using Marblefall.Game.Look.Shapes;

namespace Marblefall.Game.Tests.Look;

public class LookBuildTests
{
    // Thin bars clamp the bevel; every piece must still close up and face outwards, or the toon bands show holes.
    [Theory]
    [InlineData(2.2f, 0.3f, 0.8f)]
    [InlineData(0.28f, 5.4f, 0.8f)]
    [InlineData(0.1f, 0.1f, 0.1f)]
    public void Maze_bars_are_closed_face_outwards_and_put_each_face_in_its_slot(float x, float y, float z)
    {
        var mesh = MazeMeshes.Block(new Vector3(x, y, z));
        Assert.Equal(3, mesh.SubmeshCount);
        // Counts how many triangles use each edge. In a closed surface each edge is shared by
        // exactly two; a count of one marks a hole.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (var s = 0; s < mesh.SubmeshCount; s++)
        {
            var t = mesh.GetTriangles(s);
            for (var i = 0; i < t.Length; i += 3)
            {
                Vector3 a = mesh.Vertices[t[i]], b = mesh.Vertices[t[i + 1]], c = mesh.Vertices[t[i + 2]];
                // The normal follows from the corner order. The bar is a convex shape around the
                // origin, so an outward normal points the same way as the triangle's centre,
                // giving a positive dot product.
                var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
                Assert.True(Vector3.Dot(n, (a + b + c) / 3) > 0, "a triangle faces inwards");
                Assert.Equal(MazeMeshes.SlotOf(n), s);
                foreach (var (p, q) in new[] { (a, b), (b, c), (c, a) })
                {
                    // Neighbouring triangles run along a shared edge in opposite directions.
                    // Ordering the ends by X, then Y, then Z gives both the same key:
                    // (1,0,0)-(0,0,0) and its reverse both become (0,0,0)-(1,0,0).
                    var key = Round(p).X < Round(q).X || (Round(p).X == Round(q).X && (Round(p).Y < Round(q).Y || (Round(p).Y == Round(q).Y && Round(p).Z < Round(q).Z))) ? (Round(p), Round(q)) : (Round(q), Round(p));
                    edges[key] = edges.GetValueOrDefault(key) + 1;
                }
            }
        }
        Assert.All(edges.Values, count => Assert.Equal(2, count));
        Assert.NotEmpty(mesh.GetTriangles(MazeMeshes.CapSlot));
        Assert.NotEmpty(mesh.GetTriangles(MazeMeshes.FrontSlot));
        Assert.NotEmpty(mesh.GetTriangles(MazeMeshes.SideSlot));
    }

    [Fact]
    public void Every_skin_ball_stays_within_the_triangle_budget()
    {
        var look = new LookLibrary();
        // The lower limit of 1 also rejects an empty mesh.
        Assert.All(look.Skins, s => Assert.InRange(s.Mesh.TriangleCount, 1, BallMeshes.TriangleBudget));
        var faceted = BallMeshes.Faceted;
        var t = faceted.Triangles;
        // Equal normals at a triangle's first and third corners are what gives the ball flat
        // facets instead of smooth shading.
        for (var i = 0; i < t.Length; i += 3)
            Assert.Equal(faceted.Normals[t[i]], faceted.Normals[t[i + 2]]);
    }

    // The balls must be able to fall in: nothing covers the middle of the bucket above its floor.
    [Fact]
    public void The_bucket_is_open_at_the_top()
    {
        var mesh = PropMeshes.Bucket;
        var (_, max) = mesh.Bounds();
        Assert.True(max.Y > 1f);
        // Looks for vertices less than 0.6 from the vertical axis and higher than 0.2, the space
        // the balls fall through.
        Assert.DoesNotContain(mesh.Vertices, v => new Vector2(v.X, v.Z).Length() < 0.6f && v.Y > 0.2f);
    }

    [Theory]
    [MemberData(nameof(AllThemes))]
    public void Applying_a_theme_recolours_the_three_shared_maze_materials(string name)
    {
        // Single throws when a name is missing or used twice, so theme names must be unique across
        // both families.
        var theme = Themes.Brimlow.Concat([Themes.Original]).Single(t => t.Name == name);
        var maze = new MazeMaterials();
        // The slots are taken before Apply and must contain the recoloured materials, since a
        // renderer already holding them has to show the new theme.
        var renderer = maze.Slots;
        maze.Apply(theme);
        foreach (var (material, colors) in new[] { (maze.Cap, theme.MazeCapColors), (maze.Front, theme.MazePartFrontColors), (maze.Side, theme.MazePartSideColors) })
        {
            Assert.Contains(material, renderer);
            Assert.Equal(colors.Color, material.GetColor("_Color"));
            Assert.Equal(colors.HighlightColor, material.GetColor("_HColor"));
            Assert.Equal(colors.ShadowColor, material.GetColor("_SColor"));
        }
    }

    public static TheoryData<string> AllThemes() => new(Themes.Brimlow.Select(t => t.Name).Append(Themes.Original.Name));

    // A pattern that paints nothing (or only its motif) would pass unnoticed on a plain-looking ball. The glowing
    // and many-coloured patterns blend their colours and are judged on the contact sheet instead.
    [Fact]
    public void Every_two_colour_pattern_shows_both_of_its_colours()
    {
        foreach (var skin in SkinCatalog.All.Where(s => s.Pattern is not (BallPattern.Solid or BallPattern.Theme or BallPattern.Rainbow or BallPattern.Galaxy or BallPattern.Lava)))
        {
            // Only the first material of each skin is sampled.
            var look = skin.Materials[0];
            var texture = BallTextures.For(skin.Pattern, look)!;
            int baseCount = 0, motif = 0;
            for (var y = 0; y < texture.Height; y++)
            for (var x = 0; x < texture.Width; x++)
            {
                var c = texture.GetPixel(x, y);
                if (Near(c, look.Color)) baseCount++;
                if (Near(c, look.PatternColor)) motif++;
            }
            var total = texture.Width * texture.Height;
            // The base colour must fill more than 2% of the texture and the motif more than 1%:
            // for 10,000 pixels, over 200 and over 100.
            Assert.True(baseCount > total / 50 && motif > total / 100, $"{skin.Name}: {baseCount} base, {motif} motif of {total}");
        }
    }

    /// <summary>
    /// The three channel differences are summed, so 0.03 is about 7 steps of 255 in total. Alpha is
    /// ignored.
    /// </summary>
    private static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.03f;

    /// <summary>
    /// Four decimals let corners computed separately for neighbouring faces match as dictionary
    /// keys.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
