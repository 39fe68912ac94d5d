namespace Marblefall.Engine.Tweening;

/// <summary>The standard easing curves. A tween that sets none uses <see cref="TweenRunner.DefaultEase"/>.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>How a looping tween starts its next pass: from the beginning, or back the way it came.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
}

/// <summary>How a rotation tween gets to its end angles.</summary>
public enum RotateMode
{
    /// <summary>The smallest turn between the start and end orientations.</summary>
    Shortest,

    /// <summary>Each Euler angle travels the whole difference, so (0, 0, 180) to (0, 0, 360) turns half a circle.</summary>
    FullAngle,
}
