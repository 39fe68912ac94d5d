using System.Numerics;
using Marblefall.Engine;

namespace Marblefall.Engine.Tests.Physics;

public class DeterminismTests
{
    /// <summary>Turns its node by the finger's sweep around the screen centre, as the maze follows a drag.</summary>
    private sealed class FingerTurner : Component
    {
        private float collected;

        protected internal override void OnFrame()
        {
            if (World.Input.IsHeld) collected += World.Input.DeltaAngleAround(new Vector2(540, 960));
        }

        protected internal override void OnPhysicsStep()
        {
            var step = collected * 0.2f;
            collected -= step;
            Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, step * MathF.PI / 180) * Node.LocalRotation;
        }
    }

    private static FingerScript Drag() => new FingerScript()
        .Wait(10).Press(new Vector2(540, 1500)).ArcAround(new Vector2(540, 960), 120, 40)
        .ArcAround(new Vector2(540, 960), -200, 60).Release().Wait(60);

    private static byte[] Run(IReadOnlyList<FingerFrame> frames, out IReadOnlyList<FingerFrame> recorded, bool multiThreaded = false)
    {
        var container = new TurningContainer(120, carried: true, 0);
        container.Scene.World.Physics.Settings.MultiThreaded = multiThreaded;
        container.Scene.World.Physics.Settings.MultiThreadMinBodies = 0;
        container.Maze.AddComponent<FingerTurner>();
        var world = container.Scene.World;
        world.Input.StartRecording();
        FingerRecording.Replay(world, frames);
        recorded = world.Input.StopRecording();
        var bytes = new List<byte>();
        foreach (var ball in container.Balls)
        {
            var p = ball.Node.Position;
            bytes.AddRange(BitConverter.GetBytes(p.X));
            bytes.AddRange(BitConverter.GetBytes(p.Y));
            bytes.AddRange(BitConverter.GetBytes(p.Z));
        }
        return bytes.ToArray();
    }

    [Fact]
    public void The_same_scripted_run_twice_and_its_replayed_recording_give_bit_identical_positions()
    {
        var first = Run(Drag().Frames, out var recorded);
        var second = Run(Drag().Frames, out _);
        Assert.Equal(first, second);

        var fromFile = FingerRecording.Read(FingerRecording.Write(recorded));
        Assert.Equal(recorded, fromFile);
        Assert.Equal(first, Run(fromFile, out _));
    }

    [Fact]
    public void Worker_threads_give_the_same_bits_as_one_thread()
    {
        // Play switches to worker threads as the ball count grows, so the two must not diverge.
        Assert.Equal(Run(Drag().Frames, out _), Run(Drag().Frames, out _, multiThreaded: true));
    }
}
