using System.Numerics;
using Marblefall.Engine.Cameras;
using Marblefall.Engine.Scene;
using Marblefall.Game.Levels;

namespace Marblefall.Game.Maze;

/// <summary>
/// In a boss level the camera sinks after the highest ball that can still score (one not yet in or through the
/// bucket, nor shrinking away in a divide gate), start balls included: it never moves on while a ball it would
/// leave behind could still come down to the bucket. It rises again only when such a ball is about to leave the top
/// of the view (a turning tray throws one up), never above where it started and never below a height above the
/// bucket. In ordinary levels it stays where <see cref="Reset"/> put it.
/// </summary>
public class CameraMove : Component
{
    public float Damping = 2f;
    public float BossLevelBucketOffset = 4f;
    /// <summary>How far short of the view's top edge a ball may climb before the camera rises after it.</summary>
    public float TopMargin = 2.5f;
    public float maxPosY;
    public bool isBossLevel;
    public Node transformCache = null!;
    public Vector3 defaultPos;
    public float posYLimit;
    public List<Ball> balls = new();

    private bool started;
    private Camera? camera;

    protected override void OnStart() => TakeStart();

    private void TakeStart()
    {
        if (started) return;
        started = true;
        transformCache = Node;
        defaultPos = Node.Position;
        camera = Owner.GetComponent<Camera>();
    }

    public void AddBall(Ball ball) => balls.Add(ball);

    public void DeleteBall(Ball ball) => balls.Remove(ball);

    /// <summary>
    /// A level was built: back to the start. The balls are kept: the start balls were spawned as the level was built,
    /// before this call, and they can score as much as any born later (the pool's return takes each off).
    /// </summary>
    public void Reset()
    {
        // The game manager may build the first level before this component's first frame.
        TakeStart();
        maxPosY = defaultPos.Y;
        transformCache.Position = defaultPos;
        isBossLevel = LevelManager.instance.isBossLevel;
    }

    public void PosYLimitUpdate(float bucketPosY)
    {
        if (isBossLevel) posYLimit = BossLevelBucketOffset + bucketPosY;
    }

    /// <summary>Whether <paramref name="ball"/> may still reach the bucket: it is in play, not in or through the bucket, not shrinking away.</summary>
    public static bool CanStillScore(Ball ball) => ball.Owner.ActiveInHierarchy && !ball.inBucket && !ball.filledBefore && !ball.isDivide;

    /// <summary>Half the view's height at the maze's plane (z 0): a ball higher than this over the camera is out of sight.</summary>
    public float ViewHalfHeight
    {
        get
        {
            var fov = camera?.FieldOfView ?? 50f;
            return MathF.Tan(fov * MathF.PI / 360f) * MathF.Abs(Node.Position.Z);
        }
    }

    protected override void OnFrame()
    {
        if (!isBossLevel) return;
        var found = false;
        var highest = 0f;
        for (var i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            if (!CanStillScore(ball)) continue;
            var y = ball.transformCache.Position.Y;
            if (!found || y > highest) highest = y;
            found = true;
        }
        // With none left to score the camera goes on down to the bucket.
        maxPosY = found ? highest : posYLimit;
    }

    protected override void OnPhysicsStep()
    {
        if (!isBossLevel) return;
        var p = Node.Position;
        var target = MathF.Max(maxPosY, posYLimit);
        if (target > p.Y)
        {
            // Above the camera but well in view: stay. Near the top edge: rise just enough to keep it in sight.
            var room = MathF.Max(0f, ViewHalfHeight - TopMargin);
            target = target > p.Y + room ? target - room : p.Y;
        }
        target = MathF.Min(target, defaultPos.Y);
        p.Y += (target - p.Y) * Math.Clamp(Time.DeltaTime * Damping, 0f, 1f);
        Node.Position = p;
    }
}
