using System.Numerics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.Tweening;
using Marblefall.Game.Feedback;
using Marblefall.Game.Levels;

namespace Marblefall.Game.Maze;

/// <summary>
/// The bucket at the bottom of a level: it counts the balls inside its fill volume, passes every entry on to the
/// level's score, bursts over its rim at most every 0.15 s, shakes when hit, and opens an overflow volume that
/// removes balls while it holds more than it should.
/// </summary>
public class Bucket : Component
{
    public const int OverflowLimit = 65;
    public const int BossOverflowLimit = 35;
    private const float CollectFxSpacing = 0.15f;

    public int CurrentFillCount;
    public SceneObject DestroyTrigger = null!;
    public SceneObject FillTrigger = null!;
    public Template? bucketCollectFX;
    public Tween shakeTweener;
    public float bucketCollectFxTimer;
    public Level level = null!;

    private Action shakeDone = null!;

    protected override void OnCreate() => shakeDone = ShakeDone;

    protected override void OnStart() => level = LevelManager.InPlay ?? Owner.GetComponentInParent<Level>()!;

    public void OnFill(bool filledBefore)
    {
        CurrentFillCount += 1;
        level.OnFillBucket(filledBefore);
        OverFillCheck();
        if (bucketCollectFxTimer > CollectFxSpacing && bucketCollectFX != null)
        {
            var parent = LevelManager.instance.DynamicObjects;
            World.Pools.Spawn(bucketCollectFX, Node.Position + new Vector3(0, 1.2f, 0), Quaternion.Identity, parent);
            bucketCollectFxTimer = 0;
        }
    }

    protected override void OnFrame() => bucketCollectFxTimer += Time.DeltaTime;

    /// <summary>A ball left the fill volume. Kept for level content: balls do these two steps on the bucket themselves.</summary>
    public void OnOut()
    {
        CurrentFillCount -= 1;
        OverFillCheck();
    }

    /// <summary>The overflow volume is open exactly while the bucket holds more than its limit.</summary>
    public void OverFillCheck()
    {
        if (DestroyTrigger == null) return;
        var limit = LevelManager.instance.isBossLevel ? BossOverflowLimit : OverflowLimit;
        DestroyTrigger.SetActive(CurrentFillCount > limit);
    }

    public void Shake()
    {
        shakeTweener.Kill();
        shakeTweener = Node.ShakeRotation(0.025f, new Vector3(3f), 1, 90f, true).OnComplete(shakeDone);
        HapticManager.instance.LightImpact();
    }

    private void ShakeDone() => Node.RotateTo(Vector3.Zero, 0.025f);
}
