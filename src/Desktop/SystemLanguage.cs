using System.Globalization;
using Marblefall.Engine.Core;
using Marblefall.Game.Lang;

namespace Marblefall.Desktop;

/// <summary>
/// The language of the system's locale, the game's language until the player picks one in the settings. On Unix
/// the locale variables are read as the C library does (LC_ALL, then LC_MESSAGES, then LANG), since .NET falls back
/// to the invariant culture for names like "zh_CN.UTF-8@pinyin" that it cannot map.
/// </summary>
internal static class SystemLanguage
{
    public static Language Detect() => Detect(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture);

    /// <summary>Gives <paramref name="world"/> the system's language, the run's --lang and the texts tried with --try-text.</summary>
    public static void Apply(GameWorld world, DesktopOptions options)
    {
        var texts = Texts.Of(world);
        texts.SystemLanguage = Detect();
        texts.RunLanguage = LanguageCodes.Parse(options.Language);
        foreach (var tried in options.TryTexts)
        {
            var split = tried.IndexOf('=', StringComparison.Ordinal);
            texts.Try(tried[..split], tried[(split + 1)..].Replace("\\n", "\n", StringComparison.Ordinal));
        }
    }

    public static Language Detect(Func<string, string?> environment, CultureInfo culture)
    {
        if (!OperatingSystem.IsWindows())
        {
            foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            {
                var value = environment(name);
                if (string.IsNullOrEmpty(value)) continue;
                return value.StartsWith(LanguageCodes.Chinese, StringComparison.OrdinalIgnoreCase) ? Language.Chinese : Language.English;
            }
        }
        return LanguageCodes.FromCulture(culture);
    }
}
