using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Marblefall.Engine;

/// <summary>
/// Integer, float and string values by key, kept in a JSON file in the data directory. Changes are held in
/// memory and written by <see cref="Save"/>, which the world calls at the end of every frame that changed
/// something, so a burst of writes in one frame costs one file write. Each save replaces the file atomically.
/// Main thread only.
/// </summary>
public sealed class PreferenceStore
{
    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = true,
    };

    private readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    private readonly ArrayBufferWriter<byte> buffer = new(1024);
    private bool saveFailureLogged;

    /// <param name="filePath">The file to keep the values in; null keeps them in memory only.</param>
    public PreferenceStore(string? filePath)
    {
        FilePath = filePath == null ? null : Path.GetFullPath(filePath);
        if (FilePath != null) Load(FilePath);
    }

    /// <summary>Where the values live; null keeps them in memory only.</summary>
    public string? FilePath { get; }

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
                    else json.WriteString(key, v.Float.ToString(System.Globalization.CultureInfo.InvariantCulture));
                    break;
            }
        }
        json.WriteEndObject();
    }

    private void Load(string path)
    {
        // A temporary file left by a save that died before its rename was never committed.
        try { File.Delete(path + AtomicFile.TempSuffix); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }

        byte[]? bytes;
        try
        {
            bytes = AtomicFile.ReadIfExists(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            AtomicFile.MoveAside(path, "Preferences file", e.Message);
            return;
        }
        if (bytes == null) return;

        try
        {
            Decode(bytes);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            values.Clear();
            AtomicFile.MoveAside(path, "Preferences file", e.Message);
        }
    }

    private void Decode(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        foreach (var section in root.EnumerateObject())
        {
            var kind = section.Name switch
            {
                IntSection => Kind.Int,
                FloatSection => Kind.Float,
                StringSection => Kind.String,
                _ => (Kind?)null,
            };
            if (kind == null) continue;
            foreach (var p in section.Value.EnumerateObject())
                values[p.Name] = kind switch
                {
                    Kind.Int => new Entry(Kind.Int, p.Value.GetInt32(), 0f, null),
                    Kind.Float => new Entry(Kind.Float, 0, ReadFloat(p.Value), null),
                    _ => new Entry(Kind.String, 0, 0f, p.Value.GetString() ?? throw new FormatException($"'{p.Name}' is not a string")),
                };
        }
    }

    private static float ReadFloat(JsonElement e) => e.ValueKind == JsonValueKind.String
        ? float.Parse(e.GetString()!, System.Globalization.CultureInfo.InvariantCulture)
        : e.GetSingle();

    private enum Kind : byte { Int, Float, String }

    private readonly record struct Entry(Kind Kind, int Int, float Float, string? String);
}
