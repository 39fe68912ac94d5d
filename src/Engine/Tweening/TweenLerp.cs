using System.Numerics;

namespace Marblefall.Engine.Tweening;

/// <summary>
/// How a value type is interpolated and offset. Implement it on a struct to tween a new kind of value with
/// <see cref="Tween.To{T, TLerp}"/>; the struct type parameter keeps the per-frame path free of boxing.
/// </summary>
public interface ITweenLerp<T>
{
    T Lerp(T from, T to, float t);
    T Add(T a, T b);
}

public readonly struct FloatLerp : ITweenLerp<float>
{
    public float Lerp(float from, float to, float t) => from + (to - from) * t;
    public float Add(float a, float b) => a + b;
}

/// <summary>Whole numbers: the interpolated value rounded to the nearest integer (halves away from zero).</summary>
public readonly struct IntLerp : ITweenLerp<int>
{
    public int Lerp(int from, int to, float t) => (int)Math.Round(from + ((double)to - from) * t, MidpointRounding.AwayFromZero);
    public int Add(int a, int b) => a + b;
}

public readonly struct Vector2Lerp : ITweenLerp<Vector2>
{
    public Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
    public Vector2 Add(Vector2 a, Vector2 b) => a + b;
}

public readonly struct Vector3Lerp : ITweenLerp<Vector3>
{
    public Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
    public Vector3 Add(Vector3 a, Vector3 b) => a + b;
}

/// <summary>Also serves colours held as (r, g, b, a).</summary>
public readonly struct Vector4Lerp : ITweenLerp<Vector4>
{
    public Vector4 Lerp(Vector4 from, Vector4 to, float t) => from + (to - from) * t;
    public Vector4 Add(Vector4 a, Vector4 b) => a + b;
}
