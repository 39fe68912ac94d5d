/*
 * Keeps GPU copies of engine meshes and textures in step with their sources, comparing version
 * numbers on each request. A lookup finds or creates the entry for the engine object; an equal
 * version returns the stored handles, otherwise the data is uploaded and the version recorded.
 * Meshes are cut into one part per submesh with vertices renumbered, so that 16-bit indices
 * suffice. Handles made here are also listed for Dispose. Both uploading and unloading go through
 * Raylib, so the window and its GL context must exist for either.
 */
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Marblefall.Desktop.Rendering;

/// <summary>
/// The GPU copies of engine meshes (one Raylib mesh per submesh, holding only the vertices it uses) and textures,
/// made on first use and again when the engine object's version moves on.
/// </summary>
internal sealed unsafe class GpuCache : IDisposable
{
    private sealed class MeshEntry
    {
        /// <summary>
        /// Starts at -1, the mark of an entry that has had no upload, so a mesh at version 0 still
        /// differs and is uploaded.
        /// </summary>
        public int Version = -1;
        public Raylib_cs.Mesh[] Parts = Array.Empty<Raylib_cs.Mesh>();
        public MeshSphere Sphere;
        public bool SmoothSphere;
    }

    private sealed class TextureEntry
    {
        /// <summary>
        /// Negative until the first upload; Texture reads the sign to choose between creating a GL
        /// texture and rewriting the existing one.
        /// </summary>
        public int Version = -1;
        public Texture2D Texture;
    }

    /// <summary>
    /// Weak keys let an engine mesh be collected although it was drawn; the entry goes with it.
    /// </summary>
    private readonly ConditionalWeakTable<Marblefall.Engine.Rendering.Mesh, MeshEntry> meshes = new();
    private readonly ConditionalWeakTable<Marblefall.Engine.Rendering.Texture, TextureEntry> textures = new();
    /// <summary>
    /// Plain lists of handles, because the weak tables may already have dropped entries whose GPU
    /// memory still has to be released in Dispose.
    /// </summary>
    private readonly List<Raylib_cs.Mesh> allMeshes = new();
    private readonly List<Texture2D> allTextures = new();

    /// <summary>
    /// Raylib's own default texture, read at construction, so the window must be open by then. It
    /// is kept out of allTextures because Raylib owns and unloads it.
    /// </summary>
    public Texture2D White { get; } = new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public Raylib_cs.Mesh[] MeshParts(Marblefall.Engine.Rendering.Mesh mesh) => MeshParts(mesh, out _, out _);

    /// <summary>
    /// The uploaded parts of <paramref name="mesh"/>, a sphere around all of it, and whether it is a smooth ball
    /// that may be drawn as a <see cref="SphereDome"/>.
    /// </summary>
    public Raylib_cs.Mesh[] MeshParts(Marblefall.Engine.Rendering.Mesh mesh, out MeshSphere sphere, out bool smoothSphere)
    {
        var entry = meshes.GetOrCreateValue(mesh);
        if (entry.Version != mesh.Version)
        {
            entry.Parts = Upload(mesh);
            entry.Sphere = MeshSphere.Of(mesh);
            entry.SmoothSphere = SphereDome.IsSmoothSphere(mesh);
            // Recorded last: if Upload throws, the version still differs and the next request
            // tries again.
            entry.Version = mesh.Version;
        }
        sphere = entry.Sphere;
        smoothSphere = entry.SmoothSphere;
        return entry.Parts;
    }

