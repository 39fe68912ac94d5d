using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Scene;

namespace Marblefall.Engine.Tweening;

/// <summary>
/// Runs every live tween once per frame by the frame's scaled time. Tween objects are pooled: creating one reuses a
/// finished one of its kind, and advancing running tweens allocates nothing. A tween created during a frame is shown
/// at its start in that frame and advances from the next one; one created between frames advances in the next frame.
/// </summary>
public sealed class TweenRunner
{
    private const float Epsilon = 1e-5f;

    private readonly GameWorld world;
    private readonly List<TweenCore> active = new();
    private readonly Dictionary<Type, Stack<TweenCore>> pools = new();

    internal TweenRunner(GameWorld world) => this.world = world;

    /// <summary>The ease of every tween that sets none.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Running top-level tweens and sequences (tweens inside sequences not counted).</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in active)
                if (t.Alive && t.Parent == null) n++;
            return n;
        }
    }

    public Tween To(Func<float> getter, Action<float> setter, float end, float duration) => To<float, FloatLerp>(getter, setter, end, duration);
    public Tween To(Func<int> getter, Action<int> setter, int end, float duration) => To<int, IntLerp>(getter, setter, end, duration);
    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) => To<Vector2, Vector2Lerp>(getter, setter, end, duration);
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) => To<Vector3, Vector3Lerp>(getter, setter, end, duration);
    public Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) => To<Vector4, Vector4Lerp>(getter, setter, end, duration);

    /// <summary>A tween of any value type; <typeparamref name="TLerp"/> says how it blends.</summary>
    public Tween To<T, TLerp>(Func<T> getter, Action<T> setter, T end, float duration) where TLerp : struct, ITweenLerp<T>
    {
        var t = Create<ValueTween<T, TLerp>>(duration);
        t.Setup(getter, setter, end);
        return new Tween(t);
    }

    /// <summary>A tween of a value of <paramref name="target"/>; pass static accessors so that nothing is captured.</summary>
    internal Tween To<TTarget, T, TLerp>(TTarget target, Func<TTarget, T> getter, Action<TTarget, T> setter, T end, float duration)
        where TTarget : class
        where TLerp : struct, ITweenLerp<T>
    {
        var t = Create<TargetTween<TTarget, T, TLerp>>(duration);
        t.Setup(target, getter, setter, end);
        return new Tween(t);
    }

    /// <summary>An empty sequence; fill it in the frame it is created.</summary>
    public Sequence Sequence()
    {
        var s = Create<SequenceCore>(0f);
        s.Ease = Ease.Linear;
        return new Sequence(s);
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time, as a tween (so <see cref="KillAll"/> stops it).</summary>
    public Sequence DelayedCall(float seconds, Action action) => Sequence().AppendInterval(seconds).AppendCallback(action);

    /// <summary>Stops every tween and sequence; with <paramref name="complete"/> each first jumps to its end and completes. Timers are not touched.</summary>
    public void KillAll(bool complete = false)
    {
        var count = active.Count;
        for (var i = 0; i < count && i < active.Count; i++)
        {
            var t = active[i];
            if (t.Alive && t.Parent == null) Kill(t, complete);
        }
    }

    /// <summary>Stops the tweens whose target is <paramref name="target"/> (node tweens target the node's object); returns how many.</summary>
    public int KillTweensOf(object target, bool complete = false)
    {
        if (target is Node node) target = node.Owner;
        var killed = 0;
        var count = active.Count;
        for (var i = 0; i < count && i < active.Count; i++)
        {
            var t = active[i];
            if (!t.Alive || t.Parent != null || !ReferenceEquals(t.Target, target)) continue;
            Kill(t, complete);
            killed++;
        }
        return killed;
    }

    internal NodeTween Node(Node node, NodeChannel channel, int axis, Vector3 end, float duration, RotateMode mode = RotateMode.Shortest)
    {
        var t = Create<NodeTween>(duration);
        t.Setup(node, channel, axis, end, mode);
        return t;
    }

    internal ShakeTween Shake(Node node, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var t = Create<ShakeTween>(duration);
        t.Ease = Ease.Linear;
        t.Setup(node, strength, vibrato, randomness, fadeOut);
        return t;
    }

    internal void Kill(TweenCore t, bool complete)
    {
        if (!t.Alive || t.Parent != null) return;
        if (complete)
        {
            var generation = t.Generation;
            t.Prepare();
            t.Render(t.EndOfCurrentPass());
            if (t.Generation != generation) return;
            t.MarkDead();
            t.Completed?.Invoke();
        }
        else t.MarkDead();
    }

    internal void Update(float deltaTime)
    {
        Compact();
        var now = world.Time.TimeSinceStart;
        // Tweens created by callbacks during this loop are visited too and shown at their start.
        for (var i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (!t.Alive || t.Parent != null || t.Paused) continue;
            if (t.TargetGone)
            {
                t.MarkDead();
                continue;
            }
            t.Prepare();
            if (t.FirstUpdateDone) t.Elapsed += deltaTime;
            else
            {
                t.FirstUpdateDone = true;
                t.Elapsed = (float)Math.Max(0.0, now - t.CreatedAt);
            }
            var total = t.Total;
            var finished = t.Elapsed >= total - Epsilon;
            var generation = t.Generation;
            t.Render(finished ? total : t.Elapsed);
            if (t.Generation != generation) continue;
            if (t.Updated != null)
            {
                t.Updated();
                if (t.Generation != generation) continue;
            }
            if (finished)
            {
                t.MarkDead();
                t.Completed?.Invoke();
            }
        }
        Compact();
    }

    private T Create<T>(float duration) where T : TweenCore, new()
    {
        T t;
        if (pools.TryGetValue(typeof(T), out var pool) && pool.Count > 0) t = (T)pool.Pop();
        else t = new T();
        t.InPool = false;
        t.Runner = this;
        t.Alive = true;
        t.Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        t.Ease = DefaultEase;
        t.CreatedAt = world.Time.TimeSinceStart;
        active.Add(t);
        return t;
    }

    /// <summary>Back to the pool; a sequence takes its entries with it.</summary>
    internal void Recycle(TweenCore t)
    {
        if (t.InPool) return;
        t.MarkDead();
        t.Clear();
        t.InPool = true;
        var type = t.GetType();
        if (!pools.TryGetValue(type, out var pool))
        {
            pool = new Stack<TweenCore>();
            pools.Add(type, pool);
        }
        pool.Push(t);
    }

    /// <summary>Drops dead tweens and tweens now owned by a sequence from the list, keeping the others in creation order.</summary>
    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < active.Count; read++)
        {
            var t = active[read];
            if (t.Alive && t.Parent == null)
            {
                active[write++] = t;
                continue;
            }
            if (!t.Alive && t.Parent == null) Recycle(t);
        }
        if (write < active.Count) active.RemoveRange(write, active.Count - write);
    }
}
