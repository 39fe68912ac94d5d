/*
 * Holds the colours and light directions of the themes as fixed data. LookLibrary builds one
 * ThemeLook from the single palette and one from each entry of the changing list, in list order,
 * and first colours the shared maze materials with the single one. ThemeDressing.Apply later reads
 * the light turns, light colour and ambient from the chosen palette. Static fields initialise from
 * top to bottom, so the lights must stay above the palettes, and the palettes above the list that
 * gathers them; otherwise default values or nulls would be captured.
 */
using Marblefall.Engine.Scene;

namespace Marblefall.Game.Look;

/// <summary>
/// The two theme families: the default one (a single theme for every level) and the changing family, one theme per
/// ten levels. Caps are near white so the coloured fronts carry each theme; sides are the front's deeper shade.
/// </summary>
public static class Themes
{
    // A light shines along its rotated +z: pitched down into the maze, turned so it comes from the upper left.
    private static readonly System.Numerics.Quaternion MainLight = EulerMath.FromEuler(50f, 25f, 0f);
    /// <summary>
    /// Its second angle is negative where the main light's is positive, so the two lights come from
    /// opposite sides. Every palette here uses this turn, so a change to it reaches all themes at
    /// once.
    /// </summary>
    private static readonly System.Numerics.Quaternion BallsLight = EulerMath.FromEuler(35f, -20f, 0f);

    /// <summary>
    /// Each maze triple keeps one order: the second colour is the lightest and the third the
    /// darkest. StandColors must keep three entries, in the stand's slot order. ThemePalette's
    /// members are all required, so a member added there stops every palette from compiling until
    /// it is set.
    /// </summary>
    public static readonly ThemePalette Original = new()
    {
        Name = "Original",
        MazeCapColors = MazeMaterialColors.Hex(0xF4F6FF, 0xFFFFFF, 0xC3CCEB),
        MazePartFrontColors = MazeMaterialColors.Hex(0x5B6CFF, 0x8F9CFF, 0x3940B5),
        MazePartSideColors = MazeMaterialColors.Hex(0x4352DA, 0x6E7CF2, 0x272E8F),
        SideFog = ColorHex.Hex(0xBDE8FF, 0.85f),
        BottomFog = ColorHex.Hex(0xD9F3FF, 0.9f),
        SkyTop = ColorHex.Hex(0x6CC8FF),
        SkyBottom = ColorHex.Hex(0xD4F2FF),
        StandColors = [ColorHex.Hex(0xFFB547), ColorHex.Hex(0xF08A24), ColorHex.Hex(0xFFFFFF)],
        MainLightColor = ColorHex.Hex(0xFFF6E8),
        AmbientColor = ColorHex.Hex(0x9AB4E8),
        MainDirLightRotation = MainLight,
        BallsDirLightRotation = BallsLight,
    };

    /// <summary>
    /// First in the changing list, so it is index 0 and dresses levels 1 to 9, one level fewer than
    /// the themes after it because there is no level 0.
    /// </summary>
    public static readonly ThemePalette Meadow = new()
    {
        Name = "Meadow",
        MazeCapColors = MazeMaterialColors.Hex(0xFFF9E8, 0xFFFFFF, 0xE2D2A8),
        MazePartFrontColors = MazeMaterialColors.Hex(0x45C46A, 0x7BE391, 0x24894A),
        MazePartSideColors = MazeMaterialColors.Hex(0x2FA256, 0x56C878, 0x1A6B39),
        SideFog = ColorHex.Hex(0xDDF7C9, 0.85f),
        BottomFog = ColorHex.Hex(0xEEFFDD, 0.9f),
        SkyTop = ColorHex.Hex(0x8FDDF2),
        SkyBottom = ColorHex.Hex(0xEAFFD6),
        StandColors = [ColorHex.Hex(0xC98B52), ColorHex.Hex(0x9C6233), ColorHex.Hex(0xFFF3D6)],
        MainLightColor = ColorHex.Hex(0xFFF8DC),
        AmbientColor = ColorHex.Hex(0xA9D9A0),
        MainDirLightRotation = MainLight,
        BallsDirLightRotation = BallsLight,
    };

