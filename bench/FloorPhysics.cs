using System.Diagnostics;

namespace Marblefall.Bench;

/// <summary>
/// A reference for the physics figures only, not used by the game: about the least work that keeps the ball box's
/// balls apart and inside. Spheres as arrays of numbers, a uniform grid of ball-sized cells for the pairs, the box's
/// six faces as half-spaces turning about (0, 0, 1), one pass of impulses along the contact normals (no friction, no
/// spin) with a push out of any overlap. The game's step divided by this one's says what the engine pays above it.
/// </summary>
internal sealed class FloorPhysics
{
    private const float Radius = 0.1f;
    private const float Depth = 0.6f;
    private const float Gravity = -9.81f;
    private readonly int count;
    private readonly float half;
    private readonly float[] x, y, z, vx, vy, vz;
    // Cells of the grid, each the head of a list of balls chained through next.
    private readonly int[] head;
    private readonly int[] next;
    private readonly int columns, rows, layers;
    private readonly float origin;
    private readonly float degreesPerSecond;
    private float angle;

    /// <summary>The ball box's balls, laid out as it lays them out, in a box of its width.</summary>
    public FloorPhysics(int balls, float degreesPerSecond)
    {
        count = balls;
        this.degreesPerSecond = degreesPerSecond;
        var perRow = Math.Max(4, (int)MathF.Sqrt(balls * 1.6f / 2));
        half = (perRow * 0.22f + 0.4f) / 2;
        x = new float[balls]; y = new float[balls]; z = new float[balls];
        vx = new float[balls]; vy = new float[balls]; vz = new float[balls];
        for (var i = 0; i < balls; i++)
        {
            var layer = i / (perRow * 2);
            x[i] = -half + 0.2f + (i % perRow) * 0.22f + (layer % 2) * 0.05f;
            y[i] = -half + 0.15f + layer * 0.23f;
            z[i] = i / perRow % 2 == 0 ? -0.13f : 0.13f;
        }
        // The box turns inside a square of its diagonal; the grid covers that square.
        var cell = 2 * Radius;
        origin = -half * 1.5f;
        columns = rows = (int)MathF.Ceiling(-2 * origin / cell) + 1;
        layers = (int)MathF.Ceiling(Depth / cell) + 1;
        head = new int[columns * rows * layers];
        next = new int[balls];
    }

    /// <summary>Milliseconds per 0.02 s step over 3 s after 1 s of settling, as the ball box is timed.</summary>
    public static double Time(int balls)
    {
        var floor = new FloorPhysics(balls, 360);
        floor.Run(50);
        var start = Stopwatch.GetTimestamp();
        floor.Run(150);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / 150;
    }

    /// <summary>Step time and balls lost over 10 s, at rest and turning at 360 and 720 degrees per second.</summary>
    public static void Report(int balls)
    {
        Console.WriteLine(FormattableString.Invariant($"floor reference, {balls} balls: {Time(balls):0.000} ms a step"));
        foreach (var speed in new[] { 0f, 360f, 720f })
        {
            var floor = new FloorPhysics(balls, speed);
            floor.Run(500);
            Console.WriteLine(FormattableString.Invariant($"  {speed} deg/s: {floor.Escaped()} lost"));
        }
    }

    /// <summary>Steps of 0.02 s, each split as the game splits a step that turns its walls more than 8 degrees.</summary>
    public void Run(int steps)
    {
        var parts = Math.Max(1, (int)MathF.Ceiling(degreesPerSecond * 0.02f / 8f));
        for (var i = 0; i < steps * parts; i++) Step(0.02f / parts);
    }

