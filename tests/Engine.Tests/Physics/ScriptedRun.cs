using System.Numerics;
using System.Security.Cryptography;
using Marblefall.Engine.Input;
using Marblefall.Engine.Scene;

namespace Marblefall.Engine.Tests.Physics;

/// <summary>
/// A recorded-input scene for repeatability checks: 120 balls in a container that a scripted drag turns one way and
/// back, as the maze follows the finger. The final poses of every ball are the result.
/// </summary>
internal static class ScriptedRun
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

    public static FingerScript Drag() => new FingerScript()
        .Wait(10).Press(new Vector2(540, 1500)).ArcAround(new Vector2(540, 960), 120, 40)
        .ArcAround(new Vector2(540, 960), -200, 60).Release().Wait(60);

    /// <summary>Every ball's final position and rotation, as raw bits.</summary>
    public static byte[] Poses(IReadOnlyList<FingerFrame> frames, out IReadOnlyList<FingerFrame> recorded, bool multiThreaded = false)
    {
        var container = new TurningContainer(120, carried: true, 0);
        var settings = container.Scene.World.Physics.Settings;
        settings.MultiThreaded = multiThreaded;
        settings.MultiThreadMinBodies = 0;
        container.Maze.AddComponent<FingerTurner>();
        var world = container.Scene.World;
        world.Input.StartRecording();
        FingerRecording.Replay(world, frames);
        recorded = world.Input.StopRecording();
        var bytes = new List<byte>();
        foreach (var ball in container.Balls)
        {
            var p = ball.Node.Position;
            var q = ball.Node.Rotation;
            foreach (var f in new[] { p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W }) bytes.AddRange(BitConverter.GetBytes(f));
        }
        return bytes.ToArray();
    }

    public static string Hash(byte[] poses) => Convert.ToHexString(SHA256.HashData(poses));

    /// <summary>The hash of the scripted drag, as a process of its own prints it.</summary>
    public static string DragHash() => Hash(Poses(Drag().Frames, out _));
}
