using System.Numerics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;
using Marblefall.Game.UI;

namespace Marblefall.Game.Leaderboard;

/// <summary>
/// Builds the leaderboard: a dark frame with a clipped window five rows high, the two row lists inside it, and the
/// row template (rank, nickname, score over a pale bar). The player's row leaves the window while it climbs, so it
/// is drawn over the others.
/// </summary>
public static class LeaderBoardBuilder
{
    public const int VisibleRows = 5;
    public static readonly Vector2 RowSize = new(800f, 70f);
    public static readonly Color RowColor = ColorHex.Hex(0xE3E8FF);
    public static readonly TextStyle RowText = new("Row", 40f, UiPalette.Ink, Color.Clear, 0f);

    public static LeaderBoardView Build(UIElement parent, Vector2 anchor, Vector2 offset)
    {
        var window = new Vector2(RowSize.X + 20f, LeaderBoardView.RowHeight * VisibleRows);
        var board = ScreenParts.Image("LeaderBoard", parent, null, anchor, offset, window + new Vector2(40f, 40f), active: false);
        board.Color = UiPalette.CounterBackground;
        board.RaycastTarget = false;
        // A paging view with no pages clips what is drawn beneath it to its rectangle.
        var viewport = ScreenParts.Box("Viewport", board.Element, ScreenParts.Centre, Vector2.Zero, window, active: false);
        viewport.Owner.AddComponent<UIPagingView>();
        viewport.Owner.SetActive(true);
        var view = board.Owner.AddComponent<LeaderBoardView>();
        view.Content2 = ScreenParts.Box("Content2", viewport, ScreenParts.Centre, Vector2.Zero, new Vector2(window.X, LeaderBoardView.RowHeight));
        view.Content1 = ScreenParts.Box("Content1", viewport, ScreenParts.Centre, Vector2.Zero, new Vector2(window.X, LeaderBoardView.RowHeight));
        view.ItemPrefab = Template.FromBuilder("LeaderBoardItem", BuildRow);
        board.Owner.SetActive(true);
        return view;
    }

    private static void BuildRow(SceneObject root)
    {
        var element = root.AddComponent<UIElement>();
        element.SizeDelta = RowSize;
        var item = root.AddComponent<LeaderBoardItem>();
        item.Background = root.AddComponent<UIImage>();
        item.Background.Color = RowColor;
        item.Background.RaycastTarget = false;
        item.PositionText = Cell(element, "PositionText", ScreenParts.Left, new Vector2(110f, 0f), 180f, TextAlignment.Left);
        item.Nickname = Cell(element, "Nickname", ScreenParts.Left, new Vector2(430f, 0f), 420f, TextAlignment.Left);
        item.Score = Cell(element, "Score", ScreenParts.Right, new Vector2(-100f, 0f), 160f, TextAlignment.Right);
        item.Flag = ScreenParts.Image("Flag", element, null, ScreenParts.Left, new Vector2(200f, 0f), new Vector2(54f, 40f));
        item.Flag.RaycastTarget = false;
    }

    private static UIText Cell(UIElement row, string name, Vector2 anchor, Vector2 offset, float width, TextAlignment alignment)
    {
        var text = ScreenParts.Label(name, row, "", RowText, anchor, offset, new Vector2(width, 60f));
        text.Alignment = alignment;
        return text;
    }
}
