/*
 * Holds the parts of one leaderboard row, which LeaderBoardBuilder wires up and LeaderBoardView
 * fills and moves.
 */
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;

namespace Marblefall.Game.Leaderboard;

/// <summary>One row of the leaderboard: rank, nickname and score over a plain background.</summary>
public sealed class LeaderBoardItem : Component
{
    public int Position;
    public UIImage Background = null!;
    public UIText PositionText = null!;
    public UIText Nickname = null!;
    public UIText Score = null!;
    public UIImage Flag = null!;

    private bool prepared;

    protected override void OnShow()
    {
        // OnShow can run again for the same row; the flag keeps the setup below to the first time.
        if (prepared) return;
        prepared = true;
        ChangeFrontManger.Instance.FrontChange(Node);
        Flag.Owner.SetActive(false);
    }

    public void SetPosition(int rank)
    {
        Position = rank;
        // LeaderBoardView later trims the "#" and parses this text to drop a row one rank ("#42"
        // becomes "#43"), so keep the format parseable.
        PositionText.Text = "#" + rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
