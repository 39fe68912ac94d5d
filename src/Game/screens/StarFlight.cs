using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;

namespace Marblefall.Game.Screens;

/// <summary>
/// On the pooled flying star: which star it is flying to and what it brings, so the arrival needs no closure
/// made per flight.
/// </summary>
public sealed class StarFlight : Component
{
    private GameScreen? screen;
    private int starIndex;
    private float progress;
    private UIImage? unfilled;
    private UIImage? filled;

    /// <summary>Run when the flight's sequence ends; made once per pooled star.</summary>
    public Action Arrived { get; }

    public StarFlight() => Arrived = OnArrived;

    internal void Begin(GameScreen from, int index, float fill, UIImage unfilledStar, UIImage filledStar)
    {
        screen = from;
        starIndex = index;
        progress = fill;
        unfilled = unfilledStar;
        filled = filledStar;
    }

    private void OnArrived()
    {
        var s = screen;
        screen = null;
        World.Pools.Return(Owner);
        if (s != null && unfilled != null && filled != null) s.StarArrived(starIndex, progress, unfilled, filled);
    }
}
