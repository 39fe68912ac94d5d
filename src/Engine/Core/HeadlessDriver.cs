namespace Marblefall.Engine.Core;

/// <summary>Advances a world without a window, for tests and bots.</summary>
public sealed class HeadlessDriver(GameWorld world)
{
    public GameWorld World { get; } = world;

    public void Frames(int count, float frameSeconds = 1f / 60f)
    {
        for (var i = 0; i < count; i++) World.Tick(frameSeconds);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds or <paramref name="maxFrames"/> pass; true if it held.</summary>
    public bool Until(Func<bool> condition, int maxFrames, float frameSeconds = 1f / 60f)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            World.Tick(frameSeconds);
        }
        return condition();
    }

    public void Seconds(double seconds, float frameSeconds = 1f / 60f) => Frames((int)Math.Ceiling(seconds / frameSeconds - 1e-9), frameSeconds);
}
