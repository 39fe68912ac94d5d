using Marblefall.Game;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Desktop;

/// <summary>Where a designer's level files are: in a checkout, the source folder, so an edit is an edit of the source.</summary>
public static class LevelSource
{
    /// <summary>The level folder of the checkout the program runs from, or null when it runs elsewhere.</summary>
    public static string? CheckoutFolder()
    {
        if (SourceCheckout.OfProgram() is not { } root) return null;
        var folder = Path.Combine(SourceCheckout.ContentFolder(root), LevelLibrary.Folder);
        return Directory.Exists(folder) ? folder : null;
    }
}