    public Texture2D Texture(Marblefall.Engine.Rendering.Texture? texture)
    {
        if (texture == null) return White;
        var entry = textures.GetOrCreateValue(texture);
        if (entry.Version == texture.Version) return entry.Texture;
        if (entry.Version < 0)
        {
            // The pixels stay pinned while Raylib copies them to the GL. The image only borrows
            // managed memory, so it must not be passed to UnloadImage.
            fixed (byte* pixels = texture.Pixels)
            {
                var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                entry.Texture = Raylib.LoadTextureFromImage(image);
            }
            Raylib.SetTextureFilter(entry.Texture, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            Raylib.SetTextureWrap(entry.Texture, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            allTextures.Add(entry.Texture);
        }
        else
        {
            // Rewrites the pixels in place, keeping the handle; size, filter and wrap remain those
            // of the first upload.
            Raylib.UpdateTexture(entry.Texture, (ReadOnlySpan<byte>)texture.Pixels);
        }
        entry.Version = texture.Version;
        return entry.Texture;
    }

    public void Dispose()
    {
        foreach (var m in allMeshes) Raylib.UnloadMesh(m);
        foreach (var t in allTextures) Raylib.UnloadTexture(t);
        allMeshes.Clear();
        allTextures.Clear();
    }

    private Raylib_cs.Mesh[] Upload(Marblefall.Engine.Rendering.Mesh mesh)
    {
        var parts = new Raylib_cs.Mesh[mesh.SubmeshCount];
        var remap = new int[mesh.VertexCount];
        for (var s = 0; s < parts.Length; s++)
        {
            var triangles = mesh.GetTriangles(s);
            var used = UsedVertices(triangles, remap);
            // Indices are 16-bit: 65535 vertices pass, with 65534 as the highest index, and 65536
            // throw before this part allocates anything.
            if (used.Count > ushort.MaxValue) throw new InvalidOperationException($"Submesh {s} of '{mesh.Name}' has more than {ushort.MaxValue} vertices.");
            var part = new Raylib_cs.Mesh { VertexCount = used.Count, TriangleCount = triangles.Length / 3 };
            FillVertices(ref part, mesh, used);
            FillIndices(part, triangles, remap);
            // Uploading writes the GL buffer ids into the struct, so the copies stored below must
            // be taken afterwards.
            Raylib.UploadMesh(ref part, false);
            parts[s] = part;
            allMeshes.Add(part);
        }
        return parts;
    }

    // The vertices the submesh's triangles use, in first-use order; remap takes a mesh vertex to its place among them.
    private static List<int> UsedVertices(int[] triangles, int[] remap)
    {
        // One array serves all submeshes, so the previous numbering is wiped first. Triangles
        // 5,2,9,9,2,4 give used 5,2,9,4 and, through remap, indices 0,1,2,2,1,3.
        Array.Fill(remap, -1);
        var used = new List<int>();
        foreach (var i in triangles)
        {
            if (remap[i] >= 0) continue;
            remap[i] = used.Count;
            used.Add(i);
        }
        return used;
    }

    private static void FillVertices(ref Raylib_cs.Mesh part, Marblefall.Engine.Rendering.Mesh mesh, List<int> used)
    {
        // The allocations take their sizes from VertexCount and TriangleCount, which Upload sets
        // beforehand.
        part.AllocVertices();
        part.AllocTexCoords();
        part.AllocNormals();
        part.AllocIndices();
        // Colours count only when there is one for each mesh vertex; normals and texture
        // coordinates instead fall back vertex by vertex, to straight up and zero.
        var hasColors = mesh.Colors.Length == mesh.VertexCount && mesh.VertexCount > 0;
        if (hasColors) part.AllocColors();
        var positions = part.VerticesAs<float>();
        var uvs = part.TexCoordsAs<float>();
        var normals = part.NormalsAs<float>();
        var colors = hasColors ? part.ColorsAs<byte>() : default;
        for (var v = 0; v < used.Count; v++)
        {
            var src = used[v];
            var p = mesh.Vertices[src];
            positions[v * 3] = p.X;
            positions[v * 3 + 1] = p.Y;
            positions[v * 3 + 2] = p.Z;
            var n = src < mesh.Normals.Length ? mesh.Normals[src] : System.Numerics.Vector3.UnitY;
            normals[v * 3] = n.X;
            normals[v * 3 + 1] = n.Y;
            normals[v * 3 + 2] = n.Z;
            var uv = src < mesh.Uvs.Length ? mesh.Uvs[src] : System.Numerics.Vector2.Zero;
            uvs[v * 2] = uv.X;
            uvs[v * 2 + 1] = uv.Y;
            if (!hasColors) continue;
            var c = RaylibMapping.ToRaylib(mesh.Colors[src]);
            colors[v * 4] = c.R;
            colors[v * 4 + 1] = c.G;
            colors[v * 4 + 2] = c.B;
            colors[v * 4 + 3] = c.A;
        }
    }

    private static void FillIndices(Raylib_cs.Mesh part, int[] triangles, int[] remap)
    {
        // The struct is passed by value, but its index pointer leads to the memory FillVertices
        // allocated, so that must run first.
        var indices = part.IndicesAs<ushort>();
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var (a, b, c) = RaylibMapping.Winding(remap[triangles[t]], remap[triangles[t + 1]], remap[triangles[t + 2]]);
            indices[t] = (ushort)a;
            indices[t + 1] = (ushort)b;
            indices[t + 2] = (ushort)c;
        }
    }
}
