using System.Diagnostics;
using System.Globalization;
using System.Text;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Input;
using Marblefall.Game;
using Marblefall.Game.Levels.Data;
using Marblefall.LevelBot.Generator;
using Marblefall.LevelQuality;

namespace Marblefall.LevelBot;

/// <summary>
/// `order`: measures every main level's share of random players that reach one star and deals the main list so the
/// game grows harder: over the first <see cref="CurveEnd"/> level numbers the share falls from about
/// <see cref="FirstShare"/> to about <see cref="LastShare"/>, every <see cref="BreatherEvery"/>th main level is a
/// breather (an easier one), neighbours other than a breather differ by at most <see cref="MostJump"/>, and no two
/// levels of one kind follow each other where another fits. The order goes to the generator's MainOrder.txt and
/// the lists are written again.
/// </summary>
internal static class Ordering
{
    public const int CurveEnd = 130;
    public const double FirstShare = 0.85, LastShare = 0.30, BreatherLift = 0.18, MostJump = 0.25;
    /// <summary>How much easier than the boss beside it a regular level should be, for the random players' noise.</summary>
    public const double BossMargin = 0.1;
    public const int BreatherEvery = 5;
    /// <summary>A boss level every this many level numbers after the start list, as the shipped flags deal them.</summary>
    public const int BossEvery = 11;

    public sealed record Level(string Name, string Kind, double Share);

    public static int Run(string folder, LevelLibrary library, int randomPlayers)
    {
        Log.MinimumLevel = LogLevel.Warn;
        var root = SourceCheckout.Find();
        var catalogue = Catalogue.Build(root);
        var names = catalogue.MainKinds.Keys.Where(library.Levels.ContainsKey).ToList();
        var bossNames = catalogue.Lists.BossLevelPrefabs.Where(library.Levels.ContainsKey).ToList();
        var clock = Stopwatch.StartNew();
        var measures = LevelMeasurer.MeasureAll(names.Concat(bossNames).Select(n => new LevelToMeasure(n, library.Levels[n], LevelPlace.Of(library.Lists, n),
            File.Exists(library.RecordingOf(n)) ? FingerRecording.Load(library.RecordingOf(n)!) : [])).ToList(), randomPlayers,
            Math.Max(2, Environment.ProcessorCount / 2));
        var share = measures.ToDictionary(m => m.Name, m => m.OneStarShare);
        var levels = names.Select(n => new Level(n, catalogue.MainKinds[n], share[n])).ToList();
        var startCount = catalogue.Lists.StartLevelPrafabs.Count;
        var order = Deal(levels, startCount, bossNames.Select(b => share[b]).ToList());
        File.WriteAllText(MainOrder.PathIn(root), Text(order, startCount, randomPlayers));
        var numbers = Numbers(order.Count, startCount);
        for (var i = 0; i < order.Count; i++)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{numbers[i],4} {order[i].Name,-12} {order[i].Kind,-10} one star {order[i].Share * 100,3:0} %  aim {Target(numbers[i], i) * 100,3:0} %{(Breather(i) ? "  breather" : "")}"));
        Console.WriteLine($"{order.Count} main levels ordered, {randomPlayers} random players each, {clock.Elapsed.TotalSeconds:0} s; written {MainOrder.PathIn(root)}");
        return Generate.Run(folder, []);
    }

    /// <summary>The level number of each of the first <paramref name="count"/> main levels: after the start list, boss levels between.</summary>
    public static int[] Numbers(int count, int startCount)
    {
        var numbers = new int[count];
        var number = startCount;
        for (var i = 0; i < count; i++)
        {
            number++;
            if (number % BossEvery == 0) number++;
            numbers[i] = number;
        }
        return numbers;
    }

    public static bool Breather(int index) => index % BreatherEvery == BreatherEvery - 1;

    /// <summary>
    /// The one-star share of the boss level dealt beside level <paramref name="number"/> (just before or after it), or
    /// null when neither neighbour is a boss: the boss list is dealt in its order, one every <see cref="BossEvery"/>.
    /// </summary>
    public static double? BossBeside(int number, int startCount, IReadOnlyList<double> bossShares)
    {
        if (bossShares.Count == 0) return null;
        foreach (var n in new[] { number - 1, number + 1 })
            if (n > startCount && n % BossEvery == 0)
                return bossShares[(n / BossEvery - startCount / BossEvery - 1) % bossShares.Count];
        return null;
    }

    /// <summary>The share aimed at for the main level at <paramref name="index"/>, played as level <paramref name="number"/>.</summary>
    public static double Target(int number, int index)
    {
        var t = Math.Clamp((number - 1) / (double)(CurveEnd - 1), 0, 1);
        var trend = FirstShare - (FirstShare - LastShare) * t;
        return Breather(index) ? Math.Min(0.95, trend + BreatherLift) : trend;
    }

    /// <summary>
    /// The levels in play order, one at a time: the one nearest the share aimed at its place, kept off a jump of more
    /// than <see cref="MostJump"/> from the level before (but into or out of a breather), off the kind before it, and
    /// beside a boss level off one as hard as the boss (a boss is harder than both its neighbours).
    /// </summary>
    public static List<Level> Deal(List<Level> levels, int startCount, IReadOnlyList<double> bossShares)
    {
        var left = levels.OrderBy(l => l.Name, StringComparer.Ordinal).ToList();
        var numbers = Numbers(levels.Count, startCount);
        var order = new List<Level>();
        for (var i = 0; i < numbers.Length; i++)
        {
            var aim = Target(numbers[i], i);
            var previous = order.Count > 0 ? order[^1] : null;
            var freeJump = Breather(i) || (i > 0 && Breather(i - 1));
            var boss = BossBeside(numbers[i], startCount, bossShares);
            Level? best = null;
            var bestCost = double.MaxValue;
            foreach (var l in left)
            {
                var cost = Math.Abs(l.Share - aim);
                if (previous != null && l.Kind == previous.Kind) cost += 0.4;
                if (previous != null && !freeJump && Math.Abs(l.Share - previous.Share) > MostJump) cost += 0.5;
                if (boss is { } b && l.Share < b + BossMargin) cost += 0.6;
                if (cost < bestCost)
                {
                    best = l;
                    bestCost = cost;
                }
            }
            order.Add(best!);
            left.Remove(best!);
        }
        return order;
    }

    private static string Text(List<Level> order, int startCount, int randomPlayers)
    {
        var numbers = Numbers(order.Count, startCount);
        var text = new StringBuilder();
        text.Append("# The main list's authored order, written by `LevelBot order` (").Append(randomPlayers)
            .Append(" random players a level); the catalogue plays these names first, in this order,\n")
            .Append("# and main levels not named here after them by number. Each name's note: level number, kind, one-star share.\n");
        for (var i = 0; i < order.Count; i++)
            text.Append(CultureInfo.InvariantCulture, $"{order[i].Name,-12} # {numbers[i]} {order[i].Kind} {order[i].Share * 100:0} %{(Breather(i) ? " breather" : "")}\n");
        return text.ToString();
    }
}
