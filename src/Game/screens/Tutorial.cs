using System.Numerics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.Tweening;

namespace Marblefall.Game.Screens;

/// <summary>
/// The finger hint over a freshly built level: the finger sweeps from its start to a turning point and back. Its
/// x and y run on different eases, so it travels along a curve, the way a thumb turns the maze.
/// </summary>
public class Tutorial : Component
{
    public Node Finger = null!;
    public Vector3 DefaultPos;
    public Vector3 TargetPos;

    private Tween fingerTweenerX;
    private Tween fingerTweenerY;

    protected override void OnShow() => Restart();

    /// <summary>
    /// Starts the sweep over from <see cref="DefaultPos"/>. The main screen calls it when the game's reset, which
    /// stops every tween, leaves the hint up: showing it again would do nothing then.
    /// </summary>
    public void Restart()
    {
        fingerTweenerX.Kill();
        fingerTweenerY.Kill();
        Finger.LocalPosition = DefaultPos;
        fingerTweenerX = Finger.LocalMoveXTo(TargetPos.X, 1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InQuad);
        fingerTweenerY = Finger.LocalMoveYTo(TargetPos.Y, 1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutQuad);
    }

    protected override void OnHide()
    {
        fingerTweenerX.Kill();
        fingerTweenerY.Kill();
    }
}
