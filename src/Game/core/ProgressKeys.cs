/*
 * Shared names for stored preferences; changing a value leaves entries already saved under the old
 * one unread.
 */
namespace Marblefall.Game.Core;

/// <summary>The preference keys of the saved progress and settings.</summary>
public static class ProgressKeys
{
    public const string CurrentLevel = "current_level";
    public const string GemCounter = "gem_counter";
    public const string BestScore = "best_score";
    public const string LeaderBoardScore = "leader_board_score";
    public const string SoundsEnable = "sounds_enable";
    public const string HapticEnable = "haptic_enable";
    /// <summary>
    /// Read as a string, so ProgressReset handles it apart from its integer keys.
    /// </summary>
    public const string CurrentBall = "current_ball";
}
