using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Marblefall.Game.Levels.Data;

/// <summary>
/// Writes level and list files in the one form every tool shares (the generator, LevelBot's amounts, the editor):
/// two-space indents, fields in the model's order with a maze's own numbers before its pieces, and a field left
/// out where it holds its default, so the same level always becomes the same bytes and a file shows only what
/// its level sets.
/// </summary>
public static class LevelFileWriter
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        // Idea lines are read by people: an apostrophe stays an apostrophe.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new Vector2Json(), new Vector3Json() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { LeaveOutDefaults } },
    };

    public static string Write(LevelFile level) => JsonSerializer.Serialize(level, Options) + "\n";

    public static string Write(LevelLists lists) => JsonSerializer.Serialize(lists, Options) + "\n";

    // A maze's own numbers come before the pieces it holds (those are declared on its base type).
    private static readonly string[] MazeOrder = ["At", "Width", "Height", "Thickness", "Openings"];

    private static void LeaveOutDefaults(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        // Worked out from the others (HasObstacles): nothing to store.
        for (var i = info.Properties.Count - 1; i >= 0; i--)
            if (info.Properties[i].Set == null) info.Properties.RemoveAt(i);
        foreach (var p in info.Properties)
        {
            if (info.Type == typeof(MazeData))
            {
                var at = Array.IndexOf(MazeOrder, p.Name);
                p.Order = at >= 0 ? at - MazeOrder.Length : 1;
            }
            // Elsewhere a base type's fields come first: a gate's place and width, then what kind of gate it is.
            else p.Order = Depth((p.AttributeProvider as System.Reflection.MemberInfo)?.DeclaringType);
            // A field the reader requires is written even empty (a level's mazes, a route's gates), so it reads back.
            p.ShouldSerialize = !p.IsRequired && Skip(info.Type, p.Name, p.PropertyType) is { } skip ? (owner, value) => !skip(owner, value) : null;
        }
    }

    private static int Depth(Type? type)
    {
        var depth = 0;
        for (; type?.BaseType != null; type = type.BaseType) depth++;
        return depth;
    }

    /// <summary>When a field holds its default and is left out; null for a field always written.</summary>
    private static Func<object, object?, bool>? Skip(Type owner, string name, Type type)
    {
        if (typeof(System.Collections.IList).IsAssignableFrom(type)) return (_, v) => v is System.Collections.IList { Count: 0 };
        return (owner.Name, name) switch
        {
            (_, "Idea") => (_, v) => v == null,
            (_, "CamRotation") => (_, v) => (Vector3)v! == Vector3.Zero,
            (_, "Controller") => (_, v) => v is ControllerData { Space: "World" } c && c.Axis == Vector3.UnitZ,
            (_, "Fixed") => (_, v) => v is PieceSet { Walls.Count: 0, Multipliers.Count: 0, DivideGates.Count: 0, SubGates.Count: 0, Chains.Count: 0 },
            (nameof(MazeData), "Thickness") => (_, v) => (float)v! == 0.2f,
            (nameof(MazeData), "Turn") => (_, v) => (string?)v == "With",
            (nameof(MazeData), "Angle") => (_, v) => (float)v! == 0f,
            (nameof(OpeningData), "At") => (_, v) => (float)v! == 0f,
            (nameof(WallData), "Thickness") => (_, v) => (float)v! == 0.16f,
            (nameof(MultiplierData), "isMoveX") => (_, v) => !(bool)v!,
            // How long a slide takes means nothing for a gate that stays put.
            (nameof(MultiplierData), "MoveTime") => (o, _) => !((MultiplierData)o).isMoveX,
            _ => null,
        };
    }
}
