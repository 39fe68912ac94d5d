using System.Numerics;
using Marblefall.Engine.Scene;

namespace Marblefall.Engine.Tests.Physics;

/// <summary>A closed box of thin walls (0.6 apart front to back) filled with small balls, turned about (0, 0, 1).</summary>
internal sealed class TurningContainer
{
    public static readonly Vector3 Inner = new(3.6f, 3.6f, 0.6f);
    public readonly PhysicsScene Scene = new();
    public readonly SceneObject Maze;
    public readonly List<SceneObject> Balls = new();

    public TurningContainer(int ballCount, bool carried, float degreesPerSecond)
    {
        Maze = Scene.World.CreateObject("maze");
        Scene.Container(Maze.Node, Inner);
        var columns = 15;
        for (var i = 0; i < ballCount; i++)
        {
            // A loose grid in the lower part with a little stagger, so the balls tumble rather than stack.
            var layer = i / (columns * 2);
            var x = -1.5f + (i % columns) * 0.22f + (layer % 2) * 0.05f;
            var z = (i / columns % 2 == 0 ? -0.13f : 0.13f);
            var y = -1.6f + layer * 0.23f;
            Balls.Add(Scene.Ball(new Vector3(x, y, z), 0.1f, carried ? Maze.Node : null));
        }
        var spinner = Maze.AddComponent<Spinner>();
        spinner.DegreesPerSecond = degreesPerSecond;
    }

    /// <summary>Balls whose centre is outside the container's inside, in the container's frame.</summary>
    public int Escaped()
    {
        var limit = Inner / 2 + new Vector3(0.02f);
        var count = 0;
        foreach (var ball in Balls)
        {
            var local = Maze.Node.InverseTransformPoint(ball.Node.Position);
            if (MathF.Abs(local.X) > limit.X || MathF.Abs(local.Y) > limit.Y || MathF.Abs(local.Z) > limit.Z) count++;
        }
        return count;
    }
}
