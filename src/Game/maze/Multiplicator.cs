using Marblefall.Engine.Rendering;
using Marblefall.Engine.Scene;
using Marblefall.Engine.Tweening;
using Marblefall.Game.Feedback;
using Marblefall.Game.Look;

namespace Marblefall.Game.Maze;

/// <summary>
/// A multiplier gate: every ball passing it for the first time leaves <see cref="Value"/> copies behind (the ball
/// does the cloning). A sliding gate swings from side to side until the first ball touches it.
/// </summary>
public class Multiplicator : Component
{
    public int Value;
    public WorldText Text = null!;
    public MeshRenderer visualMeshRenderer = null!;
    public bool isMoveX;
    public float MoveTime = 1.5f;
    public Sequence textSequence;
    public Tween moveTweener;
    public float startPosX;

    private Action move = null!;

    protected override void OnCreate() => move = Move;

    protected override void OnStart()
    {
        MaterialManager.instance.PaintGate(visualMeshRenderer, Value);
        startPosX = Node.Position.X;
        if (isMoveX) Move();
    }

    /// <summary>One slide to the other side; its end starts the next. A gate at x = 0 stays put.</summary>
    public void Move()
    {
        var x = Node.Position.X;
        var target = -(MathF.Abs(startPosX) * (x >= 0 ? 1f : -1f));
        moveTweener = Node.MoveXTo(target, MoveTime).SetEase(Ease.InOutSine).OnComplete(move);
    }

    public void StopMove()
    {
        if (!isMoveX) return;
        moveTweener.Kill();
        isMoveX = false;
    }

    /// <summary>The label punches (from wherever an earlier punch left it), with a tap and the multiplier sound.</summary>
    public void MultiEffect()
    {
        if (Text != null) textSequence = GatePunch.Restart(Text.Node, textSequence, fromOne: false);
        HapticManager.instance.LightImpact();
        AudioManager.instance.PlayMultiplier();
    }

    protected override void OnDestroyed() => moveTweener.Kill();
}