    private void Step(float dt)
    {
        var w = degreesPerSecond * MathF.PI / 180f;
        for (var i = 0; i < count; i++) vy[i] += Gravity * dt;
        FillGrid();
        var cell = 2 * Radius;
        for (var i = 0; i < count; i++)
        {
            var cx = Cell(x[i], columns);
            var cy = Cell(y[i], rows);
            var cz = Math.Clamp((int)((z[i] + Depth / 2) / cell), 0, layers - 1);
            for (var dz = -1; dz <= 1; dz++)
                for (var dy = -1; dy <= 1; dy++)
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        int gx = cx + dx, gy = cy + dy, gz = cz + dz;
                        if ((uint)gx >= columns || (uint)gy >= rows || (uint)gz >= layers) continue;
                        for (var j = head[(gz * rows + gy) * columns + gx]; j >= 0; j = next[j])
                            if (j > i) Collide(i, j, dt);
                    }
            Walls(i, w, dt);
        }
        for (var i = 0; i < count; i++)
        {
            x[i] += vx[i] * dt;
            y[i] += vy[i] * dt;
            z[i] += vz[i] * dt;
        }
        // The faces were met where they stood at the step's start, their motion over it in their speed.
        angle += w * dt;
    }

    private int Cell(float v, int cells) => Math.Clamp((int)((v - origin) / (2 * Radius)), 0, cells - 1);

    private void FillGrid()
    {
        Array.Fill(head, -1);
        var cell = 2 * Radius;
        for (var i = 0; i < count; i++)
        {
            var gz = Math.Clamp((int)((z[i] + Depth / 2) / cell), 0, layers - 1);
            var index = (gz * rows + Cell(y[i], rows)) * columns + Cell(x[i], columns);
            next[i] = head[index];
            head[index] = i;
        }
    }

    private void Collide(int i, int j, float dt)
    {
        float dx = x[j] - x[i], dy = y[j] - y[i], dz = z[j] - z[i];
        var d2 = dx * dx + dy * dy + dz * dz;
        const float reach = 2 * Radius;
        if (d2 >= reach * reach) return;
        var d = MathF.Sqrt(d2);
        // Balls pressed into one point by a corner still part, along z.
        float nx = 0, ny = 0, nz = 1;
        if (d > 1e-6f) (nx, ny, nz) = (dx / d, dy / d, dz / d);
        // Closing speed taken away, and a fifth of the overlap pushed out over the step, shared equally.
        var closing = (vx[j] - vx[i]) * nx + (vy[j] - vy[i]) * ny + (vz[j] - vz[i]) * nz;
        var impulse = MathF.Max(0, -closing + 0.2f * (reach - d) / dt) * 0.5f;
        vx[i] -= impulse * nx; vy[i] -= impulse * ny; vz[i] -= impulse * nz;
        vx[j] += impulse * nx; vy[j] += impulse * ny; vz[j] += impulse * nz;
    }

    /// <summary>The six faces as half-spaces; a face's own speed where the ball meets it comes from the turn.</summary>
    private void Walls(int i, float w, float dt)
    {
        var (s, c) = MathF.SinCos(angle);
        // The ball in the box's frame; the face normals there are the axes.
        var lx = c * x[i] + s * y[i];
        var ly = -s * x[i] + c * y[i];
        Face(i, lx - (-half), c, s, w, dt);
        Face(i, half - lx, -c, -s, w, dt);
        Face(i, ly - (-half), -s, c, w, dt);
        Face(i, half - ly, s, -c, w, dt);
        FaceZ(i, z[i] + Depth / 2, 1, dt);
        FaceZ(i, Depth / 2 - z[i], -1, dt);
    }

    private void Face(int i, float distance, float nx, float ny, float w, float dt)
    {
        var gap = distance - Radius;
        // The face moves as the point of it under the ball does: w x r.
        var wallVx = -w * y[i];
        var wallVy = w * x[i];
        var closing = (vx[i] - wallVx) * nx + (vy[i] - wallVy) * ny;
        // A ball that would reach the face within the step gets a speculative contact, as the game's walls do; one
        // inside leaves it within the step (a wall does not give), which also takes up the error of holding the
        // turning face's normal through the step.
        if (gap > 0 && -closing * dt <= gap) return;
        var impulse = -closing - gap / dt;
        if (impulse <= 0) return;
        vx[i] += impulse * nx;
        vy[i] += impulse * ny;
    }

    private void FaceZ(int i, float distance, float nz, float dt)
    {
        var gap = distance - Radius;
        var closing = vz[i] * nz;
        if (gap > 0 && -closing * dt <= gap) return;
        var impulse = -closing - gap / dt;
        if (impulse > 0) vz[i] += impulse * nz;
    }

    /// <summary>Balls outside the box, for a check that the reference keeps them in.</summary>
    public int Escaped()
    {
        var (s, c) = MathF.SinCos(angle);
        var lost = 0;
        for (var i = 0; i < count; i++)
        {
            var lx = c * x[i] + s * y[i];
            var ly = -s * x[i] + c * y[i];
            if (MathF.Abs(lx) > half + 0.02f || MathF.Abs(ly) > half + 0.02f || MathF.Abs(z[i]) > Depth / 2 + 0.02f) lost++;
        }
        return lost;
    }
}
