/*
 * Builds each sound effect by arithmetic as an array of samples. A recipe allocates a buffer of
 * fixed length, fills it sample by sample or mixes notes into it with AddTone and AddBell, then
 * hands it to Finish, which scales and fades that same array and returns it. No state is kept
 * between calls, so a recipe run twice gives two arrays with the same samples. Because Finish
 * rescales the whole clip, gains inside a recipe set the balance between its parts, not the final
 * peak.
 */
using Marblefall.Engine.Audio;

namespace Marblefall.Game.Feedback;

/// <summary>
/// The game's sound effects, made from sine waves, a little noise and envelopes: mono samples in [-1, 1] at
/// <see cref="SampleRate"/>.
/// </summary>
public static class ClipSynth
{
    public const int SampleRate = AudioClip.DefaultSampleRate;

    /// <summary>The clip names the game plays, with the recipe for each.</summary>
    public static readonly IReadOnlyDictionary<string, Func<float[]>> Recipes = new Dictionary<string, Func<float[]>>(StringComparer.Ordinal)
    {
        [GameClips.ButtonClick] = ButtonClick,
        [GameClips.CompleteLevel] = CompleteLevel,
        [GameClips.Gem] = Gem,
        [GameClips.Confetti] = Confetti,
        [GameClips.SmallBall] = () => BallTick(1046.5f),
        [GameClips.MediumBall] = () => BallTick(784f),
        [GameClips.BigBall] = () => BallTick(523.25f),
        [GameClips.Multiplier] = Multiplier,
        [GameClips.BucketFill] = BucketFill,
    };

    public static float[] ButtonClick()
    {
        var s = Buffer(0.06f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = Time(i);
            s[i] = 0.6f * MathF.Sin(Tau * 1500f * t) * Decay(t, 0.012f) + 0.25f * MathF.Sin(Tau * 750f * t) * Decay(t, 0.02f);
        }
        return Finish(s);
    }

    // A rising major arpeggio with a held top note.
    public static float[] CompleteLevel()
    {
        var s = Buffer(1.1f);
        float[] notes = { 523.25f, 659.25f, 783.99f, 1046.5f };
        for (var n = 0; n < notes.Length; n++)
        {
            var start = n * 0.11f;
            // Notes start 0.11 s apart but last longer, so they overlap and sum. The top one would
            // end at 0.33 + 0.8 = 1.13 s, past the 1.1 s buffer, and AddTone cuts it there.
            var length = n == notes.Length - 1 ? 0.8f : 0.35f;
            AddTone(s, notes[n], start, length, 0.4f, 0.12f + (n == notes.Length - 1 ? 0.25f : 0f));
        }
        return Finish(s);
    }

    public static float[] Gem()
    {
        var s = Buffer(0.45f);
        AddBell(s, 1567.98f, 0f, 0.45f, 0.45f);
        AddBell(s, 2093f, 0.07f, 0.38f, 0.4f);
        return Finish(s);
    }

