using System.Numerics;
using Marblefall.Engine.Physics;
using Marblefall.Engine.Pooling;
using Marblefall.Engine.Scene;
using Marblefall.Tests.Shared;

namespace Marblefall.Engine.Tests.Physics;

/// <summary>Balls that go back to a pool and come out again, as the game's balls do hundreds of times a level.</summary>
public class PooledBodyTests
{
    private static Template BallTemplate<TListener>() where TListener : Component, new() => Template.FromBuilder("ball", root =>
    {
        root.Tag = "Ball";
        root.AddComponent<PhysicsBody>();
        root.AddComponent<SphereCollider>().Radius = 0.2f;
        root.AddComponent<TListener>();
    });

    /// <summary>A floor whose left half lies in a volume, and a pool of balls that hear their reports.</summary>
    private static (PhysicsScene Scene, ObjectPool Pool, TListener Zone) Floor<TListener>() where TListener : Component, new()
    {
        var scene = new PhysicsScene();
        scene.Box(new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4), tag: "Floor");
        var zone = scene.Box(new Vector3(-1, 0.5f, 0), new Vector3(2, 1, 4), tag: "Zone", trigger: true);
        return (scene, new ObjectPool(scene.World, BallTemplate<TListener>()), zone.AddComponent<TListener>());
    }

    private static List<Vector3> Path(PhysicsScene scene, SceneObject ball, int steps)
    {
        var path = new List<Vector3>();
        for (var i = 0; i < steps; i++)
        {
            scene.Steps(1);
            path.Add(ball.Node.Position);
        }
        return path;
    }

    // Returned while lying on the floor inside the volume, awake or already asleep there.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(4f)]
    public void A_ball_taken_again_from_the_pool_moves_and_reports_as_a_new_one(float firstLife)
    {
        var spawn = new Vector3(1.5f, 0.8f, 0.3f);
        var throwing = new Vector3(-1.5f, 1, 0);

        var (scene, pool, zone) = Floor<ReportLog>();
        var ball = pool.Spawn(new Vector3(-1, 0.6f, 0), null);
        scene.Seconds(firstLife);
        var log = ball.GetComponent<ReportLog>()!;
        Assert.Equal(new[] { "enter Zone", "hit Floor" }, log.Events);
        if (firstLife > 2) Assert.True(ball.GetComponent<PhysicsBody>()!.IsSleeping, "the case needs a ball asleep when it goes back");
        pool.Return(ball);
        scene.Steps(5);
        log.Events.Clear();
        zone.Events.Clear();
        var again = pool.Spawn(spawn, null);
        Assert.Same(ball, again);
        again.GetComponent<PhysicsBody>()!.Velocity = throwing;
        var reused = Path(scene, again, 150);

        var (freshScene, freshPool, freshZone) = Floor<ReportLog>();
        var fresh = freshPool.Spawn(spawn, null);
        fresh.GetComponent<PhysicsBody>()!.Velocity = throwing;
        var expected = Path(freshScene, fresh, 150);

        for (var i = 0; i < expected.Count; i++)
            Assert.True(Vector3.Distance(expected[i], reused[i]) < 1e-4f, $"step {i}: a new ball is at {expected[i]}, the reused one at {reused[i]}");
        // It rolls back into the volume: a fresh entry, and no exit or touch left over from its first life.
        Assert.Equal(fresh.GetComponent<ReportLog>()!.Events, log.Events);
        Assert.Equal("hit Floor", log.Events[0]);
        Assert.Contains("enter Zone", log.Events);
        Assert.Equal(freshZone.Events, zone.Events);
    }

    [Fact]
    public void Steady_pooled_play_allocates_nothing()
    {
        var (scene, pool, zone) = Floor<ReportCount>();
        GrowContactTable(scene);
        pool.Prewarm(40);
        var feeder = scene.World.CreateObject("feeder").AddComponent<Feeder>();
        feeder.Pool = pool;
        scene.Seconds(10);
        scene.World.Physics.Timings.Reset();

        var bytes = ThreadAllocations.During(() => scene.Seconds(4));

        Assert.True(bytes == 0, $"{bytes} bytes allocated, {scene.World.Physics.Timings.WorldStepAllocatedBytes} of them inside Jitter2's steps");
        Assert.True(feeder.Cycles > 300, $"only {feeder.Cycles} balls went round");
        Assert.True(zone.Reports > 100, $"the volume heard only {zone.Reports} reports");
    }

    /// <summary>
    /// Pours 300 balls into a box off to the side and takes them away again, as a level's first pour does. Jitter2
    /// keeps its contacts in a table split into parts by a hash seeded anew in every process, and a part grows the
    /// first time it holds more contacts than before: the pooled play's dozen contacts now and then crowd one part more
    /// than ever before long after the play has settled (about one run in 50). The pour leaves every part larger
    /// than the play ever needs.
    /// </summary>
    private static void GrowContactTable(PhysicsScene scene)
    {
        var heap = scene.World.CreateObject("heap");
        heap.Node.LocalPosition = new Vector3(20, 0, 0);
        scene.Container(heap.Node, new Vector3(2, 4, 2));
        for (var i = 0; i < 300; i++)
            scene.Ball(new Vector3((i % 7 - 3) * 0.25f + i % 3 * 0.03f, -1.8f + i / 49 * 0.22f, (i / 7 % 7 - 3) * 0.25f - i % 2 * 0.04f), 0.1f, heap.Node);
        scene.Seconds(1.2f);
        heap.Destroy();
        scene.Steps(2);
    }

    /// <summary>Counts reports without allocating, unlike <see cref="ReportLog"/>.</summary>
    private sealed class ReportCount : Component, ITriggerEnterHandler, ITriggerExitHandler, ICollisionEnterHandler, ICollisionExitHandler
    {
        public int Reports;

        public void OnTriggerEnter(Collider other) => Reports++;
        public void OnTriggerExit(Collider other) => Reports++;
        public void OnCollisionEnter(Collider other) => Reports++;
        public void OnCollisionExit(Collider other) => Reports++;
    }

    /// <summary>Every step a ball drops onto the floor and the oldest one goes back, about 30 in play.</summary>
    private sealed class Feeder : Component
    {
        public ObjectPool Pool = null!;
        public int Cycles;
        private readonly Queue<SceneObject> inPlay = new(64);
        private int step;

        protected internal override void OnPhysicsStep()
        {
            step++;
            if (inPlay.Count >= 30)
            {
                Pool.Return(inPlay.Dequeue());
                Cycles++;
            }
            var x = (step * 7 % 30 - 15) * 0.12f;
            inPlay.Enqueue(Pool.Spawn(new Vector3(x, 0.8f + step % 3 * 0.3f, (step % 5 - 2) * 0.3f), null));
        }
    }
}
