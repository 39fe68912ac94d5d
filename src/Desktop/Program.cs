using Marblefall.Game;

namespace Marblefall.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        GameInfo.TellEngine();
        return DesktopApp.Run(args);
    }
}
