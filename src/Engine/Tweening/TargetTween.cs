namespace Marblefall.Engine;

/// <summary>
/// A tween of a value of one object, read and written by static accessors that take the object: unlike a getter
/// and setter closing over it, starting one allocates nothing once the pool is warm.
/// </summary>
internal sealed class TargetTween<TTarget, T, TLerp> : TweenCore
    where TTarget : class
    where TLerp : struct, ITweenLerp<T>
{
    private TTarget owner = null!;
    private Func<TTarget, T> getter = null!;
    private Action<TTarget, T> setter = null!;
    private T start = default!;
    private T end = default!;

    internal void Setup(TTarget target, Func<TTarget, T> get, Action<TTarget, T> set, T endValue)
    {
        owner = target;
        getter = get;
        setter = set;
        end = endValue;
    }

    protected override void Begin()
    {
        var current = getter(owner);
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

    protected override void Apply(float t) => setter(owner, default(TLerp).Lerp(start, end, t));

    internal override void Clear()
    {
        base.Clear();
        owner = null!;
        getter = null!;
        setter = null!;
        start = default!;
        end = default!;
    }
}
