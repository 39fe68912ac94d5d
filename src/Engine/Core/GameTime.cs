namespace Marblefall.Engine.Core;

/// <summary>The clocks of one world: scaled game time, unscaled real time and the fixed physics step.</summary>
public sealed class GameTime
{
    /// <summary>
    /// The longest frame the world advances by: a longer one (a debugger pause, a bad replay line) is cut to this,
    /// so no single frame can keep the physics, the tweens or the timers busy without bound.
    /// </summary>
    public const float MaxFrameSeconds = 10f;

    /// <summary>Whether <paramref name="seconds"/> is a frame time the world takes as it is: a number from 0 to <see cref="MaxFrameSeconds"/>.</summary>
    public static bool IsSaneFrameTime(float seconds) => seconds >= 0f && seconds <= MaxFrameSeconds;

    /// <summary>Seconds of the current frame, or of the current physics step while steps run.</summary>
    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    /// <summary>Scaled game seconds since the world started.</summary>
    public double TimeSinceStart { get; internal set; }
    public double RealTimeSinceStartup { get; internal set; }
    public long FrameCount { get; internal set; }
    public float TimeScale { get; set; } = 1f;

    public float FixedDeltaTime { get; set; } = 0.02f;
    /// <summary>Most physics steps run in one frame; time beyond that is dropped so a slow machine does not spiral.</summary>
    public int MaxStepsPerFrame { get; set; } = 5;
    public bool InPhysicsStep { get; internal set; }
    /// <summary>Frames per second the host should aim for; -1 lets it run free.</summary>
    public int TargetFrameRate { get; set; } = -1;
}
