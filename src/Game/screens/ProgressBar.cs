using System.Numerics;
using Marblefall.Engine;
using Marblefall.Game.look;

namespace Marblefall.Game;

/// <summary>The level progress bar on the in-level screen.</summary>
public class ProgressBar : Component
{
    public virtual void SetProgress(float value) { }
}
