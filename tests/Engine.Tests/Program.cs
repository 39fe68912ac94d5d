using Marblefall.Engine.Tests.Physics;

namespace Marblefall.Engine.Tests;

/// <summary>
/// `dotnet Marblefall.Engine.Tests.dll physics-hash` prints the pose hash of the scripted physics run, so a test can
/// compare runs in separate processes. The test runner does not come through here.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length == 1 && args[0] == "physics-hash")
        {
            Console.WriteLine(ScriptedRun.DragHash());
            return 0;
        }
        Console.Error.WriteLine("usage: physics-hash");
        return 2;
    }
}
