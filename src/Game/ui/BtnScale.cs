using System.Numerics;
using Marblefall.Engine;

namespace Marblefall.Game;

/// <summary>Makes a button pulse while it is visible.</summary>
public sealed class BtnScale : Component
{
    protected override void OnShow()
    {
        // No handle is kept: hiding leaves the pulse running, and the game's reset stops every tween.
        Node.LocalScale = Vector3.One;
        Node.ScaleTo(new Vector3(0.9f, 0.9f, 0.9f), 0.8f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetDelay(0.3f);
    }
}
