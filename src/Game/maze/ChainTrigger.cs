/*
 * Each ball-tagged collider entering or leaving moves the chain's count by one, and ChainUpdate
 * then redraws the counter and tests the lock.
 */
using Marblefall.Engine.Physics;
using Marblefall.Engine.Scene;

namespace Marblefall.Game.Maze;

/// <summary>The chain's volume: counts the balls on the chain for it.</summary>
public class ChainTrigger : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public Chain chain = null!;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag(GameTags.Ball)) return;
        chain.ChainCount += 1;
        // Runs after the increment, so with UnlockNumber 5 the fifth ball opens the lock at once.
        chain.ChainUpdate();
    }

    public void OnTriggerExit(Collider other)
    {
        if (!other.Owner.CompareTag(GameTags.Ball)) return;
        chain.ChainCount -= 1;
        // A drop below UnlockNumber only redraws the counter; ChainUpdate does not clear unlocked.
        chain.ChainUpdate();
    }
}
