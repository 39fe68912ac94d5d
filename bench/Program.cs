using System.Reflection;
using BenchmarkDotNet.Running;

namespace Marblefall.Bench;

/// <summary>
/// `quick` prints one `name: value unit` line per figure of every <see cref="IQuickFigure"/> in this assembly;
/// `physics-variants [seeds]` compares ways of stepping the physics, `physics-escapes [seeds]` counts the balls the
/// game's stepping loses seed by seed, `physics-threads [balls...]` times one thread against worker threads by ball count,
/// `physics-phases BALLS [threads]` splits a step by its phases; anything else goes to BenchmarkDotNet.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "quick")
        {
            var only = args.Length > 1 ? args[1] : null;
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
        if (args.Length > 1 && args[0] == "physics-phases")
        {
            PhysicsPhases.Run(int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture), args.Length > 2 && args[2] == "threads");
            return 0;
        }
        if (args.Length > 0 && args[0] == "physics-threads")
        {
            PhysicsVariants.Threads(args.Length > 1 ? args[1..].Select(a => int.Parse(a, System.Globalization.CultureInfo.InvariantCulture)).ToArray() : null);
            return 0;
        }
        if (args.Length > 0 && args[0] == "physics-escapes")
        {
            PhysicsVariants.Escapes(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 10);
            return 0;
        }
        if (args.Length > 0 && args[0] == "physics-variants")
        {
            PhysicsVariants.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 10);
            return 0;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}

public readonly record struct Figure(string Name, double Value, string Unit);

/// <summary>A quick measurement, finished in seconds, printed by `bench -- quick`.</summary>
public interface IQuickFigure
{
    IEnumerable<Figure> Measure();
}
