using System.Collections.Concurrent;
using Marblefall.Engine.Content;
using Marblefall.Game.Lang;

namespace Marblefall.Game.Editor;

/// <summary>
/// The editor's labels in both of the game's languages, from the text tables (keys "editor.NAME"): buttons, piece
/// names, property names and values, and its messages, in the game's language (the settings' choice or --lang). The checker's problems
/// keep the checker's own English words, which the level files' tools print too.
/// </summary>
public static class EditorText
{
    /// <summary>The text tables' key of an editor text.</summary>
    public const string KeyPrefix = "editor.";

    private static readonly Lazy<TextTable> English = new(() => TextTable.Load(new ResourceLibrary(), Language.English));
    private static readonly Lazy<TextTable> Chinese = new(() => TextTable.Load(new ResourceLibrary(), Language.Chinese));

    // Looked up once a key: the editor asks for its labels every frame, and the tables' keys carry a prefix.
    private static readonly ConcurrentDictionary<(string Key, Language Language), string?> Found = new();

    public static string Get(string key, Language language) => Find(key, language) ?? key;

    public static bool Has(string key) => Find(key, Language.Chinese) != null;

    private static string? Find(string key, Language language) => Found.GetOrAdd((key, language), static k =>
        (k.Language == Language.Chinese ? Chinese : English).Value.TryGet(KeyPrefix + k.Key, out var text) ? text : null);
}
