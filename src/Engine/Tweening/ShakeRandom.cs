namespace Marblefall.Engine;

/// <summary>
/// The random source of rotation shakes. Until the engine's shared generator exists this is a small xorshift of our
/// own; assign <see cref="TweenRunner.Random"/> a subclass that forwards to the shared generator to switch over.
/// </summary>
public class ShakeRandom
{
    private uint state;

    public ShakeRandom(uint seed = 0x9E3779B9u) => state = seed == 0 ? 1u : seed;

    /// <summary>A uniform float in [min, max].</summary>
    public virtual float Range(float min, float max)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return min + (max - min) * (state / (float)uint.MaxValue);
    }
}
