using System.Diagnostics;
using System.Globalization;
using Marblefall.Engine.Core;
using Marblefall.Game.Core;

namespace Marblefall.Desktop;

/// <summary>
/// --report-startup: once the main screen has been drawn for the first time, prints the milliseconds since the
/// process started (the system's start time of this process, so the runtime's own start is included), and the
/// line of where they went (<see cref="StartupPhases"/>), and asks to quit.
/// </summary>
public static class StartupReport
{
    /// <summary>True once the main screen was on the frame just presented and the line was printed.</summary>
    public static bool Check(GameWorld world, TextWriter output)
    {
        var main = GameManager.IfPresent?.mainScreen;
        if (main == null || !main.Owner.ActiveInHierarchy) return false;
        var ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        output.WriteLine("startup-ms: " + ms.ToString("0", CultureInfo.InvariantCulture));
        output.WriteLine(StartupPhases.Report(ms));
        world.App.Quit();
        return true;
    }
}
