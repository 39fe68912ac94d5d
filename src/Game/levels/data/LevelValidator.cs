/*
 * Decides whether a level read from disk can be built, answering null when it can. Check first
 * looks for null entries and leaves if it finds one, because the later checks read every entry;
 * then it goes through the level's own numbers, the mazes, the fixed pieces, the routes and the
 * bucket's height. They share one Checker that keeps only its first failure, so the order of the
 * calls decides which problem is reported. Pieces of a maze are measured around that maze's pivot,
 * while fixed pieces only have to keep within the coordinate limit.
 */
using System.Numerics;
using Marblefall.Game.Maze.Templates;

namespace Marblefall.Game.Levels.Data;

/// <summary>
/// The checks a level file must pass before it is built: numbers in their ranges, known names, and every maze
/// piece inside its maze's frame. The first problem found is reported, with the path of the field at fault.
/// </summary>
public static class LevelValidator
{
    /// <summary>The level builder has this many start places.</summary>
    public static int MaxStartBalls => PlayLayout.StartPositions.Length;
    /// <summary>
    /// Upper bound of both goals. PerfectAmount must exceed CompleteAmount, so the highest
    /// CompleteAmount that can pass is 9999.
    /// </summary>
    public const int MaxAmount = 10000;
    /// <summary>
    /// Counts the copies added per ball, not the factor on the label: a value of 20 is shown as
    /// "x21".
    /// </summary>
    public const int MaxMultiplier = 20;
    /// <summary>
    /// Bounds both a subtract gate's value and a chain's unlock number; zero is accepted for
    /// either.
    /// </summary>
    public const int MaxRemoval = 1000;
    /// <summary>
    /// Width and height run between the middles of the frame's bars, so the outer edge lies half a
    /// thickness further out on each side.
    /// </summary>
    public const float MaxMazeSide = 24f;
    /// <summary>How far from the origin anything may be placed: far past every shipped level, well inside what the physics resolves.</summary>
    public const float MaxCoordinate = 100f;
    /// <summary>How far the camera may stand from the origin.</summary>
    public const float MaxCameraDistance = 200f;
    /// <summary>Angles in degrees, one turn either way.</summary>
    public const float MaxAngle = 360f;
    public const int MaxMazes = 10;
    /// <summary>
    /// Counted per maze over its four sides together.
    /// </summary>
    public const int MaxOpenings = 12;
    /// <summary>Walls, gates and chains of a whole level; a shipped level has under 30.</summary>
    public const int MaxPieces = 400;

    public static LevelProblem? Check(LevelFile level)
    {
        var errors = new Checker();
        // A JSON null in a list reads as a null entry; nothing else may be null (the reader refuses it).
        NoNulls(errors, "Mazes", level.Mazes);
        NoNulls(errors, "Routes", level.Routes);
        // A null route is already recorded by the call above, which ends this loop before it
        // starts.
        for (var i = 0; i < level.Routes.Count && errors.Problem == null; i++)
            if (level.Routes[i] is { } route) NoNulls(errors, $"Routes[{i}].Gates", route.Gates);
        foreach (var (path, set) in PieceSets(level)) NoNullPieces(errors, path, set);
        // The condition matters: a null maze has been recorded by now, and reading its Openings
        // would throw.
        for (var i = 0; i < level.Mazes.Count && errors.Problem == null; i++) NoNulls(errors, $"Mazes[{i}].Openings", level.Mazes[i].Openings);
        // Everything below reads entries without null checks, so a level with a null entry must
        // not get past this point.
        if (errors.Problem != null) return errors.Problem;

        // Stands before the range check, which would refuse zero too but with a less helpful
        // message; the first failure is the one kept.
        if (level.Mazes.Count == 0) errors.Fail("Mazes", "a level needs at least one maze");
        errors.Range("Mazes", level.Mazes.Count, 1, MaxMazes);
        var pieces = 0;
        foreach (var (_, set) in PieceSets(level)) pieces += set.Walls.Count + set.Multipliers.Count + set.DivideGates.Count + set.SubGates.Count + set.Chains.Count;
        // The empty field marks the whole file, since the count adds up the fixed pieces and those
        // of every maze.
        if (pieces > MaxPieces) errors.Fail("", $"{pieces} walls, gates and chains; a level holds at most {MaxPieces}");
        Within(errors, "CamPosition", level.CamPosition, MaxCameraDistance);
        Within(errors, "CamRotation", level.CamRotation, MaxAngle);
        Within(errors, "Bucket", level.Bucket, MaxCoordinate);
        // Limits each part to -1 to 1 and does not ask for unit length; an axis too short to give
        // a direction is refused further down.
        Within(errors, "Controller.Axis", level.Controller.Axis, 1f);
        errors.Range("StartBallsAmount", level.StartBallsAmount, 1, MaxStartBalls);
        errors.Range("CompleteAmount", level.CompleteAmount, 1, MaxAmount);
        // The perfect goal lies strictly above the complete goal: with CompleteAmount 50 it starts
        // at 51.
        errors.Range("PerfectAmount", level.PerfectAmount, level.CompleteAmount + 1, MaxAmount);
        if (level.Controller.Space is not ("World" or "Self"))
            errors.Fail("Controller.Space", $"\"{level.Controller.Space}\" is neither \"World\" nor \"Self\"");
        // Compares the squared length, so an axis shorter than 0.001 fails.
        if (level.Controller.Axis.LengthSquared() < 1e-6f) errors.Fail("Controller.Axis", "the axis has no length");
        for (var i = 0; i < level.Mazes.Count && errors.Problem == null; i++)
            CheckMaze(errors, $"Mazes[{i}]", level.Mazes[i]);
        // Fixed pieces belong to no maze, so null switches off the frame checks.
        CheckPieces(errors, "Fixed", level.Fixed, null);
        CheckRoutes(errors, level);
        foreach (var maze in level.Mazes)
        {
            if (errors.Problem != null) break;
            // Half the frame's diagonal is the farthest its corners swing from the pivot at any
            // angle. A 6 x 8 maze at y 0 reaches 5, so the bucket must be at y -5 or lower.
            var reach = MathF.Sqrt(maze.Width * maze.Width + maze.Height * maze.Height) / 2;
            if (level.Bucket.Y > maze.At.Y - reach) errors.Fail("Bucket", $"the bucket at y {level.Bucket.Y} is not below the maze at y {maze.At.Y} as it turns");
        }
        return errors.Problem;
    }

