using System.Numerics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;

namespace Marblefall.Desktop.Sample;

/// <summary>
/// Turns the sample's maze by the angle the finger sweeps around the maze's centre on screen: collected every
/// frame, handed to the maze in the physics steps so the walls push the balls instead of jumping past them.
/// </summary>
internal sealed class SampleMazeTurner : Component
{
    private const float MaxDegreesPerStep = 6f;
    private float pending;

    public MazeSample Sample = null!;

    protected override void OnFrame()
    {
        var input = World.Input;
        if (!input.IsHeld || input.WentDown || UISystem.Of(World).PointerTaken) return;
        var centre = Sample.Camera.WorldToScreenPoint(Sample.MazeCentre);
        var c = new Vector2(centre.X, centre.Y);
        if (Vector2.DistanceSquared(input.Position, c) < 100f || Vector2.DistanceSquared(input.PreviousPosition, c) < 100f) return;
        pending += input.DeltaAngleAround(c);
    }

    protected override void OnPhysicsStep()
    {
        if (pending == 0) return;
        var step = Math.Clamp(pending, -MaxDegreesPerStep, MaxDegreesPerStep);
        pending -= step;
        Sample.Turn(step);
    }
}
