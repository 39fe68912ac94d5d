using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Marblefall.Desktop;

/// <summary>
/// Where the start-up goes, for --report-startup: milliseconds spent in each phase up to the first drawn main
/// screen. Phases may nest in time (a font loaded while the first frame is drawn counts as font, and the frame's
/// rest as drawing); each is only ever timed on the window's thread.
/// </summary>
internal static class StartupPhases
{
    public enum Phase
    {
        /// <summary>The runtime's own start, from the process's start to the program's first line.</summary>
        Runtime,
        /// <summary>The display checked, the window and its GL context made.</summary>
        Window,
        Audio,
        /// <summary>The scene's shader programs compiled.</summary>
        Shaders,
        /// <summary>The game's world, its stores and settings.</summary>
        Content,
        /// <summary>The loading scene and the main scene built, and the frames' ticks until the main screen is up.</summary>
        SceneBuild,
        Font,
        Textures,
        /// <summary>The rest of the frames up to the first one showing the main screen.</summary>
        Drawing,
    }

    private static readonly long[] ticks = new long[Enum.GetValues<Phase>().Length];
    private static readonly long[] nested = new long[ticks.Length];
    private static bool done;

    /// <summary>Set on the program's first line.</summary>
    public static long MainStarted { get; private set; }

    public static void MarkMain() => MainStarted = Stopwatch.GetTimestamp();

    /// <summary>Times <paramref name="phase"/> until the scope is disposed; nothing once the report was made.</summary>
    public static Scope Time(Phase phase) => new(phase);

    /// <summary>The report's line of phases; <paramref name="totalMs"/> is the time since the process started.</summary>
    public static string Report(double totalMs)
    {
        done = true;
        var runtime = totalMs - Stopwatch.GetElapsedTime(MainStarted).TotalMilliseconds;
        var text = new StringBuilder("startup-phases-ms:");
        foreach (var phase in Enum.GetValues<Phase>())
        {
            var ms = phase == Phase.Runtime ? runtime : Stopwatch.GetElapsedTime(0, ticks[(int)phase] - nested[(int)phase]).TotalMilliseconds;
            text.Append(CultureInfo.InvariantCulture, $" {phase.ToString().ToLowerInvariant()} {ms:0}");
        }
        return text.ToString();
    }

    /// <summary>The phase being timed that loads inside it are taken out of.</summary>
    private static Phase? outer;

    public readonly struct Scope : IDisposable
    {
        private readonly Phase phase;
        private readonly Phase? previous;
        private readonly long start;

        public Scope(Phase phase)
        {
            this.phase = phase;
            previous = outer;
            start = done ? 0 : Stopwatch.GetTimestamp();
            if (!IsLoad(phase)) outer = phase;
        }

        public void Dispose()
        {
            if (start == 0 || done) return;
            var spent = Stopwatch.GetTimestamp() - start;
            ticks[(int)phase] += spent;
            // A font or texture loaded inside a timed frame or scene build is counted as the load only.
            if (IsLoad(phase))
            {
                if (outer is Phase o) nested[(int)o] += spent;
            }
            else outer = previous;
        }

        private static bool IsLoad(Phase p) => p is Phase.Font or Phase.Textures;
    }
}
