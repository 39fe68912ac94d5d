using System.Runtime.CompilerServices;
using Marblefall.Game;

namespace Marblefall.Desktop.Tests;

/// <summary>Every test, and every child process the assembly runs, names the product as the game's programs do.</summary>
internal static class ProductNamed
{
#pragma warning disable CA2255 // the test assembly is a program too
    [ModuleInitializer]
    internal static void TellEngine() => GameInfo.TellEngine();
#pragma warning restore CA2255
}
