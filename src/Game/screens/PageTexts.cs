/*
 * Holds player-facing texts as Chinese and English pairs, from which Shown picks the one to
 * display. Short texts are single pairs, while the privacy policy and the agreement are arrays
 * with one pair for each page. As a page holds both languages, the two versions have the same
 * number of pages. Line breaks are written into the strings by hand.
 */
namespace Marblefall.Game.Screens;

/// <summary>A player-facing text in both of the game's languages; the game shows the Chinese one.</summary>
public readonly record struct TwoLanguages(string Chinese, string English)
{
    /// <summary>
    /// The one place that chooses the language; ToString follows it. It is worked out on each read,
    /// and is null for a default value, whose strings were never set.
    /// </summary>
    public string Shown => Chinese;

    /// <summary>
    /// Replaces the text a record would generate, which lists its members by name, so that string
    /// interpolation gives just the shown language.
    /// </summary>
    public override string ToString() => Shown;
}

/// <summary>
/// The texts of the quit question and of the game's own pages (privacy policy, user agreement, stored data), in
/// Chinese and English side by side, kept together so they can move into the language tables as they are. A page
/// is a list of pages of lines, each short enough for the notice's width.
/// </summary>
public static class PageTexts
{
    public static readonly TwoLanguages QuitHeading = new("退出游戏", "Quit");
    /// <summary>
    /// The second line tells the player that saving is already done, which holds only if the save
    /// comes before the question.
    /// </summary>
    public static readonly TwoLanguages QuitQuestion = new("要退出游戏吗？\n你的进度已经保存。", "Quit the game?\nYour progress is saved.");
    public static readonly TwoLanguages QuitButton = new("退出", "Quit");
    public static readonly TwoLanguages StayButton = new("继续游戏", "Keep playing");

    public static readonly TwoLanguages PrivacyHeading = new("隐私政策", "Privacy policy");
    public static readonly TwoLanguages AgreementHeading = new("用户协议", "User agreement");
    /// <summary>
    /// The last page of Privacy quotes this heading in both languages to tell the player where to
    /// look, so a new wording here has to be repeated there.
    /// </summary>
    public static readonly TwoLanguages DataHeading = new("隐私设置", "Privacy settings");
    public static readonly TwoLanguages OpenFolderButton = new("打开文件夹", "Open folder");
    public static readonly TwoLanguages CloseButton = new("我知道了", "Got it");
    public static readonly TwoLanguages NoFolder = new("（尚未保存任何数据）", "(nothing has been saved yet)");

    /// <summary>
    /// Array order is reading order. A single \n ends a line and \n\n also leaves an empty one, so
    /// the first page takes seven rows in either language. The first two pages name the kinds of
    /// data kept, and StoredData lists them again in brief; a change in what the game saves touches
    /// both texts.
    /// </summary>
    public static readonly TwoLanguages[] Privacy =
    [
        new(
            "本游戏不需要注册，也不收集\n" +
            "你的姓名、电话或位置。\n\n" +
            "游戏只在这台电脑上保存：\n" +
            "关卡进度、金币、最高分、\n" +
            "拥有的皮肤、声音和震动设置，\n" +
            "以及窗口的大小和位置。",
            "The game needs no account and\n" +
            "collects no name, number or place.\n\n" +
            "It keeps on this computer only:\n" +
            "level progress, coins, best score,\n" +
            "skins owned, sound and vibration\n" +
            "settings, and the window's size."),
        new(
            "游戏还会记下一份运行日志和\n" +
            "游戏内事件的次数，用来查找\n" +
            "问题。它们同样只留在本机，\n" +
            "不会被发送到任何地方。\n\n" +
            "电脑版不联网，不显示广告。",
            "It also writes a log of its run and\n" +
            "counts of in-game events, to find\n" +
            "faults. They stay on this computer\n" +
            "too and are sent nowhere.\n\n" +
            "The desktop game uses no network\n" +
            "and shows no advertisements."),
        new(
            "你可以在“隐私设置”中查看\n" +
            "数据所在的文件夹。\n" +
            "删除这个文件夹即可清除\n" +
            "全部进度和设置。\n\n" +
            "本政策如有变化，会随游戏的\n" +
            "新版本一起提供。",
            "\"Privacy settings\" shows the\n" +
            "folder the data is kept in.\n" +
            "Deleting that folder removes all\n" +
            "progress and settings.\n\n" +
            "Changes to this policy come with\n" +
            "a new version of the game."),
    ];

    /// <summary>
    /// Built like Privacy, one pair for each page. The last page says that progress is kept on the
    /// device only and asks the player to back up the folder, which has to stay in line with what
    /// Privacy and StoredData say.
    /// </summary>
    public static readonly TwoLanguages[] Agreement =
    [
        new(
            "欢迎来到本游戏！\n\n" +
            "游戏免费提供，供个人娱乐。\n" +
            "你可以在自己的设备上安装、\n" +
            "游玩，并与朋友分享游戏。",
            "Welcome to the game!\n\n" +
            "It is free, for your own fun.\n" +
            "You may install it, play it on your\n" +
            "devices and share it with friends."),
        new(
            "金币和皮肤只是游戏内的奖励，\n" +
            "没有现实价值，不能兑换或转让。\n\n" +
            "请合理安排游戏时间，\n" +
            "注意休息，保护眼睛。",
            "Coins and skins are rewards inside\n" +
            "the game: they have no real value\n" +
            "and cannot be traded or sold.\n\n" +
            "Plan your playing time and\n" +
            "rest your eyes now and then."),
        new(
            "游戏按现状提供。我们会尽力\n" +
            "修正问题，但不保证不出错；\n" +
            "进度只保存在你的设备上，\n" +
            "请自行备份数据文件夹。\n\n" +
            "继续游玩即表示你同意本协议。",
            "The game comes as it is. We mend\n" +
            "what we can, but promise no\n" +
            "flawless play; progress lives on\n" +
            "your device, so back its folder up.\n\n" +
            "Playing on means you agree."),
    ];

    /// <summary>What the game stores, above the folder's path on the stored-data page.</summary>
    public static readonly TwoLanguages StoredData = new(
        "游戏只在本机保存这些数据：\n" +
        "关卡进度、金币和分数，\n" +
        "拥有的皮肤和收集进度，\n" +
        "声音、震动和窗口设置，\n" +
        "事件次数和运行日志。\n\n" +
        "它们都在这个文件夹里：",
        "The game keeps on this computer:\n" +
        "level progress, coins and scores,\n" +
        "skins owned and skin progress,\n" +
        "sound, vibration and window settings,\n" +
        "event counts and its log.\n\n" +
        "All of it is in this folder:");
}
