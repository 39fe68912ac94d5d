using System.Globalization;
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Game.Util;

namespace Marblefall.Game.Lang;

/// <summary>
/// The player's language in one world and its table: every text the player reads is a key looked up here
/// (<c>Texts.Get("menu.start")</c>). The language is the one chosen for this run (--lang), else the stored setting,
/// else the system's (set by the window), else Chinese, so headless worlds see the texts the game always had.
/// Switching bumps <see cref="Version"/>; every <see cref="LocalText"/> shows the new text at its next frame.
/// </summary>
public sealed class Texts
{
    /// <summary>The preference key of the player's choice: "zh" or "en".</summary>
    public const string PreferenceKey = "language";

    private GameWorld? world;
    private Language language;
    private TextTable? chinese;
    private TextTable? table;
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> tried = new(StringComparer.Ordinal);

    /// <summary>A language asked for on the command line: this run only, nothing stored.</summary>
    public Language? RunLanguage;

    /// <summary>The system's language, used until the player chooses one; null (headless) reads Chinese.</summary>
    public Language? SystemLanguage;

    public static Texts Of(GameWorld world) => PerWorld<Texts>.Of(world).Bound(world);

    public static Texts Current => Of(GameWorld.Current);

    /// <summary>The current world's text for <paramref name="key"/>.</summary>
    public static string Get(string key) => Current[key];

    /// <summary>Goes up by one at every switch of language.</summary>
    public int Version { get; private set; }

    public Language Language
    {
        get
        {
            EnsureTable();
            return language;
        }
    }

    public TextTable Table
    {
        get
        {
            EnsureTable();
            return table!;
        }
    }

    /// <summary>The text of <paramref name="key"/> in the current language; a key no table has shows as itself (logged once).</summary>
    public string this[string key]
    {
        get
        {
            if (tried.Count > 0 && tried.TryGetValue(key, out var text)) return text;
            if (Table.TryGet(key, out text)) return text;
            if (Chinese.TryGet(key, out text))
            {
                if (reportedMissing.Add(key)) Log.Warn($"Text '{key}' has no {LanguageCodes.Code(language)} version; the Chinese one is shown.");
                return text;
            }
            if (reportedMissing.Add(key)) Log.Warn($"Text '{key}' is in no text table.");
            return key;
        }
    }

    /// <summary>The text of <paramref name="key"/> with <paramref name="number"/> in its "{0}".</summary>
    public string Format(string key, int number) => string.Format(CultureInfo.InvariantCulture, this[key], number);

    /// <summary>Shows <paramref name="text"/> for <paramref name="key"/> in every language for this run (a text being tried out).</summary>
    public void Try(string key, string text)
    {
        tried[key] = text;
        Version++;
    }

    /// <summary>Whether <paramref name="text"/> is a key of the tables rather than a text to show as it stands.</summary>
    public bool IsKey(string text) => Chinese.TryGet(text, out _);

    /// <summary>Shows every text in <paramref name="value"/> from the next frame on, and stores the choice.</summary>
    public void Switch(Language value)
    {
        EnsureTable();
        world!.Prefs.SetString(PreferenceKey, LanguageCodes.Code(value));
        RunLanguage = null;
        if (value == language) return;
        Use(value);
    }

    private TextTable Chinese
    {
        get
        {
            EnsureTable();
            return chinese!;
        }
    }

    private Texts Bound(GameWorld owner)
    {
        world ??= owner;
        return this;
    }

    private void EnsureTable()
    {
        if (table != null) return;
        Use(Chosen());
    }

    private void Use(Language value)
    {
        chinese ??= TextTable.Load(world!.Resources, Language.Chinese);
        table = value == Language.Chinese ? chinese : TextTable.Load(world!.Resources, value);
        language = value;
        Version++;
    }

    private Language Chosen()
    {
        if (RunLanguage is Language run) return run;
        var prefs = world!.Prefs;
        if (prefs.HasKey(PreferenceKey))
        {
            var stored = prefs.GetString(PreferenceKey);
            if (LanguageCodes.Parse(stored) is Language chosen) return chosen;
            Log.Warn($"Stored language '{stored}' is not zh or en; it is ignored.");
        }
        return SystemLanguage ?? Language.Chinese;
    }
}
