using Marblefall.Engine;

namespace Marblefall.Game;

/// <summary>The game's title, shown while the main scene loads; the renderer draws its text.</summary>
public sealed class TitleCard : Component
{
    public string Text = GameInfo.Title;
}
