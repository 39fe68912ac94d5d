/*
 * Turns a time on the sequence into states of its child tweens and calls of its callbacks. The
 * Sequence handle fills the entry list through Add; the first Render, or the Prepare of an
 * enclosing sequence, then fixes the layout and closes the list. Each Render converts its position
 * into a pass number and an eased playhead, MoveInner walks the sorted entries up to that
 * playhead, and RenderChild shows each tween. User callbacks can kill the sequence in mid-walk, so
 * Generation is compared after they run and a change ends the walk. Clear hands the children back
 * to the runner and resets the state for another use.
 */
namespace Marblefall.Engine.Tweening;

/// <summary>
/// A timeline of tweens, intervals and callbacks. Positions are laid out when the sequence first plays; from then
/// on a render moves an inner playhead forward or back and brings each entry to its own local time, in start order
/// going forward and in reverse going back. Callbacks and completions of entries fire only while time moves forward.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    /// <summary>
    /// Tolerance in seconds, so that rounding in the playhead does not leave an entry just short of
    /// its start or end.
    /// </summary>
    private const float Epsilon = 1e-5f;

    private enum Kind : byte { Append, Join, Insert, Interval, Callback, InsertCallback }

    private struct Entry
    {
        internal Kind Kind;
        internal TweenCore? Tween;
        internal Action? Callback;
        /// <summary>
        /// The time as given to Add: a start for the two insert kinds, a length for an interval,
        /// unused by the rest.
        /// </summary>
        internal float At;
        internal float Start;
        internal float Span;
        /// <summary>Local time last shown, or -1 while not reached in this pass (for callbacks: not fired).</summary>
        internal float Pos;
    }

    private Entry[] entries = new Entry[4];
    private int count;
    private bool laidOut;
    private int pass;
    /// <summary>
    /// Playhead in seconds within the current pass, after easing and direction are applied.
    /// </summary>
    private float inner;
    /// <summary>
    /// Negative infinity makes the first render count as moving forward, so its callbacks may fire.
    /// </summary>
    private float lastPosition = float.NegativeInfinity;

    internal bool LaidOut => laidOut;

    /// <summary>
    /// Only stores the entry; times are worked out in Prepare, so a child may still change its
    /// duration-related settings until then. Setting Parent here is what makes a second Add of the
    /// same tween throw.
    /// </summary>
    internal void Add(TweenCore? tween, Action? callback, float at, int kind)
    {
        if (laidOut) throw new InvalidOperationException("A sequence cannot change once it has started playing.");
        if (tween != null)
        {
            if (tween == this || tween.Parent != null) throw new InvalidOperationException("A tween can belong to one sequence only.");
            tween.Parent = this;
        }
        if (count == entries.Length) Array.Resize(ref entries, count * 2);
        entries[count++] = new Entry { Kind = (Kind)kind, Tween = tween, Callback = callback, At = at, Pos = -1 };
    }

    internal const int AppendKind = (int)Kind.Append;
    internal const int JoinKind = (int)Kind.Join;
    internal const int InsertKind = (int)Kind.Insert;
    internal const int IntervalKind = (int)Kind.Interval;
    internal const int CallbackKind = (int)Kind.Callback;
    internal const int InsertCallbackKind = (int)Kind.InsertCallback;

    /// <summary>Fixes every entry's start and span and the sequence's duration.</summary>
    internal override void Prepare()
    {
        if (laidOut) return;
        laidOut = true;
        float end = 0, lastStart = 0;
        for (var i = 0; i < count; i++)
        {
            ref var e = ref entries[i];
            // A nested sequence learns its duration only by being laid out, so this must precede
            // reading Total.
            e.Tween?.Prepare();
            var span = e.Tween?.Total ?? 0f;
            switch (e.Kind)
            {
                case Kind.Append: e.Start = end; break;
                case Kind.Join: e.Start = lastStart; break;
                case Kind.Insert: e.Start = Math.Max(0f, e.At); break;
                case Kind.Interval: e.Start = end; span = Math.Max(0f, e.At); break;
                case Kind.Callback: e.Start = end; break;
                default: e.Start = Math.Max(0f, e.At); break;
            }
            e.Span = span;
            // Intervals and callbacks leave lastStart alone. Append 2 s, interval 1 s, append 3 s
            // gives starts 0, 2 and 3 and a duration of 6; a Join after that starts at 3.
            if (e.Tween != null) lastStart = e.Start;
            end = Math.Max(end, e.Start + span);
        }
        Duration = end;
        // Stable insertion sort by start: ties keep the order they were added in.
        for (var i = 1; i < count; i++)
        {
            var item = entries[i];
            var j = i - 1;
            while (j >= 0 && entries[j].Start > item.Start)
            {
                entries[j + 1] = entries[j];
                j--;
            }
            entries[j + 1] = item;
        }
    }

    internal override void Render(float position)
    {
        Prepare();
        if (position < Delay)
        {
            // Moved back into the delay after starting, the sequence is held at its first moment
            // instead of being left where it was.
            if (!Started) return;
            position = Delay;
        }
        Started = true;
        var movingForward = position >= lastPosition;
        lastPosition = position;
        var generation = Generation;

        // Index of the final pass: 3 loops give 2. Endless looping counts as a single pass inside
        // a parent.
        var lastPass = Loops < 0 ? (Parent != null ? 0 : int.MaxValue) : Math.Max(0, Loops - 1);
        int targetPass;
        float local;
        if (Duration <= 0f)
        {
            // With no duration there is nothing to divide by; an endless sequence stays on its
            // pass, as the catch-up loop below would otherwise run towards int.MaxValue.
            targetPass = Loops < 0 ? pass : lastPass;
            local = 1f;
        }
        else
        {
            // With a delay of 1 and a duration of 2, position 6 gives p = 2.5: pass 2, halfway.
            // With 2 loops that is past the final pass 1, which is then shown at its end.
            var p = (position - Delay) / Duration;
            targetPass = (int)MathF.Floor(p);
            local = p - targetPass;
            if (targetPass > lastPass)
            {
                targetPass = lastPass;
                local = 1f;
            }
        }

        while (pass < targetPass)
        {
            // Finishes each pass that a long step skipped, so its remaining callbacks and
            // completions still fire.
            MoveInner(IsForwardPass(pass) ? Duration : 0f, fire: true);
            if (Generation != generation) return;
            pass++;
            if (LoopType == LoopType.Restart)
            {
                MoveInner(0f, fire: false);
                // Rewinding leaves reached tweens at 0 and may leave callbacks marked as fired; -1
                // makes all of them count as unreached in the new pass.
                for (var i = 0; i < count; i++) entries[i].Pos = -1;
            }
        }
        while (pass > targetPass)
        {
            // Going back, the current pass is rewound to where it began; a restarting sequence
            // must then jump to the end of the pass before, while an alternating one is already
            // there.
            MoveInner(IsForwardPass(pass) ? 0f : Duration, fire: false);
            pass--;
            if (LoopType == LoopType.Restart) MoveInner(Duration, fire: false);
        }

        var f = IsForwardPass(pass) ? local : 1f - local;
        // The clamp keeps an overshooting ease from moving the playhead off the timeline.
        MoveInner(Math.Clamp(Easing.Evaluate(Ease, f), 0f, 1f) * Duration, movingForward);
    }

    private bool IsForwardPass(int index) => LoopType == LoopType.Restart || (index & 1) == 0;

    /// <summary>
    /// The direction comes from the playhead, not from time: an alternating pass walks backward
    /// while time advances. Only the forward branch uses fire.
    /// </summary>
    private void MoveInner(float to, bool fire)
    {
        var generation = Generation;
        var forward = to >= inner;
        inner = to;
        if (forward)
        {
            for (var i = 0; i < count; i++)
            {
                ref var e = ref entries[i];
                // Relies on the sort in Prepare: no later entry can have been reached either.
                if (e.Start > to + Epsilon) break;
                if (e.Tween == null)
                {
                    if (e.Callback == null || e.Pos >= 0) continue;
                    // Marked even when silent, so a callback passed without firing does not go off
                    // late on the next move.
                    e.Pos = 0;
                    if (!fire) continue;
                    e.Callback();
                    if (Generation != generation) return;
                    continue;
                }
                var localTime = to - e.Start;
                // Snaps to the exact span near the end, which the completion test below depends
                // on.
                var target = localTime >= e.Span - Epsilon ? e.Span : Math.Max(0f, localTime);
                if (target == e.Pos) continue;
                var was = e.Pos;
                e.Pos = target;
                if (!RenderChild(e.Tween, target, generation)) return;
                // Fires on the step that reaches the end. A tween of zero span qualifies too,
                // since its Pos goes from -1 to 0.
                if (fire && was < e.Span && target >= e.Span && e.Tween.Completed != null)
                {
                    e.Tween.Completed();
                    if (Generation != generation) return;
                }
            }
        }
        else
        {
            for (var i = count - 1; i >= 0; i--)
            {
                ref var e = ref entries[i];
                if (e.Tween == null)
                {
                    // Moving back before a callback's start arms it again.
                    if (e.Callback != null && e.Pos >= 0 && to < e.Start - Epsilon) e.Pos = -1;
                    continue;
                }
                // Tweens not reached yet are left alone; reached ones ahead of the playhead are
                // clamped back to their start.
                if (e.Pos < 0) continue;
                var target = Math.Clamp(to - e.Start, 0f, e.Span);
                if (target == e.Pos) continue;
                e.Pos = target;
                if (!RenderChild(e.Tween, target, generation)) return;
            }
        }
    }

    /// <summary>Renders one entry; false when a callback on the way killed this sequence.</summary>
    private bool RenderChild(TweenCore child, float localTime, int generation)
    {
        // A child whose target is gone is skipped, and the rest of the sequence plays on.
        if (child.TargetGone) return true;
        child.Render(localTime);
        if (Generation != generation) return false;
        if (child.Updated != null)
        {
            child.Updated();
            if (Generation != generation) return false;
        }
        return true;
    }

    /// <summary>
    /// Render is overridden to drive the children, so the sequence has no value of its own to read
    /// or write.
    /// </summary>
    protected override void Begin() { }
    protected override void Apply(float t) { }

    internal override void MarkDead()
    {
        if (!Alive) return;
        base.MarkDead();
        // Children die with the sequence, which makes handles to them inactive as well.
        for (var i = 0; i < count; i++) entries[i].Tween?.MarkDead();
    }

    internal override void Clear()
    {
        for (var i = 0; i < count; i++)
        {
            var child = entries[i].Tween;
            if (child != null) Runner.Recycle(child);
            // Blanking the entry drops its tween and callback references, as the array itself is
            // kept.
            entries[i] = default;
        }
        count = 0;
        laidOut = false;
        pass = 0;
        inner = 0;
        lastPosition = float.NegativeInfinity;
        base.Clear();
    }
}
