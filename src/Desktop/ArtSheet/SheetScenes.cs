/*
 * Sets up small 3D scenes, one for each kind of cell, under a root the caller supplies. A scene
 * method places a camera with Eye, adds lights and sky, mostly through Dress, and then its
 * objects; Bar, GateAt and Ball all go through Part, which makes the object and its renderer. The
 * eye stands at negative z looking towards the content, so a smaller z is nearer to the viewer. No
 * state is kept here, but Counter takes its sprites from SheetTextures, whose Resources must be
 * set first.
 */
using System.Numerics;
using Marblefall.Engine.Cameras;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;
using Marblefall.Game.Look.Materials;
using Marblefall.Game.Look.Shapes;

namespace Marblefall.Desktop.ArtSheet;

/// <summary>Builds the 3D content of the contact sheet's cells, each under its own root with its camera and lights.</summary>
internal static class SheetScenes
{
    /// <summary>
    /// Ball applies a diameter as the mesh's uniform scale, so this is the true size for a mesh one
    /// unit across.
    /// </summary>
    public const float BallDiameter = 0.21f;

    // The small level's sky and fog, in its root's space: the eye stands 11 units before the maze, the fog 1.5 before it.
    private static readonly DressingLayout CellLayout = new(
        SkyPosition: new Vector3(0, 0, 30),
        SkySize: 36,
        SideFogX: 2.35f,
        FogDepth: -1.5f,
        SideFogSize: new Vector2(12f, 1.3f),
        BottomFogCentre: new Vector2(0, -4.4f),
        BottomFogSize: new Vector2(7f, 2.4f));

    /// <summary>A small level: walls, tilted bars, four gates, falling balls, the bucket on its stand, sky and fog.</summary>
    public static void Theme(SceneObject root, LookLibrary look, ThemeLook theme, bool brimlow)
    {
        Eye(root, new Vector3(0, -0.35f, -11f), 40f);
        // Calls ThemeDressing directly instead of Dress, because Dress switches the fog off and
        // this cell is meant to show it.
        ThemeDressing.Build(root.Node, root.Node, theme, CellLayout);
        var maze = look.Maze.Slots;
        // The side walls are centred at y = 1.0 and 5.4 high, so they run from -1.7 to 3.7; their
        // inner faces stand at x = -1.81 and 1.81, and the bars and gates are placed between them.
        Bar(root, maze, new Vector3(-1.95f, 1.0f, 0), new Vector3(0.28f, 5.4f, 0.8f), 0);
        Bar(root, maze, new Vector3(1.95f, 1.0f, 0), new Vector3(0.28f, 5.4f, 0.8f), 0);
        // A negative angle lowers the end at the larger x. Here that end's centre line drops by
        // 1.15 * sin 14°, about 0.28, to y = 1.57; the next bar leans the other way.
        Bar(root, maze, new Vector3(-0.55f, 1.85f, 0), new Vector3(2.3f, 0.28f, 0.8f), -14);
        Bar(root, maze, new Vector3(0.6f, 0.15f, 0), new Vector3(2.2f, 0.28f, 0.8f), 14);
        Bar(root, maze, new Vector3(-1.25f, -1.75f, 0), new Vector3(1.2f, 0.28f, 0.8f), 0);
        Bar(root, maze, new Vector3(1.25f, -1.75f, 0), new Vector3(1.2f, 0.28f, 0.8f), 0);
        // The family decides the panels and, further down, the balls. Its gate list has to offer
        // the values 2, 3 and TakeAwayValue looked up below.
        var gates = brimlow ? look.MultiplierMaterialsBrimlow : look.MultiplierMaterials;
        GateAt(root, GateMaterial.For(gates, 2), GateLabels.Multiply(2), new Vector3(0.75f, 2.75f, -0.1f), 1.3f, 0.56f);
        GateAt(root, GateMaterial.For(gates, 3), GateLabels.Multiply(3), new Vector3(-0.75f, 0.95f, -0.1f), 1.3f, 0.56f);
        // Divide and subtract use the same panel material, found under TakeAwayValue; the label
        // alone tells them apart.
        GateAt(root, GateMaterial.For(gates, GatePalette.TakeAwayValue), GateLabels.Divide(2), new Vector3(-0.85f, -0.85f, -0.1f), 1.2f, 0.56f);
        GateAt(root, GateMaterial.For(gates, GatePalette.TakeAwayValue), GateLabels.Subtract(3), new Vector3(0.85f, -0.85f, -0.1f), 1.2f, 0.56f);
        var balls = brimlow ? look.BrimlowBallMaterials : look.OriginalBallMaterials;
        (float X, float Y)[] spots =
        [
            (-0.9f, 3.35f), (-0.65f, 3.5f), (-0.4f, 3.3f), (-0.75f, 3.15f), (0.95f, 1.55f), (1.15f, 1.4f), (0.75f, 1.35f),
            (0.2f, 2.25f), (-1.2f, -0.1f), (0.05f, -1.4f), (-0.15f, -1.6f), (0.15f, -1.75f), (-0.2f, -2.45f), (0.1f, -2.6f), (0.3f, -2.45f),
        ];
        // Takes the materials in turn over the 15 spots: with four of them, spot 5 gets material
        // 1. The list must not be empty, or the remainder divides by zero.
        for (var i = 0; i < spots.Length; i++)
            Ball(root, BallMeshes.Plain, balls[i % balls.Count], new Vector3(spots[i].X, spots[i].Y, -0.05f), BallDiameter);
        // Stand and bucket share one position and differ in scale, 0.85 against 0.78, so moving
        // one means moving the other with it.
        var stand = Part(root, PropMeshes.Stand, theme.StandMaterials, new Vector3(0, -3.55f, 0.2f));
        stand.Node.LocalScale = new Vector3(0.85f);
        var bucket = Part(root, PropMeshes.Bucket, look.BucketMaterials, new Vector3(0, -3.55f, 0.2f));
        bucket.Node.LocalScale = new Vector3(0.78f);
    }

