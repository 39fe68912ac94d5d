using Marblefall.Engine.Scene;
using Marblefall.Game.Look;

namespace Marblefall.Game.Core;

/// <summary>The game's title, shown while the main scene loads.</summary>
public sealed class TitleCard : Component
{
    public string Text = GameInfo.Title;
    public string Sprite = SpriteNames.Title;
}
