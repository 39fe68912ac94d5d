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
        // Boss levels stand out: they are long, and their numbers come round every eleventh level.
        foreach (var boss in rows.Where(r => r.Boss))
        {
            var line = plot.Add.VerticalLine(boss.Number);
            line.LineWidth = 1;
            line.LinePattern = ScottPlot.LinePattern.Dotted;
            line.Color = ScottPlot.Colors.Gray;
        }
        plot.Title($"Difficulty of the first {rows.Count} levels: share of {plays} random sweep plans");
        plot.XLabel("level number (dotted: boss levels)");
        plot.YLabel("share of plays (%)");
        plot.Axes.SetLimits(0.5, rows.Count + 0.5, 0, 105);
        plot.ShowLegend(ScottPlot.Alignment.UpperRight);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        plot.SavePng(path, 1200, 600);
    }
}
