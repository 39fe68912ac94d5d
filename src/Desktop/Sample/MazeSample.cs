/*
 * Builds a playable ball maze in a given GameWorld and keeps references to the parts that change
 * later. Build makes the materials, runs the Add steps in order, then attaches SampleMazeTurner
 * and SampleBallCounter, which work on the returned object from then on. The turner calls Turn in
 * physics steps, while the counter reads Balls each frame and writes Counter, BoxTally and
 * ProgressFill. AddBox must come before AddBalls, because AddBalls writes to the Counter label
 * that AddBox creates. The drop button calls DropAgain, which shares StartPosition with AddBalls.
 */
using System.Numerics;
using Marblefall.Engine.Cameras;
using Marblefall.Engine.Core;
using Marblefall.Engine.Physics;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;

namespace Marblefall.Desktop.Sample;

/// <summary>
/// The engine's sample scene and test bed: a square maze of blocks that the finger turns, balls dropping through
/// it into a box, drawn with toon maze materials, lit balls, a gradient sky, a fog plane, two lights, a counter
/// label and an interface caption.
/// </summary>
public sealed class MazeSample
{
    public const string Caption = "开始游戏";
    /// <summary>
    /// The starting heap is spaced by this value too, so a larger radius widens its rows. At 0.105
    /// the outermost centre lies about 2.13 from the middle, within the funnel posts, whose inner
    /// faces are at 2.54.
    /// </summary>
    public const float BallRadius = 0.105f;

    private static readonly uint[] BallColors = { 0xFF4D5E, 0xFFC93C, 0x3DDC84, 0x3FA7FF, 0xC86BFA };

    private MazeSample(SceneObject maze, Material front, Material side, Material cap)
    {
        Maze = maze;
        FrontMaterial = front;
        SideMaterial = side;
        CapMaterial = cap;
    }

    public SceneObject Maze { get; }
    public Material FrontMaterial { get; }
    public Material SideMaterial { get; }
    public Material CapMaterial { get; }
    /// <summary>
    /// A ball's place in this list is its index for StartPosition, so AddBalls appends in creation
    /// order and DropAgain can send each ball back to its own spot.
    /// </summary>
    public List<SceneObject> Balls { get; } = new();
    public List<SceneObject> Blocks { get; } = new();
    public Vector3 MazeCentre => Maze.Node.Position;

    /// <summary>
    /// These five are null until AddCamera, AddBox and AddInterface fill them during Build, so an
    /// Add step may read one only after the step that sets it.
    /// </summary>
    public Camera Camera { get; private set; } = null!;
    public WorldText Counter { get; private set; } = null!;
    public UIImage ProgressFill { get; private set; } = null!;
    public UIButton DropButton { get; private set; } = null!;
    public UIText BoxTally { get; private set; } = null!;

    /// <param name="physics">False leaves the balls where they start, with no bodies or colliders.</param>
    public static MazeSample Build(GameWorld world, int ballCount, int blockCount = 60, bool physics = true)
    {
        var front = new Material("MazePartFront", ShaderKind.Toon, ColorMath.FromHex(0x58C4F5));
        front.SetColor(Material.HighlightColorProperty, ColorMath.FromHex(0xA8E6FF));
        front.SetColor(Material.ShadowColorProperty, ColorMath.FromHex(0x2F6FB8));
        var side = new Material("MazePartSide", ShaderKind.Toon, ColorMath.FromHex(0x3E8FD9));
        side.SetColor(Material.HighlightColorProperty, ColorMath.FromHex(0x7FC8FF));
        side.SetColor(Material.ShadowColorProperty, ColorMath.FromHex(0x23427F));
        var cap = new Material("MazeCap", ShaderKind.Toon, ColorMath.FromHex(0xF5F7FF));
        cap.SetColor(Material.HighlightColorProperty, Color.White);
        cap.SetColor(Material.ShadowColorProperty, ColorMath.FromHex(0x9DB2D6));

        var sample = new MazeSample(world.CreateObject("Maze"), front, side, cap);
        sample.Maze.Node.Position = new Vector3(0, 0.9f, 0);

        sample.AddCamera(world);
        AddLights(world);
        AddBackdrop(world);
        sample.AddMaze(blockCount);
        sample.AddBox(world);
        sample.AddBalls(world, ballCount, physics);

        sample.AddInterface(world);
        // Sample is assigned straight after the component is added, because its OnFrame and
        // OnPhysicsStep use it without a null check. The same goes for the counter below.
        sample.Maze.AddComponent<SampleMazeTurner>().Sample = sample;
        world.CreateObject("SampleCounter").AddComponent<SampleBallCounter>().Sample = sample;
        return sample;
    }

