/*
 * Marks startup and calls TellEngine before DesktopApp.Run, whose result becomes the exit code.
 */
using Marblefall.Game;

namespace Marblefall.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        StartupPhases.MarkMain();
        GameInfo.TellEngine();
        return DesktopApp.Run(args);
    }
}
