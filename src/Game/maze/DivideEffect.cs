using Marblefall.Engine.Rendering;

namespace Marblefall.Game.Maze;

/// <summary>The effect of a ball removed by a divide gate: two texts fading together.</summary>
public class DivideEffect : RisingTextEffect
{
    public WorldText Txt1 = null!;
    public WorldText Txt2 = null!;

    protected override void SetAlpha(float alpha)
    {
        Fade(Txt1, alpha);
        Fade(Txt2, alpha);
    }
}
