using Marblefall.Engine.Core;
using Marblefall.Game.Util;

namespace Marblefall.Game.Look;

/// <summary>
/// A theme a designer asked for by name at start (the desktop's --theme): every level is dressed in it, whatever
/// the theme family and the level number would choose. An unknown name is logged and play goes on as usual.
/// </summary>
public sealed class ThemeOverride
{
    public string? Name;

    public static ThemeOverride Of(GameWorld world) => PerWorld<ThemeOverride>.Of(world);
}
