namespace Marblefall.Engine.Haptics;

/// <summary>The standard pulse types a haptics device offers.</summary>
public enum HapticPulse
{
    Selection = 0,
    Success = 1,
    Warning = 2,
    Failure = 3,
    LightImpact = 4,
    MediumImpact = 5,
    HeavyImpact = 6,
}