    /// <summary>Puts every ball back above the maze, at rest.</summary>
    public void DropAgain()
    {
        for (var i = 0; i < Balls.Count; i++)
        {
            var ball = Balls[i];
            ball.Node.Position = StartPosition(i);
            var body = ball.GetComponent<PhysicsBody>();
            // Balls built with physics off have no body, so moving the node is the whole reset for
            // them.
            if (body == null) continue;
            // Without this a ball would carry the speed of its last fall into the new one. WakeUp
            // follows so that a body that had come to rest in the box starts falling again.
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.WakeUp();
        }
    }

    private void AddCamera(GameWorld world)
    {
        var obj = world.CreateObject("Main Camera");
        obj.Tag = Camera.MainCameraTag;
        // From 16.5 units away a 50 degree view spans 2 * 16.5 * tan(25°), about 15.4 units, at
        // the maze's plane. Moving the camera or changing the angle alters how much of the funnel
        // and box is in view.
        obj.Node.Position = new Vector3(0, -0.3f, -16.5f);
        Camera = obj.AddComponent<Camera>();
        Camera.FieldOfView = 50f;
        obj.AddComponent<CameraBackground>().Color = ColorMath.FromHex(0x2B3A67);
    }

    // A button over the bottom of the screen that drops the balls again, and a bar of how many reached the box.
    private void AddInterface(GameWorld world)
    {
        var canvas = Canvas.Create(world, "SampleCanvas");
        var button = UIElement.Create("DropButton", canvas.Element, new Vector2(520, 150), new Vector2(0, -640));
        var image = button.Owner.AddComponent<UIImage>();
        image.Sprite = SpriteNames.PillGreen;
        DropButton = button.Owner.AddComponent<UIButton>();
        DropButton.onClick.AddListener(DropAgain);
        var label = UIElement.Create("Caption", button, new Vector2(520, 150));
        var text = label.Owner.AddComponent<UIText>();
        text.Text = Caption;
        text.FontSize = 72f;
        text.Color = Color.White;
        text.OutlineWidth = 3f;
        text.OutlineColor = ColorMath.FromHex(0x1B7A3A);
        // The caption covers the whole button, so it must let the pointer through to the button
        // beneath it.
        text.RaycastTarget = false;

        var bar = UIElement.Create("Progress", canvas.Element, new Vector2(700, 30), new Vector2(0, -900));
        var back = bar.Owner.AddComponent<UIImage>();
        back.Color = new Color(0, 0, 0, 0.35f);
        var fill = UIElement.Create("Fill", bar, new Vector2(700, 30));
        ProgressFill = fill.Owner.AddComponent<UIImage>();
        ProgressFill.Color = ColorMath.FromHex(0xFFC93C);
        ProgressFill.FillMethod = FillMethod.Horizontal;
        // Starts empty; SampleBallCounter later sets it to the share of balls in the box, so 15 of
        // 60 gives 0.25.
        ProgressFill.FillAmount = 0f;

        var tally = UIElement.Create("Tally", canvas.Element, new Vector2(400, 70), new Vector2(300, 890));
        BoxTally = tally.Owner.AddComponent<UIText>();
        BoxTally.Text = "<sprite=0> 0";
        BoxTally.FontSize = 56f;
        BoxTally.Alignment = TextAlignment.Right;
        BoxTally.RaycastTarget = false;
    }

