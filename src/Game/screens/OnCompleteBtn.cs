/*
 * Counts one-second ticks while the button is shown and starts an endless pulse on the tenth.
 * Hiding stops both the timer and the pulse, and the next showing starts again from zero.
 */
using System.Numerics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.Tweening;

namespace Marblefall.Game.Screens;

/// <summary>Makes a button start pulsing once it has been on view for ten seconds, to draw a hesitant player's eye.</summary>
public sealed class OnCompleteBtn : Component
{
    public const int SecondsBeforePulse = 10;

    private IDisposable? mdispose;
    private Tween tween;
    private int ticks;
    private Action tick = null!;

    protected override void OnCreate() => tick = Tick;

    protected override void OnShow()
    {
        // OnHide can stop the pulse at any size, so full size is restored here.
        Node.LocalScale = Vector3.One;
        TotalTime();
    }

    protected override void OnHide()
    {
        mdispose?.Dispose();
        mdispose = null;
        tween.Kill();
    }

    public void TotalTime()
    {
        // Drops a running timer first; two would both raise ticks.
        mdispose?.Dispose();
        ticks = 0;
        mdispose = World.Timers.Repeat(1, tick);
    }

    private void Tick()
    {
        if (++ticks < SecondsBeforePulse) return;
        mdispose?.Dispose();
        mdispose = null;
        DoSacal();
    }

    public void DoSacal() => tween = Node.ScaleTo(new Vector3(0.9f), 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
}
