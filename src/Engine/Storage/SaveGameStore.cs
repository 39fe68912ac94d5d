using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Marblefall.Engine.Diagnostics;

namespace Marblefall.Engine.Storage;

/// <summary>
/// Whole records under string identifiers, encoded as JSON (public fields and properties), one file per record
/// in the store's directory. Each save replaces its file atomically; a record that does not decode is moved aside
/// and answers absent; a record file that cannot be read at all (a directory, no permission) answers absent and
/// is left as it is: saving that identifier is refused for the run. With no directory the encoded records are
/// kept in memory, so loads still return fresh copies. Main thread only.
/// </summary>
public sealed class SaveGameStore
{
    /// <summary>The largest record file read; the game's records are a few kilobytes.</summary>
    public const long MaxFileBytes = 1 << 20;

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly Dictionary<string, byte[]> memory = new(StringComparer.Ordinal);
    private readonly HashSet<string> leftAsTheyAre = new(StringComparer.Ordinal);
    private bool notSavingLogged;
    // Records whose failure to write was logged: events save some records many times a minute, so a failing write
    // is said once, and again only after a write of it has worked.
    private readonly HashSet<string> failureLogged = new(StringComparer.Ordinal);

    /// <param name="directory">Where the record files live; null keeps them in memory only.</param>
    /// <param name="readOnly">Reads records but never writes (another copy of the game owns the data directory).</param>
    public SaveGameStore(string? directory, bool readOnly = false)
    {
        Directory = directory == null ? null : Path.GetFullPath(directory);
        ReadOnly = readOnly;
        // Temporary files left by saves that died before their rename were never committed.
        if (Directory != null && !readOnly) AtomicFile.DeleteStaleTemps(Directory);
    }

    public string? Directory { get; }

    /// <summary>Whether this store only reads (saves and deletes are refused with a log line).</summary>
    public bool ReadOnly { get; }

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
        if (Refused(identifier, path, onceForWrites: true)) return false;
        try
        {
            AtomicFile.Write(path, bytes, BeforeRename);
            failureLogged.Remove(identifier);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (failureLogged.Add(identifier)) Log.Error($"Save game '{identifier}' could not be written to '{path}': {e.Message}");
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
        var bytes = AtomicFile.Read(path, MaxFileBytes, out var problem);
        if (problem != null)
        {
            leftAsTheyAre.Add(identifier);
            Log.Warn($"Save game '{identifier}': its file '{path}' {problem}; it answers absent and is left as it is (not moved, not written over).");
            return null;
        }
        if (bytes == null) return null;
        var record = Decode<T>(bytes, out var reason);
        if (reason != null && !ReadOnly) AtomicFile.MoveAside(path, $"Save game '{identifier}'", reason);
        else if (reason != null) Log.Warn($"Save game '{identifier}' could not be read ({reason}); it answers absent.");
        return record;
    }

    public void Delete(string identifier)
    {
        if (Directory == null)
        {
            memory.Remove(identifier);
            return;
        }
        var path = PathOf(identifier);
        if (Refused(identifier, path, onceForWrites: false)) return;
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save game '{identifier}' could not be deleted: {e.Message}");
        }
    }

    // Read-only stores and files that could not be read are never written over; the first refusal is logged.
    private bool Refused(string identifier, string path, bool onceForWrites)
    {
        if (ReadOnly)
        {
            if (!notSavingLogged) Log.Warn($"Save games are not written to '{Directory}' this run: another copy of the game is using its data directory.");
            notSavingLogged = true;
            return true;
        }
        if (!leftAsTheyAre.Contains(identifier)) return false;
        if (!onceForWrites || failureLogged.Add(identifier)) Log.Error($"Save game '{identifier}' is not written: its file '{path}' could not be read and is left as it is.");
        return true;
    }

    private static T? Decode<T>(byte[] bytes, out string? failure) where T : class
    {
        try
        {
            var record = JsonSerializer.Deserialize<T>(StoredBytes.WithoutBom(bytes).Span, JsonOptions);
            failure = record == null ? "the record is null" : null;
            return record;
        }
        // Text that is not UTF-8, or an escaped lone surrogate, fails the string's conversion rather than the parse.
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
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
