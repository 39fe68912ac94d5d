using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Scene;

namespace Marblefall.Engine.Tweening;

/// <summary>
/// Shakes a node's local rotation around where it was when the shake began and ends exactly there.
/// The shake visits max(1, round(vibrato x duration)) random offsets and returns to rest; each offset alternates
/// its sign per axis (from a random first sign), and <c>randomness</c> (degrees, 0 to 180) blurs that alternation:
/// an axis's offset is strength x cos(180 i + r) with r uniform in [-randomness, randomness]. With fade-out the
/// offsets shrink linearly towards the end.
/// </summary>
internal sealed class ShakeTween : TweenCore
{
    private Node node = null!;
    private Vector3 strength;
    private int vibrato;
    private float randomness;
    private bool fadeOut;
    private Quaternion rest;
    private Vector3[] offsets = new Vector3[8];
    private int count;

    internal void Setup(Node target, Vector3 strengthDegrees, int vibratoPerSecond, float randomnessDegrees, bool fade)
    {
        node = target;
        strength = strengthDegrees;
        vibrato = vibratoPerSecond;
        randomness = Math.Clamp(randomnessDegrees, 0f, 180f);
        fadeOut = fade;
        SetTarget(target.Owner);
    }

    protected override void Begin()
    {
        rest = node.LocalRotation;
        count = Math.Max(1, (int)MathF.Round(vibrato * Duration));
        if (offsets.Length < count) offsets = new Vector3[count];
        var random = SharedRandom.Shared;
        var signs = new Vector3(Sign(random), Sign(random), Sign(random));
        for (var i = 0; i < count; i++)
        {
            var amplitude = fadeOut ? (count - i) / (float)count : 1f;
            var baseAngle = 180f * i;
            offsets[i] = amplitude * strength * signs * new Vector3(
                Wave(baseAngle, random),
                Wave(baseAngle, random),
                Wave(baseAngle, random));
        }
    }

    private float Wave(float baseAngle, SharedRandom random) =>
        MathF.Cos((baseAngle + random.Range(-randomness, randomness)) * EulerMath.Deg2Rad);

    private static float Sign(SharedRandom random) => random.Range(0f, 1f) < 0.5f ? -1f : 1f;

    protected override void Apply(float t)
    {
        if (node.Owner.IsDestroyed) return;
        // Keys: rest, offset 0 .. offset count-1, rest; eased smoothly between neighbours.
        var segments = count + 1;
        var s = Math.Clamp(t, 0f, 1f) * segments;
        var i = Math.Min((int)s, segments - 1);
        var f = Easing.Evaluate(Ease.InOutSine, s - i);
        var from = i == 0 ? Vector3.Zero : offsets[i - 1];
        var to = i + 1 > count ? Vector3.Zero : offsets[i];
        node.LocalRotation = rest * EulerMath.FromEuler(Vector3.Lerp(from, to, f));
    }

    internal override void Clear()
    {
        base.Clear();
        node = null!;
    }
}
