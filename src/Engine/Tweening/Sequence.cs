namespace Marblefall.Engine.Tweening;

/// <summary>
/// A handle to a sequence: tweens, intervals and callbacks laid out on one timeline. Build it in the frame it is
/// created; it starts playing with that frame's tween update. Converts to <see cref="Tween"/> so it can be nested.
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    internal readonly SequenceCore? Core;
    internal readonly int Generation;

    internal Sequence(SequenceCore core)
    {
        Core = core;
        Generation = core.Generation;
    }

    private SequenceCore? Live => Core != null && Core.Generation == Generation && Core.Alive ? Core : null;

    public bool IsActive => Live != null;
    public bool IsPlaying => ((Tween)this).IsPlaying;

    /// <summary>Seconds of one pass (known once the sequence has started or been nested).</summary>
    public float Duration => Live?.Duration ?? 0f;

    /// <summary>Adds <paramref name="tween"/> after everything so far.</summary>
    public Sequence Append(Tween tween) => Add(tween, null, 0f, SequenceCore.AppendKind);

    /// <summary>Adds <paramref name="tween"/> at the start time of the tween added last.</summary>
    public Sequence Join(Tween tween) => Add(tween, null, 0f, SequenceCore.JoinKind);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="time"/> seconds, in parallel with whatever runs then.</summary>
    public Sequence Insert(float time, Tween tween) => Add(tween, null, time, SequenceCore.InsertKind);

    public Sequence AppendInterval(float seconds)
    {
        Live?.Add(null, null, seconds, SequenceCore.IntervalKind);
        return this;
    }

    public Sequence AppendCallback(Action action)
    {
        Live?.Add(null, action, 0f, SequenceCore.CallbackKind);
        return this;
    }

    public Sequence InsertCallback(float time, Action action)
    {
        Live?.Add(null, action, time, SequenceCore.InsertCallbackKind);
        return this;
    }

    private Sequence Add(Tween tween, Action? callback, float time, int kind)
    {
        var child = tween.Live;
        if (Live is { } s && child != null) s.Add(child, callback, time, kind);
        return this;
    }

    public Sequence SetEase(Ease ease) { ((Tween)this).SetEase(ease); return this; }
    public Sequence SetDelay(float seconds) { ((Tween)this).SetDelay(seconds); return this; }
    public Sequence SetLoops(int loops, LoopType type = LoopType.Restart) { ((Tween)this).SetLoops(loops, type); return this; }
    public Sequence OnComplete(Action action) { ((Tween)this).OnComplete(action); return this; }
    public Sequence OnUpdate(Action action) { ((Tween)this).OnUpdate(action); return this; }
    public Sequence SetTarget(object target) { ((Tween)this).SetTarget(target); return this; }
    public Sequence Pause() { ((Tween)this).Pause(); return this; }
    public Sequence Play() { ((Tween)this).Play(); return this; }

    /// <inheritdoc cref="Tween.Kill"/>
    public void Kill(bool complete = false) => ((Tween)this).Kill(complete);

    public static implicit operator Tween(Sequence sequence) => sequence.Core == null ? default : new Tween(sequence.Core, sequence.Generation);

    public Tween ToTween() => this;

    public bool Equals(Sequence other) => Core == other.Core && Generation == other.Generation;
    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(Core, Generation);
    public static bool operator ==(Sequence a, Sequence b) => a.Equals(b);
    public static bool operator !=(Sequence a, Sequence b) => !a.Equals(b);
}
