/*
 * Builds the hidden pop-up that lists the player's own levels and hands its parts to a
 * MyLevelsScreen component. Build makes the dimmed root and the panel first, since the rest hangs
 * from them, then stores the message, rows and buttons in the screen's fields. It binds no taps
 * and loads no levels.
 */
using System.Numerics;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;
using Marblefall.Game.UI;

namespace Marblefall.Game.Screens;

/// <summary>The list of the player's own levels: a message line, a page of level names as pills, paging and a close button.</summary>
public static class MyLevelsScreenBuilder
{
    public const string Name = "MyLevelsScreen";
    /// <summary>
    /// Sizes both arrays and the loop in Build. RowAt puts row 0 at y 215 and row 4 at 215 - 4 *
    /// 115 = -245; the paging buttons have fixed places and don't move with this count.
    /// </summary>
    public const int RowCount = 5;
    public static readonly Vector2 PanelSize = new(940f, 1400f);
    public static readonly Vector2 MessageAt = new(0f, 400f);
    public static readonly Vector2 RowSize = new(640f, 100f);
    public static readonly Vector2 PreviousAt = new(-220f, -305f);
    public static readonly Vector2 NextAt = new(220f, -305f);
    public static readonly Vector2 PageSize = new(300f, 90f);
    public static readonly Vector2 OkAt = new(0f, -455f);

    /// <summary>Where the row <paramref name="row"/> lies, from the panel's centre.</summary>
    public static Vector2 RowAt(int row) => new(0f, 215f - row * 115f);

    public static MyLevelsScreen Build(UIElement canvas)
    {
        var root = PopupParts.Root(Name, canvas);
        // The root is still inactive here, so the fields below are filled before the screen is
        // shown.
        var screen = root.Owner.AddComponent<MyLevelsScreen>();
        var panel = PopupParts.Panel(root, PanelSize, Vector2.Zero, "mylevels.heading");
        screen.Message = PopupParts.Text("Message", panel, "", UiPalette.Body, MessageAt, new Vector2(860f, 170f), 36f);
        screen.Rows = new UIButton[RowCount];
        screen.RowLabels = new UIText[RowCount];
        for (var i = 0; i < RowCount; i++)
        {
            screen.Rows[i] = PopupParts.Pill("Row" + i, panel, SpriteNames.PillOrange, UiPalette.Secondary, "", RowAt(i), RowSize, 44f);
            // Kept at the same index as its button, so a row's text can be set without searching
            // for the label again.
            screen.RowLabels[i] = PopupParts.LabelOf(screen.Rows[i]);
        }
        screen.PreviousBtn = PopupParts.Pill("PreviousBtn", panel, SpriteNames.PillGrey, UiPalette.Disabled, "mylevels.previous", PreviousAt, PageSize, 38f);
        screen.NextBtn = PopupParts.Pill("NextBtn", panel, SpriteNames.PillGrey, UiPalette.Disabled, "mylevels.next", NextAt, PageSize, 38f);
        screen.OkBtn = PopupParts.Pill("OkBtn", panel, SpriteNames.PillGreen, UiPalette.Primary, "mylevels.close", OkAt, ScreenParts.PillSize, UiPalette.ButtonLabel.Size);
        return screen;
    }
}
