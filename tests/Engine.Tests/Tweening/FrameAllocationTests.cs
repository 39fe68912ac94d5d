/*
 * Builds a scene of 50 endlessly pulsing objects and a spawner that recycles five pooled sparks
 * each frame, lets it settle, then measures the bytes allocated over 200 more ticks. Pulse
 * supplies looping tweens and a timer, Spark starts short tweens on every spawn, and Spawner
 * drives the pool. The closing counts show that the scene was really busy while nothing was
 * allocated.
 */
using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Pooling;
using Marblefall.Engine.Scene;
using Marblefall.Engine.Tweening;
using Marblefall.Tests.Shared;

namespace Marblefall.Engine.Tests.Tweening;

/// <summary>Guards the steady frame path (tweens, timers, pool traffic) against allocations.</summary>
public class FrameAllocationTests
{
    [Fact]
    public void A_busy_scene_allocates_nothing_per_frame_in_steady_state()
    {
        var world = new GameWorld();
        var sparks = new ObjectPool(world, Template.FromBuilder("spark", root => root.AddComponent<Spark>()));
        sparks.Prewarm(10);
        for (var i = 0; i < 50; i++) world.CreateObject("pulse " + i).AddComponent<Pulse>();
        var spawner = world.CreateObject("spawner").AddComponent<Spawner>();
        spawner.Pool = sparks;

        // Two seconds of warm-up let pools and lists reach their final size and the code paths get
        // compiled, so those one-time costs stay out of the measurement.
        for (var i = 0; i < 120; i++) world.Tick(1f / 60f);
        var ticksBefore = Pulse.Ticks;
        var bytes = ThreadAllocations.During(() =>
        {
            for (var i = 0; i < 200; i++) world.Tick(1f / 60f);
        });

        Assert.Equal(0, bytes);
        // Guards against an empty result: zero bytes would mean nothing if the timers had stopped.
        Assert.True(Pulse.Ticks > ticksBefore);
        Assert.Equal(50, world.Timers.Count);
        // Each pulse keeps two endless tweens, 100 in all; each of the five live sparks keeps its
        // sequence and its rotation, 10 more. Tweens inside a sequence are not counted separately.
        Assert.Equal(2 * 50 + 2 * 5, world.Tweens.ActiveCount);
        Assert.Equal(5, sparks.CountOut);
    }

    private sealed class Pulse : Component
    {
        [ThreadStatic] public static int Ticks;
        private float glow;

        protected override void OnStart()
        {
            Node.ScaleTo(1.1f, 1f).SetLoops(-1, LoopType.Yoyo);
            World.Tweens.To(() => glow, v => glow = v, 1f, 0.3f).SetLoops(-1, LoopType.Yoyo);
            // The static lambda captures nothing. The two above capture this, but are created once
            // at start and not per frame.
            World.Timers.Repeat(0.1, static () => Ticks++);
        }
    }

    private sealed class Spark : Component, IPoolable
    {
        public void OnSpawned()
        {
            // A reused spark still has the scale its last life left behind, so it is reset before
            // the tween to 1 starts.
            Node.LocalScale = Vector3.Zero;
            World.Tweens.Sequence().Append(Node.ScaleTo(1f, 0.2f)).Join(Node.LocalMoveYTo(1f, 0.3f)).SetTarget(Owner);
            Node.RotateTo(new Vector3(0, 0, 90), 0.5f);
        }

        /// <summary>
        /// Without this, tweens of returned sparks would pile up and the active count of 110 would
        /// not hold.
        /// </summary>
        public void OnDespawned() => Node.KillTweens();
    }

    private sealed class Spawner : Component
    {
        public ObjectPool Pool = null!;
        private readonly List<SceneObject> live = new();

        protected internal override void OnFrame()
        {
            // Last frame's sparks go back before new ones are taken, so no more than five are out
            // at once. Clear keeps the list's capacity, so refilling it needs no new array.
            for (var i = 0; i < live.Count; i++) Pool.Return(live[i]);
            live.Clear();
            for (var i = 0; i < 5; i++) live.Add(Pool.Spawn(new Vector3(i, 0, 0), null));
        }
    }
}