    /// <summary>
    /// Pairs each set of pieces with its field path. Null mazes are passed over because the null
    /// pass itself runs through here, and the index still counts them, so a path keeps matching the
    /// file.
    /// </summary>
    private static IEnumerable<(string Path, PieceSet Set)> PieceSets(LevelFile level)
    {
        yield return ("Fixed", level.Fixed);
        for (var i = 0; i < level.Mazes.Count; i++)
            if (level.Mazes[i] != null) yield return ($"Mazes[{i}]", level.Mazes[i]);
    }

    private static void NoNullPieces(Checker errors, string path, PieceSet set)
    {
        NoNulls(errors, path + ".Walls", set.Walls);
        NoNulls(errors, path + ".Multipliers", set.Multipliers);
        NoNulls(errors, path + ".DivideGates", set.DivideGates);
        NoNulls(errors, path + ".SubGates", set.SubGates);
        NoNulls(errors, path + ".Chains", set.Chains);
    }

    private static void NoNulls<T>(Checker errors, string path, List<T> list) where T : class
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == null) errors.Fail($"{path}[{i}]", "null where an entry is needed");
    }

    private static void Within(Checker errors, string field, Vector2 v, float limit)
    {
        // Written as a negated "within" so that NaN, which fails every comparison, is refused too.
        // The limit holds per axis: [100, 100] passes a limit of 100.
        if (!(MathF.Abs(v.X) <= limit && MathF.Abs(v.Y) <= limit)) errors.Fail(field, $"[{v.X}, {v.Y}] lies beyond {limit} from the origin");
    }

    /// <summary>
    /// Also serves for angles and the control axis, so the message speaks of a part and not of a
    /// distance.
    /// </summary>
    private static void Within(Checker errors, string field, Vector3 v, float limit)
    {
        if (!(MathF.Abs(v.X) <= limit && MathF.Abs(v.Y) <= limit && MathF.Abs(v.Z) <= limit))
            errors.Fail(field, $"[{v.X}, {v.Y}, {v.Z}] has a part beyond {limit}");
    }

    /// <summary>
    /// Checks one maze's own numbers, then its openings against the sides they cut, then its pieces
    /// against its frame.
    /// </summary>
    private static void CheckMaze(Checker errors, string path, MazeData maze)
    {
        Within(errors, path + ".At", maze.At, MaxCoordinate);
        errors.Range(path + ".Angle", maze.Angle, -MaxAngle, MaxAngle);
        errors.Range(path + ".Openings", maze.Openings.Count, 0, MaxOpenings);
        errors.Range(path + ".Width", maze.Width, 1f, MaxMazeSide);
        errors.Range(path + ".Height", maze.Height, 1f, MaxMazeSide);
        errors.Range(path + ".Thickness", maze.Thickness, 0.05f, 1f);
        if (maze.Turn is not ("With" or "Against")) errors.Fail(path + ".Turn", $"\"{maze.Turn}\" is neither \"With\" nor \"Against\"");
        for (var i = 0; i < maze.Openings.Count; i++)
        {
            var o = maze.Openings[i];
            var at = $"{path}.Openings[{i}]";
            float side;
            switch (o.Side)
            {
                case "Top" or "Bottom": side = maze.Width; break;
                case "Left" or "Right": side = maze.Height; break;
                // Without a known side there is no length to measure the gap against, so the loop
                // goes on to the next opening.
                default: errors.Fail(at + ".Side", $"\"{o.Side}\" is not Top, Bottom, Left or Right"); continue;
            }
            // A gap may take up its whole side but no more.
            errors.Range(at + ".Width", o.Width, 0.2f, side);
            // At is counted from the middle of the side. On a side of 6, a gap of 2 may sit at
            // most 2 from the middle, as 2 + 1 reaches the end at 3; the small extra absorbs float
            // rounding.
            if (MathF.Abs(o.At) + o.Width / 2 > side / 2 + 1e-4f) errors.Fail(at + ".At", $"the gap reaches past the end of its side ({side / 2} from the middle)");
        }
        if (maze.Openings.Count == 0) errors.Fail(path + ".Openings", "a maze with no opening lets no ball in or out");
        // The maze is passed twice, once as the set of pieces and once as the frame they must fit
        // in.
        CheckPieces(errors, path, maze, maze);
    }

    /// <summary>
    /// Checks every piece of one set. With a maze given, positions are also held to its frame; with
    /// null only the coordinate limit applies.
    /// </summary>
    private static void CheckPieces(Checker errors, string path, PieceSet set, MazeData? maze)
    {
        for (var i = 0; i < set.Walls.Count; i++)
        {
            var w = set.Walls[i];
            var at = $"{path}.Walls[{i}]";
            errors.Range(at + ".Thickness", w.Thickness, 0.05f, 1f);
            Within(errors, at + ".From", w.From, MaxCoordinate);
            Within(errors, at + ".To", w.To, MaxCoordinate);
            if (Vector2.Distance(w.From, w.To) < 0.05f) errors.Fail(at, "the wall has no length");
            if (maze != null)
            {
                // Half the thickness is the margin, so the wall's faces stay in as well as its
                // middle line. For a maze 6 wide with bars of 0.2, a wall of 0.16 may end at x 3 +
                // 0.1 - 0.08 = 3.02.
                Inside(errors, at + ".From", w.From, maze, w.Thickness / 2);
                Inside(errors, at + ".To", w.To, maze, w.Thickness / 2);
            }
        }
        for (var i = 0; i < set.Multipliers.Count; i++)
        {
            var g = set.Multipliers[i];
            var at = $"{path}.Multipliers[{i}]";
            Gate(errors, at, g, maze);
            // Zero is allowed: such a gate adds no copies and is labelled "x1".
            errors.Range(at + ".Value", g.Value, 0, MaxMultiplier);
            if (g.isMoveX && maze != null) errors.Fail(at + ".isMoveX", "only gates fixed in the world slide; in a turning maze the slide would fight the turn");
            // Checked only for a sliding gate, because LevelFileWriter leaves the time out of the
            // file for one that stays put.
            if (g.isMoveX) errors.Range(at + ".MoveTime", g.MoveTime, 0.1f, 20f);
        }
        for (var i = 0; i < set.DivideGates.Count; i++) Gate(errors, $"{path}.DivideGates[{i}]", set.DivideGates[i], maze);
        for (var i = 0; i < set.SubGates.Count; i++)
        {
            Gate(errors, $"{path}.SubGates[{i}]", set.SubGates[i], maze);
            errors.Range($"{path}.SubGates[{i}].Value", set.SubGates[i].Value, 0, MaxRemoval);
        }
        for (var i = 0; i < set.Chains.Count; i++)
        {
            var c = set.Chains[i];
            var at = $"{path}.Chains[{i}]";
            errors.Range(at + ".Width", c.Width, 0.3f, 10f);
            Within(errors, at + ".At", c.At, MaxCoordinate);
            errors.Range(at + ".UnlockNumber", c.UnlockNumber, 0, MaxRemoval);
            if (maze != null)
            {
                // A chain lies level and is centred on At, so its two ends are tested: width 2 at
                // [1, 0] tests [0, 0] and [2, 0].
                Inside(errors, at + ".At", c.At - new Vector2(c.Width / 2, 0), maze, 0);
                Inside(errors, at + ".At", c.At + new Vector2(c.Width / 2, 0), maze, 0);
            }
        }
    }

    /// <summary>
    /// Routes are optional, but a level that names them needs exactly two, with different names and
    /// no gate in common.
    /// </summary>
    private static void CheckRoutes(Checker errors, LevelFile level)
    {
        if (level.Routes.Count == 0) return;
        if (level.Routes.Count != 2) errors.Fail("Routes", $"{level.Routes.Count} routes; a level names none or exactly two");
        // Maps each gate path to the route that claimed it first, such as "Routes[0]", which lets
        // a clash tell a repeat within one route from a gate shared by both.
        var taken = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < level.Routes.Count; i++)
        {
            var route = level.Routes[i];
            var at = $"Routes[{i}]";
            // A name is compared only with the routes before it, so the later one of an equal pair
            // is reported.
            if (string.IsNullOrWhiteSpace(route.Name)) errors.Fail(at + ".Name", "a route needs a name");
            else if (level.Routes.Take(i).Any(r => r.Name == route.Name)) errors.Fail(at + ".Name", $"\"{route.Name}\" names the other route too");
            if (route.Gates.Count == 0) errors.Fail(at + ".Gates", "a route passes at least one gate");
            for (var g = 0; g < route.Gates.Count; g++)
            {
                var gate = route.Gates[g];
                // Existence is tested first, so a misspelt gate is reported as unknown and never
                // enters the map.
                if (!GatePaths.Exists(level, gate)) errors.Fail($"{at}.Gates[{g}]", $"\"{gate}\" names no gate of this level");
                else if (taken.TryGetValue(gate, out var other))
                    errors.Fail($"{at}.Gates[{g}]", other == at ? $"\"{gate}\" is named twice" : $"\"{gate}\" is in both routes");
                else taken[gate] = at;
            }
        }
    }

    /// <summary>
    /// Checks what multiply, divide and subtract gates have in common: width, place and, inside a
    /// maze, the fit of the whole gate in the frame.
    /// </summary>
    private static void Gate(Checker errors, string at, GateData g, MazeData? maze)
    {
        errors.Range(at + ".Width", g.Width, 0.3f, 10f);
        Within(errors, at + ".At", g.At, MaxCoordinate);
        if (maze == null) return;
        // Corners 0 to 3 run lower left, lower right, upper left, upper right. Gate and frame are
        // both upright rectangles in the maze's coordinates, so four corners inside mean the whole
        // gate is inside.
        for (var corner = 0; corner < 4; corner++)
        {
            var offset = new Vector2((corner % 2 == 0 ? -0.5f : 0.5f) * g.Width, (corner < 2 ? -0.5f : 0.5f) * GateData.Height);
            if (!InsideFrame(g.At + offset, maze, 0))
            {
                errors.Fail(at + ".At", $"the gate lies outside the maze ({maze.Width} x {maze.Height} around its pivot)");
                return;
            }
        }
    }

    /// <summary>
    /// The margin narrows the frame on every side; zero lets a point lie on the outer edge of the
    /// bars.
    /// </summary>
    private static void Inside(Checker errors, string at, Vector2 p, MazeData maze, float margin)
    {
        if (!InsideFrame(p, maze, margin)) errors.Fail(at, $"[{p.X}, {p.Y}] lies outside the maze ({maze.Width} x {maze.Height} around its pivot)");
    }

    // Pieces may touch the frame's bars but not reach beyond them.
    private static bool InsideFrame(Vector2 p, MazeData maze, float margin) =>
        MathF.Abs(p.X) <= maze.Width / 2 + maze.Thickness / 2 - margin + 1e-4f
        && MathF.Abs(p.Y) <= maze.Height / 2 + maze.Thickness / 2 - margin + 1e-4f;

    /// <summary>
    /// Carries the outcome through all checks, so they need no return values and may run on after a
    /// failure.
    /// </summary>
    private sealed class Checker
    {
        public LevelProblem? Problem { get; private set; }

        /// <summary>
        /// Only the first call takes effect. A check that has to stop, for instance before reading
        /// a null entry, must look at Problem itself.
        /// </summary>
        public void Fail(string field, string problem) => Problem ??= new LevelProblem(field, problem);

        /// <summary>
        /// Both ends are allowed. When min lies above max no value passes, which is how a
        /// CompleteAmount of 10000 ends up failing on PerfectAmount.
        /// </summary>
        public void Range(string field, int value, int min, int max)
        {
            if (value < min || value > max) Fail(field, $"{value} is out of range {min} to {max}");
        }

        public void Range(string field, float value, float min, float max)
        {
            // Negated for the same reason as in Within: NaN must count as out of range.
            if (!(value >= min && value <= max)) Fail(field, $"{value} is out of range {min} to {max}");
        }
    }
}
