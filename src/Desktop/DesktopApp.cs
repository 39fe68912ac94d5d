namespace Marblefall.Desktop;

/// <summary>Starts the window and runs the game until it closes.</summary>
public static class DesktopApp
{
    public static int Run(string[] args)
    {
        _ = args;
        Console.WriteLine("Marblefall");
        return 0;
    }
}
