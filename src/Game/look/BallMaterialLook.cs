namespace Marblefall.Game.look;

/// <summary>The look of one ball material: its colour, finish and, for patterned skins, the pattern's colour.</summary>
public sealed record BallMaterialLook(string Name, Rgba Color, BallFinish Finish, Rgba PatternColor)
{
    public static BallMaterialLook Glossy(string name, uint rgb) => new(name, Rgba.Hex(rgb), BallFinish.Glossy, Rgba.White);
}
