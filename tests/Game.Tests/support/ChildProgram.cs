using Marblefall.Game.Tests.Screens;

namespace Marblefall.Game.Tests.Support;

/// <summary>
/// The test assembly doubles as a program, so a test can run game code in a process of its own and kill it:
/// `dotnet Marblefall.Game.Tests.dll NAME ARGS...` runs the child routine NAME.
/// </summary>
public static class ChildProgram
{
    public static int Main(string[] args)
    {
        if (args.Length >= 2 && args[0] == PurchaseKillTests.ChildName) return PurchaseKillTests.RunChild(args[1]);
        Console.Error.WriteLine($"usage: Marblefall.Game.Tests.dll {PurchaseKillTests.ChildName} DATA_DIR");
        return 2;
    }
}
