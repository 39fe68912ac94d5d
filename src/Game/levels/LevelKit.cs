using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Physics;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;
using Marblefall.Game.Look.Materials;
using Marblefall.Game.Look.Shapes;
using Marblefall.Game.Maze;
using Marblefall.Game.Maze.Templates;

namespace Marblefall.Game.Levels;

/// <summary>
/// Builds a level template's objects in code, from the look's meshes and materials: the <see cref="Level"/> root,
/// the maze node that the finger turns (walls, the maze volume, gates, chain locks), the finish volume, and the
/// bucket on its stand with its counter. Positions given to the maze pieces are in the maze's space (its pivot is
/// the origin); everything else is in the level's space.
/// <code>
/// var level = Template.FromBuilder("Level 1", root =&gt;
///     LevelKit.Begin(root).Numbers(start: 10, complete: 20, perfect: 40)
///         .Frame(openingTop: 1.6f, openingBottom: 1.2f)
///         .Multiplier(new Vector3(0, 0.8f, 0), 2)
///         .Bucket());
/// </code>
/// </summary>
public sealed class LevelKit
{
    private const float GateHeight = 0.56f;
    private readonly GameWorld world;
    private readonly LookLibrary look;

    private LevelKit(SceneObject root)
    {
        world = root.World;
        look = WorldLook.Of(world);
        Root = root;
        Level = root.AddComponent<Level>();
        Level.CamPosition = PlayLayout.CameraPosition;
        Level.CamRotation = Quaternion.Identity;

        Maze = world.CreateObject("Maze", root.Node);
        Maze.Node.LocalPosition = PlayLayout.MazeCentre;
        Level.BallsIn = world.CreateObject("BallsIn", root.Node).Node;
        Level.BallsOut = world.CreateObject("BallsOut", root.Node).Node;
        Controller = root.AddComponent<RotateController>();
        Controller.Target = Maze;
        Controller.Axis = Vector3.UnitZ;
        Controller.Space = Marblefall.Game.Maze.Space.World;
        Level.Controller = Controller;
    }

    public SceneObject Root { get; }
    public Level Level { get; }
    public SceneObject Maze { get; }
    public RotateController Controller { get; }
    public MazeSpace? MazeVolume { get; private set; }

    /// <summary>Adds the level's root pieces to <paramref name="root"/> (the template's fresh root).</summary>
    public static LevelKit Begin(SceneObject root) => new(root);

    public LevelKit Numbers(int start, int complete, int perfect)
    {
        Level.StartBallsAmount = start;
        Level.CompleteAmount = complete;
        Level.PerfectAmount = perfect;
        return this;
    }

    public LevelKit Camera(Vector3 position, Quaternion rotation)
    {
        Level.CamPosition = position;
        Level.CamRotation = rotation;
        return this;
    }

    /// <summary>
    /// The square maze box of <see cref="PlayLayout.MazeHalfSize"/>: side walls, a top and a bottom with centred
    /// openings (0 closes them), glass in front and behind to keep the balls in the maze's plane, and the maze volume
    /// filling the inside.
    /// </summary>
    public LevelKit Frame(float openingTop = 0f, float openingBottom = 0f, float halfSize = PlayLayout.MazeHalfSize)
    {
        const float t = PlayLayout.WallThickness;
        var h = halfSize;
        Wall(new Vector3(-h, 0, 0), new Vector3(2 * h + t, t, PlayLayout.MazeDepth), 90);
        Wall(new Vector3(h, 0, 0), new Vector3(2 * h + t, t, PlayLayout.MazeDepth), 90);
        Edge(h, openingTop);
        Edge(-h, openingBottom);
        Glass(new Vector3(0, 0, -PlayLayout.MazeDepth / 2 - 0.05f), new Vector3(2 * h + t, 2 * h + t, 0.1f));
        Glass(new Vector3(0, 0, PlayLayout.MazeDepth / 2 + 0.05f), new Vector3(2 * h + t, 2 * h + t, 0.1f));
        Space(Vector3.Zero, new Vector3(2 * h - t, 2 * h - t, PlayLayout.MazeDepth));
        return this;
    }

