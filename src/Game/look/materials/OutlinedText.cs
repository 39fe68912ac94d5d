using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;

namespace Marblefall.Game.Look.Materials;

/// <summary>
/// Bold 3D text with an outline (gate labels, counters): the fill drawn over eight copies in the outline colour,
/// pushed out around it by the outline's width. World text has no outline of its own.
/// </summary>
public static class OutlinedText
{
    private static readonly Vector2[] Directions =
        [new(1, 0), new(0.7071f, 0.7071f), new(0, 1), new(-0.7071f, 0.7071f), new(-1, 0), new(-0.7071f, -0.7071f), new(0, -1), new(0.7071f, -0.7071f)];

    /// <summary>Builds the label under <paramref name="parent"/> and returns its fill text (the one to change).</summary>
    public static WorldText Create(GameWorld world, Node parent, string text, float size, Color fill, Color outline, float outlineWidth, int sortingOrder = 0)
    {
        var root = world.CreateObject("Label", parent);
        foreach (var d in Directions)
        {
            var copy = world.CreateObject("Outline", root.Node);
            copy.Node.LocalPosition = new Vector3(d * outlineWidth, 0.001f);
            Set(copy.AddComponent<WorldText>(), text, size, outline, sortingOrder);
        }
        var face = world.CreateObject("Fill", root.Node);
        var main = face.AddComponent<WorldText>();
        Set(main, text, size, fill, sortingOrder + 1);
        return main;
    }

    /// <summary>
    /// A gate's label in its look's colours, its letters about 60 % of the gate's height (a line of text is a good
    /// deal taller than its letters), with an outline heavy enough to read at arm's length.
    /// </summary>
    public static WorldText GateLabel(GameWorld world, Node parent, string text, GateLook look, float gateHeight)
    {
        var size = gateHeight * 0.95f;
        return Create(world, parent, text, size, look.LabelFill, look.LabelOutline, size * 0.075f, 10);
    }

    private static void Set(WorldText t, string text, float size, Color color, int order)
    {
        t.Text = text;
        t.CharacterSize = size;
        t.Color = color;
        t.SortingOrder = order;
    }
}
