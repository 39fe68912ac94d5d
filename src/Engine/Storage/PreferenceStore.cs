using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Marblefall.Engine.Diagnostics;

namespace Marblefall.Engine.Storage;

/// <summary>
/// Integer, float and string values by key, kept in a JSON file in the data directory. Changes are held in
/// memory and written by <see cref="Save"/>, which the world calls at the end of every frame that changed
/// something, so a burst of writes in one frame costs one file write. Each save replaces the file atomically.
/// A key that does not read as its section's type is dropped alone (the file as it was is copied aside); a file
/// that cannot be read at all (a directory, no permission) is left as it is and never written over.
/// Main thread only.
/// </summary>
public sealed class PreferenceStore
{
    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    /// <summary>The largest preferences file read; a real one is a few kilobytes.</summary>
    public const long MaxFileBytes = 1 << 20;

    // Nesting costs the reader a bit per level, so any depth a capped file can hold is read, and a value nested too
    // deep for its section is dropped alone instead of failing the whole file.
    private static readonly JsonDocumentOptions ReadOptions = new() { MaxDepth = (int)MaxFileBytes };

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = true,
    };

    private readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    private readonly ArrayBufferWriter<byte> buffer = new(1024);
    private bool saveFailureLogged;
    private bool notSavingLogged;

    /// <param name="filePath">The file to keep the values in; null keeps them in memory only.</param>
    /// <param name="readOnly">Reads the file but never writes it (another copy of the game owns the data directory).</param>
    public PreferenceStore(string? filePath, bool readOnly = false)
    {
        FilePath = filePath == null ? null : Path.GetFullPath(filePath);
        if (readOnly) NotSavingReason = "another copy of the game is using its data directory";
        if (FilePath != null) Load(FilePath);
    }

    /// <summary>Where the values live; null keeps them in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>Why changes are kept in memory only this run (the file is left as it is), or null when they are saved.</summary>
    public string? NotSavingReason { get; private set; }

    /// <summary>Whether a change has not reached the file yet.</summary>
    public bool HasUnsavedChanges { get; private set; }

    /// <summary>Runs between the flushed temporary file and the rename; lets tests die mid-save.</summary>
    internal Action? BeforeRename { get; set; }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.String ? v.String! : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => Put(key, new Entry(Kind.Int, value, 0f, null));

    public void SetFloat(string key, float value) => Put(key, new Entry(Kind.Float, 0, value, null));

    public void SetString(string key, string value) => Put(key, new Entry(Kind.String, 0, 0f, value ?? ""));

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) HasUnsavedChanges = true;
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        HasUnsavedChanges = true;
    }

    /// <summary>
    /// Writes pending changes to the file now (nothing to do when there are none or the store is in memory).
    /// A failed write is logged once and retried at the next save; it never throws.
    /// </summary>
    public void Save()
    {
        if (!HasUnsavedChanges) return;
        if (FilePath == null)
        {
            HasUnsavedChanges = false;
            return;
        }
        if (NotSavingReason != null)
        {
            if (!notSavingLogged) Log.Warn($"Preferences are not saved to '{FilePath}' this run: {NotSavingReason}.");
            notSavingLogged = true;
            return;
        }
        try
        {
            AtomicFile.Write(FilePath, Encode(), BeforeRename);
            HasUnsavedChanges = false;
            saveFailureLogged = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!saveFailureLogged) Log.Error($"Preferences could not be saved to '{FilePath}': {e.Message}");
            saveFailureLogged = true;
        }
    }

    private void Put(string key, Entry entry)
    {
        if (values.TryGetValue(key, out var old) && old.Equals(entry)) return;
        values[key] = entry;
        HasUnsavedChanges = true;
    }

    private ReadOnlySpan<byte> Encode()
    {
        buffer.ResetWrittenCount();
        using var json = new Utf8JsonWriter(buffer, WriterOptions);
        json.WriteStartObject();
        WriteSection(json, IntSection, Kind.Int);
        WriteSection(json, FloatSection, Kind.Float);
        WriteSection(json, StringSection, Kind.String);
        json.WriteEndObject();
        json.Flush();
        return buffer.WrittenSpan;
    }

    private void WriteSection(Utf8JsonWriter json, string section, Kind kind)
    {
        json.WriteStartObject(section);
        foreach (var (key, v) in values)
        {
            if (v.Kind != kind) continue;
            switch (kind)
            {
                case Kind.Int: json.WriteNumber(key, v.Int); break;
                case Kind.String: json.WriteString(key, v.String); break;
                default:
                    // JSON has no NaN or infinities; they travel as their names.
                    if (float.IsFinite(v.Float)) json.WriteNumber(key, v.Float);
                    else json.WriteString(key, v.Float.ToString(CultureInfo.InvariantCulture));
                    break;
            }
        }
        json.WriteEndObject();
    }

    private void Load(string path)
    {
        // Temporary files left by saves that died before their rename were never committed.
        if (NotSavingReason == null) AtomicFile.DeleteStaleTemps(Path.GetDirectoryName(path)!, Path.GetFileName(path));

        var bytes = AtomicFile.Read(path, MaxFileBytes, out var problem);
        if (problem != null)
        {
            NotSavingReason = $"the file {problem}, so it is left as it is";
            Log.Warn($"Preferences file '{path}' {problem}; starting from defaults, and it is left as it is (not moved, not written over).");
            return;
        }
        if (bytes == null) return;

        List<string> dropped;
        try
        {
            dropped = Decode(StoredBytes.WithoutBom(bytes));
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            values.Clear();
            if (NotSavingReason == null) AtomicFile.MoveAside(path, "Preferences file", e.Message);
            else Log.Warn($"Preferences file '{path}' could not be read ({e.Message}); starting from defaults.");
            return;
        }
        if (dropped.Count == 0) return;

        // The good keys are written back at the next save; the file as it was stays beside it for inspection.
        HasUnsavedChanges = true;
        var copy = NotSavingReason == null ? AtomicFile.CopyAside(path) : null;
        Log.Warn($"Preferences file '{path}': dropped what could not be read, kept the rest: {string.Join(", ", dropped)}. "
            + (copy != null ? $"The file as it was is kept as '{copy}'." : "The file is left as it was."));
    }

    // Whole-file faults throw; a key or section that does not read is left out and named in the result.
    private List<string> Decode(ReadOnlyMemory<byte> bytes)
    {
        var dropped = new List<string>();
        using var doc = JsonDocument.Parse(bytes, ReadOptions);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        foreach (var section in root.EnumerateObject())
        {
            var sectionName = JsonText.NameOf(section);
            var kind = sectionName switch
            {
                IntSection => Kind.Int,
                FloatSection => Kind.Float,
                StringSection => Kind.String,
                _ => (Kind?)null,
            };
            if (kind == null || section.Value.ValueKind != JsonValueKind.Object)
            {
                dropped.Add($"section {Quoted(sectionName)} (not an int, float or string section)");
                continue;
            }
            foreach (var p in section.Value.EnumerateObject())
            {
                var name = JsonText.NameOf(p);
                if (name != null && TryRead(kind.Value, p.Value, out var entry)) values[name] = entry;
                else dropped.Add(name == null
                    ? $"a key of section '{sectionName}' (its name is not valid text)"
                    : $"'{name}' (not {(kind == Kind.Int ? "a whole number" : kind == Kind.Float ? "a number" : "valid text")})");
            }
        }
        return dropped;
    }

    private static string Quoted(string? name) => name == null ? "(a name that is not valid text)" : $"'{name}'";

    private static bool TryRead(Kind kind, JsonElement e, out Entry entry)
    {
        entry = default;
        switch (kind)
        {
            case Kind.Int when e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i):
                entry = new Entry(Kind.Int, i, 0f, null);
                return true;
            case Kind.Float when e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out var f):
                entry = new Entry(Kind.Float, 0, f, null);
                return true;
            // NaN and the infinities travel as their names.
            case Kind.Float when e.ValueKind == JsonValueKind.String
                && float.TryParse(JsonText.StringOf(e), NumberStyles.Float, CultureInfo.InvariantCulture, out var named):
                entry = new Entry(Kind.Float, 0, named, null);
                return true;
            case Kind.String when e.ValueKind == JsonValueKind.String && JsonText.StringOf(e) is { } text:
                entry = new Entry(Kind.String, 0, 0f, text);
                return true;
            default:
                return false;
        }
    }

    private enum Kind : byte { Int, Float, String }

    private readonly record struct Entry(Kind Kind, int Int, float Float, string? String);
}
