using Marblefall.Engine.Core;

namespace Marblefall.Game.Screens;

/// <summary>
/// The texts of the window's status lines, in Chinese (shown) and English, in one place for the text table to come.
/// Every Chinese character here is in the shipped font subset.
/// </summary>
public static class NoticeTexts
{
    public const string NoLevels = "没有可玩的关卡";
    public const string NoLevelsEnglish = "No levels to play";

    /// <summary>The line that says progress is not kept this run, or null when it is.</summary>
    public static string? NotSaving(NotSavingCause cause) => cause switch
    {
        NotSavingCause.AnotherCopy => "本次进度不会保存：游戏正在运行，请先关闭",
        NotSavingCause.NoDataFolder => "本次进度不会保存：设备上没有能保存的空间",
        NotSavingCause.Unreadable => "本次进度不会保存：数据打不开",
        _ => null,
    };

    public static string? NotSavingEnglish(NotSavingCause cause) => cause switch
    {
        NotSavingCause.AnotherCopy => "Progress is not saved this time: the game is already running; close it first",
        NotSavingCause.NoDataFolder => "Progress is not saved this time: there is no place on this device to save it",
        NotSavingCause.Unreadable => "Progress is not saved this time: the saved data cannot be opened",
        _ => null,
    };
}
