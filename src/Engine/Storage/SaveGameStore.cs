using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Marblefall.Engine;

/// <summary>
/// Whole records under string identifiers, encoded as JSON (public fields and properties), one file per record
/// in the store's directory. Each save replaces its file atomically; an unreadable record is moved aside and
/// answers absent. With no directory the encoded records are kept in memory, so loads still return fresh copies.
/// Main thread only.
/// </summary>
public sealed class SaveGameStore
{
    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly Dictionary<string, byte[]> memory = new(StringComparer.Ordinal);

    /// <param name="directory">Where the record files live; null keeps them in memory only.</param>
    public SaveGameStore(string? directory) => Directory = directory == null ? null : Path.GetFullPath(directory);

    public string? Directory { get; }

    /// <summary>Runs between the flushed temporary file and the rename; lets tests die mid-save.</summary>
    internal Action? BeforeRename { get; set; }

    public bool Exists(string identifier) =>
        Directory == null ? memory.ContainsKey(identifier) : File.Exists(PathOf(identifier));

    /// <summary>Stores <paramref name="record"/> whole under <paramref name="identifier"/>; false (and a log line) when it could not be written.</summary>
    public bool Save<T>(string identifier, T record)
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(record, JsonOptions);
        if (Directory == null)
        {
            memory[identifier] = bytes;
            return true;
        }
        var path = PathOf(identifier);
        try
        {
            AtomicFile.Write(path, bytes, BeforeRename);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save game '{identifier}' could not be written to '{path}': {e.Message}");
            return false;
        }
    }

    /// <summary>The stored record, or null when there is none or it cannot be read.</summary>
    public T? Load<T>(string identifier) where T : class
    {
        if (Directory == null)
        {
            if (!memory.TryGetValue(identifier, out var kept)) return null;
            var loaded = Decode<T>(kept, out var failure);
            if (failure != null) Log.Warn($"Save game '{identifier}' could not be read ({failure}).");
            return loaded;
        }

        var path = PathOf(identifier);
        byte[]? bytes;
        try
        {
            bytes = AtomicFile.ReadIfExists(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            AtomicFile.MoveAside(path, $"Save game '{identifier}'", e.Message);
            return null;
        }
        if (bytes == null) return null;
        var record = Decode<T>(bytes, out var reason);
        if (reason != null) AtomicFile.MoveAside(path, $"Save game '{identifier}'", reason);
        return record;
    }

    public void Delete(string identifier)
    {
        if (Directory == null)
        {
            memory.Remove(identifier);
            return;
        }
        try
        {
            File.Delete(PathOf(identifier));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save game '{identifier}' could not be deleted: {e.Message}");
        }
    }

    private static T? Decode<T>(byte[] bytes, out string? failure) where T : class
    {
        try
        {
            var record = JsonSerializer.Deserialize<T>(bytes, JsonOptions);
            failure = record == null ? "the record is null" : null;
            return record;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            failure = e.Message;
            return null;
        }
    }

    /// <summary>The file that holds <paramref name="identifier"/>'s record.</summary>
    public string PathOf(string identifier) =>
        Path.Combine(Directory ?? throw new InvalidOperationException("This store keeps its records in memory."),
            SaveFileName.For(identifier));
}
