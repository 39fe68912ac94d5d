namespace Marblefall.Engine.Core;

/// <summary>
/// Where the game keeps preferences, save games and its log: the --data-dir option if given, else the
/// environment variable <see cref="Product.DataDirectoryVariable"/> (MARBLEFALL_DATA_DIR), else the platform's
/// per-user data folder ($XDG_DATA_HOME/marblefall or ~/.local/share/marblefall on Linux), named after the product.
/// </summary>
public static class DataDirectory
{
    /// <summary>The data directory as a full path; <paramref name="optionValue"/> is the --data-dir value, or null.</summary>
    public static string Resolve(string? optionValue = null) =>
        Resolve(optionValue, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD());

    /// <summary>The same choice with the environment passed in.</summary>
    public static string Resolve(string? optionValue, Func<string, string?> environment, string home, bool useXdg)
    {
        if (!string.IsNullOrWhiteSpace(optionValue)) return Path.GetFullPath(optionValue);
        var fromEnvironment = environment(Product.DataDirectoryVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        if (useXdg)
        {
            // The XDG rules ignore a relative XDG_DATA_HOME.
            var xdg = environment("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, Product.DataFolderName);
            return Path.Combine(home, ".local", "share", Product.DataFolderName);
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), Product.DataFolderName);
    }
}
