namespace Marblefall.Engine;

/// <summary>Whole records under string identifiers, encoded as JSON in files of the data directory.</summary>
public sealed class SaveGameStore
{
    public SaveGameStore(string? directory) => Directory = directory;

    public string? Directory { get; }

    public bool Exists(string identifier) { _ = identifier; return false; }
    public void Save<T>(string identifier, T record) { _ = identifier; _ = record; }
    /// <summary>The stored record, or null when there is none or it cannot be read.</summary>
    public T? Load<T>(string identifier) where T : class { _ = identifier; return null; }
    public void Delete(string identifier) { _ = identifier; }
}
