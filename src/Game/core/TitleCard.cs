using Marblefall.Engine;

namespace Marblefall.Game;

/// <summary>The game's title, shown while the main scene loads.</summary>
public sealed class TitleCard : Component
{
    public string Text = GameInfo.Title;
    public string Sprite = look.SpriteNames.Title;
}
