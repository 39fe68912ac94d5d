using System.Globalization;
using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Scene;
using Marblefall.Engine.Tweening;
using Marblefall.Engine.UI;
using Marblefall.Game.Core;
using Marblefall.Game.Lang;
using Marblefall.Game.Levels;
using Marblefall.Game.Look;

namespace Marblefall.Game.Leaderboard;

/// <summary>
/// The ranking animation on the level complete screen: the player's row ("你", "You") climbs past invented players while
/// its rank and score count, then the screen's next-level buttons appear. Nothing is stored: the rows are made up
/// from the game manager's running score each time the view is shown and destroyed when it is hidden.
/// </summary>
public sealed class LeaderBoardView : Component
{
    public const int BottomRank = 15000;
    public const int PointsPerRank = 30;
    public const float RowHeight = 78f;
    public const string PlayerName = "leaderboard.you";
    public static readonly Color PlayerTextColor = UiPalette.Primary.Rim;

    /// <summary>
    /// Both contents and the template must be set before the board is activated, because OnShow
    /// builds rows at once.
    /// </summary>
    public UIElement Content1 = null!;
    public UIElement Content2 = null!;
    public Template ItemPrefab = null!;

    private readonly List<LeaderBoardItem> items1 = new();
    private readonly List<LeaderBoardItem> items2 = new();
    private int startPosition;
    private int changedPosition;
    private int changedScore;
    private LeaderBoardItem? playerItem;
    private Sequence sequence;
    // The row that takes the player's old place once the rows below have dropped: its rank and its name's offset.
    private int fillRank;
    private int fillOffset;
    private int fillAt;

    /// <summary>The player's row while the view is built, for whoever wants to look at it.</summary>
    public LeaderBoardItem? PlayerItem => playerItem;
    public IReadOnlyList<LeaderBoardItem> PassedAndBelow => items1;
    public IReadOnlyList<LeaderBoardItem> Above => items2;

    /// <summary>The rank a running score stands for; never better than 1.</summary>
    public static int RankOf(int score) => Math.Max(1, BottomRank - score / PointsPerRank);

    protected override void OnShow()
    {
        Clear();
        var manager = GameManager.instance;
        var levelScore = LevelManager.InPlay?.TotalFillCount ?? 0;
        var lastScore = manager?.LastLeaderBoardScore ?? 0;
        var currentScore = manager?.LeaderBoardScore ?? 0;
        var currentPosition = RankOf(lastScore);
        startPosition = currentPosition;
        Create(levelScore, lastScore, currentPosition, currentScore);
    }

    protected override void OnHide() => Destroy();

    public void Create(int levelScore, int lastScore, int currentPosition, int currentScore)
    {
        Clear();
        var climb = (currentScore - lastScore) / PointsPerRank;
        if (currentPosition - climb < 1) climb = currentPosition - 1;

        var player = NewRow(Content1, 0f, currentPosition, PlayerName, lastScore.ToString(CultureInfo.InvariantCulture));
        LocalText.Show(player.Nickname, PlayerName);
        player.Background.Color = Color.White;
        player.Flag.Color = new Color(1f, 1f, 1f, 0f);
        // The player's own row reads at a glance among the invented ones.
        player.PositionText.Color = PlayerTextColor;
        player.Nickname.Color = PlayerTextColor;
        player.Score.Color = PlayerTextColor;
        playerItem = player;

        var names = NickFlagManager.instance;
        var seed = SharedRandom.Shared.Range(1, 10000);
        for (var k = 0; k < 3; k++)
        {
            var offset = seed + k + currentPosition;
            var row = NewRow(Content1, -RowHeight * (k + 1), currentPosition + k + 1, names?.GetNick(offset) ?? "", "");
            row.Flag.Sprite = names?.GetFlag(offset);
            items1.Add(row);
        }

        if (currentPosition == 1)
        {
            ShowNextButtons();
            return;
        }

        for (var j = 0; j < climb + 3; j++)
        {
            if (j >= climb && currentPosition - climb == 1) break;
            var rank = currentPosition - 1 - j;
            if (rank < 1) break;
            var offset = seed + 3 + j + currentPosition;
            var row = NewRow(Content1, RowHeight * (j + 1), rank, names?.GetNick(offset) ?? "", "");
            row.Flag.Sprite = names?.GetFlag(offset);
            (j < climb ? items1 : items2).Add(row);
        }

        fillRank = currentPosition + 1;
        fillOffset = seed + currentPosition + climb + 6;
        fillAt = climb;
        Animate(levelScore, lastScore, currentPosition, climb);
    }

