using System.Numerics;
using Marblefall.Engine.UI;

namespace Marblefall.Engine.Tests.UI;

public sealed class NineSliceTests
{
    [Theory]
    // A tall panel: the corners keep their 40 units, the sprite's cuts stay at its border.
    [InlineData(400, 1000, 20, 10, 2, 0.1f, 0.02f)]
    // Smaller than its border across: the whole border shrinks evenly (80 + 80 units into 100), keeping the corners round.
    [InlineData(100, 1000, 40, 40, 2, 0.5f, 0.05f)]
    // Smaller up and down: the tighter direction sets the shrink.
    [InlineData(1000, 40, 20, 20, 2, 0.02f, 0.5f)]
    public void Corners_keep_their_size_and_shrink_evenly_when_the_rectangle_is_too_small(
        float width, float height, float side, float bottomTop, float unitsPerPixel, float expectedX, float expectedY)
    {
        var slice = NineSlice.Of(new Vector2(width, height), new Vector4(side, bottomTop, side, bottomTop), unitsPerPixel, new Vector2(100, 200));
        Assert.Equal(expectedX, slice.X.Y, 4);
        Assert.Equal(1f - expectedX, slice.X.Z, 4);
        Assert.Equal(expectedY, slice.Y.Y, 4);
        Assert.Equal(1f - expectedY, slice.Y.Z, 4);
        // The sprite is cut at its border whatever the rectangle.
        Assert.Equal(side / 100f, slice.U.Y, 4);
        Assert.Equal(bottomTop / 200f, slice.V.Y, 4);
        Assert.Equal(1f - bottomTop / 200f, slice.V.Z, 4);
    }
}
