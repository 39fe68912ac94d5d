using Marblefall.Engine.Haptics;
using Marblefall.Game.Util;

namespace Marblefall.Game.Feedback;

/// <summary>Short haptic pulses. Every pulse type shares one spacing: a pulse within 0.05 s of the last is dropped.</summary>
public class HapticManager : SingletonBehaviour<HapticManager>
{
    private const float MinSpacing = 0.05f;

    /// <summary>The haptics setting; the menu toggles read it.</summary>
    public bool isHapticPlay = true;

    private float waitTimer;

    protected override void OnRegistered() => World.Haptics.Prepare();

    protected override void OnFrame() => waitTimer += Time.DeltaTime;

    public virtual void LightImpact() => Pulse(HapticPulse.LightImpact);
    public virtual void Selection() => Pulse(HapticPulse.Selection);
    public virtual void MediumImpact() => Pulse(HapticPulse.MediumImpact);
    public virtual void HeavyImpact() => Pulse(HapticPulse.HeavyImpact);
    public virtual void Failure() => Pulse(HapticPulse.Failure);
    public virtual void Success() => Pulse(HapticPulse.Success);
    public virtual void Warning() => Pulse(HapticPulse.Warning);

    public void HapticOn() => isHapticPlay = true;
    public void HapticOff() => isHapticPlay = false;

    /// <summary>A rebuilt level starts with a quiet 0.05 s.</summary>
    public void Reset() => waitTimer = 0;

    private void Pulse(HapticPulse pulse)
    {
        if (!isHapticPlay || waitTimer < MinSpacing) return;
        World.Haptics.Play(pulse);
        waitTimer = 0;
    }
}
