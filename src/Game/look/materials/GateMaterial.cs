using Marblefall.Engine.Rendering;
using Marblefall.Game.Look.Shapes;

namespace Marblefall.Game.Look.Materials;

/// <summary>The materials of a gate of one value: its see-through panel, its frame, and the label's colours.</summary>
public sealed record GateMaterial(int Value, Material Body, Material Rim, GateLook Look)
{
    public static GateMaterial Build(GateLook look, string family)
    {
        var tag = look.Value < 0 ? "Minus" + -look.Value : "X" + look.Value;
        var body = new Material($"{family}Gate{tag}", ShaderKind.Toon, look.Body);
        body.SetColor(Material.HighlightColorProperty, look.Body.Lighter(0.25f));
        body.SetColor(Material.ShadowColorProperty, look.Body);
        var rim = ThemeLook.Toon($"{family}GateRim{tag}", look.Rim, 0.35f, 0.2f);
        return new GateMaterial(look.Value, body, rim, look);
    }

    /// <summary>The materials in <see cref="PropMeshes"/> gate slot order.</summary>
    public Material[] Slots => [Body, Rim];

    /// <summary>The entry for <paramref name="value"/>, or the list's first when none has it.</summary>
    public static GateMaterial For(IReadOnlyList<GateMaterial> list, int value)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i].Value == value) return list[i];
        return list[0];
    }
}

/// <summary>The words on gates: "x2" on a multiplier, "÷2" on a divide gate, "-3" on a subtract gate.</summary>
public static class GateLabels
{
    public static string Multiply(int value) => "x" + value;

    public static string Divide(int value) => "÷" + value;

    public static string Subtract(int value) => "-" + value;
}
