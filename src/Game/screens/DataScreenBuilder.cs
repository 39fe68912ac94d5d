/*
 * Lays out the stored-data popup and hands its texts and buttons to a DataScreen. No clicks are
 * bound here: DataScreen adds them in its OnCreate, and binding them again would run each handler
 * twice.
 */
using System.Numerics;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;
using Marblefall.Game.UI;

namespace Marblefall.Game.Screens;

/// <summary>The stored-data page: what the game keeps, the folder it is in, and buttons to open it and to close.</summary>
public static class DataScreenBuilder
{
    public const string Name = "DataScreen";
    public static readonly Vector2 PanelSize = new(940f, 1400f);
    public static readonly Vector2 BodyAt = new(0f, 260f);
    public static readonly Vector2 FolderAt = new(0f, 0f);
    public static readonly Vector2 OpenAt = new(0f, -240f);
    public static readonly Vector2 OkAt = new(0f, -455f);

    public static DataScreen Build(UIElement canvas)
    {
        var root = PopupParts.Root(Name, canvas);
        var screen = root.Owner.AddComponent<DataScreen>();
        var panel = PopupParts.Panel(root, PanelSize, Vector2.Zero, "settings.privacy_settings");
        PopupParts.Text("Body", panel, "data.stored", UiPalette.Body, BodyAt, new Vector2(860f, 420f), 44f);
        // Empty until OnShow writes the path, broken into lines of up to DataScreen.PathLineLength
        // characters. Change that length together with this width and text size.
        screen.FolderText = PopupParts.Text("FolderText", panel, "", UiPalette.Body, FolderAt, new Vector2(860f, 220f), 36f);
        // Set on this one label, so the Body style shared with the text above keeps its colour.
        screen.FolderText.Color = UiPalette.Secondary.Rim;
        screen.OpenFolderBtn = PopupParts.Pill("OpenFolderBtn", panel, SpriteNames.PillOrange, UiPalette.Secondary, "data.open_folder", OpenAt,
            new Vector2(420f, 130f), 50f);
        screen.OkBtn = PopupParts.Pill("OkBtn", panel, SpriteNames.PillGreen, UiPalette.Primary, "notice.ok", OkAt, ScreenParts.PillSize, UiPalette.ButtonLabel.Size);
        return screen;
    }
}
