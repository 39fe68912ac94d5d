using System.ComponentModel;
using System.Diagnostics;
using Marblefall.Engine.Diagnostics;

namespace Marblefall.Desktop;

/// <summary>
/// Shows a folder in the desktop's file manager: xdg-open on Linux, explorer on Windows, open on macOS. The folder
/// goes to the program as its one argument, never through a shell, so no character of a path can run a command.
/// </summary>
public static class FolderOpener
{
    /// <summary>The opener for this desktop, or null where its program cannot be found.</summary>
    public static Action<string>? Find()
    {
        if (OperatingSystem.IsWindows()) return path => Start("explorer.exe", path);
        var program = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var full = OnPath(program, Environment.GetEnvironmentVariable("PATH"));
        return full == null ? null : path => Start(full, path);
    }

    /// <summary>The program's full path in one of the PATH folders, or null.</summary>
    public static string? OnPath(string program, string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathRooted(folder)) continue;
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>What is started for <paramref name="folder"/>: the program with the folder's full path as its argument.</summary>
    public static ProcessStartInfo StartInfo(string program, string folder)
    {
        // A full path starts with the root, so the program cannot read it as an option.
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.GetFullPath(folder));
        return start;
    }

    private static void Start(string program, string folder)
    {
        try
        {
            var process = Process.Start(StartInfo(program, folder));
            if (process == null) return;
            // The file manager's own chatter stays off the game's console.
            process.OutputDataReceived += static (_, _) => { };
            process.ErrorDataReceived += static (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            process.EnableRaisingEvents = true;
            process.Exited += static (sender, _) => ((Process)sender!).Dispose();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warn($"The folder '{folder}' could not be opened with {program}: {e.Message}");
        }
    }
}
