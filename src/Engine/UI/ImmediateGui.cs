using System.Numerics;

namespace Marblefall.Engine.UI;

/// <summary>A component that draws immediate-mode labels on every drawing pass of the host.</summary>
public interface IImmediateGui
{
    void OnImmediateGui(ImmediateGui gui);
}

/// <summary>How an immediate-mode label looks; sizes in screen pixels.</summary>
public readonly record struct LabelStyle(Color TextColor, float FontSize, Color? Background = null);

/// <summary>One label to draw: its top-left corner in screen pixels, measured from the window's top-left, y down.</summary>
public readonly record struct ImmediateLabel(string Text, LabelStyle Style, Vector2 TopLeft);

/// <summary>
/// Labels laid out one under another from the window's top-left corner, rebuilt on every drawing pass: the host
/// calls <see cref="UISystem.RunImmediatePass"/> and then draws <see cref="Labels"/> over everything else.
/// </summary>
public sealed class ImmediateGui
{
    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    private readonly List<ImmediateLabel> labels = new();
    private float cursor;

    public IReadOnlyList<ImmediateLabel> Labels => labels;

    public void Label(string text, LabelStyle style)
    {
        labels.Add(new ImmediateLabel(text, style, new Vector2(0f, cursor)));
        cursor += style.FontSize * LineSpacing;
    }

    internal void Begin()
    {
        labels.Clear();
        cursor = 0f;
    }
}
