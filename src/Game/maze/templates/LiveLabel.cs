using Marblefall.Engine.Core;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;
using Marblefall.Game.Look.Materials;

namespace Marblefall.Game.Maze.Templates;

/// <summary>
/// An outlined 3D label whose text can change in play: the outline copies hang under the fill text and follow its
/// text and opacity, so scaling, fading or rewriting the fill (the one components hold) changes the whole label.
/// </summary>
public sealed class LiveLabel : Component
{
    private WorldText fill = null!;
    private WorldText[] outlines = [];
    private float outlineAlpha;

    public static WorldText Create(GameWorld world, Node parent, string text, float size, Color fillColor, Color outline, float outlineWidth, int sortingOrder = 0)
    {
        var fill = OutlinedText.Create(world, parent, text, size, fillColor, outline, outlineWidth, sortingOrder);
        var root = fill.Node.Parent!;
        var copies = new List<WorldText>();
        for (var i = root.ChildCount - 1; i >= 0; i--)
        {
            var child = root.GetChild(i);
            if (child == fill.Node) continue;
            copies.Add(child.Owner.GetComponent<WorldText>()!);
            child.SetParent(fill.Node, keepWorldPose: false);
        }
        var live = fill.Owner.AddComponent<LiveLabel>();
        live.fill = fill;
        live.outlines = [.. copies];
        live.outlineAlpha = outline.A;
        return fill;
    }

    public static WorldText Gate(GameWorld world, Node parent, string text, GateLook look, float gateHeight)
    {
        var size = gateHeight * 0.95f;
        return Create(world, parent, text, size, look.LabelFill, look.LabelOutline, size * 0.075f, 10);
    }

    protected override void OnFrame() => Follow();

    /// <summary>Copies the fill's text and opacity to the outline now (it happens every frame anyway).</summary>
    public void Follow()
    {
        var text = fill.Text;
        var alpha = outlineAlpha * fill.Color.A;
        for (var i = 0; i < outlines.Length; i++)
        {
            var o = outlines[i];
            if (!ReferenceEquals(o.Text, text)) o.Text = text;
            if (o.Color.A != alpha) o.Color = o.Color.WithAlpha(alpha);
        }
    }
}
