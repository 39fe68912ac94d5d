using System.Numerics;
using Marblefall.Engine.Scene;
using Marblefall.Game.Maze;
using Marblefall.Game.Maze.Templates;

namespace Marblefall.Game.Levels.Data;

/// <summary>
/// Builds one level file into a level with the level kit: the mazes with their frames, walls, gates, chains and
/// the volumes that carry the balls, the fixed pieces below them, the finish volume and the bucket on its stand.
/// With several mazes the rotation control turns the scene's reference point and every maze follows it, with the
/// finger or against it.
/// </summary>
public sealed class LevelTemplate(string name, LevelFile file) : Template(name)
{
    /// <summary>Height of the volume over the bucket's rim in which balls reach their final fall speed.</summary>
    public const float FinishSpaceHeight = 0.6f;

    /// <summary>The data the next copy is built from; a designer's edit on disk replaces it.</summary>
    public LevelFile File { get; set; } = file;

    protected override void Build(SceneObject root)
    {
        var kit = LevelKit.Begin(root)
            .Numbers(File.StartBallsAmount, File.CompleteAmount, File.PerfectAmount)
            .Camera(File.CamPosition, EulerMath.FromEuler(File.CamRotation.X, File.CamRotation.Y, File.CamRotation.Z));
        kit.Controller.Axis = File.Controller.Axis;
        kit.Controller.Space = File.Controller.Space == "Self" ? Space.Self : Space.World;

        for (var i = 0; i < File.Mazes.Count; i++)
        {
            var data = File.Mazes[i];
            var node = i == 0 ? kit.Maze.Node : root.World.CreateObject("Maze" + (i + 1), root.Node).Node;
            node.LocalPosition = new Vector3(data.At, 0);
            node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, data.Angle * EulerMath.Deg2Rad);
            BuildMaze(kit, node, data, i == 0);
            if (File.Mazes.Count > 1)
                kit.Controller.Targets.Add(new RotateTarget { Target = node, Dir = data.Turn == "Against" ? 1 : -1 });
        }

        var fixedNode = root.World.CreateObject("Fixed", root.Node).Node;
        AddPieces(kit, fixedNode, File.Fixed);
        var (min, max) = LevelBounds.Of(File);
        var size = new Vector3(max - min + new Vector2(2, 2), 0.1f);
        var centre = new Vector3((min + max) / 2, 0);
        kit.Glass(centre + new Vector3(0, 0, -GlassOffset), size, fixedNode);
        kit.Glass(centre + new Vector3(0, 0, GlassOffset), size, fixedNode);

        var bucket = new Vector3(File.Bucket, 0);
        kit.Finish(bucket + new Vector3(0, BucketTop + FinishSpaceHeight / 2, 0), new Vector3(3f, FinishSpaceHeight, 2 * MazeGeometry.GlassHalfGap));
        kit.Bucket(bucket);
    }

    /// <summary>The bucket's rim above the middle of its base.</summary>
    public const float BucketTop = 1.3f;
    private const float GlassOffset = MazeGeometry.GlassHalfGap + 0.05f;

    private static void BuildMaze(LevelKit kit, Node node, MazeData data, bool first)
    {
        foreach (var (from, to) in MazeGeometry.FrameBars(data)) Bar(kit, node, from, to, data.Thickness);
        var inside = new Vector3(data.Width - data.Thickness, data.Height - data.Thickness, PlayLayout.MazeDepth);
        if (first) kit.Space(Vector3.Zero, inside);
        else
        {
            var volume = kit.Volume("MazeSpace", GameTags.MazeSpace, node, Vector3.Zero, inside);
            volume.AddComponent<MazeSpace>().BallsIn = volume.Node;
        }
        AddPieces(kit, node, data);
    }

    private static void AddPieces(LevelKit kit, Node parent, PieceSet set)
    {
        foreach (var w in set.Walls) Bar(kit, parent, w.From, w.To, w.Thickness);
        foreach (var g in set.Multipliers)
        {
            kit.Multiplier(Place(g.At), g.Value, g.Width, g.isMoveX, g.MoveTime, parent);
            // The label says what the stream becomes: a gate adding one copy per ball doubles it.
            var gate = parent.GetChild(parent.ChildCount - 1).Owner.GetComponent<Multiplicator>()!;
            gate.Text.Text = "x" + (g.Value + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        foreach (var g in set.DivideGates) kit.Divide(Place(g.At), g.Width, parent);
        foreach (var g in set.SubGates) kit.Subtract(Place(g.At), g.Value, g.Width, parent);
        foreach (var c in set.Chains) kit.Chain(Place(c.At), c.Width, c.UnlockNumber, parent);
    }

    private static void Bar(LevelKit kit, Node parent, Vector2 from, Vector2 to, float thickness)
    {
        var (centre, length, degrees) = MazeGeometry.Bar(from, to);
        kit.Wall(centre, new Vector3(length, thickness, PlayLayout.MazeDepth), degrees, parent);
    }

    private static Vector3 Place(Vector2 at) => new(at, 0);
}
