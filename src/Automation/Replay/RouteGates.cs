using Marblefall.Engine.Physics;
using Marblefall.Engine.Scene;
using Marblefall.Game.Levels.Data;
using Marblefall.Game.Maze;

namespace Marblefall.Automation.Replay;

/// <summary>
/// The built gates of a level's two routes (<see cref="LevelFile.Routes"/>): counts the balls entering each route's
/// gates, and for a play through one route alone makes every gate of the other take any ball that enters it out
/// of play, before the gate multiplies, halves or holds it (as a subtract gate that never runs out).
/// </summary>
public sealed class RouteGates
{
    private readonly List<BallCounter>[] counters = [[], []];
    // A subtract gate's ball is gone before the gate's own handlers hear of it: its count down says how many came.
    private readonly List<(SubGate Gate, int From)>[] subtracts = [[], []];

    /// <summary>Balls that entered each route's gates so far (the gates of a blocked route count none).</summary>
    public int[] Balls()
    {
        var balls = new int[counters.Length];
        for (var r = 0; r < counters.Length; r++)
        {
            foreach (var c in counters[r]) balls[r] += c.Balls;
            foreach (var (gate, from) in subtracts[r]) balls[r] += from - gate.Value;
        }
        return balls;
    }

    /// <summary>
    /// Finds the route gates of the level <paramref name="session"/> built from <paramref name="file"/>; null when the
    /// file names no routes. With <paramref name="blocked"/> 0 or 1 that route's gates take their balls out of play.
    /// </summary>
    public static RouteGates? Install(LevelReplay.Session session, LevelFile file, int blocked)
    {
        if (file.Routes.Count != 2) return null;
        var gates = new RouteGates();
        for (var r = 0; r < 2; r++)
            foreach (var path in file.Routes[r].Gates)
            {
                var target = Find(session, file, path) ?? throw new InvalidOperationException($"the route gate {path} was not built");
                if (r == blocked) Block(target);
                else if (target.GetComponent<SubGate>() is { } sub) gates.subtracts[r].Add((sub, sub.Value));
                else gates.counters[r].Add(target.AddComponent<BallCounter>());
            }
        return gates;
    }

    private static void Block(SceneObject gate)
    {
        gate.Tag = GameTags.SubGate;
        // A subtract gate of the blocked route never runs out.
        if (gate.GetComponent<SubGate>() is { } sub) sub.Value = int.MaxValue;
    }

    // The pieces of a set are built in the file's order, each kind under its own name, under the maze's node or the
    // level's "Fixed" node; a chain's balls are met by the volume over it.
    private static SceneObject? Find(LevelReplay.Session session, LevelFile file, string path)
    {
        var data = GatePaths.Resolve(file, path);
        if (data == null) return null;
        var maze = file.Mazes.FindIndex(m => Holds(m, data));
        var parent = maze >= 0 ? session.Mazes[maze] : Child(session.Level.Node, "Fixed", 0);
        var set = maze >= 0 ? file.Mazes[maze] : file.Fixed;
        var piece = data switch
        {
            MultiplierData m => Child(parent, "Multiplicator", set.Multipliers.IndexOf(m)),
            DivideGateData d => Child(parent, "DivideGate", set.DivideGates.IndexOf(d)),
            SubGateData s => Child(parent, "SubGate", set.SubGates.IndexOf(s)),
            ChainData c => Child(Child(parent, "Chain", set.Chains.IndexOf(c)), "ChainTrigger", 0),
            _ => null,
        };
        return piece?.Owner;
    }

    private static bool Holds(PieceSet set, object data) => data switch
    {
        MultiplierData m => set.Multipliers.Contains(m),
        DivideGateData d => set.DivideGates.Contains(d),
        SubGateData s => set.SubGates.Contains(s),
        ChainData c => set.Chains.Contains(c),
        _ => false,
    };

    private static Node? Child(Node? parent, string name, int index)
    {
        if (parent == null || index < 0) return null;
        for (var i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).Owner.Name == name && index-- == 0) return parent.GetChild(i);
        return null;
    }

    /// <summary>Counts the balls that enter the trigger it sits on.</summary>
    private sealed class BallCounter : Component, ITriggerEnterHandler
    {
        public int Balls;

        public void OnTriggerEnter(Collider other)
        {
            if (other.Owner.CompareTag(GameTags.Ball)) Balls++;
        }
    }
}
