/*
 * Assembles the notice under a canvas: popup root first, then the screen component on it, then the
 * shared notice contents.
 */
using Marblefall.Engine.UI;
using Marblefall.Game.Look;

namespace Marblefall.Game.Screens;

/// <summary>The age-rating notice: the game is rated 12+.</summary>
public static class YearsOldScreenBuilder
{
    public const string Heading = "age.title";
    public const string Body = "age.body";


    public static YearsOldScreen Build(UIElement canvas)
    {
        var root = PopupParts.Root("YearsOldScreen", canvas);
        var screen = root.Owner.AddComponent<YearsOldScreen>();
        // OnShow dereferences closeBtn, so it must be set before the screen is first shown.
        screen.closeBtn = NoticeScreenParts.Build(root, SpriteNames.ButtonAgeNotice, Heading, Body);
        return screen;
    }
}
