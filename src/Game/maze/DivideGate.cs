using Marblefall.Engine.Rendering;
using Marblefall.Engine.Scene;
using Marblefall.Engine.Tweening;
using Marblefall.Game.Feedback;
using Marblefall.Game.Levels;
using Marblefall.Game.Look;

namespace Marblefall.Game.Maze;

/// <summary>A divide gate: every second ball that touches it shrinks away, and a "÷2" rises for each one.</summary>
public class DivideGate : Component
{
    public Node TextScale = null!;
    public MeshRenderer VisualMeshRenderer = null!;
    public int ballsCounter;
    public Sequence textSequence;
    public int divideEffectTargetCount;
    public int divideEffectCurrentCount;

    protected override void OnStart() => MaterialManager.instance.PaintGate(VisualMeshRenderer, GatePalette.TakeAwayValue);

    public void Divide(Ball ball)
    {
        ballsCounter += 1;
        if (ballsCounter % 2 == 1) return;
        ball.Divide();
        var level = LevelManager.InPlay;
        if (level != null)
        {
            // Lowered on the field itself: the screen's counter only ever counts up.
            level.TotalCount -= 1;
            level.StageCheck();
        }
        if (TextScale != null) textSequence = GatePunch.Restart(TextScale, textSequence, fromOne: true);
        HapticManager.instance.LightImpact();
        divideEffectTargetCount += 1;
    }

    protected override void OnFrame() =>
        EffectRelease.Step(ref divideEffectCurrentCount, divideEffectTargetCount, Time.DeltaTime, IMazeHost.Current.DivideEffectPool, Node);
}
