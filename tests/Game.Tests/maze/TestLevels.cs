using System.Numerics;
using Marblefall.Engine.Scene;
using Marblefall.Game.Levels;
using Marblefall.Game.Maze;
using Marblefall.Game.Maze.Templates;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Maze;

/// <summary>Small level templates for the play tests, built with the same kit as the game's levels.</summary>
public static class TestLevels
{
    /// <summary>World height of the gates the chute tests place in the maze (maze-space y 0.6).</summary>
    public static readonly Vector3 GateAt = new(0, 0.6f, 0);

    /// <summary>
    /// The maze box with an opening at the bottom over the bucket and nothing inside but what <paramref name="add"/>
    /// puts there: balls dropped at the top fall straight through it into the bucket.
    /// </summary>
    public static Template Chute(Action<LevelKit> add, int complete = 100, int perfect = 200, float bucketY = -4.9f, float bucketX = 0) => Template.FromBuilder("Chute", root =>
    {
        var kit = LevelKit.Begin(root).Numbers(0, complete, perfect).Frame(openingBottom: 1.6f);
        add(kit);
        kit.Finish(new Vector3(0, -2.5f, 0), new Vector3(6f, 0.5f, 2f)).Bucket(new Vector3(bucketX, bucketY, 0));
    });

    /// <summary>The maze box closed on every side.</summary>
    public static Template Closed(Action<LevelKit>? add = null) => Template.FromBuilder("Closed", root =>
    {
        var kit = LevelKit.Begin(root).Numbers(0, 10, 20).Frame();
        add?.Invoke(kit);
        kit.Bucket();
    });

    /// <summary>Where a ball dropped into the top of the maze starts, in the world.</summary>
    public static Vector3 Top(float x = 0) => PlayLayout.MazeCentre + new Vector3(x, 2.1f, 0);

    /// <summary>Balls inside the maze volume that are not inside the maze box: they went through a wall.</summary>
    public static int Escaped(PlayWorld play)
    {
        var count = 0;
        var maze = play.Level.Controller.Target.Node;
        var limit = PlayLayout.MazeHalfSize - PlayLayout.WallThickness / 2 + 0.02f;
        foreach (var item in play.Manager.BallsPool.Out)
        {
            var ball = item.Owner.GetComponent<Ball>()!;
            if (!ball.inMaze) continue;
            var p = maze.InverseTransformPoint(item.Owner.Node.Position);
            if (MathF.Abs(p.X) > limit || MathF.Abs(p.Y) > limit || MathF.Abs(p.Z) > PlayLayout.MazeDepth / 2 + 0.02f) count++;
        }
        return count;
    }
}
