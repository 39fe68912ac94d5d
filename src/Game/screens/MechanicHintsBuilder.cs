/*
 * Assembles the hint line under the canvas and hands its plate and label to the MechanicHints
 * component, which fills, places and shows them.
 */
using System.Numerics;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;
using Marblefall.Game.UI;

namespace Marblefall.Game.Screens;

/// <summary>Builds the line that explains a mechanic: white text on the dark counter plate, hidden until needed.</summary>
public static class MechanicHintsBuilder
{
    /// <summary>
    /// MechanicHints.Place also halves this to keep the plate inside the window, so it must match
    /// the drawn size.
    /// </summary>
    public static readonly Vector2 PlateSize = new(860f, 110f);
    public const float FontSize = 42f;

    public static MechanicHints Build(UIElement canvas)
    {
        var root = ScreenParts.Stretch("MechanicHints", canvas);
        var hints = root.Owner.AddComponent<MechanicHints>();
        // Only the plate starts inactive; MechanicHints.Show activates it once a line is set.
        var plate = ScreenParts.CounterPill("Plate", root, ScreenParts.Centre, Vector2.Zero, PlateSize, active: false);
        hints.Plate = plate.Element;
        // The text area is 820 by 100, inset from the plate's edges.
        hints.Line = ScreenParts.Label("Line", plate.Element, "", UiPalette.Counter, ScreenParts.Centre, new Vector2(0f, 3f), PlateSize - new Vector2(40f, 10f));
        hints.Line.FontSize = FontSize;
        return hints;
    }
}
