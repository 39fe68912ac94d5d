using Marblefall.Engine.Core;
using Marblefall.Engine.Physics;

namespace Marblefall.Desktop;

/// <summary>
/// Managed bytes the window's thread allocates per frame over the timed frames, with the physics library's own
/// share apart: the rest (engine, game, drawing) should be zero in steady play. Frames that did allocate outside
/// the library are counted too, which tells a cost paid every frame from a one-off growth.
/// </summary>
internal sealed class FrameAllocations
{
    private readonly PhysicsTimings physics;
    private long startBytes, endBytes, startLibrary, endLibrary;
    private int frames, framesOutside;
    private long largestOutside;

    public FrameAllocations(GameWorld world) => physics = world.Physics.Timings;

    public void Start()
    {
        startBytes = endBytes = GC.GetAllocatedBytesForCurrentThread();
        startLibrary = endLibrary = physics.WorldStepAllocatedBytes;
        frames = framesOutside = 0;
        largestOutside = 0;
    }

    // Read right after each frame, so whatever the loop does after its last frame (a screenshot) is left out.
    public void FrameDone()
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var library = physics.WorldStepAllocatedBytes;
        var outside = bytes - endBytes - (library - endLibrary);
        if (outside != 0)
        {
            framesOutside++;
            largestOutside = Math.Max(largestOutside, outside);
        }
        endBytes = bytes;
        endLibrary = library;
        frames++;
    }

    /// <summary>All bytes per frame, then the part of them allocated inside the physics library's steps.</summary>
    public (double Total, double InPhysicsLibrary) PerFrame
    {
        get
        {
            var n = Math.Max(1, frames);
            return ((endBytes - startBytes) / (double)n, (endLibrary - startLibrary) / (double)n);
        }
    }

    public string Report()
    {
        var (total, library) = PerFrame;
        return FormattableString.Invariant(
            $"alloc-bytes-per-frame: {total:0.#} ({library:0.#} inside Jitter2, {total - library:0.#} outside)\nalloc-outside-frames: {framesOutside} of {frames} (largest {largestOutside} bytes)");
    }
}
