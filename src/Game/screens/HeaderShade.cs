using System.Numerics;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Core;
using Marblefall.Game.Levels;

namespace Marblefall.Game.Screens;

/// <summary>
/// Fades the level's labels (gate values, lock counts) where they pass under the in-level header (title, progress
/// bar, ball counter), so a boss level's camera, following the balls down, never draws text over text. The
/// bucket's counter is left alone: it is the one label that must always be read.
/// </summary>
public class HeaderShade : Component
{
    /// <summary>Canvas units below the header's lowest edge over which a label fades back in.</summary>
    public const float FadeBand = 60f;

    public UIElement[] Header = [];

    private readonly List<WorldText> labels = new();
    private Level? collectedFor;

    protected override void OnHide()
    {
        for (var i = 0; i < labels.Count; i++)
            if (IsAlive(labels[i])) labels[i].Opacity = 1f;
    }

    protected override void OnFrame()
    {
        var level = LevelManager.InPlay;
        var camera = GameManager.instance.MainCam;
        if (level == null || !IsAlive(camera)) return;
        if (level != collectedFor) Collect(level);
        if (!HeaderBottom(out var line, out var band)) return;
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (!IsAlive(label)) continue;
            var y = camera!.WorldToScreenPoint(label.Node.Position).Y;
            label.Opacity = Math.Clamp((line - y) / band, 0f, 1f);
        }
    }

    /// <summary>The lowest edge of the header's shown parts in window pixels (y up), and the fade band in pixels.</summary>
    private bool HeaderBottom(out float line, out float band)
    {
        line = float.MaxValue;
        band = 0f;
        Span<Vector2> corners = stackalloc Vector2[4];
        for (var i = 0; i < Header.Length; i++)
        {
            var element = Header[i];
            if (!element.Owner.ActiveInHierarchy) continue;
            element.GetWorldCorners(corners);
            for (var c = 0; c < 4; c++) line = MathF.Min(line, corners[c].Y);
            band = FadeBand * (element.Canvas?.ScaleFactor ?? 1f);
        }
        return band > 0f;
    }

    private void Collect(Level level)
    {
        collectedFor = level;
        for (var i = 0; i < labels.Count; i++)
            if (IsAlive(labels[i])) labels[i].Opacity = 1f;
        labels.Clear();
        level.Owner.GetComponentsInChildren(labels, includeInactive: true);
        var counter = CounterHolder(level.Counter);
        for (var i = labels.Count - 1; i >= 0; i--)
            if (counter != null && IsUnder(labels[i].Node, counter)) labels.RemoveAt(i);
    }

    // The bucket counter's whole label (the fill and its outline copies) hangs under its "Counter" holder.
    private static Node? CounterHolder(WorldText? counter)
    {
        for (var n = counter?.Node; n != null; n = n.Parent)
            if (n.Owner.Name == "Counter") return n;
        return counter?.Node;
    }

    private static bool IsUnder(Node node, Node ancestor)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }
}
