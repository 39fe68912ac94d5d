using Marblefall.Engine.Core;
using Marblefall.Game.Look.Materials;
using Marblefall.Game.Util;

namespace Marblefall.Game.Look;

/// <summary>
/// The look's materials of one world, built on first use. Every part of the scene takes its materials from here, so
/// the maze pieces of every level and the theme dressing share the same material objects.
/// </summary>
public static class WorldLook
{
    public static LookLibrary Of(GameWorld world) => PerWorld<LookLibrary>.Of(world);
}
