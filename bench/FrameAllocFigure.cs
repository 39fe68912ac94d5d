using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Pooling;
using Marblefall.Engine.Scene;
using Marblefall.Engine.Tweening;

namespace Marblefall.Bench;

/// <summary>
/// Bytes allocated per frame in steady play: 500 active components, each with an endless tween and a repeating
/// timer, plus pool traffic whose every spawn starts a short tween and a sequence.
/// </summary>
public sealed class FrameAllocFigure : IQuickFigure
{
    public IEnumerable<Figure> Measure()
    {
        var scene = new SteadyScene(components: 500, spawnsPerFrame: 20);
        yield return new Figure("frame-alloc-bytes", scene.BytesPerFrame(warmUpFrames: 300, frames: 1000), "bytes");
    }
}

/// <summary>A scene that exercises the engine's frame path; steady state should allocate nothing.</summary>
public sealed class SteadyScene
{
    private readonly GameWorld world = new();
    private readonly Spawner spawner;

    public SteadyScene(int components, int spawnsPerFrame)
    {
        var holder = world.CreateObject("pulses");
        for (var i = 0; i < components; i++)
        {
            var obj = world.CreateObject("pulse " + i, holder.Node);
            obj.AddComponent<Pulse>();
        }
        var template = Template.FromBuilder("spark", root => root.AddComponent<Spark>());
        var pool = new ObjectPool(world, template);
        pool.Prewarm(spawnsPerFrame * 2);
        spawner = world.CreateObject("spawner").AddComponent<Spawner>();
        spawner.Setup(pool, spawnsPerFrame);
    }

    public double BytesPerFrame(int warmUpFrames, int frames)
    {
        for (var i = 0; i < warmUpFrames; i++) world.Tick(1f / 60f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) world.Tick(1f / 60f);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    /// <summary>Running top-level tweens, waiting timers and pool copies out, to show the scene is really busy.</summary>
    public (int Tweens, int Timers, int Spawned) Activity => (world.Tweens.ActiveCount, world.Timers.Count, spawner.Out);

    private sealed class Pulse : Component
    {
        private float glow;
        private int ticks;
        private Action tick = null!;

        protected override void OnStart()
        {
            tick = () => ticks++;
            Node.ScaleTo(1.1f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
            World.Tweens.To(() => glow, v => glow = v, 1f, 0.7f).SetLoops(-1, LoopType.Yoyo);
            World.Timers.Repeat(0.25, tick);
        }
    }

    private sealed class Spark : Component, IPoolable
    {
        private Action settle = null!;

        protected override void OnCreate() => settle = () => Node.LocalScale = Vector3.One;

        public void OnSpawned()
        {
            Node.LocalScale = Vector3.Zero;
            var s = World.Tweens.Sequence().SetTarget(Owner);
            s.Append(Node.ScaleTo(1f, 0.2f).SetEase(Ease.OutBack));
            s.Join(Node.LocalMoveYTo(1f, 0.3f));
            s.AppendCallback(settle);
        }

        public void OnDespawned() => Node.KillTweens();
    }

    private sealed class Spawner : Component
    {
        private ObjectPool pool = null!;
        private int perFrame;
        private readonly List<SceneObject> live = new();

        public int Out => pool.CountOut;

        public void Setup(ObjectPool p, int count)
        {
            pool = p;
            perFrame = count;
        }

        protected internal override void OnFrame()
        {
            // Return last frame's copies, then spawn a fresh batch.
            for (var i = 0; i < live.Count; i++) pool.Return(live[i]);
            live.Clear();
            for (var i = 0; i < perFrame; i++) live.Add(pool.Spawn(new Vector3(i, 0, 0), Quaternion.Identity, null));
        }
    }
}
