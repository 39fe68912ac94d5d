using System.Numerics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.Tweening;

namespace Marblefall.Game.UI;

/// <summary>Makes a button pulse while it is visible.</summary>
public sealed class BtnScale : Component
{
    // The latest pulse only: hiding leaves a pulse running, and each showing starts a further one.
    private Tween pulse;

    protected override void OnShow() => Pulse();

    /// <summary>Starts the pulse over; a screen that stays up through the game's reset (which stops every tween) calls it.</summary>
    public void Restart()
    {
        pulse.Kill();
        Pulse();
    }

    private void Pulse()
    {
        Node.LocalScale = Vector3.One;
        pulse = Node.ScaleTo(new Vector3(0.9f, 0.9f, 0.9f), 0.8f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetDelay(0.3f);
    }
}
