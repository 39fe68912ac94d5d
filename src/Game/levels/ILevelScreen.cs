using System.Numerics;

namespace Marblefall.Game.Levels;

/// <summary>What the level's score keeping tells the in-level screen; the screen implements it, so levels never see screens.</summary>
public interface ILevelScreen
{
    /// <summary>The ball total the counter runs to.</summary>
    void SetBalls(int value);

    void ShowCompleteLevelBtns();

    void FillStarEffect(int startIndex, float progress, Vector3 startFXpos);
}
