namespace Marblefall.Engine.Tweening;

/// <summary>
/// A tween of a value of one object, read and written by static accessors that take the object: unlike a getter
/// and setter closing over it, starting one allocates nothing once the pool is warm.
/// </summary>
internal sealed class TargetTween<TTarget, T, TLerp> : LerpTween<T, TLerp>
    where TTarget : class
    where TLerp : struct, ITweenLerp<T>
{
    private TTarget owner = null!;
    private Func<TTarget, T> getter = null!;
    private Action<TTarget, T> setter = null!;

    internal void Setup(TTarget target, Func<TTarget, T> get, Action<TTarget, T> set, T endValue)
    {
        owner = target;
        getter = get;
        setter = set;
        SetEnd(endValue);
    }

    protected override T Read() => getter(owner);

    protected override void Write(T value) => setter(owner, value);

    internal override void Clear()
    {
        base.Clear();
        owner = null!;
        getter = null!;
        setter = null!;
    }
}