    /// <summary>
    /// The only palette with its own main light: 40 and 35 in place of the shared 50 and 25. An
    /// edit to the shared main light therefore leaves this theme as it is.
    /// </summary>
    public static readonly ThemePalette Sunset = new()
    {
        Name = "Sunset",
        MazeCapColors = MazeMaterialColors.Hex(0xFFF2EA, 0xFFFFFF, 0xEBC3B4),
        MazePartFrontColors = MazeMaterialColors.Hex(0xFF7657, 0xFFA487, 0xC9452F),
        MazePartSideColors = MazeMaterialColors.Hex(0xE5533C, 0xFF7C62, 0xA33224),
        SideFog = ColorHex.Hex(0xFFD9C2, 0.85f),
        BottomFog = ColorHex.Hex(0xFFE9D6, 0.9f),
        SkyTop = ColorHex.Hex(0xFF8FAB),
        SkyBottom = ColorHex.Hex(0xFFE0A8),
        StandColors = [ColorHex.Hex(0x6F5BD8), ColorHex.Hex(0x4B3BA8), ColorHex.Hex(0xFFF0E0)],
        MainLightColor = ColorHex.Hex(0xFFE7CF),
        AmbientColor = ColorHex.Hex(0xD89AB8),
        MainDirLightRotation = EulerMath.FromEuler(40f, 35f, 0f),
        BallsDirLightRotation = BallsLight,
    };

    /// <summary>
    /// Index 2 of the changing list, so by its ten-level steps it covers levels 20 to 29. Moving it
    /// within the list changes which levels it dresses.
    /// </summary>
    public static readonly ThemePalette Lagoon = new()
    {
        Name = "Lagoon",
        MazeCapColors = MazeMaterialColors.Hex(0xF0FFFC, 0xFFFFFF, 0xB5E0DA),
        MazePartFrontColors = MazeMaterialColors.Hex(0x1FC4BE, 0x5FE6DF, 0x0E8A86),
        MazePartSideColors = MazeMaterialColors.Hex(0x139A95, 0x35BDB7, 0x09625F),
        SideFog = ColorHex.Hex(0xBFF1F2, 0.85f),
        BottomFog = ColorHex.Hex(0xDDFBFA, 0.9f),
        SkyTop = ColorHex.Hex(0x4FC3F7),
        SkyBottom = ColorHex.Hex(0xD8F8FF),
        StandColors = [ColorHex.Hex(0xFFCF5C), ColorHex.Hex(0xE8A93A), ColorHex.Hex(0xFFFFFF)],
        MainLightColor = ColorHex.Hex(0xF2FFFF),
        AmbientColor = ColorHex.Hex(0x8FD3E0),
        MainDirLightRotation = MainLight,
        BallsDirLightRotation = BallsLight,
    };

    /// <summary>
    /// Last in the changing list, at index 3. A further theme needs its palette declared above that
    /// list and an entry in it; LookLibrary takes its count from the list.
    /// </summary>
    public static readonly ThemePalette Candy = new()
    {
        Name = "Candy",
        MazeCapColors = MazeMaterialColors.Hex(0xFFF0FA, 0xFFFFFF, 0xE6C0DD),
        MazePartFrontColors = MazeMaterialColors.Hex(0xB46BFF, 0xD29FFF, 0x7D3ACB),
        MazePartSideColors = MazeMaterialColors.Hex(0x8C47DA, 0xAE72F0, 0x5D2A9B),
        SideFog = ColorHex.Hex(0xF5D2F0, 0.85f),
        BottomFog = ColorHex.Hex(0xFFE6F7, 0.9f),
        SkyTop = ColorHex.Hex(0xF59AD9),
        SkyBottom = ColorHex.Hex(0xFFE3F4),
        StandColors = [ColorHex.Hex(0x39C6E8), ColorHex.Hex(0x2196B8), ColorHex.Hex(0xFFFFFF)],
        MainLightColor = ColorHex.Hex(0xFFF0FB),
        AmbientColor = ColorHex.Hex(0xD3A6E6),
        MainDirLightRotation = MainLight,
        BallsDirLightRotation = BallsLight,
    };

    /// <summary>The changing family, in level order: levels 1 to 9 take the first, 10 to 19 the second, and so on.</summary>
    public static readonly IReadOnlyList<ThemePalette> Brimlow = [Meadow, Sunset, Lagoon, Candy];
}
