using Marblefall.Engine.Scene;
using Marblefall.Game.Levels;
using Marblefall.Game.Maze;

namespace Marblefall.Game.Screens;

/// <summary>What a level can ask of a new player, each with a line that explains it the first time it is met.</summary>
public enum Mechanic
{
    Turning,
    Multiplier,
    Divide,
    Subtract,
    Sliding,
    Chain,
    TurnsWith,
    TurnsAgainst,
    Boss,
}

/// <summary>The mechanics in a built level, each with the piece its line stands by (null: the line stands alone).</summary>
public static class LevelMechanics
{
    public static readonly Mechanic[] All = Enum.GetValues<Mechanic>();

    public static string TextKey(Mechanic mechanic) => mechanic switch
    {
        Mechanic.Turning => "hint.turn",
        Mechanic.Multiplier => "hint.multiplier",
        Mechanic.Divide => "hint.divide",
        Mechanic.Subtract => "hint.subtract",
        Mechanic.Sliding => "hint.sliding",
        Mechanic.Chain => "hint.chain",
        Mechanic.TurnsWith => "hint.turns_with",
        Mechanic.TurnsAgainst => "hint.turns_against",
        _ => "hint.boss",
    };

    /// <summary>
    /// Fills <paramref name="found"/> (indexed by mechanic) with the first piece of each mechanic in
    /// <paramref name="level"/>; <paramref name="present"/> says which mechanics the level has at all.
    /// </summary>
    public static void Find(Level level, bool boss, Node?[] found, bool[] present)
    {
        Array.Clear(found);
        Array.Clear(present);
        var owner = level.Owner;
        if (level.Controller != null)
        {
            Mark(Mechanic.Turning, null, found, present);
            foreach (var target in level.Controller.Targets)
                Mark(target.Dir == 1 ? Mechanic.TurnsAgainst : Mechanic.TurnsWith, target.Target, found, present);
        }
        foreach (var gate in owner.GetComponentsInChildren<Multiplicator>(includeInactive: false))
            Mark(gate.isMoveX ? Mechanic.Sliding : Mechanic.Multiplier, gate.Node, found, present);
        foreach (var gate in owner.GetComponentsInChildren<DivideGate>(includeInactive: false))
            Mark(Mechanic.Divide, gate.Node, found, present);
        foreach (var gate in owner.GetComponentsInChildren<SubGate>(includeInactive: false))
            Mark(Mechanic.Subtract, gate.Node, found, present);
        foreach (var chain in owner.GetComponentsInChildren<Chain>(includeInactive: false))
            Mark(Mechanic.Chain, chain.Node, found, present);
        if (boss) Mark(Mechanic.Boss, null, found, present);
    }

    private static void Mark(Mechanic mechanic, Node? piece, Node?[] found, bool[] present)
    {
        var i = (int)mechanic;
        if (present[i]) return;
        present[i] = true;
        found[i] = piece;
    }
}
