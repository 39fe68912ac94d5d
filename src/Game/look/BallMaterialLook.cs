using Marblefall.Engine.UI;

namespace Marblefall.Game.Look;

/// <summary>The look of one ball material: its colour, finish and, for patterned skins, the pattern's colour.</summary>
public sealed record BallMaterialLook(string Name, Color Color, BallFinish Finish, Color PatternColor)
{
    public static BallMaterialLook Glossy(string name, uint rgb) => new(name, ColorHex.Hex(rgb), BallFinish.Glossy, Color.White);
}