    /// <summary>A skin's ball, or three of them when the skin has several materials or takes the family's.</summary>
    public static void Skin(SceneObject root, LookLibrary look, SkinBall skin)
    {
        Eye(root, new Vector3(0, 0, -3.4f), 24f);
        Dress(root, look.OriginalTheme);
        // A skin marked as using the default materials shows the original family's list; its own
        // Materials are not read then.
        var materials = skin.IsDefaultBallMaterials ? look.OriginalBallMaterials : skin.Materials;
        if (materials.Count == 1)
        {
            // Only Scale.X is used, for all three axes, so the ball stays round whatever the
            // skin's Y and Z say.
            Ball(root, skin.Mesh, materials[0], Vector3.Zero, 0.95f * skin.Scale.X);
            return;
        }
        // The centres of the lower pair are 0.66 apart and the upper one is about 0.61 from each,
        // so unit-wide balls scaled to 0.58 stay clear of each other until Scale.X passes roughly
        // 1.04.
        Vector3[] places = [new(-0.33f, -0.2f, 0), new(0.33f, -0.2f, 0), new(0, 0.3f, 0.1f)];
        // Two materials give the order 0, 1, 0; of a longer list the first three are shown. An
        // empty list would fail on the remainder.
        for (var i = 0; i < 3; i++)
            Ball(root, skin.Mesh, materials[i % materials.Count], places[i], 0.58f * skin.Scale.X);
    }

    /// <summary>
    /// One gate panel with its label, close up. The changing family swaps in its sky alone: lights
    /// and ambient stay those of the original theme, so panels of both families are lit alike.
    /// </summary>
    public static void Gate(SceneObject root, LookLibrary look, GateMaterial gate, string label, bool brimlow)
    {
        Eye(root, new Vector3(0, 0, -4f), 24f);
        Dress(root, look.OriginalTheme, brimlow ? look.BrimlowThemes[0].SkyBoxMaterial : null);
        // A couple of balls behind the panel show that it is see-through.
        Ball(root, BallMeshes.Plain, look.OriginalBallMaterials[1], new Vector3(-0.35f, 0.12f, 0.35f), 0.3f);
        // Index 3 means the original family must have at least four ball materials. Both balls sit
        // at z = 0.35 and the panel at 0, which puts them behind it as seen from z = -4.
        Ball(root, BallMeshes.Plain, look.OriginalBallMaterials[3], new Vector3(0.42f, -0.1f, 0.35f), 0.3f);
        GateAt(root, gate, label, Vector3.Zero, 1.45f, 0.62f);
    }

    /// <summary>
    /// Unlike Gate, this takes the changing family's whole first theme, lights included, so the
    /// material is seen as that theme lights it.
    /// </summary>
    public static void Ball(SceneObject root, LookLibrary look, Material material, bool brimlow)
    {
        Eye(root, new Vector3(0, 0, -3.4f), 24f);
        Dress(root, brimlow ? look.BrimlowThemes[0] : look.OriginalTheme);
        Ball(root, BallMeshes.Plain, material, Vector3.Zero, 0.9f);
    }

