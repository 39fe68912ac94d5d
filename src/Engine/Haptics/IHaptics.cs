using Marblefall.Engine.Core;

namespace Marblefall.Engine.Haptics;

/// <summary>The device's haptics; the desktop has none, so its backend records the pulses.</summary>
public interface IHaptics
{
    /// <summary>One-time preparation of the device's haptic engine.</summary>
    void Prepare();

    void Play(HapticPulse pulse);
}

/// <summary>Keeps the pulses it was asked for, newest last; used where no device exists.</summary>
public sealed class RecordingHaptics : IHaptics
{
    private const int MostKept = 4096;
    // Its whole bound up front: growing to it in play would allocate mid-level.
    private readonly List<(double Time, HapticPulse Pulse)> pulses = new(MostKept);
    private readonly GameTime? clock;

    public RecordingHaptics(GameTime? clock = null) => this.clock = clock;

    public bool Prepared { get; private set; }
    public IReadOnlyList<(double Time, HapticPulse Pulse)> Pulses => pulses;

    public void Prepare() => Prepared = true;

    public void Play(HapticPulse pulse)
    {
        // Keep memory bounded in long sessions; tests look at recent pulses only.
        if (pulses.Count >= MostKept) pulses.RemoveRange(0, MostKept / 2);
        pulses.Add((clock?.TimeSinceStart ?? 0, pulse));
    }
}
