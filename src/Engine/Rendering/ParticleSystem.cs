using System.Numerics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;

namespace Marblefall.Engine.Rendering;

/// <summary>
/// A simple emitter of coloured squares: a steady rate while playing and bursts on demand. Particles live in world
/// space, fall with <see cref="Gravity"/>, and fade from <see cref="StartColor"/> to <see cref="EndColor"/>.
/// </summary>
public sealed class ParticleSystem : Component
{
    public struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Spin;
    }

    private Particle[] particles = new Particle[256];
    private int count;
    private float emitDebt;
    private float playTime;
    private uint seed = 0x9E3779B9u;

    public int MaxParticles = 256;
    /// <summary>Particles a second while playing.</summary>
    public float EmissionRate = 10f;
    /// <summary>Seconds a playing system emits; 0 or less emits until stopped.</summary>
    public float Duration;
    public float Lifetime = 1f;
    public float StartSpeed = 2f;
    /// <summary>Half-angle of the cone around the node's up axis that particles leave along, degrees.</summary>
    public float SpreadAngle = 180f;
    public float StartSize = 0.1f;
    public float EndSize = 0.1f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White.WithAlpha(0f);
    public Vector3 Gravity = new(0, -9.81f, 0);
    public bool PlayOnShow;
    public Material? Material;

    public bool IsPlaying { get; private set; }
    public int ParticleCount => count;
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);
    /// <summary>True while playing or while emitted particles are still alive.</summary>
    public bool HasLife => IsPlaying || count > 0;

    public void Play()
    {
        IsPlaying = true;
        playTime = 0;
    }

    /// <summary>Stops emitting; live particles run out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        emitDebt = 0;
        if (clear) count = 0;
    }

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="amount"/> particles at once, playing or not.</summary>
    public void Emit(int amount)
    {
        EnsureCapacity();
        for (var i = 0; i < amount && count < particles.Length; i++) Spawn();
    }

    /// <summary>Advances the particles; the frame hook calls it with the frame's time.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0) return;
        for (var i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            i++;
        }
        if (!IsPlaying) return;
        playTime += dt;
        if (Duration > 0 && playTime >= Duration)
        {
            IsPlaying = false;
            return;
        }
        emitDebt += EmissionRate * dt;
        var whole = (int)emitDebt;
        emitDebt -= whole;
        Emit(whole);
    }

    /// <summary>How far through its life a particle is, 0 to 1.</summary>
    public static float LifeFraction(in Particle p) => p.Lifetime <= 0 ? 1f : Math.Clamp(p.Age / p.Lifetime, 0f, 1f);

    public Color ColorOf(in Particle p) => ColorMath.Lerp(StartColor, EndColor, LifeFraction(p));

    public float SizeOf(in Particle p) => p.Size * (1f + (EndSize / MathF.Max(StartSize, 1e-6f) - 1f) * LifeFraction(p));

    protected override void OnShow()
    {
        if (PlayOnShow) Play();
    }

    protected override void OnHide() => Stop(clear: true);

    protected internal override void OnFrame() => Simulate(Time.DeltaTime);

    private void EnsureCapacity()
    {
        if (particles.Length != MaxParticles) Array.Resize(ref particles, Math.Max(1, MaxParticles));
        if (count > particles.Length) count = particles.Length;
    }

    private void Spawn()
    {
        var up = Node.Up;
        var direction = RandomDirection(up, SpreadAngle * MathF.PI / 180f);
        particles[count++] = new Particle
        {
            Position = Node.Position,
            Velocity = direction * StartSpeed * (0.6f + 0.4f * Next()),
            Lifetime = Lifetime * (0.75f + 0.25f * Next()),
            Size = StartSize,
            Spin = Next() * 360f,
        };
    }

    private Vector3 RandomDirection(Vector3 axis, float halfAngle)
    {
        var cos = 1f - Next() * (1f - MathF.Cos(halfAngle));
        var sin = MathF.Sqrt(MathF.Max(0, 1 - cos * cos));
        var phi = Next() * 2 * MathF.PI;
        var helper = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(axis, helper));
        var v = Vector3.Cross(axis, u);
        return axis * cos + (u * MathF.Cos(phi) + v * MathF.Sin(phi)) * sin;
    }

    // Particles only need to look scattered, not to share the game's random sequence.
    private float Next()
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (seed & 0xFFFFFF) / (float)0x1000000;
    }
}
