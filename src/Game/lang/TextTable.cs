using System.Text.Json;
using Marblefall.Engine.Content;
using Marblefall.Engine.Diagnostics;

namespace Marblefall.Game.Lang;

/// <summary>
/// One language's player texts: a flat JSON object of key to text in content/Texts/CODE.json. A text may hold
/// "{0}" where a number goes.
/// </summary>
public sealed class TextTable
{
    public const string Folder = "Texts";

    private readonly Dictionary<string, string> texts;

    public TextTable(Dictionary<string, string> texts) => this.texts = texts;

    public Language Language { get; private init; }

    public IReadOnlyDictionary<string, string> Entries => texts;

    public bool TryGet(string key, out string text) => texts.TryGetValue(key, out text!);

    public static string PathOf(Language language) => Folder + "/" + LanguageCodes.Code(language);

    /// <summary>The table of <paramref name="language"/>; an absent or broken file is logged and gives an empty table.</summary>
    public static TextTable Load(ResourceLibrary resources, Language language)
    {
        var path = PathOf(language);
        var json = resources.LoadText(path);
        if (json == null)
        {
            Log.Error($"Text table '{path}' is missing; its texts show as their keys.");
            return new TextTable(new Dictionary<string, string>()) { Language = language };
        }
        try
        {
            var parsed = JsonSerializer.Deserialize<Dictionary<string, string>>(json) ?? new Dictionary<string, string>();
            return new TextTable(new Dictionary<string, string>(parsed, StringComparer.Ordinal)) { Language = language };
        }
        catch (JsonException e)
        {
            Log.Error($"Text table '{path}' is not a JSON object of texts ({e.Message}); its texts show as their keys.");
            return new TextTable(new Dictionary<string, string>()) { Language = language };
        }
    }
}