    public static void MazeBars(SceneObject root, LookLibrary look)
    {
        Eye(root, new Vector3(0, 0.1f, -5f), 30f);
        Dress(root, look.OriginalTheme);
        Bar(root, look.Maze.Slots, new Vector3(-0.1f, 0.45f, 0), new Vector3(2.2f, 0.32f, 0.8f), -12);
        Bar(root, look.Maze.Slots, new Vector3(0.3f, -0.55f, 0), new Vector3(1.4f, 0.32f, 0.8f), 20);
        // This bar is upright through its size, 0.32 wide and 1.3 high, and not through a turn.
        Bar(root, look.Maze.Slots, new Vector3(-1.05f, -0.4f, 0), new Vector3(0.32f, 1.3f, 0.8f), 0);
    }

    public static void Stand(SceneObject root, LookLibrary look)
    {
        Eye(root, new Vector3(0, -0.9f, -6f), 38f);
        Dress(root, look.OriginalTheme);
        // Part leaves the scale untouched, so it is set on the object that Part returns.
        Part(root, PropMeshes.Stand, look.OriginalTheme.StandMaterials, new Vector3(0, 0.3f, 0)).Node.LocalScale = new Vector3(0.9f);
    }

    public static void Bucket(SceneObject root, LookLibrary look)
    {
        Eye(root, new Vector3(0, 0.9f, -4.5f), 34f);
        Dress(root, look.OriginalTheme);
        Part(root, PropMeshes.Bucket, look.BucketMaterials, new Vector3(0, -0.15f, 0));
        var balls = look.OriginalBallMaterials;
        // Seven balls from x = -0.6 to 0.6, over three heights and two depths. Ball 4 lands at
        // (0.2, 1.42, -0.2). Neighbours are 0.2 apart in x, less than the 0.22 diameter, and the
        // change of depth by another 0.2 is what keeps them from overlapping.
        for (var i = 0; i < 7; i++)
            Ball(root, BallMeshes.Plain, balls[i % balls.Count], new Vector3(-0.6f + i * 0.2f, 1.2f + (i % 3) * 0.22f, -0.2f + (i % 2) * 0.2f), 0.22f);
    }

