/*
 * Checks nine-slicing from both ends. The first test reads the pixels of each sliced sprite and
 * requires an even middle between the border cuts. The second builds the main scene and requires
 * each image whose sprite has slice data to be drawn sliced with that same border.
 */
using Marblefall.Engine.UI;
using Marblefall.Game.Look;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Look;

/// <summary>
/// A nine-sliced sprite is drawn with its middle strips stretched, so the art must not change along them: each row of
/// the middle columns is one colour, and down the middle rows the colour changes only as smoothly as a gradient.
/// </summary>
public sealed class SliceArtTests
{
    public static TheoryData<string> SlicedSprites() => new() { SpriteNames.Panel, SpriteNames.PillGreen, SpriteNames.PillOrange, SpriteNames.PillPurple, SpriteNames.PillGrey };

    [Theory]
    [MemberData(nameof(SlicedSprites))]
    public void The_art_between_the_border_cuts_is_even(string sprite)
    {
        Assert.True(SpriteSlices.TryGet(sprite, out var border, out _));
        var image = SpriteImage.Load(sprite);
        int w = image.Width, h = image.Height;
        // The border holds left, bottom, right and top in X, Y, Z and W, while image rows count
        // from the top. With a width of 100, X = 20 and Z = 30, the middle columns are 20 to 69.
        int left = (int)border.X, right = w - (int)border.Z, top = (int)border.W, bottom = h - (int)border.Y;
        // A middle column is required, but top may equal bottom, which leaves no middle rows to
        // check.
        Assert.True(left < right && top <= bottom, $"{sprite}'s border {border} leaves a middle in {w}x{h}");
        // Gives the largest difference in any of the four channels, on the 0 to 255 scale.
        int Diff(int x0, int y0, int x1, int y1)
        {
            var d = 0;
            for (var c = 0; c < 4; c++)
                d = Math.Max(d, Math.Abs(image.Data[(y0 * w + x0) * 4 + c] - image.Data[(y1 * w + x1) * 4 + c]));
            return d;
        }
        // Each pixel is compared with the first middle column, not its neighbour, so a slow drift
        // along the row cannot add up unnoticed.
        for (var y = 0; y < h; y++)
        for (var x = left + 1; x < right; x++)
            Assert.True(Diff(x, y, left, y) <= 2, $"{sprite} changes along row {y} at column {x}, inside the stretched middle");
        // Here the row above is the reference, so a gradient may run down the sprite in steps of
        // at most 2.
        for (var x = 0; x < w; x++)
        for (var y = top + 1; y < bottom; y++)
            Assert.True(Diff(x, y, x, y - 1) <= 2, $"{sprite} steps at column {x}, row {y}, inside the stretched middle");
    }

    [Fact]
    public void Every_panel_and_pill_of_the_screens_is_drawn_sliced()
    {
        using var game = new TestGame().WithMainScene(540, 1170);
        var images = new List<UIImage>();
        // Inactive objects are included so that screens not yet opened are checked too.
        game.World.FindComponents(images, includeInactive: true);
        var sliced = 0;
        foreach (var image in images)
        {
            if (!SpriteSlices.TryGet(image.Sprite, out var border, out _)) continue;
            Assert.True(image.Type == ImageType.Sliced && image.Border == border, $"{image.Owner.Name} ({image.Sprite}) is stretched whole");
            sliced++;
        }
        // Guards against a pass with next to nothing checked.
        Assert.True(sliced > 10, $"only {sliced} panels and pills found");
    }
}
