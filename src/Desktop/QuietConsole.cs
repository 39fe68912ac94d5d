using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Raylib_cs;

namespace Marblefall.Desktop;

/// <summary>
/// Keeps the console for what the player should see: warnings, errors and what they asked for (--help, --report-*).
/// The game's own lines go to the log file only, Raylib speaks only of errors, and the sound library's complaints
/// about a missing sound device (the game says itself, in its log, that it runs silent) are dropped. --verbose
/// puts everything back on the console.
/// </summary>
public static unsafe class QuietConsole
{
    public static void Apply(bool verbose)
    {
        Log.ConsoleLevel = verbose ? LogLevel.Debug : LogLevel.Warn;
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Error);
        if (!verbose) SilenceAlsa();
    }

    /// <summary>Where the log file of a run on <paramref name="dataDirectory"/> (null: the default folder) goes.</summary>
    public static string LogFilePlace(string? dataDirectory = null)
    {
        try
        {
            // No writable data folder: the run logs to the console only.
            return DataDirectory.Resolve(dataDirectory) is { } data ? Path.Combine(data, Product.LogFileName) : "the console only (no data folder can be written)";
        }
        catch (Exception e) when (e is ArgumentException or IOException or System.Security.SecurityException or NotSupportedException)
        {
            return Path.Combine("DATA_DIR", Product.LogFileName);
        }
    }

    // ALSA prints every failed probe for a card to stderr itself; its error handler is the way to quiet it.
    private static void SilenceAlsa()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            if (snd_lib_error_set_handler(&IgnoreAlsa) != 0) Log.Debug("ALSA's error handler could not be set; its lines stay on the console.");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA, so nothing of it to hear.
        }
    }

    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    // The handler is variadic in C; the fixed arguments are all it needs to take to say nothing.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsa(nint file, int line, nint function, int error, nint format)
    {
    }
}
