/*
 * Collects trigger and collision reports and passes them to the handler interfaces on the scene
 * objects when Deliver is called. Each report carries the generations of both sides, and Deliver
 * compares them with the current ones before calling out, because a handler may itself take a
 * collider out of the world. Triggers go out first, in the order they were added, then collisions
 * sorted by id. Both lists are emptied afterwards, so a report gets one chance.
 */
using Marblefall.Engine.Scene;

namespace Marblefall.Engine.Physics;

/// <summary>
/// Trigger and collision reports of one step, delivered after the world step in a fixed order. A report is dropped
/// when either side left the physics world since it was found (deactivated, pooled, destroyed).
/// </summary>
internal sealed class ContactReports
{
    private struct TriggerReport
    {
        public Collider Trigger;
        public int TriggerGeneration;
        public Collider Other;
        public int OtherGeneration;
        public bool Enter;
    }

    private struct CollisionReport
    {
        public Component Receiver;
        public int ReceiverId;
        public int ReceiverGeneration;
        public Collider Other;
        public int OtherGeneration;
        public int Sequence;
        public bool Enter;
    }

    private readonly List<TriggerReport> triggerReports = new();
    private readonly List<CollisionReport> collisionReports = new();
    private readonly object collisionLock = new();
    private int sequence;
    /// <summary>
    /// List.Sort is not stable, so Sequence settles ties: an exit and a new enter for the same
    /// receiver and collider stay in the order they were added. Receiver 2 with other 9 comes
    /// before receiver 5 with other 1, whichever was added first.
    /// </summary>
    private static readonly Comparison<CollisionReport> ByReceiverThenOther = static (a, b) =>
    {
        var c = a.ReceiverId.CompareTo(b.ReceiverId);
        if (c != 0) return c;
        c = a.Other.Id.CompareTo(b.Other.Id);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    };

    public void AddTrigger(Collider trigger, Collider other, bool enter) =>
        triggerReports.Add(new TriggerReport { Trigger = trigger, TriggerGeneration = trigger.Generation, Other = other, OtherGeneration = other.Generation, Enter = enter });

    /// <summary>May be called from Jitter2's worker threads.</summary>
    public void AddCollision(Component receiver, int receiverId, int receiverGeneration, Collider other, bool enter)
    {
        // The lock covers the counter as well as the list, so sequence numbers are unique and rise
        // in list order.
        lock (collisionLock)
        {
            collisionReports.Add(new CollisionReport
            {
                Receiver = receiver, ReceiverId = receiverId, ReceiverGeneration = receiverGeneration,
                Other = other, OtherGeneration = other.Generation, Sequence = sequence++, Enter = enter,
            });
        }
    }

    public void Deliver()
    {
        // Sensor side first: a ball that despawns in its own handler must not be counted by the volume after it.
        for (var i = 0; i < triggerReports.Count; i++)
        {
            var r = triggerReports[i];
            if (!Live(r.Other, r.OtherGeneration) || !Live(r.Trigger, r.TriggerGeneration)) continue;
            DeliverTrigger(r.Other.Owner, r.Trigger, r.Enter);
            var body = r.Other.AttachedBody;
            // A body on another object hears of it too; when the collider sits on the body's own
            // object, the call above has already told it. The collider is checked again because
            // that call may have removed it.
            if (body != null && body.Owner != r.Other.Owner && Live(r.Other, r.OtherGeneration)) DeliverTrigger(body.Owner, r.Trigger, r.Enter);
            // The trigger's own object comes last and is handed the other collider, only if both
            // sides survived the handlers above.
            if (Live(r.Other, r.OtherGeneration) && Live(r.Trigger, r.TriggerGeneration)) DeliverTrigger(r.Trigger.Owner, r.Other, r.Enter);
        }
        triggerReports.Clear();

        collisionReports.Sort(ByReceiverThenOther);
        for (var i = 0; i < collisionReports.Count; i++)
        {
            var r = collisionReports[i];
            if (!Live(r.Other, r.OtherGeneration) || !ReceiverLive(r.Receiver, r.ReceiverGeneration)) continue;
            DeliverCollision(r.Receiver.Owner, r.Other, r.Enter);
        }
        collisionReports.Clear();
        sequence = 0;
    }

    /// <summary>Drops reports not yet delivered, for a world being cleared.</summary>
    public void Clear()
    {
        triggerReports.Clear();
        collisionReports.Clear();
    }

    /// <summary>
    /// Registered alone would also pass a collider that had left and come back under a new
    /// generation.
    /// </summary>
    private static bool Live(Collider c, int generation) => c.Registered && c.Generation == generation;

    /// <summary>
    /// A receiver is a collider or a body; any other component counts as gone, and its reports are
    /// dropped.
    /// </summary>
    internal static bool ReceiverLive(Component receiver, int generation) => receiver switch
    {
        Collider c => Live(c, generation),
        PhysicsBody b => b.Registered && b.Generation == generation,
        _ => false,
    };

    private static void DeliverTrigger(SceneObject target, Collider other, bool enter)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // Tested just before each call, so a component switched off by an earlier handler is
            // skipped.
            if (!c.IsActiveAndEnabled) continue;
            if (enter) { if (c is ITriggerEnterHandler h) h.OnTriggerEnter(other); }
            else if (c is ITriggerExitHandler h) h.OnTriggerExit(other);
        }
    }

    private static void DeliverCollision(SceneObject target, Collider other, bool enter)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (enter) { if (c is ICollisionEnterHandler h) h.OnCollisionEnter(other); }
            else if (c is ICollisionExitHandler h) h.OnCollisionExit(other);
        }
    }

    /// <summary>
    /// Disabled components count here as well, unlike in delivery.
    /// </summary>
    internal static bool HasCollisionHandler(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ICollisionEnterHandler or ICollisionExitHandler) return true;
        return false;
    }
}