    private void Edge(float y, float opening)
    {
        const float t = PlayLayout.WallThickness;
        var h = PlayLayout.MazeHalfSize;
        if (opening <= 0)
        {
            Wall(new Vector3(0, y, 0), new Vector3(2 * h + t, t, PlayLayout.MazeDepth));
            return;
        }
        var piece = h - opening / 2 + t / 2;
        Wall(new Vector3(-(opening / 2 + piece / 2), y, 0), new Vector3(piece, t, PlayLayout.MazeDepth));
        Wall(new Vector3(opening / 2 + piece / 2, y, 0), new Vector3(piece, t, PlayLayout.MazeDepth));
    }

    /// <summary>A solid maze bar of <paramref name="size"/> (x along the bar), turned by <paramref name="degrees"/> about z.</summary>
    public LevelKit Wall(Vector3 position, Vector3 size, float degrees = 0, Node? parent = null)
    {
        WallObject(position, size, degrees, parent);
        return this;
    }

    /// <summary>As <see cref="Wall"/>, giving the bar's object (to move it, or give it a component).</summary>
    public SceneObject WallObject(Vector3 position, Vector3 size, float degrees = 0, Node? parent = null)
    {
        var bar = world.CreateObject("Wall", parent ?? Maze.Node);
        bar.Node.LocalPosition = position;
        bar.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * EulerMath.Deg2Rad);
        var r = bar.AddComponent<MeshRenderer>();
        r.Mesh = MazeMeshes.Block(size);
        r.SharedMaterials = look.Maze.Slots;
        bar.AddComponent<BoxCollider>().Size = size;
        return bar;
    }

    /// <summary>An unseen solid pane, in the maze unless another parent is given.</summary>
    public SceneObject Glass(Vector3 position, Vector3 size, Node? parent = null)
    {
        var pane = world.CreateObject("Glass", parent ?? Maze.Node);
        pane.Node.LocalPosition = position;
        pane.AddComponent<BoxCollider>().Size = size;
        return pane;
    }

    /// <summary>The maze volume: balls inside become children of it and are carried as the maze turns.</summary>
    public LevelKit Space(Vector3 position, Vector3 size)
    {
        var volume = Volume("MazeSpace", GameTags.MazeSpace, Maze.Node, position, size);
        MazeVolume = volume.AddComponent<MazeSpace>();
        MazeVolume.BallsIn = volume.Node;
        return this;
    }

    /// <summary>A multiplier gate of <paramref name="value"/>; with <paramref name="moveX"/> it slides until touched.</summary>
    public LevelKit Multiplier(Vector3 position, int value, float width = 1.2f, bool moveX = false, float moveTime = 1.5f, Node? parent = null)
    {
        var gate = Gate("Multiplicator", GameTags.Multiplicator, position, width, value, GateLabels.Multiply(value), parent, out var visual, out var label);
        var m = gate.AddComponent<Multiplicator>();
        m.Value = value;
        m.Text = label;
        m.visualMeshRenderer = visual;
        m.isMoveX = moveX;
        m.MoveTime = moveTime;
        return this;
    }

    /// <summary>A divide gate: every second ball through it is removed.</summary>
    public LevelKit Divide(Vector3 position, float width = 1.2f, Node? parent = null)
    {
        var gate = Gate("DivideGate", GameTags.DivideGate, position, width, GatePalette.TakeAwayValue, GateLabels.Divide(2), parent, out var visual, out var label);
        var d = gate.AddComponent<DivideGate>();
        d.VisualMeshRenderer = visual;
        d.TextScale = label.Node;
        return this;
    }

    /// <summary>A subtract gate that swallows <paramref name="value"/> balls, then disappears.</summary>
    public LevelKit Subtract(Vector3 position, int value, float width = 1.2f, Node? parent = null)
    {
        var gate = Gate("SubGate", GameTags.SubGate, position, width, GatePalette.TakeAwayValue, GateText.Subtract(value), parent, out var visual, out var label);
        var s = gate.AddComponent<SubGate>();
        s.Value = value;
        s.ValueText = label;
        s.visual = visual;
        s.collider = gate.GetComponent<BoxCollider>()!;
        return this;
    }

    // A gate: the trigger on its root (tagged), the panel in its frame, and its outlined label in front.
    private SceneObject Gate(string name, string tag, Vector3 position, float width, int lookValue, string text, Node? parent,
        out MeshRenderer visual, out WorldText label)
    {
        var gate = world.CreateObject(name, parent ?? Maze.Node);
        gate.Tag = tag;
        gate.Node.LocalPosition = position;
        var trigger = gate.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(width, GateHeight * 0.5f, PlayLayout.MazeDepth);
        var panel = world.CreateObject("Visual", gate.Node);
        visual = panel.AddComponent<MeshRenderer>();
        visual.Mesh = PropMeshes.Gate(width, GateHeight);
        var family = look.MultiplierMaterials;
        var gateLook = GateMaterial.For(family, lookValue);
        visual.SharedMaterials = gateLook.Slots;
        var anchor = world.CreateObject("LabelAnchor", gate.Node);
        anchor.Node.LocalPosition = new Vector3(0, -GateHeight * 0.03f, -PlayLayout.MazeDepth / 2 - 0.06f);
        label = LiveLabel.Gate(world, anchor.Node, text, gateLook.Look, GateHeight);
        return gate;
    }

    /// <summary>
    /// A chain lock across <paramref name="width"/>: links the balls rest on, the volume above them that counts the
    /// balls, and a counter; it opens once <paramref name="unlockNumber"/> balls are on it at once.
    /// </summary>
    public LevelKit Chain(Vector3 position, float width, int unlockNumber, Node? parent = null)
    {
        var root = world.CreateObject("Chain", parent ?? Maze.Node);
        root.Node.LocalPosition = position;
        var chain = root.AddComponent<Chain>();
        chain.UnlockNumber = unlockNumber;
        const float linkLength = 0.3f;
        var links = Math.Max(1, (int)MathF.Round(width / linkLength));
        for (var i = 0; i < links; i++)
        {
            var link = world.CreateObject("Link", root.Node);
            link.Node.LocalPosition = new Vector3(-width / 2 + (i + 0.5f) * width / links, 0, 0);
            link.AddComponent<ChainSegment>();
            link.AddComponent<BoxCollider>().Size = new Vector3(width / links, 0.1f, PlayLayout.MazeDepth);
            var mesh = world.CreateObject("LinkMesh", link.Node);
            // The link mesh runs along y: laid along the chain, every other one turned a quarter about the chain.
            mesh.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, i % 2 == 0 ? 0.3f : MathF.PI / 2 - 0.3f) *
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
            mesh.Node.LocalScale = new Vector3(1.3f);
            var r = mesh.AddComponent<MeshRenderer>();
            r.Mesh = PropMeshes.ChainLink;
            r.SharedMaterial = look.ChainMaterial;
        }
        var volume = Volume("ChainTrigger", "Untagged", root.Node, new Vector3(0, 0.3f, 0), new Vector3(width, 0.45f, PlayLayout.MazeDepth));
        volume.AddComponent<ChainTrigger>().chain = chain;
        chain.CounterText = CounterLabel(root.Node, new Vector3(0, 0.75f, -PlayLayout.MazeDepth / 2 - 0.1f), 0.32f, out var plate);
        chain.counterBG = plate;
        return this;
    }

    /// <summary>The volume below the maze where the balls' usual speed limits end.</summary>
    public LevelKit Finish(Vector3 position, Vector3 size)
    {
        Volume("FinishSpace", GameTags.FinishSpace, Root.Node, position, size);
        return this;
    }

    /// <summary>
    /// The bucket on its stand at <paramref name="position"/> (the middle of its base): solid walls that shake it, the
    /// fill volume, the overflow volume (closed until it is over-full) and the counter of filled / required above.
    /// </summary>
    public LevelKit Bucket(Vector3? position = null)
    {
        var at = position ?? PlayLayout.BucketPosition;
        var stand = world.CreateObject("Stand", Root.Node);
        stand.Node.LocalPosition = at;
        var standRenderer = stand.AddComponent<MeshRenderer>();
        standRenderer.Mesh = PropMeshes.Stand;
        standRenderer.SharedMaterials = look.OriginalTheme.StandMaterials;
        Level.Stand = standRenderer;

        var root = world.CreateObject("Bucket", Root.Node);
        root.Node.LocalPosition = at;
        var bucket = root.AddComponent<Bucket>();
        bucket.bucketCollectFX = PlayTemplates.BucketCollectFx;
        var visual = world.CreateObject("Visual", root.Node);
        var r = visual.AddComponent<MeshRenderer>();
        r.Mesh = PropMeshes.Bucket;
        r.SharedMaterials = look.BucketMaterials;

        // The cup as eight flat walls and a floor; balls landing on any of them shake it. The walls lean in, so
        // their feet stand about 1.2 out: the floor reaches under them, or a small ball drops through at its edge.
        Solid(root.Node, new Vector3(0, -0.01f, 0), new Vector3(2.4f, 0.3f, 2.4f), Quaternion.Identity, bucket);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4;
            var dir = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.2f);
            Solid(root.Node, dir * 1.07f + new Vector3(0, 0.65f, 0), new Vector3(0.95f, 1.3f, 0.1f), turn, bucket);
        }
        // The fill volume reaches past the walls: a ball in the cup but outside it would be pressed down through the
        // floor, as balls outside the maze and the bucket sink at a fixed speed.
        bucket.FillTrigger = Volume("FillTrigger", GameTags.BucketFillTrigger, root.Node, new Vector3(0, 0.7f, 0), new Vector3(2.5f, 1.3f, 2.5f));
        bucket.DestroyTrigger = Volume("DestroyTrigger", GameTags.BucketDestroyTrigger, root.Node, new Vector3(0, 0.7f, 0), new Vector3(2.5f, 1.3f, 2.5f));
        bucket.DestroyTrigger.SetActive(false);
        Level.Bucket = bucket;

        Level.Counter = CounterLabel(Root.Node, at + new Vector3(0, 1.95f, -1.4f), 0.42f, out var plate);
        Level.counterBG = plate;
        return this;
    }

    private static void Solid(Node parent, Vector3 position, Vector3 size, Quaternion rotation, Bucket bucket)
    {
        var wall = parent.Owner.World.CreateObject("BucketWall", parent);
        wall.Tag = GameTags.BucketShakeTrigger;
        wall.Node.SetLocalPose(position, rotation);
        wall.AddComponent<BoxCollider>().Size = size;
        wall.AddComponent<BucketShakeCollider>().bucket = bucket;
    }

    /// <summary>A tagged trigger box under <paramref name="parent"/>.</summary>
    public SceneObject Volume(string name, string tag, Node parent, Vector3 position, Vector3 size)
    {
        var volume = world.CreateObject(name, parent);
        volume.Tag = tag;
        volume.Node.LocalPosition = position;
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return volume;
    }

    // A counter: the three-piece plate with an outlined text over it, at 100 pixels per unit scaled to fit.
    private WorldText CounterLabel(Node parent, Vector3 position, float textSize, out CounterBG plate)
    {
        var holder = world.CreateObject("Counter", parent);
        holder.Node.LocalPosition = position;
        var scale = textSize / 0.42f;
        holder.Node.LocalScale = new Vector3(scale * 1.3f);
        var plateObject = world.CreateObject("CounterBG", holder.Node);
        plate = plateObject.AddComponent<CounterBG>();
        plate.Body = Piece(plateObject.Node, PlaySprites.CounterBody);
        plate.Left = Piece(plateObject.Node, PlaySprites.CounterLeft);
        plate.Right = Piece(plateObject.Node, PlaySprites.CounterRight);
        var text = world.CreateObject("Text", holder.Node);
        text.Node.LocalPosition = new Vector3(0, 0.02f, -0.01f);
        return LiveLabel.Create(world, text.Node, "0/0", 0.42f, Color.White, UiPalette.Ink, 0.025f, 20);
    }

    private Node Piece(Node parent, Sprite sprite)
    {
        var piece = world.CreateObject(sprite.Name, parent);
        var s = piece.AddComponent<SpriteRenderer>();
        s.Sprite = sprite;
        s.SortingOrder = 15;
        return piece.Node;
    }
}
