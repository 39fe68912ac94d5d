using System.Globalization;

namespace Marblefall.Bench;

/// <summary>
/// `bench -- physics-phases BALLS [threads]`: where a world step of the game's stepping goes, by Jitter2's own
/// timings of its phases and of its pair tree, averaged over 3 s in the ball box turning at 360 degrees per second.
/// </summary>
internal static class PhysicsPhases
{
    public static void Run(int balls, bool threads)
    {
        var scene = new BallBox(balls, 360);
        scene.World.Physics.Settings.MultiThreaded = threads;
        scene.Run(1f);
        var jitter = scene.World.Physics.Jitter;
        var world = new double[(int)Jitter2.World.Timings.Last];
        var tree = new double[(int)Jitter2.Collision.DynamicTree.Timings.Last];
        const int steps = 150;
        for (var i = 0; i < steps; i++)
        {
            scene.Run(0.02f);
            for (var k = 0; k < world.Length; k++) world[k] += jitter.DebugTimings[k];
            for (var k = 0; k < tree.Length; k++) tree[k] += jitter.DynamicTree.DebugTimings[k];
        }
        for (var k = 0; k < world.Length; k++) Print($"{(Jitter2.World.Timings)k}", world[k] / steps);
        for (var k = 0; k < tree.Length; k++) Print($"  pair tree {(Jitter2.Collision.DynamicTree.Timings)k}", tree[k] / steps);
        var (slots, pairs) = jitter.DynamicTree.HashSetInfo;
        Console.WriteLine($"possible pairs: {pairs} in {slots} slots");
    }

    private static void Print(string phase, double ms) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{phase}: {ms:0.000} ms"));
}
