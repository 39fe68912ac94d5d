using System.Numerics;
using Marblefall.Engine.Core;

namespace Marblefall.Engine.Tweening;

/// <summary>
/// A handle to a tween (or, converted, a sequence). The default handle refers to nothing; every call on a handle
/// whose tween has finished or was killed does nothing, so code may keep handles in fields and kill them freely.
/// Settings apply to a tween that has not started yet: set them in the frame the tween is created.
/// The static members create tweens in <see cref="GameWorld.Current"/>.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    internal readonly TweenCore? Core;
    internal readonly int Generation;

    internal Tween(TweenCore core) : this(core, core.Generation) { }

    internal Tween(TweenCore core, int generation)
    {
        Core = core;
        Generation = generation;
    }

    internal TweenCore? Live => Core != null && Core.Generation == Generation && Core.Alive ? Core : null;

    /// <summary>Not yet finished or killed.</summary>
    public bool IsActive => Live != null;

    /// <summary>Active and not paused (the delay counts as playing).</summary>
    public bool IsPlaying => Live is { Paused: false } core && (core.Parent == null || !core.Parent.Paused);

    /// <summary>Seconds of one pass, without the delay.</summary>
    public float Duration => Live?.Duration ?? 0f;

    public Tween SetEase(Ease ease)
    {
        if (Live is { } c) c.Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        if (Live is { } c) c.Delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> passes (-1: for ever; inside a sequence for ever counts as once).</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Live is { } c)
        {
            c.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            c.LoopType = type;
        }
        return this;
    }

    /// <summary>Runs when the tween reaches its end, or when it is killed with completion.</summary>
    public Tween OnComplete(Action action)
    {
        if (Live is { } c) c.Completed = action;
        return this;
    }

    /// <summary>Runs after every frame's update of the tween.</summary>
    public Tween OnUpdate(Action action)
    {
        if (Live is { } c) c.Updated = action;
        return this;
    }

    /// <summary>Ties the tween to a scene object or component: once that is destroyed, the tween stops without completing.</summary>
    public Tween SetTarget(object target)
    {
        if (Live is { } c) c.SetTarget(target);
        return this;
    }

    /// <summary>The end value is an offset from the value at the start.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Live is { } c) c.Relative = relative;
        return this;
    }

    /// <summary>Runs backwards: jumps to the given end value when it starts and tweens to the value it found there.</summary>
    public Tween From()
    {
        if (Live is { } c) c.IsFrom = true;
        return this;
    }

    public Tween Pause()
    {
        if (Live is { } c) c.Paused = true;
        return this;
    }

    public Tween Play()
    {
        if (Live is { } c) c.Paused = false;
        return this;
    }

    /// <summary>
    /// Stops the tween. Without <paramref name="complete"/> it stays where it is and its completion does not run;
    /// with it, it jumps to its end (the end of the current pass when it loops for ever) and completes.
    /// A tween inside a sequence is controlled by its sequence and ignores this.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (Live is { } c) c.Runner.Kill(c, complete);
    }

    public bool Equals(Tween other) => Core == other.Core && Generation == other.Generation;
    public override bool Equals(object? obj) => obj is Tween other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(Core, Generation);
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);

    private static TweenRunner Runner => GameWorld.Current.Tweens;

    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) => Runner.To(getter, setter, end, duration);
    public static Tween To(Func<int> getter, Action<int> setter, int end, float duration) => Runner.To(getter, setter, end, duration);
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) => Runner.To(getter, setter, end, duration);
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) => Runner.To(getter, setter, end, duration);
    public static Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) => Runner.To(getter, setter, end, duration);

    public static Tween To<T, TLerp>(Func<T> getter, Action<T> setter, T end, float duration) where TLerp : struct, ITweenLerp<T> =>
        Runner.To<T, TLerp>(getter, setter, end, duration);

    public static Sequence Sequence() => Runner.Sequence();

    public static Sequence DelayedCall(float seconds, Action action) => Runner.DelayedCall(seconds, action);

    /// <summary>Stops every tween of the current world (timers are not touched).</summary>
    public static void KillAll(bool complete = false) => Runner.KillAll(complete);

    public static int KillTweensOf(object target, bool complete = false) => Runner.KillTweensOf(target, complete);
}
