using Marblefall.Engine.Scene;

namespace Marblefall.Game.UI;

/// <summary>Kept so scenes that name it still build; it does nothing.</summary>
public sealed class TestCompression : Component
{
}
