using Marblefall.Engine.Pooling;
using Marblefall.Engine.Scene;
using Marblefall.Game.Core;
using Marblefall.Game.Maze;

namespace Marblefall.Game.Screens;

/// <summary>
/// Brings the finger hint back over a level whose balls have all come to rest without reaching the bucket: a player
/// who does not know the maze turns sees how after <see cref="StillSeconds"/> s. A touch or moving balls take it
/// away again. Lives on the in-level screen, so it watches only while a level is played.
/// </summary>
public class StillnessHint : Component
{
    public const float StillSeconds = 8f;
    /// <summary>Slower than this (world units a second) a ball counts as resting.</summary>
    public const float RestingSpeed = 0.05f;
    private const float CheckEvery = 0.25f;

    private float still;
    private float sinceCheck;
    private bool showing;

    /// <summary>Whether the hint is up because the play stood still.</summary>
    public bool Showing => showing;

    protected override void OnShow()
    {
        still = 0f;
        sinceCheck = 0f;
        showing = false;
    }

    protected override void OnHide() => TakeAway();

    protected override void OnFrame()
    {
        var manager = GameManager.instance;
        if (manager == null || !manager.GameStarted || manager.LevelCompleted || manager.LevelFailed || World.Input.IsHeld)
        {
            TakeAway();
            return;
        }
        sinceCheck += Time.DeltaTime;
        if (sinceCheck < CheckEvery) return;
        if (!AllBallsResting(manager.BallsPool))
        {
            TakeAway();
            sinceCheck = 0f;
            return;
        }
        still += sinceCheck;
        sinceCheck = 0f;
        if (still < StillSeconds || showing || manager.Tutorial == null) return;
        showing = true;
        manager.Tutorial.SetActive(true);
    }

    // Balls in the bucket are done; the rest must be there and at rest.
    private static bool AllBallsResting(ObjectPool? pool)
    {
        if (pool == null) return false;
        var out_ = pool.Out;
        var inPlay = 0;
        for (var i = 0; i < out_.Count; i++)
        {
            var ball = out_[i].Owner.GetComponent<Ball>();
            if (ball == null || ball.inBucket || !ball.Owner.ActiveInHierarchy) continue;
            inPlay++;
            if (ball.rb != null && ball.rb.Velocity.LengthSquared() > RestingSpeed * RestingSpeed) return false;
        }
        return inPlay > 0;
    }

    private void TakeAway()
    {
        still = 0f;
        if (!showing) return;
        showing = false;
        var manager = GameManager.instance;
        if (manager?.Tutorial != null && manager.GameStarted) manager.Tutorial.SetActive(false);
    }
}
