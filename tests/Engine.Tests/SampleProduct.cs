using System.Runtime.CompilerServices;
using Marblefall.Engine.Core;

namespace Marblefall.Engine.Tests;

/// <summary>The engine runs whatever product it is told; its tests name one of their own.</summary>
internal static class SampleProduct
{
    public const string Name = "sample-game";

#pragma warning disable CA2255 // the test assembly is a program too: every process it starts names the product first
    [ModuleInitializer]
    internal static void Use() => Product.Use(Name);
#pragma warning restore CA2255
}