    // Crackling noise bursts with a few bright sparkles on top.
    public static float[] Confetti()
    {
        var s = Buffer(0.7f);
        // Must not be zero: the shifts and XORs in Noise would then return zero forever. A fixed
        // seed keeps the clip identical on each run.
        uint seed = 12345;
        var smoothed = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = Time(i);
            var noise = Noise(ref seed);
            smoothed += (noise - smoothed) * 0.35f;
            // Subtracting the running average leaves the high part of the noise. The clipped 23 Hz
            // sine opens it for half of each cycle, which makes separate bursts.
            var crackle = (noise - smoothed) * MathF.Max(0f, MathF.Sin(Tau * 23f * t)) * Decay(t, 0.25f);
            s[i] = 0.5f * crackle;
        }
        // The bells add to the buffer, so they must follow the loop above, which overwrites it.
        AddBell(s, 2637f, 0.05f, 0.3f, 0.2f);
        AddBell(s, 3136f, 0.18f, 0.3f, 0.18f);
        AddBell(s, 2349f, 0.31f, 0.3f, 0.15f);
        return Finish(s);
    }

    public static float[] BallTick(float pitch)
    {
        var s = Buffer(0.12f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = Time(i);
            // The factor falls from 1.5 towards 1 within a few hundredths of a second, giving the
            // tick a sharp onset.
            var f = pitch * (1f + 0.5f * Decay(t, 0.01f));
            s[i] = 0.55f * MathF.Sin(Tau * f * t) * Decay(t, 0.035f) * Attack(t, 0.002f);
        }
        return Finish(s);
    }

    // An upward sweep with a shimmer: "more balls".
    public static float[] Multiplier()
    {
        var s = Buffer(0.3f);
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = Time(i);
            var f = 500f + 1400f * (t / 0.3f);
            // Phase is summed step by step because f changes. Sin(Tau * f * t) would climb to
            // about 3300 Hz by the end instead of 1900.
            phase += Tau * f / SampleRate;
            s[i] = 0.45f * (MathF.Sin(phase) + 0.3f * MathF.Sin(2 * phase)) * Decay(t, 0.15f) * Attack(t, 0.005f);
        }
        return Finish(s);
    }

    // A soft falling plop.
    public static float[] BucketFill()
    {
        var s = Buffer(0.16f);
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = Time(i);
            var f = 900f * MathF.Exp(-t * 14f) + 220f;
            phase += Tau * f / SampleRate;
            s[i] = 0.6f * MathF.Sin(phase) * Decay(t, 0.05f) * Attack(t, 0.003f);
        }
        return Finish(s);
    }

    private const float Tau = 2 * MathF.PI;

    private static float[] Buffer(float seconds) => new float[(int)(seconds * SampleRate)];

    private static float Time(int i) => i / (float)SampleRate;

    /// <summary>
    /// Here tau is a time constant in seconds, not the constant Tau: the level is about 0.37 after
    /// tau and 0.14 after twice that.
    /// </summary>
    private static float Decay(float t, float tau) => MathF.Exp(-t / tau);

    private static float Attack(float t, float length) => t >= length ? 1f : t / length;

    private static void AddTone(float[] s, float pitch, float start, float length, float gain, float tau)
    {
        var first = (int)(start * SampleRate);
        // Trims a note to the buffer's end; a start beyond the end gives a negative count and adds
        // nothing.
        var count = Math.Min(s.Length - first, (int)(length * SampleRate));
        for (var i = 0; i < count; i++)
        {
            var t = Time(i);
            // Asin of a sine is a triangle wave within ±π/2, which 2/π scales to [-1, 1].
            var tri = 2f / MathF.PI * MathF.Asin(MathF.Sin(Tau * pitch * t));
            s[first + i] += gain * (0.6f * MathF.Sin(Tau * pitch * t) + 0.4f * tri) * Decay(t, tau) * Attack(t, 0.004f);
        }
    }

    private static void AddBell(float[] s, float pitch, float start, float length, float gain)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min(s.Length - first, (int)(length * SampleRate));
        for (var i = 0; i < count; i++)
        {
            var t = Time(i);
            // The partial at 2.76 times the pitch is not a harmonic, hence the metallic ring, and
            // it dies sooner than the fundamental.
            s[first + i] += gain * (MathF.Sin(Tau * pitch * t) * Decay(t, 0.12f) + 0.3f * MathF.Sin(Tau * pitch * 2.76f * t) * Decay(t, 0.05f)) * Attack(t, 0.002f);
        }
    }

    private static float Noise(ref uint seed)
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        // The low 16 bits, 0 to 65535, map onto -1 to 1.
        return (seed & 0xFFFF) / 32767.5f - 1f;
    }

    // Peak-normalised below full scale, with a short fade at the end so no clip ends in a click.
    private static float[] Finish(float[] s)
    {
        var peak = 0f;
        foreach (var v in s) peak = MathF.Max(peak, MathF.Abs(v));
        // A silent buffer gets gain 0, avoiding a division by zero.
        var gain = peak > 0 ? 0.8f / peak : 0f;
        // The fade lasts 1/200 s, or the whole clip if that is shorter, and brings the last sample
        // to exactly 0.
        var fade = Math.Min(s.Length, SampleRate / 200);
        for (var i = 0; i < s.Length; i++)
        {
            var tail = s.Length - 1 - i;
            s[i] *= gain * (tail < fade ? tail / (float)fade : 1f);
        }
        return s;
    }
}
