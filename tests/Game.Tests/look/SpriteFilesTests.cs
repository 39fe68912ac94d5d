/*
 * Keeps the list of sprite names and the image files in step, in both directions. Each name must
 * load as an image of reasonable size with visible, varied pixels, and each PNG in the sprite
 * folder must belong to a name.
 */
using Marblefall.Game.Look;

namespace Marblefall.Game.Tests.Look;

public class SpriteFilesTests
{
    public static TheoryData<string> AllSpriteNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in SpriteNames.Everything()) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllSpriteNames))]
    public void Every_named_sprite_ships_as_a_drawn_image(string name)
    {
        Assert.True(File.Exists(SpriteImage.FileOf(name)), $"{name}.png is not in the content folder");
        var image = SpriteImage.Load(name);
        Assert.InRange(image.Width, 16, 1024);
        Assert.InRange(image.Height, 16, 1024);

        var solid = 0;
        // A pixel is four bytes, so reading it as one 32-bit number compares colour and alpha at
        // once.
        var first = BitConverter.ToUInt32(image.Data, 0);
        var uniform = true;
        for (var i = 0; i < image.Data.Length; i += 4)
        {
            // The fourth byte is alpha; from 128 up a pixel counts as visible.
            if (image.Data[i + 3] >= 128) solid++;
            if (BitConverter.ToUInt32(image.Data, i) != first) uniform = false;
        }
        Assert.False(uniform, $"{name} is one flat colour");
        Assert.True(solid > 0, $"{name} has no visible pixel");
    }

    [Fact]
    public void No_sprite_file_is_left_over_from_a_renamed_or_removed_entry()
    {
        var named = new HashSet<string>(SpriteNames.Everything());
        var folder = Path.Combine(SpriteImage.ContentFolder, SpriteNames.Folder);
        var strays = new List<string>();
        foreach (var file in Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories))
        {
            // Turns the path back into the form the names use: relative to the content folder,
            // with forward slashes and no extension, so "a\b.png" becomes "a/b".
            var name = Path.GetRelativePath(SpriteImage.ContentFolder, file).Replace('\\', '/');
            name = name[..^".png".Length];
            if (!named.Contains(name)) strays.Add(name);
        }
        // Strays are collected first, so a failure can show more than one.
        Assert.Empty(strays);
    }
}
