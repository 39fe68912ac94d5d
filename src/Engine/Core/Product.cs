using System.Text.RegularExpressions;

namespace Marblefall.Engine.Core;

/// <summary>
/// The product the engine runs, as the game names it. The engine writes that name into its data folder, the
/// environment variable that moves the folder, the log and lock files and the first line of a finger recording,
/// and has no name of its own: every program that runs a world tells it once at start-up (<see cref="Use"/>).
/// </summary>
public static partial class Product
{
    private static volatile string? name;

    /// <summary>The product's name: lower-case letters, digits and dashes, starting with a letter.</summary>
    public static string Name => name ?? throw new InvalidOperationException(
        "No product named: the program's start-up must call Product.Use (the game's GameInfo.TellEngine) before the engine names a file.");

    /// <summary>Names the product for the rest of the process.</summary>
    public static void Use(string productName)
    {
        if (!NameRule().IsMatch(productName))
            throw new ArgumentException($"\"{productName}\" is not a product name (lower-case letters, digits and dashes, starting with a letter).", nameof(productName));
        name = productName;
    }

    /// <summary>The data folder's name in the platform's per-user data folder.</summary>
    public static string DataFolderName => Name;

    /// <summary>The environment variable that names another data folder, e.g. MARBLEFALL_DATA_DIR.</summary>
    public static string DataDirectoryVariable => Name.ToUpperInvariant().Replace('-', '_') + "_DATA_DIR";

    /// <summary>The log file's name inside the data folder; the previous run's file is kept beside it.</summary>
    public static string LogFileName => Name + ".log";

    public static string PreviousLogFileName => Name + ".previous.log";

    /// <summary>The file one running copy locks in its data folder.</summary>
    public static string LockFileName => Name + ".lock";

    /// <summary>The first line of a finger recording.</summary>
    public static string RecordingHeader => Name + "-finger 1";

    [GeneratedRegex("^[a-z][a-z0-9-]*$")]
    private static partial Regex NameRule();
}
