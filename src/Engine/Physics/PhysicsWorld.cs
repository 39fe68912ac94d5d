using System.Diagnostics;
using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Marblefall.Engine.Scene;

namespace Marblefall.Engine.Physics;

/// <summary>
/// The rigid-body world stepped at the fixed physics step, on Jitter2. One step: bodies and colliders that joined
/// take their place, nodes moved from outside are followed, the Jitter2 world steps, dynamic poses go back to their
/// nodes, and trigger and collision reports are delivered.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly World jitter = new();
    private readonly List<PhysicsBody> bodies = new();
    /// <summary>Solid colliders with no body: each has a Jitter body of its own, still until its node moves.</summary>
    private readonly List<Collider> looseColliders = new();
    private readonly List<Collider> movingColliders = new();
    private readonly List<Component> pending = new();
    private readonly TriggerTracker triggers = new();
    private readonly ContactReports reports = new();
    private readonly Dictionary<ulong, Collider> collidersByShape = new();
    private readonly List<Collider> colliderScratch = new();
    private readonly SweepClock sweepClock = new();
    private readonly BallContacts ballContacts;
    private readonly BallPairSearch ballPairs;
    private readonly CollisionTouches touches = new();
    /// <summary>Jitter2's own rule for its table of possible pairs, kept so the setting compares by reference.</summary>
    private static readonly Func<Jitter2.Collision.IDynamicTreeProxy, Jitter2.Collision.IDynamicTreeProxy, bool> AllPairs = World.DefaultDynamicTreeFilter;
    private bool firstSubstep;
    /// <summary>Fastest turn of a driven body in this step, radians per second.</summary>
    private float fastestTurn;
    private bool pairsDropped;
    private int nextId = 1;

    // Only a game world makes one.
    internal PhysicsWorld()
    {
        ballContacts = new BallContacts(jitter);
        ballPairs = new BallPairSearch(jitter, ballContacts);
        jitter.PreStep += OnPreStep;
        jitter.PreSubStep += OnPreSubStep;
    }

    public PhysicsSettings Settings { get; } = new();
    public PhysicsTimings Timings { get; } = new();

    /// <summary>The Jitter2 world underneath, for measurements and tools; game code does not touch it.</summary>
    internal World Jitter => jitter;

    internal void Step(float dt)
    {
        var start = Stopwatch.GetTimestamp();
        ApplySettings();
        FlushPending();
        fastestTurn = 0;
        SyncBodies(dt);
        var steps = WorldSteps(dt);
        var h = dt / steps;
        SetStepLength(h);
        var synced = Stopwatch.GetTimestamp();
        Timings.Add(PhysicsPhase.Sync, synced - start);

        var multiThread = Settings.MultiThreaded && bodies.Count >= Settings.MultiThreadMinBodies;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < steps; i++)
        {
            firstSubstep = true;
            jitter.Step(h, multiThread);
            touches.CheckWaiting(reports);
        }
        Timings.AddWorldStepAllocation(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
        if (pairsDropped)
        {
            pairsDropped = false;
            touches.DropStale();
        }
        var stepped = Stopwatch.GetTimestamp();
        Timings.Add(PhysicsPhase.WorldStep, stepped - synced);

        WriteBack();
        var written = Stopwatch.GetTimestamp();
        Timings.Add(PhysicsPhase.WriteBack, written - stepped);

        triggers.Detect(reports);
        var detected = Stopwatch.GetTimestamp();
        Timings.Add(PhysicsPhase.Triggers, detected - written);

        reports.Deliver();
        var end = Stopwatch.GetTimestamp();
        Timings.Add(PhysicsPhase.Reports, end - detected);
        Timings.Add(PhysicsPhase.Total, end - start);
        Timings.CountStep();
    }

    private void ApplySettings()
    {
        var s = Settings;
        var mode = s.Deterministic ? SolveMode.Deterministic : SolveMode.Regular;
        if (jitter.SolveMode != mode) jitter.SolveMode = mode;
        var iterations = (Math.Max(1, s.SolverIterations), Math.Max(0, s.RelaxationIterations));
        if (jitter.SolverIterations != iterations) jitter.SolverIterations = iterations;
        var substeps = Math.Max(1, s.SolverSubsteps);
        if (jitter.SubstepCount != substeps) jitter.SubstepCount = substeps;
        if (jitter.AllowDeactivation != s.AllowSleep) jitter.AllowDeactivation = s.AllowSleep;
        if (sweepClock.ParkBalls != s.SweptContacts)
        {
            sweepClock.ParkBalls = s.SweptContacts;
            RefreshBallBoxes();
        }
        var pairs = s.SweptContacts ? BallContacts.OtherPairs : AllPairs;
        if (jitter.DynamicTree.Filter != pairs) jitter.DynamicTree.Filter = pairs;
        Vector3 gravity = jitter.Gravity;
        if (gravity != s.Gravity) jitter.Gravity = s.Gravity;
    }

    /// <summary>Balls parked in Jitter2's pair tree come back to their real boxes, or go, when the pair search changes hands.</summary>
    private void RefreshBallBoxes()
    {
        var proxies = jitter.DynamicTree.Proxies;
        for (var i = 0; i < proxies.Count; i++)
            if (proxies[i] is BallShape ball) jitter.DynamicTree.Update(ball);
    }

    /// <summary>
    /// Contacts are found once per world step and their normals held while their walls turn: past
    /// <see cref="PhysicsSettings.MaxTurnPerWorldStep"/> balls squeezed into the corners of a fast-turning maze
    /// slip through, so such a step is split into as many world steps as keep each turn below it.
    /// </summary>
    private int WorldSteps(float dt)
    {
        var s = Settings;
        var steps = Math.Max(1, s.WorldStepsPerStep);
        var limit = s.MaxTurnPerWorldStep * MathF.PI / 180f;
        if (limit <= 0) return steps;
        var turn = fastestTurn * dt / steps;
        if (turn <= limit) return steps;
        return Math.Min(steps * (int)MathF.Ceiling(turn / limit), Math.Max(steps, s.MaxWorldStepsPerStep));
    }

    private void SetStepLength(float h)
    {
        var swept = Settings.SweptContacts ? h : 0;
        ballContacts.StepSeconds = swept;
        sweepClock.Seconds = swept;
        for (var i = 0; i < bodies.Count; i++)
            if (bodies[i].DampingStep != h) ApplyDamping(bodies[i], h);
    }

    /// <summary>Gives every dynamic body its place: outside moves of its node become a follow velocity for this step.</summary>
    private void SyncBodies(float dt)
    {
        var teleport = Settings.TeleportDistance;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            var jb = body.Jitter!;
            if (body.ShapesDirty) RebuildBody(body);
            var node = body.Node;
            if (body.IsKinematic)
            {
                if (node.PoseVersion != body.SeenPoseVersion && Collider.AbsoluteScale(node) != body.BuiltScale) RebuildBody(body);
                body.SeenPoseVersion = node.PoseVersion;
                var kp = node.Position;
                var kq = node.Rotation;
                Drive(jb, kp, kq, dt);
                body.PosePosition = kp;
                body.PoseRotation = kq;
                body.velocity = jb.Velocity;
                body.angularVelocity = jb.AngularVelocity;
                continue;
            }
            if (node.PoseVersion == body.SeenPoseVersion) continue;
            body.SeenPoseVersion = node.PoseVersion;
            if (Collider.AbsoluteScale(node) != body.BuiltScale) RebuildBody(body);
            var p = node.Position;
            var q = node.Rotation;
            var move = p - body.PosePosition;
            var w = PoseMath.AngularVelocity(body.PoseRotation, q, dt, out var angle);
            if (move.LengthSquared() < 1e-12f && angle < 1e-6f) continue;
            if (move.Length() > teleport || angle > MathF.PI / 6)
            {
                jb.Position = p;
                jb.Orientation = q;
                body.PosePosition = p;
                body.PoseRotation = q;
            }
            else
            {
                body.FollowVelocity = move / dt;
                body.FollowAngularVelocity = w;
                body.Following = true;
                jb.Velocity = body.velocity + body.FollowVelocity;
                jb.AngularVelocity = body.angularVelocity + w;
            }
            jb.SetActivationState(true);
        }

        for (var i = 0; i < looseColliders.Count; i++)
        {
            var c = looseColliders[i];
            if (c.Driven) continue;
            if (c.Node.PoseVersion == c.SeenPoseVersion && c.ShapeVersion == c.BuiltShapeVersion) continue;
            c.SeenPoseVersion = c.Node.PoseVersion;
            RefreshLooseShape(c);
            c.WorldPose(out var p, out var q);
            var jb = c.LooseBody!;
            Vector3 bodyPosition = jb.Position;
            Quaternion bodyRotation = jb.Orientation;
            if (p == bodyPosition && q == bodyRotation) continue;
            // It moved: from now on it is driven toward its node's pose, so what it meets is pushed, not passed.
            c.Driven = true;
            movingColliders.Add(c);
        }

        for (var i = 0; i < movingColliders.Count; i++)
        {
            var c = movingColliders[i];
            if (c.ShapeVersion != c.BuiltShapeVersion || c.Node.PoseVersion != c.SeenPoseVersion)
            {
                c.SeenPoseVersion = c.Node.PoseVersion;
                RefreshLooseShape(c);
            }
            c.WorldPose(out var p, out var q);
            Drive(c.LooseBody!, p, q, dt);
        }
    }

    /// <summary>Velocities that bring a kinematic body from where it is to the target within the step.</summary>
    private void Drive(RigidBody jb, Vector3 target, Quaternion targetRotation, float dt)
    {
        Vector3 position = jb.Position;
        var v = (target - position) / dt;
        var w = PoseMath.AngularVelocity(jb.Orientation, targetRotation, dt, out var angle);
        fastestTurn = MathF.Max(fastestTurn, angle / dt);
        if ((target - position).LengthSquared() < 1e-14f) v = Vector3.Zero;
        if (angle < 1e-7f) w = Vector3.Zero;
        Vector3 oldV = jb.Velocity;
        Vector3 oldW = jb.AngularVelocity;
        if (oldV != v) jb.Velocity = v;
        if (oldW != w) jb.AngularVelocity = w;
        if ((v != Vector3.Zero || w != Vector3.Zero) && !jb.IsActive) jb.SetActivationState(true);
    }

    private void WriteBack()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsKinematic) continue;
            var jb = body.Jitter!;
            var awake = jb.IsActive;
            if (!awake && !body.WasAwake && !body.Following) continue;
            body.WasAwake = awake;
            Vector3 p = jb.Position;
            Quaternion q = jb.Orientation;
            Vector3 v = jb.Velocity;
            Vector3 w = jb.AngularVelocity;
            if (body.Following)
            {
                v -= body.FollowVelocity;
                w -= body.FollowAngularVelocity;
                body.FollowVelocity = Vector3.Zero;
                body.FollowAngularVelocity = Vector3.Zero;
                body.Following = false;
                if (!awake) v = w = Vector3.Zero;
            }
            body.velocity = v;
            body.angularVelocity = w;
            body.PosePosition = p;
            body.PoseRotation = q;
            body.Node.SetPose(p, q);
            body.SeenPoseVersion = body.Node.PoseVersion;
        }
    }

    private static void ApplyDamping(PhysicsBody body, float h)
    {
        body.DampingStep = h;
        var linear = 1f - 1f / (1f + body.Drag * h);
        var angular = 1f - 1f / (1f + body.AngularDrag * h);
        body.Jitter!.Damping = (Math.Clamp(linear, 0, 1), Math.Clamp(angular, 0, 1));
    }

    // Contact events come on the stepping thread, between the contact search and the solver.
    private void OnBeginCollide(Component receiver, Arbiter arbiter)
    {
        // A kept Jitter body still carries the listener of a handler its body no longer has.
        if (receiver is PhysicsBody { WantsCollisions: false }) return;
        var other = OtherCollider(receiver, arbiter);
        if (other == null) return;
        var (id, generation) = receiver is PhysicsBody b ? (b.Id, b.Generation) : (((Collider)receiver).Id, ((Collider)receiver).Generation);
        touches.Begin(receiver, id, generation, other, arbiter, reports);
    }

    private void OnEndCollide(Component receiver, Arbiter arbiter) => touches.End(receiver, arbiter, reports);

    /// <summary>Ball contacts are found before Jitter2's own narrow phase, on the stepping thread.</summary>
    private void OnPreStep(TimeStep step)
    {
        if (Settings.SweptContacts) ballPairs.Run();
    }

    /// <summary>The contacts of the step are found and its new ones started: a waiting contact that touches now is a collision.</summary>
    private void OnPreSubStep(TimeStep step)
    {
        if (!firstSubstep) return;
        firstSubstep = false;
        touches.CheckWaiting(reports);
    }

    private Collider? OtherCollider(Component receiver, Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var own = receiver is PhysicsBody ? ((PhysicsBody)receiver).Jitter : ((Collider)receiver).LooseBody;
        var otherBody = arbiter.Body1 == own ? arbiter.Body2 : arbiter.Body1;
        // The arbiter's key names the two shapes; the one on the other body is the collider that was touched.
        // Only read while Jitter2 steps, so concurrent lookups are safe.
        collidersByShape.TryGetValue(data.Key.Key1, out var first);
        collidersByShape.TryGetValue(data.Key.Key2, out var second);
        if (first != null && BodyOf(first) == otherBody) return first;
        if (second != null && BodyOf(second) == otherBody) return second;
        return otherBody.Tag switch
        {
            Collider c => c,
            PhysicsBody pb when pb.Colliders.Count > 0 => pb.Colliders[0],
            _ => null,
        };
    }

    private static RigidBody? BodyOf(Collider c) => c.AttachedBody?.Jitter ?? c.LooseBody;
}
