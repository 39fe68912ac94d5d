using System.Globalization;
using System.Numerics;
using Marblefall.Desktop.Rendering;
using Marblefall.Engine.Core;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Raylib_cs;

namespace Marblefall.Desktop;

/// <summary>
/// Whether every drawn text stays inside what holds it: its own label's rectangle, and the button or dialog panel it
/// sits on. The text's box is measured with the font it is drawn in, at the window's scale.
/// </summary>
internal static class TextFit
{
    /// <summary>Pixels a text may reach past its holder: the outline and the font's rounding.</summary>
    public const float Slack = 2f;

    /// <summary>One line per visible text that spills: where it is, the text, and by how much.</summary>
    public static List<string> Spills(GameWorld world, InterfaceRenderer ui, float windowHeight)
    {
        var drawn = new List<UIGraphic>();
        UISystem.Of(world).CollectDrawList(drawn);
        var spills = new List<string>();
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var graphic in drawn)
        {
            if (graphic is not UIText text || text.Text.Length == 0 || text.EffectiveAlpha <= 0.01f) continue;
            var block = ui.TextBlock(text);
            if (ClippedAway(text.Owner, block, corners, windowHeight)) continue;
            for (var element = text.Element; element != null; element = Holder(element.Owner.Parent))
            {
                element.GetWorldCorners(corners);
                var (left, top, right, bottom) = InterfaceRenderer.WindowBounds(corners, windowHeight);
                var over = Overflow(block, new Rectangle(left, top, right - left, bottom - top));
                if (over > Slack)
                    spills.Add(string.Create(CultureInfo.InvariantCulture, $"{PathOf(text.Owner)}: \"{text.Text.Replace("\n", "\\n", StringComparison.Ordinal)}\" reaches {over:0} px past {element.Owner.Name}"));
            }
        }
        return spills;
    }

    /// <summary>How far <paramref name="inner"/> reaches past <paramref name="outer"/> on its worst side, in pixels (0 or less: inside).</summary>
    public static float Overflow(Rectangle inner, Rectangle outer) =>
        MathF.Max(MathF.Max(outer.X - inner.X, inner.X + inner.Width - (outer.X + outer.Width)),
                  MathF.Max(outer.Y - inner.Y, inner.Y + inner.Height - (outer.Y + outer.Height)));

    // A text on a page of a paging view that is not the one shown is not drawn.
    private static bool ClippedAway(SceneObject obj, Rectangle block, Span<Vector2> corners, float windowHeight)
    {
        for (var o = obj.Parent; o != null; o = o.Parent)
        {
            if (o.GetComponent<UIPagingView>() == null) continue;
            o.GetComponent<UIElement>()!.GetWorldCorners(corners);
            var (left, top, right, bottom) = InterfaceRenderer.WindowBounds(corners, windowHeight);
            return block.X >= right || block.X + block.Width <= left || block.Y >= bottom || block.Y + block.Height <= top;
        }
        return false;
    }

    // The nearest button or dialog panel above an object: what a text on it must stay inside.
    private static UIElement? Holder(SceneObject? obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            var image = o.GetComponent<UIImage>();
            if (image == null) continue;
            if (o.GetComponent<UIButton>() != null || image.Sprite == Game.Look.SpriteNames.Panel) return image.Element;
        }
        return null;
    }

    private static string PathOf(SceneObject obj)
    {
        var path = obj.Name;
        for (var o = obj.Parent; o != null; o = o.Parent) path = o.Name + "/" + path;
        return path;
    }
}
