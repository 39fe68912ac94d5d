using System.Globalization;

namespace Marblefall.Game.Lang;

/// <summary>The languages the player can read the game in.</summary>
public enum Language
{
    Chinese,
    English,
}

/// <summary>The short codes of the languages: the stored setting, the table file names and the --lang option.</summary>
public static class LanguageCodes
{
    public const string Chinese = "zh";
    public const string English = "en";

    public static readonly Language[] All = { Language.Chinese, Language.English };

    public static string Code(Language language) => language == Language.English ? English : Chinese;

    /// <summary>The language of a code ("zh", "en", any case), or null for anything else.</summary>
    public static Language? Parse(string? code) => code?.Trim().ToLowerInvariant() switch
    {
        Chinese => Language.Chinese,
        English => Language.English,
        _ => null,
    };

    /// <summary>A system locale's language: any Chinese locale reads Chinese, every other one English.</summary>
    public static Language FromCulture(CultureInfo culture) =>
        culture.TwoLetterISOLanguageName == Chinese ? Language.Chinese : Language.English;
}
