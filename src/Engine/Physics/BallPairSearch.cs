using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Marblefall.Engine.Physics;

/// <summary>
/// Finds the ball-ball and ball-wall pairs of a world step itself, before Jitter2's narrow phase, and hands them to
/// <see cref="BallContacts"/>. Jitter2 keeps a pair in its table until a sweep of a 128th of the table a step comes
/// by, so balls tumbling through a maze piled up about 300,000 stale pairs for 1000 balls, all walked every step;
/// here the balls are sorted along x each step and only neighbours are tried. The same pairs reach the closed-form
/// tests as through Jitter2's table: overlapping balls, and a ball and a wall whose world boxes overlap. A ball and
/// a shape of any other kind (a collider placed off its body's centre) whose boxes overlap go to Jitter2's general
/// test, as Jitter2 would have sent them.
/// </summary>
internal sealed class BallPairSearch(World world, BallContacts contacts)
{
    /// <summary>What the search reads of a ball, packed so the scans stay in the cache.</summary>
    private struct Entry
    {
        public JVector Centre;
        public float Radius;
        public JBoundingBox Box;
        public bool Awake;
        public bool Dynamic;
        public BallShape Shape;
    }

    private Entry[] entries = new Entry[64];
    /// <summary>Indices into <see cref="entries"/> by centre along x, and those centres.</summary>
    private int[] order = new int[64];
    private float[] ballX = new float[64];
    private RigidBodyShape[] walls = new RigidBodyShape[16];
    private int ballCount;
    private int wallCount;
    /// <summary>Largest radius, and the largest reach of a ball's world box beyond its centre along x.</summary>
    private float largestRadius;
    private float largestBoxReach;

    /// <summary>
    /// Registers the step's ball contacts, on the stepping thread: spread over Jitter2's worker threads it was no
    /// faster with 1000 balls (most of its time is Jitter2's locked contact registration).
    /// </summary>
    public void Run()
    {
        Collect();
        if (ballCount == 0) return;
        for (var i = 0; i < ballCount; i++) order[i] = i;
        Array.Sort(ballX, order, 0, ballCount);
        BallsWithBalls();
        BallsWithWalls();
    }

    private void Collect()
    {
        ballCount = wallCount = 0;
        largestRadius = largestBoxReach = 0;
        var proxies = world.DynamicTree.Proxies.Elements;
        for (var i = 0; i < proxies.Length; i++)
        {
            if (proxies[i] is not RigidBodyShape { RigidBody: { } body } shape) continue;
            if (shape is not BallShape ball)
            {
                if (wallCount == walls.Length) Array.Resize(ref walls, wallCount * 2);
                walls[wallCount++] = shape;
                continue;
            }
            if (ballCount == entries.Length)
            {
                Array.Resize(ref entries, ballCount * 2);
                Array.Resize(ref order, ballCount * 2);
                Array.Resize(ref ballX, ballCount * 2);
            }
            ref var data = ref body.Data;
            ref var e = ref entries[ballCount];
            e.Centre = data.Position;
            e.Radius = ball.Radius;
            e.Box = ball.Swept;
            e.Awake = data.IsActive;
            e.Dynamic = data.MotionType == MotionType.Dynamic;
            e.Shape = ball;
            ballX[ballCount++] = e.Centre.X;
            largestRadius = MathF.Max(largestRadius, e.Radius);
            largestBoxReach = MathF.Max(largestBoxReach, MathF.Max(e.Centre.X - e.Box.Min.X, e.Box.Max.X - e.Centre.X));
        }
    }

    /// <summary>Each ball tries the balls after it along x that are near enough to overlap it.</summary>
    private void BallsWithBalls()
    {
        for (var i = 0; i < ballCount; i++)
        {
            ref var a = ref entries[order[i]];
            var last = a.Centre.X + a.Radius + largestRadius;
            for (var j = i + 1; j < ballCount && ballX[j] < last; j++)
            {
                ref var b = ref entries[order[j]];
                if (!(a.Awake || b.Awake) || !(a.Dynamic || b.Dynamic)) continue;
                var reach = a.Radius + b.Radius;
                if ((b.Centre - a.Centre).LengthSquared() >= reach * reach) continue;
                contacts.Balls(a.Shape, b.Shape);
            }
        }
    }

    /// <summary>Each wall or other shape tries the balls whose world boxes overlap its own.</summary>
    private void BallsWithWalls()
    {
        for (var k = 0; k < wallCount; k++)
        {
            var wall = walls[k];
            var box = wall.WorldBoundingBox;
            ref var data = ref wall.RigidBody.Data;
            var wallAwake = data.IsActive;
            var wallDynamic = data.MotionType == MotionType.Dynamic;
            var bar = wall as BarShape;
            var last = box.Max.X + largestBoxReach;
            for (var i = FirstAtOrAfter(box.Min.X - largestBoxReach); i < ballCount && ballX[i] <= last; i++)
            {
                ref var ball = ref entries[order[i]];
                if (!(wallAwake || ball.Awake) || !(wallDynamic || ball.Dynamic) || JBoundingBox.Disjoint(box, ball.Box)) continue;
                if (bar != null) contacts.BallAndBar(ball.Shape, bar);
                else contacts.General(ball.Shape, wall);
            }
        }
    }

    private int FirstAtOrAfter(float x)
    {
        int low = 0, high = ballCount;
        while (low < high)
        {
            var mid = (low + high) >>> 1;
            if (ballX[mid] < x) low = mid + 1;
            else high = mid;
        }
        return low;
    }
}