    public static void Chain(SceneObject root, LookLibrary look)
    {
        Eye(root, new Vector3(0, 0, -3.2f), 30f);
        Dress(root, look.OriginalTheme);
        for (var i = 0; i < 7; i++)
        {
            // Centred on x = 0: three steps of 0.42 on either side reach 1.26. The cosine makes
            // the row wave between y = 0.1 and about -0.1.
            var link = Part(root, PropMeshes.ChainLink, [look.ChainMaterial], new Vector3(-1.26f + i * 0.42f, 0.1f * MathF.Cos(i * 0.9f), 0));
            link.Node.LocalScale = new Vector3(1.6f);
            // The right-hand factor acts first: the link turns about its own Y axis, then the
            // quarter turn about Z lays that axis along the row. Swapping the factors would give
            // another pose. Even links turn by 0.25 radians and odd ones by about 1.32, so
            // neighbours cross at some 61 degrees.
            link.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, i % 2 == 0 ? 0.25f : MathF.PI / 2 - 0.25f);
        }
    }

    public static void Faceted(SceneObject root, LookLibrary look)
    {
        Eye(root, new Vector3(0, 0, -3.4f), 26f);
        // Lights come from the original theme and the sky from the fourth of the changing family,
        // so BrimlowThemes needs at least four entries.
        Dress(root, look.OriginalTheme, look.BrimlowThemes[3].SkyBoxMaterial);
        var gem = Ball(root, BallMeshes.Faceted, ThemeLook.Toon("FacetSample", ColorHex.Hex(0x7FD8FF)), new Vector3(-0.42f, 0, 0), 0.7f);
        // Replaces the tilt that Ball gave it, so this one shows its facets at another angle than
        // the ice ball beside it.
        gem.Node.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.3f, 0);
        // The name must match exactly: First throws when no skin is called "Ice", and that skin
        // needs a material of its own.
        var ice = look.Skins.First(s => s.Name == "Ice");
        Ball(root, BallMeshes.Faceted, ice.Materials[0], new Vector3(0.42f, 0, 0), 0.7f);
    }

    /// <summary>The 3D counter's three pieces at 100 pixels per unit, stretched for "3/9", with its outlined text.</summary>
    public static void Counter(SceneObject root, LookLibrary look)
    {
        Eye(root, new Vector3(0, 0, -4f), 24f);
        Dress(root, look.OriginalTheme);
        var world = root.World;
        // A base of 0.2 plus 0.25 for each of the three characters of "3/9", which makes 0.95. A
        // longer sample text needs a larger count here.
        var stretch = 0.2f + 0.25f * 3;
        // SheetTextures remembers a sprite it could not find as null, so its Resources has to be
        // set before this first asks for one; setting it later does not bring the sprite back.
        var body = SheetTextures.Sprite(SpriteNames.CounterBody);
        var left = SheetTextures.Sprite(SpriteNames.CounterLeft);
        var right = SheetTextures.Sprite(SpriteNames.CounterRight);
        var group = world.CreateObject("Counter", root.Node);
        group.Node.LocalScale = new Vector3(1.6f);
        // Adds one sprite under the group, stretched along x alone. A missing sprite leaves its
        // piece out and the rest of the counter is still built.
        void Piece(Sprite? sprite, float x, float scaleX)
        {
            if (sprite == null) return;
            var o = world.CreateObject("Piece", group.Node);
            o.Node.LocalPosition = new Vector3(x, 0, 0);
            o.Node.LocalScale = new Vector3(scaleX, 1, 1);
            o.AddComponent<SpriteRenderer>().Sprite = sprite;
        }
        // The 64 stands in for the body's width when its sprite is missing, so the end pieces
        // still get a place.
        var bodyWidth = body?.PixelRect.Width ?? 64;
        Piece(body, 0, stretch);
        // Half the end piece plus half the stretched body, turned from pixels into units, makes
        // the edges meet. With a body of 64 pixels and an end of 20 that is (10 + 30.4) / 100 =
        // 0.404 to the left. The ends keep a scale of 1, so only the body is distorted.
        Piece(left, -((left?.PixelRect.Width ?? 0) * 0.5f + bodyWidth * stretch * 0.5f) / SpriteMetrics.PixelsPerWorldUnit, 1);
        Piece(right, ((right?.PixelRect.Width ?? 0) * 0.5f + bodyWidth * stretch * 0.5f) / SpriteMetrics.PixelsPerWorldUnit, 1);
        var text = world.CreateObject("Text", group.Node);
        // Slightly nearer to the eye than the pieces, which lie at z = 0, so that the text is in
        // front of them.
        text.Node.LocalPosition = new Vector3(0, 0.02f, -0.01f);
        OutlinedText.Create(world, text.Node, "3/9", 0.42f, Color.White, UiPalette.Ink, 0.025f, 20);
    }

    private static void Eye(SceneObject root, Vector3 position, float fieldOfView)
    {
        var eye = root.World.CreateObject("Eye", root.Node);
        eye.Node.LocalPosition = position;
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
    }

    // A cell's lights, ambient and sky as its theme has them, without fog; some cells show another theme's sky.
    private static void Dress(SceneObject root, ThemeLook theme, Material? sky = null)
    {
        // Starts from the same layout as the theme cell, so the sky stands at the same place in
        // its root's space.
        var dressing = ThemeDressing.Build(root.Node, root.Node, theme, CellLayout);
        dressing.Fogs.SetActive(false);
        // Swapped after the build, so the lights and ambient already set from the theme stay as
        // they are.
        if (sky != null) dressing.SkyBox.SharedMaterial = sky;
    }

    private static SceneObject Bar(SceneObject root, Material[] maze, Vector3 position, Vector3 size, float degrees)
    {
        // The size goes into the mesh and not into the node's scale, which stays as it was
        // created; the turn that follows is about the block's own position.
        var o = Part(root, MazeMeshes.Block(size), maze, position);
        o.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        return o;
    }

    private static void GateAt(SceneObject root, GateMaterial gate, string label, Vector3 position, float width, float height)
    {
        var o = Part(root, PropMeshes.Gate(width, height), gate.Slots, position);
        var anchor = root.World.CreateObject("LabelAnchor", o.Node);
        // The anchor hangs under the panel and so follows its place. The label sits 3% of the
        // height below the middle, about 0.019 for a panel 0.62 high, and 0.09 towards the eye, in
        // front of the panel's centre.
        anchor.Node.LocalPosition = new Vector3(0, -height * 0.03f, -0.09f);
        OutlinedText.GateLabel(root.World, anchor.Node, label, gate.Look, height);
    }

    /// <summary>
    /// Sets scale and rotation itself, so a caller that wants another pose must set it on the
    /// returned object afterwards, as Faceted does.
    /// </summary>
    private static SceneObject Ball(SceneObject root, Mesh mesh, Material material, Vector3 position, float diameter)
    {
        var o = Part(root, mesh, [material], position);
        o.Node.LocalScale = new Vector3(diameter);
        // Turned so a painted ball shows its pattern a little from above, as balls are mostly seen.
        o.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f);
        return o;
    }

    /// <summary>
    /// Makes an object named after its mesh directly under the root. The materials are matched to
    /// the mesh's slots by their order in the array. Rotation and scale keep their defaults for the
    /// caller to change.
    /// </summary>
    private static SceneObject Part(SceneObject root, Mesh mesh, Material[] materials, Vector3 position)
    {
        var o = root.World.CreateObject(mesh.Name, root.Node);
        o.Node.LocalPosition = position;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterials = materials;
        return o;
    }
}
