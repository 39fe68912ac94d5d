using Marblefall.Engine.UI;

namespace Marblefall.Game.Look;

/// <summary>The ball materials of both theme families, the white ball and the ball a divide gate is removing.</summary>
public static class BallPalette
{
    /// <summary>Saturated primaries that stand out against the default theme's blue maze.</summary>
    public static readonly IReadOnlyList<BallMaterialLook> OriginalBallMaterials =
    [
        BallMaterialLook.Glossy("BallRed", 0xFF4D4D),
        BallMaterialLook.Glossy("BallYellow", 0xFFD23F),
        BallMaterialLook.Glossy("BallGreen", 0x3DDC84),
        BallMaterialLook.Glossy("BallBlue", 0x3DA5FF),
        BallMaterialLook.Glossy("BallOrange", 0xFF9F1C),
        BallMaterialLook.Glossy("BallPink", 0xFF5DA2),
    ];

    /// <summary>Softer candy tones that sit with every theme of the changing family.</summary>
    public static readonly IReadOnlyList<BallMaterialLook> BrimlowBallMaterials =
    [
        BallMaterialLook.Glossy("CandyCoral", 0xFF6B6B),
        BallMaterialLook.Glossy("CandyLemon", 0xFFD93D),
        BallMaterialLook.Glossy("CandyMint", 0x5FD9A0),
        BallMaterialLook.Glossy("CandySky", 0x4D96FF),
        BallMaterialLook.Glossy("CandyLilac", 0xC77DFF),
    ];

    public static readonly BallMaterialLook WhiteBallMaterial = new("BallWhite", ColorHex.Hex(0xFAFCFF), BallFinish.Glossy, Color.White);

    /// <summary>Dull and dark, so a ball on its way out reads as lost at once.</summary>
    public static readonly BallMaterialLook BallDivideMaterial = new("BallDivide", ColorHex.Hex(0x4A4F6A), BallFinish.Matte, Color.White);
}
