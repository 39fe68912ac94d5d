namespace Marblefall.ArtGen;

internal static class RepoRoot
{
    /// <summary>The folder holding Marblefall.slnx, looked for from the working folder upwards.</summary>
    public static string Find()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Marblefall.slnx"))) return dir.FullName;
        throw new InvalidOperationException("run from inside the repository, or pass the content folder");
    }
}
