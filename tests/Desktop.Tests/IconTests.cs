/*
 * Decodes each shipped icon from the content folder beside the tests and checks its size and the
 * alpha of two pixels.
 */
using StbImageSharp;

namespace Marblefall.Desktop.Tests;

public sealed class IconTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(32)]
    [InlineData(48)]
    [InlineData(64)]
    [InlineData(128)]
    [InlineData(256)]
    [InlineData(512)]
    public void The_icon_ships_at_each_size_the_desktops_ask_for_square_and_not_empty(int size)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "Icons", $"marblefall-{size}.png");
        Assert.True(File.Exists(path), path);
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((size, size), (image.Width, image.Height));
        // The tile fills the middle; the corners are rounded off, clear.
        Assert.Equal(255, image.Data[((size / 2) * size + size / 2) * 4 + 3]);
        // Pixels are four bytes with alpha last, so byte 3 is the first pixel's alpha. At size 16
        // the middle one is at (8 * 16 + 8) * 4 + 3 = 547.
        Assert.Equal(0, image.Data[3]);
    }
}
