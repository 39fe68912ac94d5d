using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Marblefall.Engine.Scene;

namespace Marblefall.Engine.Physics;

/// <summary>
/// Turns Jitter2's contact events into collision reports on real touch only. Jitter2 starts a contact as soon as one
/// is registered, and a speculative contact (a ball closing fast on a wall) is registered before the shapes meet,
/// sometimes for a near miss; so a start waits here until the two are within <see cref="TouchDistance"/>, and an
/// end is reported only for a contact whose start was.
/// </summary>
internal sealed class CollisionTouches
{
    /// <summary>
    /// Shapes this close touch. <see cref="BallContacts"/> keeps a contact this close in place, so a ball resting
    /// on a wall stays touching rather than starting again every other step.
    /// </summary>
    public const float TouchDistance = 0.005f;

    private sealed class Watch
    {
        public Component Receiver = null!;
        public int ReceiverId;
        public int ReceiverGeneration;
        public Collider Other = null!;
        public int OtherGeneration;
        public Arbiter Arbiter = null!;
        public ArbiterKey Key;
        public bool Touched;
        public bool Waiting;
        public bool Ended;
    }

    private readonly Dictionary<(Component, Arbiter), Watch> watches = new();
    private readonly List<Watch> waiting = new();
    private readonly Stack<Watch> pool = new();

    public void Begin(Component receiver, int receiverId, int receiverGeneration, Collider other, Arbiter arbiter, ContactReports reports)
    {
        var key = (receiver, arbiter);
        // An arbiter starts only once while it lives, so a watch already here outlived a pair Jitter2 dropped silently.
        if (watches.Remove(key, out var stale)) Retire(stale);
        var w = pool.Count > 0 ? pool.Pop() : new Watch();
        w.Receiver = receiver;
        w.ReceiverId = receiverId;
        w.ReceiverGeneration = receiverGeneration;
        w.Other = other;
        w.OtherGeneration = other.Generation;
        w.Arbiter = arbiter;
        w.Key = arbiter.Handle.Data.Key;
        w.Touched = w.Ended = false;
        watches[key] = w;
        if (Touching(arbiter)) Touch(w, reports);
        else
        {
            w.Waiting = true;
            waiting.Add(w);
        }
    }

    public void End(Component receiver, Arbiter arbiter, ContactReports reports)
    {
        if (!watches.Remove((receiver, arbiter), out var w)) return;
        if (w.Touched && w.Key.Equals(arbiter.Handle.Data.Key))
            reports.AddCollision(w.Receiver, w.ReceiverId, w.ReceiverGeneration, w.Other, enter: false);
        Retire(w);
    }

    /// <summary>Reports the waiting contacts that touch now; run once the contacts of a step are found and again after it.</summary>
    public void CheckWaiting(ContactReports reports)
    {
        var kept = 0;
        for (var i = 0; i < waiting.Count; i++)
        {
            var w = waiting[i];
            if (w.Ended || !Current(w))
            {
                w.Waiting = false;
                Forget(w);
                continue;
            }
            if (Touching(w.Arbiter))
            {
                w.Waiting = false;
                Touch(w, reports);
                continue;
            }
            waiting[kept++] = w;
        }
        waiting.RemoveRange(kept, waiting.Count - kept);
    }

    /// <summary>Drops watches of contacts Jitter2 removed without an end event (a body or shape left the world).</summary>
    public void DropStale()
    {
        foreach (var w in watches.Values)
            if (!Current(w)) Forget(w);
    }

    private static void Touch(Watch w, ContactReports reports)
    {
        w.Touched = true;
        reports.AddCollision(w.Receiver, w.ReceiverId, w.ReceiverGeneration, w.Other, enter: true);
    }

    private static bool Current(Watch w) =>
        !w.Arbiter.Handle.IsZero && w.Key.Equals(w.Arbiter.Handle.Data.Key) && w.Other.Registered && w.Other.Generation == w.OtherGeneration
        && ContactReports.ReceiverLive(w.Receiver, w.ReceiverGeneration);

    private void Forget(Watch w)
    {
        if (watches.TryGetValue((w.Receiver, w.Arbiter), out var held) && held == w) watches.Remove((w.Receiver, w.Arbiter));
        Retire(w);
    }

    /// <summary>A watch still in the waiting list goes back to the pool when the list passes it.</summary>
    private void Retire(Watch w)
    {
        if (w.Waiting)
        {
            w.Ended = true;
            return;
        }
        if (w.Ended && w.Receiver == null) return;
        w.Ended = true;
        w.Receiver = null!;
        w.Other = null!;
        w.Arbiter = null!;
        pool.Push(w);
    }

    private static bool Touching(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var mask = data.UsageMask & 0xF;
        if (mask == 0) return false;
        var p1 = arbiter.Body1.Data.Position;
        var p2 = arbiter.Body2.Data.Position;
        return ((mask & 1) != 0 && Touching(data.Contact0, p1, p2))
            || ((mask & 2) != 0 && Touching(data.Contact1, p1, p2))
            || ((mask & 4) != 0 && Touching(data.Contact2, p1, p2))
            || ((mask & 8) != 0 && Touching(data.Contact3, p1, p2));
    }

    private static bool Touching(in ContactData.Contact c, in JVector p1, in JVector p2) =>
        JVector.Dot(p1 + c.RelativePosition1 - (p2 + c.RelativePosition2), c.Normal) >= -TouchDistance;
}
