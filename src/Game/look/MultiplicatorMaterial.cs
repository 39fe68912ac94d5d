using Marblefall.Engine;
using Marblefall.Game.look;

namespace Marblefall.Game;

/// <summary>A multiplier gate's materials for one value: the see-through panel, its frame and the label's look.</summary>
public class MultiplicatorMaterial
{
    public Material material = null!;
    public int Value;
    public Material? rim;
    public GateLook? look;

    public static MultiplicatorMaterial From(GateMaterial gate) => new() { material = gate.Body, Value = gate.Value, rim = gate.Rim, look = gate.Look };
}
