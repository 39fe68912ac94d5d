using Marblefall.Engine.Pooling;
using Marblefall.Game.Maze;
using Marblefall.Game.UI;

namespace Marblefall.Game.Levels;

/// <summary>
/// Makes ahead of a level's play what the play would otherwise make: the pools' copies, to the most its play can
/// have out at once, the counters' texts, and room for the balls and effects among the children of the nodes that
/// carry them. The texts, the room and the start balls when the level is built; the rest of the copies a few a
/// frame while the menu waits, and whatever is left when play starts. Start-up so pays only for the start balls.
/// </summary>
public sealed class PlayWarmUp
{
    /// <summary>
    /// The most balls a level is made for: no shipped level's play reaches more (the level check holds peaks to it).
    /// </summary>
    public const int BallsCeiling = 300;

    /// <summary>Rising texts alive at once over one kind of gate: 0.8 s each, released a few a frame (recordings peak at 30).</summary>
    public const int GateEffectsCeiling = 64;

    /// <summary>Bursts over the bucket alive at once: 1 s each, at most one every 0.15 s.</summary>
    public const int BucketBurstsAtOnce = 8;

    /// <summary>Copies built in one menu frame: about a frame's spare time on this game's slowest machines.</summary>
    public const int CopiesPerFrame = 12;

    private readonly List<(ObjectPool Pool, int Made)> wanted = new();
    private readonly List<SubGate> subGates = new();
    private readonly List<DivideGate> divideGates = new();
    private readonly List<MazeSpace> mazeSpaces = new();
    private readonly List<Chain> chains = new();

    /// <summary>Whether some pool is still short of what the level's play may need.</summary>
    public bool Pending => wanted.Count > 0;

    /// <summary>
    /// What <paramref name="level"/>'s play may need: its start balls and the video bonus, or the ceiling once a
    /// gate copies balls; as many subtract texts as its subtract gates swallow, up to the gate ceiling; the gate
    /// ceiling of divide texts once it has a divide gate; and the bucket's bursts. The start balls, the texts and
    /// the room for children are made now.
    /// </summary>
    public void Plan(IMazeHost host, Level level)
    {
        wanted.Clear();
        var root = level.Owner;
        var start = level.StartBallsAmount + LevelManager.BallBuffBalls;
        var balls = root.GetComponentInChildren<Multiplicator>(includeInactive: true) != null ? BallsCeiling : start;
        if (host.BallsPool is { } pool)
        {
            pool.EnsureIdle(start - pool.CountOut);
            wanted.Add((pool, balls));
        }
        // Balls go under the level's two ball nodes and the mazes' volumes.
        level.BallsIn?.ReserveChildren(balls);
        level.BallsOut?.ReserveChildren(balls);
        root.GetComponentsInChildren(mazeSpaces, includeInactive: true);
        for (var i = 0; i < mazeSpaces.Count; i++) mazeSpaces[i].Node.ReserveChildren(balls);
        mazeSpaces.Clear();

        // The rising texts go under their gates.
        root.GetComponentsInChildren(subGates, includeInactive: true);
        var swallowed = 0;
        for (var i = 0; i < subGates.Count; i++)
        {
            swallowed += Math.Max(0, subGates[i].Value);
            subGates[i].Node.ReserveChildren(Math.Min(subGates[i].Value, GateEffectsCeiling));
        }
        subGates.Clear();
        if (host.SubEffectPool is { } sub) wanted.Add((sub, Math.Min(swallowed, GateEffectsCeiling)));
        root.GetComponentsInChildren(divideGates, includeInactive: true);
        for (var i = 0; i < divideGates.Count; i++) divideGates[i].Node.ReserveChildren(GateEffectsCeiling);
        if (host.DivideEffectPool is { } divide && divideGates.Count > 0) wanted.Add((divide, GateEffectsCeiling));
        divideGates.Clear();
        if (level.Bucket?.bucketCollectFX is { } burst) wanted.Add((level.World.Pools.For(burst), BucketBurstsAtOnce));

        // The bucket's counter, the in-level ball count and each chain's counter.
        CounterText.Prepare(level.CompleteAmount, Math.Max(balls, level.PerfectAmount));
        root.GetComponentsInChildren(chains, includeInactive: true);
        for (var i = 0; i < chains.Count; i++) CounterText.Prepare(chains[i].UnlockNumber, chains[i].UnlockNumber);
        chains.Clear();
    }

    /// <summary>Builds up to <paramref name="budget"/> copies toward the plan, pool by pool.</summary>
    public void Step(int budget = CopiesPerFrame)
    {
        while (wanted.Count > 0 && budget > 0)
        {
            var (pool, made) = wanted[0];
            var missing = made - pool.CountOut - pool.CountIdle;
            var n = Math.Min(missing, budget);
            if (n > 0) budget -= pool.EnsureIdle(pool.CountIdle + n);
            if (n >= missing) wanted.RemoveAt(0);
        }
    }

    /// <summary>Builds everything still missing: play starts now.</summary>
    public void Finish() => Step(int.MaxValue);
}