    private void Animate(int levelScore, int lastScore, int currentPosition, int climb)
    {
        var player = playerItem!;
        var playerNode = player.Node;
        var playerRect = player.Owner.GetComponent<UIElement>()!;
        // Content1 sits in the clipping viewport, whose parent is the board. Moving the player's
        // row there frees it from both the clipping and the slide.
        var board = Content1.Node.Parent!.Parent;
        // Longer climbs take longer: 10 places run for 0.8 s.
        var d = 0.5f + 0.03f * climb;
        var shownRank = currentPosition;
        var shownScore = lastScore;
        sequence = World.Tweens.Sequence()
            .AppendInterval(1f)
            .AppendCallback(() => playerRect.SetParent(board, keepPlaceOnScreen: true))
            .Append(playerNode.ScaleTo(new Vector3(1.3f), 0.5f))
            .Append(Content1.AnchorPosYTo(-RowHeight * climb, d))
            .Join(Tween.To(() => shownRank, v =>
            {
                shownRank = v;
                player.SetPosition(v);
                changedPosition = startPosition - v;
            }, currentPosition - climb, d))
            .Join(Tween.To(() => shownScore, v =>
            {
                shownScore = v;
                player.Score.Text = v.ToString(CultureInfo.InvariantCulture);
                changedScore = v - lastScore;
            }, lastScore + levelScore, d))
            .AppendCallback(PassedRowsDropBelow)
            .Append(playerNode.ScaleTo(Vector3.One, 0.5f))
            .Join(Content2.AnchorPosYTo(-RowHeight, 0.5f))
            .AppendCallback(() =>
            {
                // Content1 has moved by now, so the row keeps its screen place as it rejoins the
                // list.
                playerRect.SetParent(Content1.Node, keepPlaceOnScreen: true);
                ShowNextButtons();
            });
    }

    // The rows the player passed, and those below, each fall one place behind the player.
    private void PassedRowsDropBelow()
    {
        for (var i = 0; i < items1.Count; i++)
        {
            var row = items1[i];
            row.Owner.GetComponent<UIElement>()!.SetParent(Content2.Node, keepPlaceOnScreen: true);
            var shown = row.PositionText.Text.AsSpan().TrimStart('#');
            if (int.TryParse(shown, NumberStyles.Integer, CultureInfo.InvariantCulture, out var rank)) row.SetPosition(rank + 1);
        }
        // Dropping the rows below too would leave the place right under the passed ones (under the player, when
        // nobody was passed) empty, with the maze showing through: another invented player stands there.
        var names = NickFlagManager.instance;
        var fill = NewRow(Content2, -RowHeight * fillAt, fillRank, names?.GetNick(fillOffset) ?? "", "");
        fill.Flag.Sprite = names?.GetFlag(fillOffset);
        items1.Add(fill);
    }

    /// <summary>Replays the climb with the level's gain tripled; offered to the screen's controls, none uses it yet.</summary>
    public void Reward()
    {
        var manager = GameManager.instance;
        if (manager == null) return;
        var fill = LevelManager.InPlay?.TotalFillCount ?? 0;
        var last = manager.LastLeaderBoardScore;
        manager.LeaderBoardScore = 3 * manager.LeaderBoardScore - 2 * last;
        manager.SaveData(manager.CurrentLevel + 1);
        sequence.Kill();
        Destroy();
        var p = Math.Max(1, BottomRank - last / PointsPerRank - changedPosition);
        Create(2 * fill, last + changedScore, p, manager.LeaderBoardScore);
    }

    public void Destroy()
    {
        sequence.Kill();
        items1.Clear();
        items2.Clear();
        DestroyChildren(Content1.Node);
        DestroyChildren(Content2.Node);
        // During the climb the player's row hangs under the board, where clearing the two contents
        // misses it. At other times it may already have gone with Content1, hence the check.
        if (playerItem != null && !playerItem.Owner.IsDestroyed) playerItem.Owner.Destroy();
        playerItem = null;
    }

    private void Clear()
    {
        // The animation leaves both contents shifted down, and new rows are placed on the
        // assumption that they start at zero.
        Destroy();
        Content1.AnchoredPosition = Vector2.Zero;
        Content2.AnchoredPosition = Vector2.Zero;
    }

    private static void DestroyChildren(Node node)
    {
        // Going from the last child down keeps the remaining indices valid if a destroyed child
        // leaves the list at once.
        for (var i = node.ChildCount - 1; i >= 0; i--) node.GetChild(i).Owner.Destroy();
    }

    private LeaderBoardItem NewRow(UIElement content, float y, int rank, string nickname, string score)
    {
        // Created inactive so that rank, name and score are filled in before the row's OnShow
        // runs.
        var obj = ItemPrefab.Instantiate(World, content.Node, null, null, activate: false);
        var rect = obj.GetComponent<UIElement>()!;
        rect.AnchoredPosition = new Vector2(0f, y);
        obj.Node.LocalPosition = new Vector3(obj.Node.LocalPosition.X, obj.Node.LocalPosition.Y, 1f);
        var row = obj.GetComponent<LeaderBoardItem>()!;
        row.SetPosition(rank);
        row.Nickname.Text = nickname;
        row.Score.Text = score;
        obj.SetActive(true);
        return row;
    }

    private static void ShowNextButtons()
    {
        var screen = GameManager.instance.completeLevelScreen;
        if (Component.IsAlive(screen)) screen!.ShowNextBtn();
    }
}
