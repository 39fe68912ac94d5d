using Marblefall.Game;
namespace Marblefall.Bench;

/// <summary>
/// The game as a release ships it: src/Desktop published self-contained for Linux x64 with the project's release
/// settings (compiled ahead where they say so), into bench/bin/published of the checkout.
/// </summary>
internal static class PublishedWindow
{
    /// <summary>The published program, or null (with a message) when the publish failed.</summary>
    public static string? Build()
    {
        var root = SourceCheckout.OfProgram();
        if (root == null) return null;
        var output = Path.Combine(root, "bench", "bin", "published");
        var log = GameFigures.Run("dotnet", TimeSpan.FromMinutes(5), "publish", Path.Combine(root, "src", "Desktop", "Desktop.csproj"), "-c", "Release", "-r", "linux-x64",
            "--self-contained", "true", "-nologo", "-v", "q", "-p:PublishSingleFile=false", "-p:DebugType=none", "-o", output);
        var program = Path.Combine(output, "Marblefall");
        if (log != null && File.Exists(program)) return program;
        Console.Error.WriteLine($"startup-ms: the publish did not finish{(log == null ? " in time" : ": " + log.Trim())}");
        return null;
    }
}
