using Marblefall.Engine.Physics;
using Marblefall.Engine.Scene;
using Marblefall.Game.Levels;

namespace Marblefall.Game.Maze;

/// <summary>
/// On the bucket's solid collider tagged "BucketShakeTrigger": a ball hitting it shakes the bucket. The collider
/// listens instead of every ball, so the balls' many other contacts are never reported.
/// </summary>
public class BucketShakeCollider : Component, ICollisionEnterHandler
{
    public Bucket bucket = null!;

    public void OnCollisionEnter(Collider other)
    {
        if (other.Owner.CompareTag(GameTags.Ball)) (LevelManager.InPlay?.Bucket ?? bucket)?.Shake();
    }
}
