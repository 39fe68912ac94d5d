namespace Marblefall.Automation.Replay;

/// <summary>
/// What one headless play of a level came to. <see cref="GameSeconds"/> is how long the frames ran (a saved input
/// runs on a few seconds past the level's end); <see cref="PlaySeconds"/> is how long the level lasted for the
/// player: to its end, or, when it does not end by itself, to the moment nothing moves any more.
/// </summary>
public sealed record ReplayResult(
    string Name,
    int Filled,
    int Complete,
    int Perfect,
    int PeakBalls,
    int Escaped,
    string? FirstEscape,
    float GameSeconds,
    double WallSeconds,
    bool Ended,
    float PlaySeconds)
{
    /// <summary>Stars as the in-level screen fills them: one at the required amount, the second halfway to the perfect one, the third at it.</summary>
    /// <summary>Every leak the watch saw, first one first.</summary>
    public IReadOnlyList<string> Escapes { get; init; } = [];
    /// <summary>When the first ball reached the bucket, in seconds from the start of play; -1 when none did.</summary>
    public float FirstFillSeconds { get; init; } = -1f;
    /// <summary>When each ball that filled did, first one first.</summary>
    public IReadOnlyList<float> FillTimes { get; init; } = [];
    /// <summary>The fill by <paramref name="seconds"/> into play.</summary>
    public int FilledBy(float seconds)
    {
        var n = 0;
        while (n < FillTimes.Count && FillTimes[n] <= seconds) n++;
        return n;
    }
    /// <summary>
    /// Frames in which a ball that could still score was above the top of the view while the camera had moved down
    /// from where it started (a boss level's camera leaving a ball behind), and the first such moment described.
    /// </summary>
    public int LeftBehindFrames { get; init; }
    public string? FirstLeftBehind { get; init; }
    /// <summary>In a level that names routes, the balls that entered each route's gates; empty otherwise.</summary>
    public IReadOnlyList<int> RouteBalls { get; init; } = [];
    /// <summary>When the fill reached the perfect amount; -1 when it never did.</summary>
    public float PerfectSeconds { get; init; } = -1f;

    public int Stars => StarsFor(Filled, Complete, Perfect);

    public static int StarsFor(int filled, int complete, int perfect)
    {
        var half = (perfect - complete) / 2;
        return (filled >= complete ? 1 : 0) + (filled >= complete + half ? 1 : 0) + (filled >= perfect ? 1 : 0);
    }
}