    /// <summary>Turns the maze by <paramref name="degrees"/>, anticlockwise as the camera sees it.</summary>
    public void Turn(float degrees)
    {
        var node = Maze.Node;
        // The new turn is multiplied on the left, so it is applied after the existing rotation and
        // about the world's Z axis. Turns add up: two calls with 6 leave the maze 12 degrees
        // further round. The blocks are child nodes and follow.
        node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f) * node.Rotation;
    }

    private static void AddLights(GameWorld world)
    {
        var main = world.CreateObject("MainDirLight");
        main.Node.Rotation = LookRotation(new Vector3(0.35f, -0.55f, 0.75f));
        main.AddComponent<DirectionalLight>().Intensity = 0.85f;
        var balls = world.CreateObject("BallsDirLight");
        balls.Node.Rotation = LookRotation(new Vector3(-0.5f, -0.3f, 0.8f));
        var light = balls.AddComponent<DirectionalLight>();
        light.Intensity = 0.35f;
        light.Color = ColorMath.FromHex(0xFFE7C4);
    }

    private static void AddBackdrop(GameWorld world)
    {
        var skyMaterial = new Material("Sky", ShaderKind.Gradient, ColorMath.FromHex(0x1F2B5C));
        skyMaterial.SetColor(Material.SecondColorProperty, ColorMath.FromHex(0x6B8DD6));
        var sky = world.CreateObject("Sky");
        sky.Node.Position = new Vector3(0, 0, 40);
        // The sky stands 56.5 units from the camera, where the 50 degree view spans about 53
        // units, so 200 leaves ample room for wide windows.
        sky.Node.LocalScale = new Vector3(200, 200, 1);
        var skyRenderer = sky.AddComponent<MeshRenderer>();
        skyRenderer.Mesh = Meshes.Quad;
        skyRenderer.SharedMaterial = skyMaterial;

        // The gradient runs between alpha 0 and alpha 0.85, so the material has to be transparent
        // for the scene behind to show through. At z = 3 the plane lies behind the maze and the
        // box.
        var fogMaterial = new Material("BottomFog", ShaderKind.Gradient, ColorMath.FromHex(0x6B8DD6, 0f)) { Transparent = true };
        fogMaterial.SetColor(Material.SecondColorProperty, ColorMath.FromHex(0x9FB8EE, 0.85f));
        var fog = world.CreateObject("BottomFog");
        fog.Node.Position = new Vector3(0, -7.5f, 3f);
        fog.Node.LocalScale = new Vector3(20, 6, 1);
        var fogRenderer = fog.AddComponent<MeshRenderer>();
        fogRenderer.Mesh = Meshes.Quad;
        fogRenderer.SharedMaterial = fogMaterial;
    }

    // A square frame with an opening at the top and at the bottom, and rows of tilted pegs inside.
    private void AddMaze(int blockCount)
    {
        // Half is measured to the middle of the frame's walls, so the side walls are 2 * 2.4 + 0.2
        // = 5 high and close the corners.
        const float half = 2.4f, thick = 0.2f, depth = 0.8f;
        void Block(float x, float y, float w, float h, float angle)
        {
            // The cap applies to the frame as well: pieces are made in call order, so a count
            // below 6 leaves the frame incomplete, and the 32 pegs are in full only from 38 up.
            if (Blocks.Count >= blockCount) return;
            var block = Maze.World.CreateObject("Block", Maze.Node);
            block.Node.LocalPosition = new Vector3(x, y, 0);
            block.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
            block.Node.LocalScale = new Vector3(w, h, depth);
            AddMazePiece(block);
            Blocks.Add(block);
        }
        Block(-half, 0, thick, 2 * half + thick, 0);
        Block(half, 0, thick, 2 * half + thick, 0);
        // Each half is 2.1 wide around 1.35 and so spans 0.3 to 2.4 from the middle. That leaves
        // an opening 0.6 wide, nearly three ball diameters.
        Block(-1.35f, half, 2.1f, thick, 0);
        Block(1.35f, half, 2.1f, thick, 0);
        Block(-1.35f, -half, 2.1f, thick, 0);
        Block(1.35f, -half, 2.1f, thick, 0);
        // Staggered rows of pegs leaning left and right, then smaller ones between them until the count is reached.
        for (var row = 0; row < 7; row++)
        {
            var y = 1.75f - row * 0.62f;
            var odd = row % 2 == 1;
            for (var i = 0; i < (odd ? 4 : 5); i++)
            {
                // Even rows hold five pegs from -1.8 to 1.8; odd rows hold four, shifted by half a
                // step, from -1.35 to 1.35, so a peg sits below each gap.
                var x = -1.8f + i * 0.9f + (odd ? 0.45f : 0f);
                Block(x, y, 0.5f, thick * 0.75f, (i + row) % 2 == 0 ? 28f : -28f);
            }
        }
        var random = new SharedRandom(7);
        // Every pass adds one block, because the cap in Block is not yet reached while this
        // condition holds, so the loop ends. With the default 60 it adds 22 after the 38 fixed
        // pieces; with 38 or fewer it does not run.
        while (Blocks.Count < blockCount)
            Block(random.Range(-1.9f, 1.9f), random.Range(-1.9f, 1.6f), 0.2f, 0.2f, 45f);
    }

    // A solid block in the maze's three material slots, scaled by its node.
    private void AddMazePiece(SceneObject piece)
    {
        var r = piece.AddComponent<MeshRenderer>();
        r.Mesh = BlockMesh;
        // The order must match the submesh numbers in blockMesh: 0 front and back, 1 sides, 2
        // caps.
        r.SharedMaterials = new[] { FrontMaterial, SideMaterial, CapMaterial };
        piece.AddComponent<BoxCollider>();
    }

    private void AddBox(GameWorld world)
    {
        var material = new Material("Box", ShaderKind.Lit, ColorMath.FromHex(0xB9C6E8));
        var box = world.CreateObject("Box");
        box.Node.Position = new Vector3(0, -5.6f, 0);
        void Wall(Vector3 position, Vector3 scale)
        {
            var wall = world.CreateObject("BoxWall", box.Node);
            wall.Node.LocalPosition = position;
            wall.Node.LocalScale = scale;
            var r = wall.AddComponent<MeshRenderer>();
            r.Mesh = Meshes.Box;
            r.SharedMaterial = material;
            wall.AddComponent<BoxCollider>();
        }
        // The floor's top lies at world height -6.4 and the walls end at -4.6. SampleBallCounter
        // tests fixed world limits of -6.6 to -4.5 in height and 2.2 to either side, so moving or
        // resizing the box means changing those too.
        Wall(new Vector3(0, -0.9f, 0), new Vector3(4.6f, 0.2f, 1.2f));
        Wall(new Vector3(-2.2f, 0, 0), new Vector3(0.2f, 2f, 1.2f));
        Wall(new Vector3(2.2f, 0, 0), new Vector3(0.2f, 2f, 1.2f));
        Wall(new Vector3(0, 0, 0.7f), new Vector3(4.6f, 2f, 0.2f));

        // A funnel above the maze leads the heap into its top opening; walls above it keep the heap on it.
        foreach (var side in new[] { -1f, 1f })
        {
            var post = world.CreateObject("FunnelSide");
            post.Node.Position = new Vector3(side * 2.62f, 6.4f, 0);
            post.Node.LocalScale = new Vector3(0.16f, 4f, 0.8f);
            AddMazePiece(post);

            var wall = world.CreateObject("Funnel");
            // The tilt takes the sign of the side, so the outer ends rise and the inner ends drop.
            // The inner ends come to about 0.34 from the middle at height 3.6, just above the
            // maze's opening. These pieces are not children of the maze, so they stay still when
            // it turns, and they are not counted in Blocks.
            wall.Node.Position = new Vector3(side * 1.45f, 4.05f, 0);
            wall.Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 22f * MathF.PI / 180f);
            wall.Node.LocalScale = new Vector3(2.4f, 0.16f, 0.8f);
            AddMazePiece(wall);
        }

        // The balls stay between two panes of glass, in front of and behind the maze.
        foreach (var z in new[] { -0.5f, 0.5f })
        {
            // Only a collider is added, so the panes are invisible. Their inner faces are at 0.45
            // and the blocks reach 0.4, which leaves a gap of 0.05, too narrow for a ball to slip
            // past a block.
            var glass = world.CreateObject("Glass");
            glass.Node.Position = new Vector3(0, 0, z);
            glass.Node.LocalScale = new Vector3(12, 20, 0.1f);
            glass.AddComponent<BoxCollider>();
        }

        var counter = world.CreateObject("BoxCounter", box.Node);
        counter.Node.LocalPosition = new Vector3(0, 1.5f, -0.7f);
        Counter = counter.AddComponent<WorldText>();
        Counter.Text = "0";
        Counter.CharacterSize = 0.6f;
        Counter.Color = Color.White;
    }

    // Balls start in a loose heap above the maze's top opening.
    private void AddBalls(GameWorld world, int count, bool physics)
    {
        var materials = new Material[BallColors.Length];
        // One material per colour is shared by all balls of that colour; ball i takes colour i %
        // 5, so balls 0 and 5 match.
        for (var i = 0; i < materials.Length; i++) materials[i] = new Material("Ball" + i, ShaderKind.Lit, ColorMath.FromHex(BallColors[i]));
        for (var i = 0; i < count; i++)
        {
            var ball = world.CreateObject("Ball");
            // ScreenProbe finds the balls by this tag, so the two texts must stay the same.
            ball.Tag = "Ball";
            ball.Node.Position = StartPosition(i);
            ball.Node.LocalScale = new Vector3(BallRadius * 2);
            var r = ball.AddComponent<MeshRenderer>();
            r.Mesh = Meshes.LowPolySphere;
            r.SharedMaterial = materials[i % materials.Length];
            Balls.Add(ball);
            if (!physics) continue;
            ball.AddComponent<SphereCollider>();
            ball.AddComponent<PhysicsBody>().Bounce = 0.2f;
        }
        Counter.Text = "0/" + count;
    }

    /// <summary>
    /// Lays ball i out in rows of 19 from the bottom up. For i = 20 that is row 1, column 1: x = -8
    /// * 0.231 + 0.0525 = -1.7955 and y = 4.75 + 0.21525 = 4.96525.
    /// </summary>
    private static Vector3 StartPosition(int i)
    {
        const int perRow = 19;
        var row = i / perRow;
        var column = i % perRow;
        // Neighbours are 2.2 radii apart, a little over a diameter, so they start without
        // touching. Even rows shift left and odd rows right by half a radius, so balls do not
        // stand exactly above one another.
        var x = (column - (perRow - 1) / 2f) * BallRadius * 2.2f + (row % 2 == 0 ? -0.5f : 0.5f) * BallRadius;
        // Cycles through -0.04, 0, 0.04, -0.02 and 0.02, a small spread in depth that keeps the
        // heap from being perfectly flat.
        var z = ((i * 7) % 5 - 2) * 0.02f;
        return new Vector3(x, 4.75f + row * BallRadius * 2.05f, z);
    }

    /// <summary>
    /// Gives the shortest rotation that takes +Z to the given direction. For (1, 0, 0) the axis is
    /// +Y and the angle 90 degrees.
    /// </summary>
    private static Quaternion LookRotation(Vector3 forward)
    {
        forward = Vector3.Normalize(forward);
        var axis = Vector3.Cross(Vector3.UnitZ, forward);
        // Rounding can push the dot product just past 1, for which Acos returns NaN, hence the
        // clamp.
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitZ, forward), -1f, 1f));
        // When the direction lies along Z the cross product is almost zero and normalising it
        // would give no usable axis.
        return axis.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }

    /// <summary>A unit box whose front and back faces, sides and caps are three material slots.</summary>
    private static Mesh BlockMesh => blockMesh.Value;

    /// <summary>
    /// Built on first use and then shared by all blocks and funnel pieces. It measures 1 along each
    /// axis, so a node's scale is directly the size of its piece.
    /// </summary>
    private static readonly Lazy<Mesh> blockMesh = new(() =>
    {
        var b = new MeshBuilder();
        var h = 0.5f;
        b.Submesh = 0;
        // In all six quads the corners run the same way round: the cross product of the first two
        // edges points along the normal. Keep that order when changing a face, or it will be wound
        // against the others.
        b.AddQuad(new(-h, -h, -h), new(-h, h, -h), new(h, h, -h), new(h, -h, -h), -Vector3.UnitZ);
        b.AddQuad(new(h, -h, h), new(h, h, h), new(-h, h, h), new(-h, -h, h), Vector3.UnitZ);
        b.Submesh = 1;
        b.AddQuad(new(-h, -h, h), new(-h, h, h), new(-h, h, -h), new(-h, -h, -h), -Vector3.UnitX);
        b.AddQuad(new(h, -h, -h), new(h, h, -h), new(h, h, h), new(h, -h, h), Vector3.UnitX);
        b.Submesh = 2;
        b.AddQuad(new(-h, h, -h), new(-h, h, h), new(h, h, h), new(h, h, -h), Vector3.UnitY);
        b.AddQuad(new(-h, -h, h), new(-h, -h, -h), new(h, -h, -h), new(h, -h, h), -Vector3.UnitY);
        return b.Build("MazeBlock");
    });
}
