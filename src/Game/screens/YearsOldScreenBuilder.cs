using Marblefall.Engine.UI;
using Marblefall.Game.Look;

namespace Marblefall.Game.Screens;

/// <summary>The age-rating notice: the game is rated 12+.</summary>
public static class YearsOldScreenBuilder
{
    public const string Heading = "适龄提示";

    public const string Body =
        "本游戏适合12岁以上的玩家。\n" +
        "游戏为益智休闲类，画面卡通，\n" +
        "没有暴力和恐怖内容。\n" +
        "游戏内的金币只能通过游玩获得，\n" +
        "不需要付费。\n" +
        "请合理安排游戏时间，\n" +
        "注意休息，保护视力。";

    public static YearsOldScreen Build(UIElement canvas)
    {
        var root = PopupParts.Root("YearsOldScreen", canvas);
        var screen = root.Owner.AddComponent<YearsOldScreen>();
        screen.closeBtn = NoticeScreenParts.Build(root, SpriteNames.ButtonAgeNotice, Heading, Body);
        return screen;
    }
}
