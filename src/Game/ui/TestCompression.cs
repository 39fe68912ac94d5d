using Marblefall.Engine;

namespace Marblefall.Game;

/// <summary>Kept so scenes that name it still build; it does nothing.</summary>
public sealed class TestCompression : Component
{
}
