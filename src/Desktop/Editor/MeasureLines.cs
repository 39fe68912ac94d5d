using Marblefall.Game.Editor;
using Marblefall.Game.Lang;
using Marblefall.LevelQuality;

namespace Marblefall.Desktop.Editor;

/// <summary>
/// The measuring panel's lines: the progress while the plays run, then the figures and the rules the level breaks,
/// greyed once the level changed. Made again only when one of those changes (the progress by whole percents).
/// </summary>
internal sealed class MeasureLines
{
    public enum Look { Plain, Heading, Good, Bad, Outdated }

    private readonly List<(string Text, Look Look)> lines = new();
    private (LevelMeasures? Result, string? Failure, bool Running, int Percent, bool Outdated, Language Language) shown = (null, null, false, -1, false, Language.English);

    public List<(string Text, Look Look)> Of(EditorController editor, EditorMeasuring measuring)
    {
        var now = (Result: measuring.Result, Failure: measuring.Failure, Running: measuring.Running, Percent: (int)MathF.Round(measuring.Progress * 100),
            Outdated: measuring.Revision != editor.Document.Revision, editor.Language);
        if (now == shown) return lines;
        shown = now;
        lines.Clear();
        if (now.Running) lines.Add(($"{editor.Text("Measuring")}: {now.Percent} %", Look.Plain));
        else if (now.Failure != null) lines.Add(($"{editor.Text("MeasureFailed")}: {now.Failure}", Look.Bad));
        if (now.Result is not { } result) return lines;
        var outdated = now.Outdated;
        lines.Add((editor.Text(outdated ? "MeasureOutdated" : "Measured"), outdated ? Look.Outdated : Look.Heading));
        foreach (var line in EditorMeasuring.Lines(result)) lines.Add((line, outdated ? Look.Outdated : Look.Plain));
        if (measuring.Broken.Count == 0) lines.Add((editor.Text("MeetsRules"), Look.Good));
        foreach (var broken in measuring.Broken) lines.Add(($"{editor.Text("Breaks")} {broken.Rule}: {broken.Why}", outdated ? Look.Outdated : Look.Bad));
        return lines;
    }
}
