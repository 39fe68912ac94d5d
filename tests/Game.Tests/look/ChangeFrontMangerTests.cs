/*
 * Runs FrontChange over a small screen with one visible and one hidden text, once with a font file
 * in the content folder and once without. BuildScreen points the world at that folder, so a test
 * that wants the font must write the file first. Captured log messages show which path was taken.
 */
using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;

namespace Marblefall.Game.Tests.Look;

public sealed class ChangeFrontMangerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets a folder name of its own. Nothing is
    /// created on disk here.
    /// </summary>
    private readonly string content = Path.Combine(Path.GetTempPath(), "marblefall-font-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The missing-font test never creates the folder, and deleting an absent one would throw.
        if (Directory.Exists(content)) Directory.Delete(content, recursive: true);
    }

    private (GameWorld world, UIElement screen, UIText shown, UIText hidden) BuildScreen()
    {
        var world = new GameWorld(new WorldOptions { ContentDirectory = content });
        var canvas = Canvas.Create(world, "canvas");
        var screen = UIElement.Create("screen", canvas.Element, new Vector2(100, 100));
        var shown = UIElement.Create("title", screen, new Vector2(10, 10)).Owner.AddComponent<UIText>();
        // Only the panel is inactive; the price text is hidden through its parent.
        var panel = UIElement.Create("panel", screen, new Vector2(10, 10), active: false);
        var hidden = UIElement.Create("price", panel, new Vector2(10, 10)).Owner.AddComponent<UIText>();
        return (world, screen, shown, hidden);
    }

    [Fact]
    public void Every_text_gets_the_font_hidden_ones_included()
    {
        Directory.CreateDirectory(Path.Combine(content, "Font"));
        // The test compares just the font's path and identity, so four bytes are enough content.
        File.WriteAllBytes(Path.Combine(content, "Font", "FDZH_GBK.ttf"), [0, 1, 0, 0]);
        var (_, screen, shown, hidden) = BuildScreen();

        using var log = Log.Capture();
        ChangeFrontManger.Instance.FrontChange(screen.Node);

        Assert.Equal("Font/FDZH_GBK", shown.Font?.Path);
        Assert.Same(shown.Font, hidden.Font);
        // The "[i]" is literal text in the messages, and their order counts.
        Assert.Equal(["pageButton2", "pageButton[i]title", "pageButton[i]price"], log.Messages);
    }

    [Fact]
    public void A_missing_font_leaves_every_text_as_it_was_and_logs_once_per_call()
    {
        var (_, screen, shown, hidden) = BuildScreen();
        // One text starts with a font and the other with none, so both an overwrite and a wrongly
        // filled gap would show.
        var authored = new FontAsset("Authored", "authored.ttf");
        shown.Font = authored;

        using var log = Log.Capture();
        ChangeFrontManger.Instance.FrontChange(screen.Node);
        ChangeFrontManger.Instance.FrontChange(screen.Node);

        Assert.Same(authored, shown.Font);
        Assert.Null(hidden.Font);
        // Two calls over two texts log two messages, so the message comes per call and not per
        // text.
        Assert.Equal(["当前字体为空", "当前字体为空"], log.Messages);
    }
}
