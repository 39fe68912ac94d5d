namespace Marblefall.Engine.Tweening;

/// <summary>
/// A tween from a value read at its start to an end value, through <typeparamref name="TLerp"/>. Derived tweens
/// say only how the value is read and written, so "from" and relative tweens mean the same for all of them.
/// </summary>
internal abstract class LerpTween<T, TLerp> : TweenCore
    where TLerp : struct, ITweenLerp<T>
{
    private T start = default!;
    private T end = default!;

    protected void SetEnd(T endValue) => end = endValue;

    protected abstract T Read();

    protected abstract void Write(T value);

    protected sealed override void Begin()
    {
        var current = Read();
        var target = Relative ? default(TLerp).Add(current, end) : end;
        if (IsFrom)
        {
            start = target;
            end = current;
        }
        else
        {
            start = current;
            end = target;
        }
    }

    protected sealed override void Apply(float t) => Write(default(TLerp).Lerp(start, end, t));

    internal override void Clear()
    {
        base.Clear();
        start = default!;
        end = default!;
    }
}
