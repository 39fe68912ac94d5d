using System.Numerics;
using Marblefall.Engine;
using Marblefall.Game.look;

namespace Marblefall.Game;

/// <summary>The menu over the built level.</summary>
public class MainScreen : Component
{
    /// <summary>Plays the exit animation, then runs <paramref name="onClosed"/>.</summary>
    public virtual void Close(Action? onClosed) => onClosed?.Invoke();
}
