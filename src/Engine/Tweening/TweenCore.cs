using Marblefall.Engine.Scene;

namespace Marblefall.Engine.Tweening;

/// <summary>
/// A tween as data: timing, loops, ease and callbacks, rendered at any position of its own timeline by
/// <see cref="Render"/>. The runner (or an owning sequence) moves that position; objects are pooled and a
/// handle's generation tells a live tween from a recycled one.
/// </summary>
internal abstract class TweenCore
{
    internal TweenRunner Runner = null!;
    internal int Generation;
    internal bool Alive;
    internal SequenceCore? Parent;

    internal float Duration;
    internal float Delay;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal Ease Ease;
    internal bool Relative;
    internal bool IsFrom;
    internal bool Paused;
    internal Action? Completed;
    internal Action? Updated;

    private SceneObject? targetObject;
    private Component? targetComponent;
    internal object? Target;

    /// <summary>Start values have been read (the first render after the delay).</summary>
    internal bool Started;
    internal bool FirstUpdateDone;
    internal double CreatedAt;
    internal float Elapsed;

    internal bool InPool;

    internal bool IsInfinite => Loops < 0;

    /// <summary>Fixes derived timing (a sequence's layout) before the first render.</summary>
    internal virtual void Prepare() { }

    /// <summary>Delay plus every pass; infinite loops inside a sequence count as one pass.</summary>
    internal float Total => Delay + Duration * (Loops < 0 ? (Parent != null ? 1 : float.PositiveInfinity) : Loops);

    internal void SetTarget(object? target)
    {
        Target = target;
        targetObject = target as SceneObject;
        targetComponent = target as Component;
        if (target is Node node) targetObject = node.Owner;
    }

    internal bool TargetGone =>
        (targetObject != null && targetObject.IsDestroyed) ||
        (targetComponent != null && !Component.IsAlive(targetComponent));

    /// <summary>Shows the tween at <paramref name="position"/> seconds into its own timeline (delay included).</summary>
    internal virtual void Render(float position)
    {
        if (position < Delay)
        {
            // Before the delay ends nothing is touched, unless an owning sequence rewinds a started tween.
            if (!Started) return;
            position = Delay;
        }
        if (!Started)
        {
            Started = true;
            Begin();
        }
        var p = position - Delay;
        float local;
        int pass;
        if (Duration <= 0f)
        {
            pass = Loops < 0 ? 0 : Loops - 1;
            local = 1f;
        }
        else
        {
            pass = (int)MathF.Floor(p / Duration);
            local = p / Duration - pass;
            var lastPass = Loops < 0 ? (Parent != null ? 0 : int.MaxValue) : Loops - 1;
            if (pass > lastPass)
            {
                pass = lastPass;
                local = 1f;
            }
        }
        var forward = LoopType == LoopType.Restart || (pass & 1) == 0;
        Apply(Easing.Evaluate(Ease, forward ? local : 1f - local));
    }

    /// <summary>Reads the start values; runs once, when the tween first shows after its delay.</summary>
    protected abstract void Begin();

    /// <summary>Writes the value at eased progress <paramref name="t"/> (0 start, 1 end, beyond for overshooting eases).</summary>
    protected abstract void Apply(float t);

    /// <summary>Where the end of the current pass lies, for completing a tween that loops for ever.</summary>
    internal float EndOfCurrentPass()
    {
        if (!IsInfinite) return Total;
        if (Duration <= 0f) return Delay;
        var passes = MathF.Floor(Math.Max(0f, Elapsed - Delay) / Duration) + 1f;
        return Delay + passes * Duration;
    }

    /// <summary>Invalidates handles at once; the runner returns the object to its pool later.</summary>
    internal virtual void MarkDead()
    {
        if (!Alive) return;
        Alive = false;
        Generation++;
    }

    /// <summary>Clears everything for reuse; derived types drop their references.</summary>
    internal virtual void Clear()
    {
        Parent = null;
        Duration = 0;
        Delay = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Relative = false;
        IsFrom = false;
        Paused = false;
        Completed = null;
        Updated = null;
        SetTarget(null);
        Started = false;
        FirstUpdateDone = false;
        Elapsed = 0;
    }
}
