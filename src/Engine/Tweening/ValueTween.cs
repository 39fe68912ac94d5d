/*
 * Forwards a tween's reads and writes to two caller-supplied delegates, which Setup stores after
 * the runner takes the object from its pool.
 */
namespace Marblefall.Engine.Tweening;

/// <summary>A tween of any value reached through a getter and a setter.</summary>
internal sealed class ValueTween<T, TLerp> : LerpTween<T, TLerp>
    where TLerp : struct, ITweenLerp<T>
{
    private Func<T> getter = null!;
    private Action<T> setter = null!;

    internal void Setup(Func<T> get, Action<T> set, T endValue)
    {
        getter = get;
        setter = set;
        SetEnd(endValue);
    }

    protected override T Read() => getter();

    protected override void Write(T value) => setter(value);

    internal override void Clear()
    {
        base.Clear();
        // Dropped so that a pooled tween does not keep objects captured by the delegates alive.
        getter = null!;
        setter = null!;
    }
}
