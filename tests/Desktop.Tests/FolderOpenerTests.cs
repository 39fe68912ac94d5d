/*
 * Checks that a folder name full of shell characters reaches the file manager unchanged as a
 * single argument, and that a program is looked up only in the rooted folders of a path list.
 */
namespace Marblefall.Desktop.Tests;

public sealed class FolderOpenerTests
{
    [Theory]
    [InlineData("/tmp/my data; rm -rf ~")]
    [InlineData("/tmp/$(touch x)/`id`")]
    [InlineData("/tmp/-folder")]
    public void The_folder_goes_to_the_file_manager_as_one_argument_without_a_shell(string folder)
    {
        var start = FolderOpener.StartInfo("/usr/bin/xdg-open", folder);
        Assert.False(start.UseShellExecute);
        Assert.Equal("/usr/bin/xdg-open", start.FileName);
        Assert.Equal([folder], start.ArgumentList);
    }

    [Fact]
    public void The_program_is_found_only_in_rooted_path_folders()
    {
        // The test assembly serves as a file sure to exist, so a null answer comes from the path
        // list and not from a missing file.
        var here = Path.GetDirectoryName(typeof(FolderOpenerTests).Assembly.Location)!;
        var name = Path.GetFileName(typeof(FolderOpenerTests).Assembly.Location);
        Assert.Equal(Path.Combine(here, name), FolderOpener.OnPath(name, "relative" + Path.PathSeparator + here));
        Assert.Null(FolderOpener.OnPath(name, "."));
        Assert.Null(FolderOpener.OnPath(name, null));
    }
}
