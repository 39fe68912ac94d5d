namespace Marblefall.Difficulty;

/// <summary>The difficulty curve: shares of random players reaching one and three stars, by level number.</summary>
internal static class Plot
{
    public static void Draw(List<Program.Row> rows, int plays, string path)
    {
        var plot = new ScottPlot.Plot();
        var x = rows.Select(r => (double)r.Number).ToArray();
        var one = plot.Add.Scatter(x, rows.Select(r => r.OneStar * 100).ToArray());
        one.LegendText = "one star or more";
        one.LineWidth = 2;
        one.MarkerSize = 6;
        var three = plot.Add.Scatter(x, rows.Select(r => r.ThreeStars * 100).ToArray());
        three.LegendText = "three stars";
        three.LineWidth = 2;
        three.MarkerSize = 6;
        // Left untouched, a level should fill well under its required amount: at 100 % it gives a star for nothing.
        var untouched = plot.Add.Scatter(x, rows.Select(r => Math.Min(r.Untouched * 100, 104)).ToArray());
        untouched.LegendText = "untouched fill, % of one star";
        untouched.LineWidth = 1.5f;
        untouched.MarkerSize = 4;
        untouched.LinePattern = ScottPlot.LinePattern.Dashed;
        var bosses = rows.Where(r => r.Boss).ToList();
        if (bosses.Count > 0)
        {
            var marks = plot.Add.Markers(bosses.Select(b => (double)b.Number).ToArray(), bosses.Select(b => b.OneStar * 100).ToArray(),
                ScottPlot.MarkerShape.FilledDiamond, 11, ScottPlot.Colors.Black);
            marks.LegendText = "boss level (one star)";
        }
        // Boss levels stand out: they are long, and their numbers come round every eleventh level.
        foreach (var boss in rows.Where(r => r.Boss))
        {
            var line = plot.Add.VerticalLine(boss.Number);
            line.LineWidth = 1;
            line.LinePattern = ScottPlot.LinePattern.Dotted;
            line.Color = ScottPlot.Colors.Gray;
        }
        plot.Title($"Difficulty of the first {rows.Count} levels: share of {plays} random sweep plans");
        plot.XLabel("level number (dotted, diamonds: boss levels; names in difficulty.md)");
        plot.YLabel("share of plays (%)");
        plot.Axes.SetLimits(0.5, rows.Count + 0.5, 0, 105);
        plot.ShowLegend(ScottPlot.Alignment.UpperRight);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        plot.SavePng(path, 1800, 650);
    }

    /// <summary>The figures by level number with each level's name, the table the picture's points stand for.</summary>
    public static string Table(List<Program.Row> rows, int plays)
    {
        var text = new System.Text.StringBuilder();
        text.Append("# Difficulty by level number\n\n");
        text.Append(System.FormattableString.Invariant($"Shares of {plays} random players reaching one and three stars, and the untouched fill as a share of the required amount (docs/levels/difficulty.png draws them).\n\n"));
        text.Append("| # | level | boss | one star | three stars | untouched |\n|---|---|---|---|---|---|\n");
        foreach (var r in rows)
            text.Append(System.FormattableString.Invariant($"| {r.Number} | {r.Name} | {(r.Boss ? "boss" : "")} | {r.OneStar * 100:0} % | {r.ThreeStars * 100:0} % | {r.Untouched * 100:0} % |\n"));
        return text.ToString();
    }
}
