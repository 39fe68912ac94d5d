using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Marblefall.Game.Levels.Data;

/// <summary>
/// Reads and writes level files (JSON; comments and trailing commas allowed). Reading is strict: an unknown field,
/// a missing one or a wrong type is a problem naming that field, never an exception; the values are then checked
/// by <see cref="LevelValidator"/>.
/// </summary>
public static partial class LevelFileReader
{
    public static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        // A JSON null where the format wants a value is a problem with that field, not a null for the game to trip on.
        RespectNullableAnnotations = true,
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        Converters = { new Vector2Json(), new Vector3Json() },
    };

    /// <summary>The largest level file read; a shipped level is a few kilobytes, one with every piece allowed under 200.</summary>
    public const long MaxFileBytes = 1 << 20;

    /// <summary>The level in <paramref name="text"/>, or the first problem found in it.</summary>
    public static LevelFile? Read(string text, out LevelProblem? problem)
    {
        LevelFile? level;
        try
        {
            level = JsonSerializer.Deserialize<LevelFile>(text, Options);
        }
        catch (JsonException e)
        {
            problem = Explain(e);
            return null;
        }
        // An escaped lone surrogate ("\ud800") cannot become a string; the reader says so without a field.
        catch (InvalidOperationException e)
        {
            problem = new LevelProblem("", "text that is not valid: " + e.Message.TrimEnd('.'));
            return null;
        }
        if (level == null)
        {
            problem = new LevelProblem("", "the file holds null instead of a level");
            return null;
        }
        problem = LevelValidator.Check(level);
        return problem == null ? level : null;
    }

    /// <summary>The file's text for <paramref name="level"/>, in the form <see cref="LevelFileWriter"/> keeps.</summary>
    public static string Write(LevelFile level) => LevelFileWriter.Write(level);

    // The serializer's messages name its own types; say instead which field of the file is wrong and how.
    private static LevelProblem Explain(JsonException e)
    {
        var path = FieldPath(e.Path);
        var where = e.LineNumber.HasValue ? $" (line {e.LineNumber + 1})" : "";
        var message = e.Message;
        var unknown = UnknownField().Match(message);
        if (unknown.Success)
            return new LevelProblem(path.Length > 0 ? path : unknown.Groups[1].Value, "unknown field" + where);
        if (message.Contains("null", StringComparison.Ordinal) && message.Contains("doesn't allow", StringComparison.Ordinal))
            return new LevelProblem(path, "null where a value is needed" + where);
        var missing = MissingFields().Match(message);
        if (missing.Success)
            return new LevelProblem(path, "missing required field " + missing.Groups[1].Value.Replace("'", "") + where);
        if (e.InnerException == null && message.StartsWith("expected", StringComparison.Ordinal))
            return new LevelProblem(path, message + where);
        if (e.InnerException is InvalidOperationException inner && inner.Message.Contains("UTF", StringComparison.Ordinal))
            return new LevelProblem(path, "text that is not valid (a lone surrogate or a byte that is not UTF-8)" + where);
        if (message.Contains("could not be converted", StringComparison.Ordinal))
            return new LevelProblem(path, "wrong kind of value" + where);
        // Anything else is broken syntax; the reader's own text says where.
        var syntax = e.InnerException?.Message ?? message;
        // Where it is was said already, in the file's own line numbers.
        foreach (var marker in new[] { " Path:", " LineNumber:" })
        {
            var cut = syntax.IndexOf(marker, StringComparison.Ordinal);
            if (cut > 0) syntax = syntax[..cut];
        }
        return new LevelProblem(path, "bad syntax" + where + ": " + syntax.TrimEnd('.'));
    }

    private static string FieldPath(string? path)
    {
        if (string.IsNullOrEmpty(path) || path == "$") return "";
        return path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path.TrimStart('$');
    }

    [GeneratedRegex("The JSON property '([^']*)' could not be mapped")]
    private static partial Regex UnknownField();

    [GeneratedRegex("missing required properties including: (.*?)\\.( |$)")]
    private static partial Regex MissingFields();
}
