using System.CommandLine;
using BenchmarkDotNet.Running;
using Marblefall.Game;

namespace Marblefall.Bench;

/// <summary>
/// `quick [NAME]` prints one `name: value unit` line per figure of every <see cref="IQuickFigure"/> in this assembly;
/// `physics-variants [SEEDS]` compares ways of stepping the physics, `physics-escapes [SEEDS]` counts the balls the
/// game's stepping loses seed by seed, `physics-threads [BALLS...]` times one thread against worker threads by ball count,
/// `physics-phases BALLS [threads]` splits a step by its phases, `physics-floor [BALLS]` times the reference loop and
/// counts the balls it loses; anything else goes to BenchmarkDotNet.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        GameInfo.TellEngine();
        var root = Commands();
        // Whatever is not one of ours is BenchmarkDotNet's: its filters, jobs and exporters.
        if (args.Length == 0 || !root.Subcommands.Any(c => c.Name == args[0]) && args[0] is not ("-h" or "--help" or "-?"))
        {
            BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
            return 0;
        }
        return root.Parse(args).Invoke();
    }

    private static RootCommand Commands()
    {
        var only = new Argument<string?>("NAME") { Description = "Only the figures whose class name contains NAME", Arity = ArgumentArity.ZeroOrOne };
        var quick = new Command("quick", "Print one `name: value unit` line per quick figure") { only };
        quick.SetAction(r => Quick(r.GetValue(only)));

        var balls = new Argument<int>("BALLS") { Description = "Balls in the scene" };
        var threads = new Argument<string?>("threads") { Description = "`threads` to step on worker threads", Arity = ArgumentArity.ZeroOrOne };
        threads.AcceptOnlyFromAmong("threads");
        var phases = new Command("physics-phases", "Split one physics step by its phases") { balls, threads };
        phases.SetAction(r => PhysicsPhases.Run(r.GetValue(balls), r.GetValue(threads) == "threads"));

        var counts = new Argument<int[]>("BALLS") { Description = "Ball counts to time (default: a spread from a few to thousands)", Arity = ArgumentArity.ZeroOrMore };
        var threadTimes = new Command("physics-threads", "Time one thread against worker threads by ball count") { counts };
        threadTimes.SetAction(r => PhysicsVariants.Threads(r.GetValue(counts) is { Length: > 0 } c ? c : null));

        var escapeSeeds = Seeds();
        var escapes = new Command("physics-escapes", "Count the balls the game's stepping loses, seed by seed") { escapeSeeds };
        escapes.SetAction(r => PhysicsVariants.Escapes(r.GetValue(escapeSeeds)));

        var floorBalls = new Argument<int>("BALLS") { Description = "Balls in the reference loop's box", DefaultValueFactory = _ => 1000, Arity = ArgumentArity.ZeroOrOne };
        var floor = new Command("physics-floor", "Time the floor reference loop and count the balls it loses") { floorBalls };
        floor.SetAction(r => FloorPhysics.Report(r.GetValue(floorBalls)));

        var variantSeeds = Seeds();
        var variants = new Command("physics-variants", "Compare ways of stepping the physics") { variantSeeds };
        variants.SetAction(r => PhysicsVariants.Run(r.GetValue(variantSeeds)));

        return new RootCommand("The game's figures; any other arguments go to BenchmarkDotNet.") { quick, phases, threadTimes, escapes, variants, floor };
    }

    private static Argument<int> Seeds() =>
        new("SEEDS") { Description = "Seeds to run", DefaultValueFactory = _ => 10, Arity = ArgumentArity.ZeroOrOne };

    private static int Quick(string? only)
    {
        foreach (var type in typeof(Program).Assembly.GetTypes())
        {
            if (type.IsAbstract || !typeof(IQuickFigure).IsAssignableFrom(type)) continue;
            if (only != null && !type.Name.Contains(only, StringComparison.OrdinalIgnoreCase)) continue;
            var figure = (IQuickFigure)Activator.CreateInstance(type)!;
            foreach (var line in figure.Measure())
                Console.WriteLine($"{line.Name}: {line.Value.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)} {line.Unit}");
        }
        return 0;
    }
}

public readonly record struct Figure(string Name, double Value, string Unit);

/// <summary>A quick measurement, finished in seconds, printed by `bench -- quick`.</summary>
public interface IQuickFigure
{
    IEnumerable<Figure> Measure();
}
