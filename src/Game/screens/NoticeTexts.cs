using Marblefall.Engine.Core;

namespace Marblefall.Game.Screens;

/// <summary>The text keys of the window's status lines (their texts are in the text tables).</summary>
public static class NoticeTexts
{
    public const string NoLevels = "notice.no_levels";

    /// <summary>The key of the line that says progress is not kept this run, or null when it is.</summary>
    public static string? NotSaving(NotSavingCause cause) => cause switch
    {
        NotSavingCause.AnotherCopy => "notice.not_saving.another_copy",
        NotSavingCause.NoDataFolder => "notice.not_saving.no_data_folder",
        NotSavingCause.Unreadable => "notice.not_saving.unreadable",
        _ => null,
    };
}
