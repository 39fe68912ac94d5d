using System.Numerics;
using Marblefall.Engine;
using Marblefall.Game.look;

namespace Marblefall.Game;

/// <summary>The in-level screen: level name, ball counter, stars, complete and restart buttons.</summary>
public class GameScreen : Component
{
    public ProgressBar progressBar = null!;
    public int ballsCounterTargetValue;

    public virtual void SetLevel(int level) { }
    public virtual void ShowCompleteLevelBtns() { }
    public virtual void FillStarEffect(int startIndex, float progress, Vector3 worldPosition) { }
}
