using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Levels;
using Marblefall.Game.Look;
using Marblefall.Game.UI;

namespace Marblefall.Game.Screens;

/// <summary>
/// Two lines over every screen that a player must not miss: that this run keeps no progress (another copy holds
/// the data, no folder can be written, the data cannot be read), and that there is no level to play.
/// </summary>
public sealed class StatusNotice : Component
{
    public static readonly TextStyle LineStyle = new("Notice", 36f, Color.White, UiPalette.Ink, 4f);
    public static readonly Vector2 SavingOffset = new(0f, 36f);
    public static readonly Vector2 LineSize = new(1040f, 56f);

    public UIText SavingLine = null!;
    public UIText NoLevelsLine = null!;

    public static StatusNotice Build(GameWorld world, UIElement root)
    {
        var box = ScreenParts.Stretch("StatusNotice", root);
        var notice = box.Owner.AddComponent<StatusNotice>();
        var saving = NoticeTexts.NotSaving(world.NotSaving);
        notice.SavingLine = ScreenParts.Label("NotSavingLine", box, saving ?? "", LineStyle, ScreenParts.Bottom, SavingOffset, LineSize, active: saving != null);
        notice.NoLevelsLine = ScreenParts.Label("NoLevelsLine", box, NoticeTexts.NoLevels, UiPalette.Heading, ScreenParts.Centre, Vector2.Zero, new Vector2(1000f, 120f), active: false);
        return notice;
    }

    protected override void OnFrame()
    {
        var noLevels = LevelManager.IfPresent is { NoLevels: true };
        if (noLevels != NoLevelsLine.Owner.ActiveSelf) NoLevelsLine.Owner.SetActive(noLevels);
    }
}
