using System.Diagnostics;
using System.Numerics;
using Marblefall.Automation.Bot;
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.UI;
using Marblefall.Game.Core;

namespace Marblefall.Checks;

/// <summary>
/// `monkey`: random taps, drags and back-key presses anywhere on the window, from a fixed seed, through the same
/// relay as the mouse. Nothing may throw, and at every frame exactly one of the main, playing and result views is up
/// (none only in the second between a failure and its screen).
/// </summary>
public static class MonkeyRun
{
    public sealed record Result(int Actions, int Taps, int Drags, int Backs, long Frames, int ViewFaults, string? FirstViewFault, int LevelsAdvanced, int Errors, double WallSeconds)
    {
        public bool Passed => ViewFaults == 0;

        public string Summary() =>
            $"{Actions} actions ({Taps} taps, {Drags} drags, {Backs} back keys) over {Frames} frames; view faults {ViewFaults}{(FirstViewFault == null ? "" : " (" + FirstViewFault + ")")}; " +
            $"levels moved on {LevelsAdvanced}; error lines {Errors}; {WallSeconds:0.0} s";
    }

    public static Result Run(int actions, int seed = 20261224, TextWriter? progress = null)
    {
        using var log = Log.Capture();
        var wasConsole = Log.WriteToConsole;
        Log.WriteToConsole = false;
        try
        {
            var clock = Stopwatch.StartNew();
            var session = BotSession.Start(null, seed);
            var random = new SharedRandom(seed);
            var relay = new PointerRelay();
            var world = session.World;
            var size = new Vector2(world.Display.Width, world.Display.Height);
            var views = new ViewRule();
            int taps = 0, drags = 0, backs = 0;
            long frames = 0;
            // Let the loading scene hand over to the main scene first.
            for (var i = 0; i < 120; i++) Tick(world, relay, default, false, views, ref frames);
            for (var a = 0; a < actions; a++)
            {
                var roll = random.Value;
                var from = new Vector2(random.Range(0f, size.X), random.Range(0f, size.Y));
                if (roll < 0.08f)
                {
                    backs++;
                    world.App.PressBack();
                    Tick(world, relay, from, false, views, ref frames);
                }
                else if (roll < 0.7f)
                {
                    taps++;
                    var hold = random.Range(1, 6);
                    for (var f = 0; f < hold; f++) Tick(world, relay, from, true, views, ref frames);
                    Tick(world, relay, from, false, views, ref frames);
                }
                else
                {
                    drags++;
                    var to = new Vector2(random.Range(0f, size.X), random.Range(0f, size.Y));
                    var steps = random.Range(3, 30);
                    for (var f = 0; f <= steps; f++) Tick(world, relay, Vector2.Lerp(from, to, f / (float)steps), true, views, ref frames);
                    Tick(world, relay, to, false, views, ref frames);
                }
                // A pause between actions, as fingers leave the glass; sometimes long enough for a level to end.
                var rest = random.Value < 0.05f ? random.Range(60, 400) : random.Range(0, 8);
                for (var f = 0; f < rest; f++) Tick(world, relay, from, false, views, ref frames);
                if (progress != null && (a + 1) % 10000 == 0) progress.WriteLine($"{a + 1} actions, level {session.CurrentLevel}, view faults {views.Faults}");
            }
            var errors = 0;
            foreach (var e in log.Entries)
                if (e.Level == LogLevel.Error) errors++;
            var advanced = (GameManager.IfPresent?.CurrentLevel ?? 1) - 1;
            return new Result(actions, taps, drags, backs, frames, views.Faults, views.First, advanced, errors, clock.Elapsed.TotalSeconds);
        }
        finally
        {
            Log.WriteToConsole = wasConsole;
        }
    }

    private static void Tick(GameWorld world, PointerRelay relay, Vector2 at, bool pressed, ViewRule views, ref long frames)
    {
        relay.Feed(world, at, pressed);
        world.Tick(BotSession.FrameSeconds);
        frames++;
        views.Check(world, frames, BotSession.FrameSeconds);
    }
}
