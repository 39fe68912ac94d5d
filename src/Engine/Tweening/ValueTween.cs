namespace Marblefall.Engine;

/// <summary>A tween of any value reached through a getter and a setter.</summary>
internal sealed class ValueTween<T, TLerp> : TweenCore
    where TLerp : struct, ITweenLerp<T>
{
    private Func<T> getter = null!;
    private Action<T> setter = null!;
    private T start = default!;
    private T end = default!;

    internal void Setup(Func<T> get, Action<T> set, T endValue)
    {
        getter = get;
        setter = set;
        end = endValue;
    }

    protected override void Begin()
    {
        var current = getter();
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

    protected override void Apply(float t) => setter(default(TLerp).Lerp(start, end, t));

    internal override void Clear()
    {
        base.Clear();
        getter = null!;
        setter = null!;
        start = default!;
        end = default!;
    }
}
