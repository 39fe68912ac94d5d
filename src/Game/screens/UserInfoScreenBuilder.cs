using System.Numerics;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;

namespace Marblefall.Game.Screens;

/// <summary>The notice about what the game keeps of the player: nothing leaves the device.</summary>
public static class UserInfoScreenBuilder
{
    public const string Heading = "userinfo.title";
    public const string Body = "userinfo.body";

    private const float ButtonsApart = 190f;
    private static readonly Vector2 PillSize = new(340f, 130f);

    public static UserInfoScreen Build(UIElement canvas)
    {
        var root = PopupParts.Root("UserInfoScreen", canvas);
        var screen = root.Owner.AddComponent<UserInfoScreen>();
        screen.exitBtn = NoticeScreenParts.Build(root, SpriteNames.ButtonUserInfo, Heading, Body);
        // The policy the notice speaks of is a tap away, beside the button that closes it.
        var ok = PopupParts.ElementOf(screen.exitBtn);
        ok.AnchoredPosition = NoticeScreenParts.ButtonAt + new Vector2(ButtonsApart, 0f);
        ok.SizeDelta = PillSize;
        screen.policyBtn = PopupParts.Pill("PolicyBtn", ok.ParentElement!, SpriteNames.PillOrange, UiPalette.Secondary, "settings.privacy_policy",
            NoticeScreenParts.ButtonAt - new Vector2(ButtonsApart, 0f), PillSize, 50f);
        screen.policyBtn.onClick.AddListener(screen.PolicyBtnClick);
        return screen;
    }
}
