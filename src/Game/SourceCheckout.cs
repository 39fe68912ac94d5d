namespace Marblefall.Game;

/// <summary>
/// The game's source checkout (the folder holding its solution file): the tools and the tests work on the source
/// content there, and a development build of the window edits its levels rather than the shipped copies.
/// </summary>
public static class SourceCheckout
{
    public const string SolutionFile = "Marblefall.slnx";

    /// <summary>The checkout that holds the running program, or null for a shipped build.</summary>
    public static string? OfProgram() => Above(AppContext.BaseDirectory);

    /// <summary>The checkout around the working folder, else the one holding the program; throws when there is neither.</summary>
    public static string Find() =>
        Above(Directory.GetCurrentDirectory()) ?? OfProgram()
        ?? throw new InvalidOperationException($"Run from inside the repository: no folder above this one holds {SolutionFile}.");

    /// <summary>The game's source content folder in the checkout at <paramref name="root"/>.</summary>
    public static string ContentFolder(string root) => Path.Combine(root, "src", "Game", "content");

    private static string? Above(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, SolutionFile))) return dir.FullName;
        return null;
    }
}
