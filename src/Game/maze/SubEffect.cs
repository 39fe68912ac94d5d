using Marblefall.Engine.Rendering;

namespace Marblefall.Game.Maze;

/// <summary>The effect of a ball swallowed by a subtract gate.</summary>
public class SubEffect : RisingTextEffect
{
    public WorldText Txt = null!;

    protected override void SetAlpha(float alpha) => Fade(Txt, alpha);
}
