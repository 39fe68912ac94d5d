/*
 * Builds the start information for running the Autoplay assembly under `dotnet`; the caller starts
 * the process and has to read both redirected streams, because a full pipe would block the child.
 */
using System.Diagnostics;

namespace Marblefall.Autoplay;

/// <summary>Starts this same program as a child process (`dotnet Marblefall.Autoplay.dll ...`).</summary>
public static class ChildProcess
{
    public static string Dll => Path.Combine(AppContext.BaseDirectory, "Marblefall.Autoplay.dll");

    public static ProcessStartInfo Start(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        return start;
    }
}
