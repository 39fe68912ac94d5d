using Marblefall.Engine.Rendering;
using Marblefall.Game.Look.Materials;

namespace Marblefall.Game.Look;

/// <summary>A multiplier gate's materials for one value: the see-through panel, its frame and the label's look.</summary>
public class MultiplicatorMaterial
{
    public Material material = null!;
    public int Value;
    public Material? rim;
    public GateLook? look;

    public static MultiplicatorMaterial From(GateMaterial gate) => new() { material = gate.Body, Value = gate.Value, rim = gate.Rim, look = gate.Look };
}
