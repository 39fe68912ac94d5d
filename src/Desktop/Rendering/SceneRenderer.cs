/*
 * Each frame runs through Draw, which keeps the camera's matrices, axes and position in fields
 * that the later steps read. Collect then sorts the active components into lists by kind, and
 * SetLights hands the lighting to the shaders. DrawOpaque draws the solid mesh parts and also
 * fills the transparent list, so it has to run before DrawTransparent, which sorts and draws that
 * list. Meshes go to Raylib as whole draw calls, while sprites, text and particles are written as
 * quads in world space. The lists and buffers are kept between frames and refilled, which spares
 * allocations while drawing.
 */
using System.Numerics;
using System.Text;
using Marblefall.Engine.Cameras;
using Marblefall.Engine.Core;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.Scene;
using Raylib_cs;
using EMaterial = Marblefall.Engine.Rendering.Material;

namespace Marblefall.Desktop.Rendering;

/// <summary>
/// Draws the world's renderers through a camera: opaque meshes first, then everything transparent (meshes with
/// transparent materials, sprites, world text, particles) from far to near.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private enum ItemKind { Mesh, Sprite, Text, Particles }

    /// <summary>
    /// One draw put off to the transparent pass. Slot is the material slot and is set only for Mesh
    /// items; the other kinds leave it at 0.
    /// </summary>
    private struct Item
    {
        public float Depth;
        public int Order;
        public ItemKind Kind;
        public Component Component;
        public int Slot;
    }

    private static readonly Vector4 FullRect = new(0, 0, 1, 1);
    /// <summary>
    /// Order decides first and depth only breaks ties: with orders 3000, 3000, 3001 and depths 5,
    /// 9, 20 the drawing order is 9, 5, 20. List.Sort is not stable, so items equal in both may
    /// come out either way round.
    /// </summary>
    private static readonly Comparison<Item> FarToNear = static (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : b.Depth.CompareTo(a.Depth);

    private readonly GpuCache gpu = new();
    private readonly ShaderSet shaders = new();
    private readonly FontLibrary fonts;
    private readonly List<Component> active = new();
    private readonly List<MeshRenderer> meshRenderers = new();
    private readonly List<SpriteRenderer> sprites = new();
    private readonly List<WorldText> texts = new();
    private readonly List<ParticleSystem> particleSystems = new();
    private readonly List<DirectionalLight> lights = new();
    private AmbientLight? ambient;
    private readonly List<Item> transparent = new();
    /// <summary>
    /// Two entries each, because SetFrame uploads exactly two lights.
    /// </summary>
    private readonly Vector3[] lightDirections = new Vector3[2];
    private readonly Vector3[] lightColors = new Vector3[2];
    private Matrix4x4 viewProjection;
    private ViewVolume volume;
    /// <summary>
    /// Pixels that one world unit covers at depth 1; divide by the depth for any other distance.
    /// With M22 = 2 and a height of 800 it is 800, so at depth 10 a unit covers 80 pixels.
    /// </summary>
    private float pixelsPerUnitAtUnitDepth;
    private Vector3 eye;
    private Vector3 cameraRight = Vector3.UnitX;
    private Vector3 cameraUp = Vector3.UnitY;

    /// <summary>
    /// The font library is borrowed: Dispose leaves it to whoever passed it in.
    /// </summary>
    public SceneRenderer(FontLibrary fonts) => this.fonts = fonts;

    /// <summary>
    /// Draws the opaque parts that share a mesh part and a material in one instanced call. On software GL here it
    /// measured 1.3 to 1.7 times the frame rate of one call a ball, and real GPUs gain more.
    /// </summary>
    public bool Instancing = true;

    /// <summary>
    /// The array in the key compares by reference, so renderers share a batch only when the cache
    /// gives them the same parts array. The lists are emptied each frame but stay here, which keeps
    /// their capacity.
    /// </summary>
    private readonly Dictionary<(Raylib_cs.Mesh[] Parts, int Slot, EMaterial Material), List<Matrix4x4>> instances = new();
    private Matrix4x4[] instanceBuffer = new Matrix4x4[256];

    /// <summary>Meshes drawn in the last frame, for the frame-rate overlay and benchmarks.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draws through <paramref name="camera"/>, whose aspect is the world's display (set by the host).</summary>
    public void Draw(GameWorld world, Camera camera)
    {
        DrawCalls = 0;
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix;
        // Row vectors are multiplied from the left, so the view comes first; swapping the two
        // would break both culling and Depth.
        viewProjection = view * projection;
        volume = new ViewVolume(viewProjection);
        pixelsPerUnitAtUnitDepth = projection.M22 * camera.PixelHeight * 0.5f;
        eye = camera.Node.Position;
        cameraRight = camera.Node.Right;
        cameraUp = camera.Node.Up;
        Collect(world);
        SetLights();

        // Anything queued earlier must go out now, or it would be drawn under the camera's
        // projection instead of its own.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // The view is already folded into this matrix, so the modelview stays the identity and
        // quad corners can be given in world coordinates.
        Rlgl.MultMatrixf(RaylibMapping.Projection(view, projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.EnableDepthTest();

        DrawOpaque();
        DrawTransparent();

        // Flushes the remaining quads while the camera's projection is still loaded, then puts
        // back the state that the passes changed: depth writes, culling, the pushed projection and
        // the depth test.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        shaders.Dispose();
        gpu.Dispose();
    }

    private void Collect(GameWorld world)
    {
        meshRenderers.Clear();
        sprites.Clear();
        texts.Clear();
        particleSystems.Clear();
        lights.Clear();
        ambient = null;
        active.Clear();
        world.FindActiveComponents(active);
        // One sweep for the six drawn kinds; they are sealed, so each test is a plain type compare.
        foreach (var c in active)
        {
            switch (c)
            {
                case MeshRenderer r: meshRenderers.Add(r); break;
                case SpriteRenderer s: sprites.Add(s); break;
                case WorldText t: texts.Add(t); break;
                case ParticleSystem p: particleSystems.Add(p); break;
                case DirectionalLight l: lights.Add(l); break;
                // The first ambient light found wins and later ones are ignored.
                case AmbientLight a: ambient ??= a; break;
            }
        }
    }

    /// <summary>
    /// Fills both light slots every frame. Lights after the second are ignored, and an unused slot
    /// gets a black colour so that no light from an earlier frame lingers in it.
    /// </summary>
    private void SetLights()
    {
        for (var i = 0; i < 2; i++)
        {
            if (i < lights.Count)
            {
                var l = lights[i];
                lightDirections[i] = Vector3.Normalize(l.Direction);
                // Intensity scales the colour without clamping: (1, 0.5, 0) at intensity 2 becomes
                // (2, 1, 0).
                lightColors[i] = new Vector3(l.Color.R, l.Color.G, l.Color.B) * l.Intensity;
            }
            else
            {
                lightDirections[i] = Vector3.UnitZ;
                lightColors[i] = Vector3.Zero;
            }
        }
        var a = ambient?.Color ?? AmbientLight.Default;
        shaders.SetFrame(lightDirections, lightColors, new Vector3(a.R, a.G, a.B), eye);
    }

    /// <summary>
    /// Culls each mesh by its bounding sphere, then sends every part one of three ways: into an
    /// instance batch, straight to DrawPart, or into the transparent list. Sprites, texts and
    /// particle systems that have something to show join that list at the end.
    /// </summary>
    private void DrawOpaque()
    {
        transparent.Clear();
        foreach (var list in instances.Values) list.Clear();
        foreach (var r in meshRenderers)
        {
            if (r.Mesh == null) continue;
            var parts = gpu.MeshParts(r.Mesh, out var sphere, out var smoothSphere);
            var localToWorld = r.Node.LocalToWorld;
            var (centre, radius) = sphere.InWorld(localToWorld);
            if (!volume.MayContain(centre, radius)) continue;
            // Only a lit, opaque, untextured ball may be swapped for the dome, since a texture or
            // another shading model could reveal the change of shape or orientation.
            if (Instancing && smoothSphere && r.SharedMaterial is { Shader: ShaderKind.Lit, Transparent: false, MainTexture: null } plain
                && IsSmallBall(localToWorld, centre, radius))
            {
                // The dome has diameter 1, so its scale is the ball's world diameter: radius 0.25
                // gives scale 0.5. Keeping the ball's own material lets small balls of one
                // material share a single call.
                AddInstance(gpu.MeshParts(SphereDome.Mesh), 0, plain, SphereDome.Facing(centre, 2 * radius, eye));
                continue;
            }
            var model = RaylibMapping.Model(localToWorld);
            for (var s = 0; s < parts.Length; s++)
            {
                var material = r.GetSharedMaterial(s);
                if (material == null || parts[s].TriangleCount == 0) continue;
                if (material.Transparent)
                {
                    // The depth is that of the node's position, so all transparent parts of one
                    // renderer tie on depth and only their render queues separate them.
                    transparent.Add(new Item { Depth = Depth(r.Node.Position), Order = material.RenderQueue, Kind = ItemKind.Mesh, Component = r, Slot = s });
                    continue;
                }
                if (Instancing) AddInstance(parts, s, material, localToWorld);
                else DrawPart(parts[s], material, model);
            }
        }
        // Opaque batches must be in the depth buffer before the transparent pass tests against it.
        // With Instancing off the lists are empty and this draws nothing.
        DrawInstanced();
        foreach (var s in sprites)
            if (s.Sprite != null) transparent.Add(new Item { Depth = Depth(s.Node.Position), Order = 3000 + s.SortingOrder, Kind = ItemKind.Sprite, Component = s });
        foreach (var t in texts)
            if (t.Text.Length > 0) transparent.Add(new Item { Depth = Depth(t.Node.Position), Order = 3000 + t.SortingOrder, Kind = ItemKind.Text, Component = t });
        foreach (var p in particleSystems)
            if (p.ParticleCount > 0) transparent.Add(new Item { Depth = Depth(p.Node.Position), Order = 3000, Kind = ItemKind.Particles, Component = p });
    }

    private void DrawTransparent()
    {
        transparent.Sort(FarToNear);
        // Depth testing stays on, so opaque meshes still hide what is behind them, but transparent
        // items write no depth and cannot cut holes in each other.
        Rlgl.DisableDepthMask();
        foreach (var item in transparent)
        {
            switch (item.Kind)
            {
                case ItemKind.Mesh:
                    var r = (MeshRenderer)item.Component;
                    // The mesh and material were checked for null when DrawOpaque queued the item,
                    // hence the two null-forgiving marks.
                    DrawPart(gpu.MeshParts(r.Mesh!)[item.Slot], r.GetSharedMaterial(item.Slot)!, RaylibMapping.Model(r.Node.LocalToWorld));
                    break;
                case ItemKind.Sprite:
                    DrawSprite((SpriteRenderer)item.Component);
                    break;
                case ItemKind.Text:
                    DrawText((WorldText)item.Component);
                    break;
                case ItemKind.Particles:
                    DrawParticles((ParticleSystem)item.Component);
                    break;
            }
        }
        // Queued quads take the depth state in force when they are flushed, so this has to happen
        // before depth writes come back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private void DrawPart(Raylib_cs.Mesh part, EMaterial material, Matrix4x4 model)
    {
        ref var m = ref shaders.Prepare(material, gpu.Texture(material.MainTexture), FullRect, Marblefall.Engine.UI.Color.White);
        Raylib.DrawMesh(part, m, model);
        DrawCalls++;
    }

    private void AddInstance(Raylib_cs.Mesh[] parts, int slot, EMaterial material, in Matrix4x4 localToWorld)
    {
        // Room for every renderer at once: balls coming into view must not grow the list in a later frame.
        if (!instances.TryGetValue((parts, slot, material), out var list))
            instances[(parts, slot, material)] = list = new List<Matrix4x4>(meshRenderers.Count);
        list.Add(RaylibMapping.Model(localToWorld));
    }

    private void DrawInstanced()
    {
        foreach (var ((parts, slot, material), list) in instances)
        {
            if (list.Count == 0) continue;
            // A renderer adds at most one matrix per key, so the renderer count is room enough for
            // any batch and the array need not grow step by step.
            if (instanceBuffer.Length < list.Count) instanceBuffer = new Matrix4x4[meshRenderers.Count];
            list.CopyTo(instanceBuffer);
            ref var m = ref shaders.Prepare(material, gpu.Texture(material.MainTexture), FullRect, Marblefall.Engine.UI.Color.White, instanced: true);
            // Only the first list.Count matrices count; the rest of the buffer may hold leftovers
            // from a larger batch.
            Raylib.DrawMeshInstanced(parts[slot], m, instanceBuffer, list.Count);
            DrawCalls++;
        }
    }

    // Still a ball after its node's scale, and small enough on screen for the dome's outline.
    private bool IsSmallBall(in Matrix4x4 m, Vector3 centre, float radius)
    {
        if (!SphereDome.KeepsRound(m)) return false;
        var depth = Depth(centre);
        // The first test keeps the ball wholly in front of the eye's plane and the divisor
        // positive. With radius 0.5 and 800 pixels per unit, depth 20 gives 40 pixels and the
        // dome, depth 10 gives 80 and the ball's own mesh.
        return depth > radius && 2 * radius * pixelsPerUnitAtUnitDepth / depth < SphereDome.MaxPixelDiameter;
    }

    /// <summary>
    /// Clip-space w, which under a perspective projection is the distance along the viewing
    /// direction, not the straight line to the eye.
    /// </summary>
    private float Depth(Vector3 world) => Vector4.Transform(new Vector4(world, 1), viewProjection).W;

    private void DrawSprite(SpriteRenderer s)
    {
        var sprite = s.Sprite!;
        var texture = gpu.Texture(sprite.Texture);
        var size = sprite.WorldSize;
        // The pivot is a fraction of the size and lands on the node's origin: pivot 0.5 and width
        // 2 make x run from -1 to 1.
        var x0 = -sprite.Pivot.X * size.X;
        var y0 = -sprite.Pivot.Y * size.Y;
        var rect = sprite.PixelRect;
        float u0 = rect.X / sprite.Texture.Width, u1 = rect.XMax / sprite.Texture.Width;
        float vTop = rect.Y / sprite.Texture.Height, vBottom = rect.YMax / sprite.Texture.Height;
        // Flipping swaps texture coordinates only, so the rectangle stays where the pivot put it.
        if (s.FlipX) (u0, u1) = (u1, u0);
        if (s.FlipY) (vTop, vBottom) = (vBottom, vTop);
        var m = s.Node.LocalToWorld;
        BeginQuads(texture.Id);
        Quad(m, new Vector2(x0, y0), new Vector2(x0 + size.X, y0 + size.Y), u0, vBottom, u1, vTop, RaylibMapping.ToRaylib(s.Color));
        EndQuads();
    }

    private void DrawText(WorldText t)
    {
        if (t.Opacity <= 0f) return;
        var font = fonts.Get(t.Font);
        // Layout is done in the font's own pixels and scaled to world units only at the quad: size
        // 0.5 with base size 32 makes a pixel 1/64 unit.
        var scale = t.CharacterSize / font.BaseSize;
        var (_, lines) = TextLayout.Measure(font, t.Text);
        var lineHeight = TextLayout.LineHeight(font);
        var blockHeight = lines * lineHeight;
        var (horizontal, vertical) = Split(t.Anchor);
        // Height of the first line's top above the origin. For a block 120 high, 0 hangs it below
        // the origin, 60 centres it and 120 stands it on top.
        var top = vertical switch { 0 => 0f, 1 => blockHeight / 2, _ => blockHeight };
        var color = RaylibMapping.ToRaylib(t.Opacity >= 1f ? t.Color : t.Color.WithAlpha(t.Color.A * t.Opacity));
        var m = t.Node.LocalToWorld;
        BeginQuads(font.Texture.Id);
        var lineStart = 0;
        var penY = top;
        var penX = LineStartX(font, t.Text, 0, horizontal);
        var span = t.Text.AsSpan();
        var index = 0;
        while (index < span.Length)
        {
            // Reads a surrogate pair as one character. Malformed input yields the replacement
            // character and still consumes at least one char, so the loop always advances.
            Rune.DecodeFromUtf16(span[index..], out var rune, out var used);
            index += used;
            if (rune.Value == '\n')
            {
                lineStart = index;
                penY -= lineHeight;
                penX = LineStartX(font, t.Text, lineStart, horizontal);
                continue;
            }
            if (rune.Value != ' ')
            {
                var (src, offset) = TextLayout.Glyph(font, rune);
                var left = penX + offset.X;
                // Glyph offsets count downwards from the line's top while y points up here, hence
                // the subtraction.
                var glyphTop = penY - offset.Y;
                var tw = (float)font.Texture.Width;
                var th = (float)font.Texture.Height;
                Quad(m, new Vector2(left, glyphTop - src.Height) * scale, new Vector2(left + src.Width, glyphTop) * scale,
                    src.X / tw, (src.Y + src.Height) / th, (src.X + src.Width) / tw, src.Y / th, color);
            }
            penX += TextLayout.Advance(font, rune);
        }
        EndQuads();
    }

    private static float LineStartX(Font font, string text, int start, int horizontal)
    {
        // Each line is aligned by its own width: a width of 120 starts at 0, -60 or -120.
        if (horizontal == 0) return 0;
        var width = TextLayout.LineWidth(font, text, start);
        return horizontal == 1 ? -width / 2 : -width;
    }

    /// <summary>
    /// Depends on the enum's numbering, three columns to a row: value 5 gives horizontal 2 and
    /// vertical 1.
    /// </summary>
    private static (int Horizontal, int Vertical) Split(TextAnchor anchor) => ((int)anchor % 3, (int)anchor / 3);

    private void DrawParticles(ParticleSystem p)
    {
        // Without a texture the white one is bound, so the particle's colour shows unchanged.
        BeginQuads(p.Material?.MainTexture is { } tex ? gpu.Texture(tex).Id : gpu.White.Id);
        var tint = p.Material?.Color ?? Marblefall.Engine.UI.Color.White;
        foreach (ref readonly var particle in p.Particles)
        {
            var half = p.SizeOf(particle) * 0.5f;
            var c = RaylibMapping.ToRaylib(p.ColorOf(particle).Times(tint));
            // Built from the camera's axes, so particles face the viewer whatever their node's
            // rotation.
            var right = cameraRight * half;
            var up = cameraUp * half;
            var centre = particle.Position;
            Corner(centre - right - up, 0, 1, c);
            Corner(centre + right - up, 1, 1, c);
            Corner(centre + right + up, 1, 0, c);
            Corner(centre - right + up, 0, 0, c);
        }
        EndQuads();
    }

    private static void BeginQuads(uint textureId)
    {
        // Quads can be seen from both sides. Culling stays off after EndQuads because the quads
        // are flushed later; Draw turns it back on.
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
    }

    private static void EndQuads()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // A rectangle in the node's xy plane from min to max; u/v are texture coordinates with v from the top.
    private static void Quad(in Matrix4x4 m, Vector2 min, Vector2 max, float u0, float vBottom, float u1, float vTop, Raylib_cs.Color c)
    {
        // Corners are transformed on the CPU, so quads of different nodes can share a batch.
        Corner(Vector3.Transform(new Vector3(min.X, min.Y, 0), m), u0, vBottom, c);
        Corner(Vector3.Transform(new Vector3(max.X, min.Y, 0), m), u1, vBottom, c);
        Corner(Vector3.Transform(new Vector3(max.X, max.Y, 0), m), u1, vTop, c);
        Corner(Vector3.Transform(new Vector3(min.X, max.Y, 0), m), u0, vTop, c);
    }

    private static void Corner(Vector3 p, float u, float v, Raylib_cs.Color c)
    {
        // Colour and texture coordinate must precede the vertex, which is recorded with whatever
        // values are current.
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
