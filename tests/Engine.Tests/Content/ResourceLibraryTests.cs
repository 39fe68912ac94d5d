/*
 * Checks which paths a ResourceLibrary answers from its content folder and which it treats as
 * absent. The constructor builds a small content folder in a temporary directory and puts
 * secret.txt beside it, outside the folder. The tests then ask for paths that stay inside, climb
 * out, or pass through symbolic links. Absent means null from the loaders and false from Exists,
 * not an exception.
 */
using Marblefall.Engine.Content;
using Marblefall.Engine.Diagnostics;

namespace Marblefall.Engine.Tests.Content;

public sealed class ResourceLibraryTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so links added by one test are not there for
    /// another.
    /// </summary>
    private readonly TempDirectory dir = new();
    private readonly ResourceLibrary resources;

    public ResourceLibraryTests()
    {
        var content = Path.Combine(dir.Path, "content");
        Directory.CreateDirectory(Path.Combine(content, "TextFiles"));
        Directory.CreateDirectory(Path.Combine(content, "Font"));
        File.WriteAllText(Path.Combine(content, "TextFiles", "names.txt"), "小明\n\nBob\n");
        // Four bytes are enough, since the file is only found and read as bytes, not parsed as a
        // font.
        File.WriteAllBytes(Path.Combine(content, "Font", "FDZH_GBK.ttf"), new byte[] { 0, 1, 0, 0 });
        File.WriteAllText(dir.File("secret.txt"), "outside");
        resources = new ResourceLibrary(content);
    }

    public void Dispose() => dir.Dispose();

    [Fact]
    public void Paths_without_an_extension_find_their_files()
    {
        Assert.Equal("小明\n\nBob\n", resources.LoadText("TextFiles/names"));
        Assert.EndsWith("FDZH_GBK.ttf", resources.Find("Font/FDZH_GBK"), StringComparison.Ordinal);
        Assert.Equal(new byte[] { 0, 1, 0, 0 }, resources.LoadBytes("Font/FDZH_GBK.ttf"));
        // Backslashes count as separators, and going up is allowed as long as the path ends inside
        // the folder.
        Assert.Equal("小明\n\nBob\n", resources.LoadText("TextFiles\\..\\TextFiles\\names"));
    }

    [Theory]
    [InlineData("TextFiles/nicknames")]
    [InlineData("Font")]
    [InlineData("")]
    public void A_missing_resource_answers_absent(string path)
    {
        // A folder such as Font exists on disk but is not a resource, so it must answer like a
        // missing file.
        Assert.Null(resources.LoadText(path));
        Assert.Null(resources.LoadBytes(path));
        Assert.False(resources.Exists(path));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("TextFiles/../../secret.txt")]
    [InlineData("..\\secret")]
    public void A_path_leaving_the_content_folder_answers_absent_with_a_log_line(string path)
    {
        // Capture starts before the load, or the warning would be missed.
        using var log = Log.Capture();
        Assert.Null(resources.LoadText(path));
        Assert.Equal(LogLevel.Warn, Assert.Single(log.Entries).Level);
    }

    // Links inside the folder may point anywhere inside it, never outside.
    [Theory]
    [InlineData("Outside", "..", "Outside/secret")]
    [InlineData("TextFiles/secret.txt", "../../secret.txt", "TextFiles/secret")]
    [InlineData("Up", "TextFiles/../..", "Up/secret.txt")]
    [InlineData("Etc", "/etc", "Etc/hostname")]
    public void A_link_leading_outside_the_content_folder_answers_absent_with_a_log_line(string link, string target, string path)
    {
        // A relative target is resolved from the link's own folder: ../../secret.txt in
        // content/TextFiles leads to the file beside content.
        File.CreateSymbolicLink(Path.Combine(resources.Root, link), target);
        using var log = Log.Capture();

        Assert.Null(resources.LoadText(path));
        Assert.Null(resources.LoadBytes(path));
        Assert.False(resources.Exists(path));
        Assert.All(log.Entries, e => Assert.Equal(LogLevel.Warn, e.Level));
        // Also proves that something was logged, since the check on all entries passes on an empty
        // list.
        Assert.Contains("link", log.Messages[0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_link_inside_the_content_folder_is_followed()
    {
        // Two links in a row: Texts leads to the folder, and nicknames.txt inside it leads to
        // names.txt.
        File.CreateSymbolicLink(Path.Combine(resources.Root, "Texts"), "TextFiles");
        File.CreateSymbolicLink(Path.Combine(resources.Root, "TextFiles", "nicknames.txt"), "names.txt");
        Assert.Equal("小明\n\nBob\n", resources.LoadText("Texts/nicknames"));
    }

    /// <summary>
    /// The file does exist at this full path, so null comes from refusing the path and not from a
    /// failed search.
    /// </summary>
    [Fact]
    public void A_rooted_path_answers_absent() => Assert.Null(resources.LoadText(dir.File("secret.txt")));

    /// <summary>
    /// Neither making the library nor loading from it may throw when the folder is not there.
    /// </summary>
    [Fact]
    public void A_missing_content_folder_answers_absent() =>
        Assert.Null(new ResourceLibrary(dir.File("nothing-here")).LoadText("TextFiles/names"));
}
