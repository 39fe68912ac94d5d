/*
 * Converts vectors to and from JSON number arrays for the serializer. Each converter only fixes
 * the component count, through the length of its span, and passes the work to the shared array
 * helpers, so both vector sizes obey the same strict reading and the same rounding on writing.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Marblefall.Game.Levels.Data;

/// <summary>Vectors in level files are short arrays, [x, y] and [x, y, z], which read and diff well.</summary>
internal sealed class Vector2Json : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> v = stackalloc float[2];
        VectorJson.ReadArray(ref reader, v);
        return new Vector2(v[0], v[1]);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
        VectorJson.WriteArray(writer, [value.X, value.Y]);
}

internal sealed class Vector3Json : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> v = stackalloc float[3];
        VectorJson.ReadArray(ref reader, v);
        return new Vector3(v[0], v[1], v[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
        VectorJson.WriteArray(writer, [value.X, value.Y, value.Z]);
}

internal static class VectorJson
{
    /// <summary>
    /// Fills the whole span or throws; on success the reader rests on the closing bracket, where
    /// the serializer needs a converter to stop.
    /// </summary>
    public static void ReadArray(ref Utf8JsonReader reader, scoped Span<float> values)
    {
        var expected = values.Length == 2 ? "[x, y]" : "[x, y, z]";
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"expected {expected}");
        var count = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // The order matters: TryGetSingle throws a different exception on a non-number, and
            // the count test keeps a third value in [1, 2, 3] from overrunning a two-float span.
            if (reader.TokenType != JsonTokenType.Number || count >= values.Length || !reader.TryGetSingle(out var f) || !float.IsFinite(f))
                throw new JsonException($"expected {expected}");
            values[count++] = f;
        }
        // Catches arrays that end early, such as [1].
        if (count != values.Length) throw new JsonException($"expected {expected}");
    }

    public static void WriteArray(Utf8JsonWriter writer, ReadOnlySpan<float> values)
    {
        writer.WriteStartArray();
        // Four decimals are kept, so 1.23456 is written as 1.2346.
        foreach (var v in values) writer.WriteNumberValue(MathF.Round(v, 4));
        writer.WriteEndArray();
    }
}
