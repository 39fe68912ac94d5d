namespace Marblefall.Game.Tests;

/// <summary>
/// The test assembly doubles as a program, so a test can run game code in a process of its own and kill it:
/// `dotnet Marblefall.Game.Tests.dll NAME ARGS...` runs the child routine NAME.
/// </summary>
public static class ChildProgram
{
    public static int Main(string[] args)
    {
        if (args.Length >= 2 && args[0] == screens.PurchaseKillTests.ChildName) return screens.PurchaseKillTests.RunChild(args[1]);
        if (args.Length >= 2 && args[0] == bot.SoakTests.ChildName) return bot.SoakTests.RunChild(args[1]);
        Console.Error.WriteLine($"usage: Marblefall.Game.Tests.dll {screens.PurchaseKillTests.ChildName}|{bot.SoakTests.ChildName} DATA_DIR");
        return 2;
    }
}
