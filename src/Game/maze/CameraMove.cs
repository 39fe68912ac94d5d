using System.Numerics;
using Marblefall.Engine.Scene;
using Marblefall.Game.Levels;

namespace Marblefall.Game.Maze;

/// <summary>
/// In a boss level the camera sinks after the highest tracked ball, never rising and never going below a height
/// above the bucket; in ordinary levels it stays where <see cref="Reset"/> put it.
/// </summary>
public class CameraMove : Component
{
    public float Damping = 2f;
    public float BossLevelBucketOffset = 4f;
    public float maxPosY;
    public bool isBossLevel;
    public Node transformCache = null!;
    public Vector3 defaultPos;
    public float posYLimit;
    public List<Node> balls = new();

    private bool started;

    protected override void OnStart() => TakeStart();

    private void TakeStart()
    {
        if (started) return;
        started = true;
        transformCache = Node;
        defaultPos = Node.Position;
    }

    public void AddBall(Node ball) => balls.Add(ball);

    public void DeleteBall(Node ball) => balls.Remove(ball);

    /// <summary>A level was built: back to the start, following nothing yet.</summary>
    public void Reset()
    {
        // The game manager may build the first level before this component's first frame.
        TakeStart();
        maxPosY = defaultPos.Y;
        transformCache.Position = defaultPos;
        isBossLevel = LevelManager.instance?.isBossLevel ?? false;
        balls.Clear();
    }

    public void PosYLimitUpdate(float bucketPosY)
    {
        if (isBossLevel) posYLimit = BossLevelBucketOffset + bucketPosY;
    }

    protected override void OnFrame()
    {
        if (!isBossLevel || balls.Count == 0) return;
        var highest = balls[0].Position.Y;
        for (var i = 1; i < balls.Count; i++)
        {
            var y = balls[i].Position.Y;
            if (y > highest) highest = y;
        }
        maxPosY = highest;
    }

    protected override void OnPhysicsStep()
    {
        if (!isBossLevel) return;
        var p = Node.Position;
        var target = MathF.Max(maxPosY, posYLimit);
        if (target > p.Y) target = p.Y;
        p.Y += (target - p.Y) * Math.Clamp(Time.DeltaTime * Damping, 0f, 1f);
        Node.Position = p;
    }
}
