using System.Numerics;
using Marblefall.Automation.Replay;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Core;
using Marblefall.Game.Levels;
using Marblefall.Game.Levels.Data;
using Marblefall.Game.Screens;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Screens;

/// <summary>
/// The screens over the real main scene, on a 9:16 window and on tall phone shapes: what they put on the canvas
/// stays off the pieces of the level a player watches.
/// </summary>
public sealed class ScreenLayoutTests
{
    // Level 1 is a one-maze level, level 11 a two-part one with its own camera and bucket height.
    public static TheoryData<int, int, int> WindowsAndLevels() => new()
    {
        { 540, 960, 1 }, { 540, 960, 11 }, { 540, 1170, 1 }, { 540, 1170, 11 }, { 1080, 2340, 1 }, { 720, 960, 1 },
    };

    private static TestGame Game(int width, int height, int level)
    {
        var game = new TestGame();
        StartOverrides.Of(game.World).Level = level;
        // The window's host fits the canvas to the window, so element corners are the window's pixels.
        UISystem.Of(game.World).SetScreenSize(new Vector2(width, height));
        return game.WithMainScene(width, height);
    }

    private static RectF Rect(UIElement element)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        element.GetWorldCorners(c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return new RectF(min, max - min);
    }

    private static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;

    private static RectF OnScreen(Node node)
    {
        Assert.True(LevelOnScreen.TryBounds(GameManager.instance.MainCam, node, out var rect), node.Owner.Name + " is drawn");
        return rect;
    }

    public static TheoryData<int, int> Windows() => new() { { 540, 960 }, { 540, 1170 }, { 1080, 2340 }, { 720, 960 } };

    /// <summary>A finger's room between a button and the window's edge: a button flush with the edge is hard to hit and looks cut off.</summary>
    private const float EdgeMargin = 0.025f;

    // Every one-maze level file, since each puts its bucket at its own height; boss levels end with the camera
    // sunk to their bucket, so their bucket has room to spare below it.
    [Theory]
    [MemberData(nameof(Windows))]
    public void The_complete_buttons_leave_the_bucket_and_its_counter_in_sight_with_a_margin(int width, int height)
    {
        var library = LevelLibrary.Load(Path.Combine(AppContext.BaseDirectory, "content", LevelLibrary.Folder));
        var names = library.Levels.Keys.Where(n => !library.IsBoss(n)).Order(StringComparer.Ordinal).ToList();
        Assert.NotEmpty(names);
        foreach (var name in names)
        {
            using var game = Game(width, height, 1);
            LevelReplay.Play(game.World, name, library.Levels[name], boss: false);
            game.Seconds(1);
            game.Manager.gameScreen.ShowCompleteLevelBtns();
            game.Seconds(1);
            var level = LevelManager.instance.CurrentLevel!;
            var bucket = OnScreen(level.Bucket.Node);
            var counter = OnScreen(level.counterBG.Node);
            var screen = game.Manager.gameScreen;
            foreach (var button in new[] { screen.CompleteLevelBtn, screen.RestartLevelBtn })
            {
                var rect = Rect(button.Owner.GetComponent<UIElement>()!);
                var what = $"{name}: {button.Owner.Name} {rect} in the {width}x{height} window";
                Assert.True(rect.Y >= EdgeMargin * height, $"{what} is too near the bottom edge");
                Assert.True(rect.X >= EdgeMargin * width && rect.Right <= (1f - EdgeMargin) * width, $"{what} is too near a side");
                Assert.False(Overlap(rect, bucket), $"{what} covers the bucket {bucket}");
                Assert.False(Overlap(rect, counter), $"{what} covers the counter {counter}");
            }
            // Nothing pushed the bucket out of the window's bottom to make the room.
            Assert.True(bucket.Y > 0f, $"{name}: the bucket {bucket} is in the window");
        }
    }

    [Theory]
    [MemberData(nameof(WindowsAndLevels))]
    public void The_menu_title_ends_above_the_maze_and_clear_of_the_corner_buttons(int width, int height, int number)
    {
        using var game = Game(width, height, number);
        game.Seconds(1);
        var screen = game.Manager.mainScreen;
        var title = Rect(screen.GameTitle.Owner.GetComponent<UIElement>()!);
        var maze = MazeOnScreen(game);

        Assert.True(title.Y >= maze.Top, $"the title {title} reaches down over the maze {maze}");
        Assert.True(title.Top <= height, $"the title {title} leaves the {width}x{height} window");
        Assert.InRange(screen.TitleRestScale, MainScreenBuilder.TitleMinScale, 1f);
        var corners = new[] { screen.SettingBtn, screen.UserInfoBtn.Owner, screen.yearsOldBtn.Owner, screen.yszcBtn.Owner, screen.GemsCounterImg.Owner, screen.GemsCounterText.Owner };
        foreach (var corner in corners)
        {
            var box = Rect(corner.GetComponent<UIElement>()!);
            Assert.False(Overlap(title, box), $"the title {title} covers {corner.Name} {box}");
        }
    }

    // Level 1's maze stands as high as most one-maze levels do, with the counter under the bar; the upper part of
    // the two-part level 11 reaches up to the bar, so its counter stands aside.
    [Theory]
    [MemberData(nameof(WindowsAndLevels))]
    public void The_in_level_header_leaves_the_maze_in_sight(int width, int height, int number)
    {
        using var game = Game(width, height, number);
        game.Manager.mainScreen.StartPlayClick();
        game.Seconds(1);
        var maze = MazeOnScreen(game);
        var screen = game.Manager.gameScreen;
        var bar = Rect(screen.progressBar.Owner.GetComponent<UIElement>()!);
        Assert.True(bar.Y >= maze.Top, $"the progress bar {bar} reaches down over the maze {maze} in the {width}x{height} window");
        // The counter's rounded ends are pieces of their own beside its body.
        var counter = Rect(screen.BallsPanel.Element);
        foreach (var piece in screen.BallsPanel.Owner.GetComponentsInChildren<UIImage>()) counter = Union(counter, Rect(piece.Element));
        Assert.False(Overlap(counter, maze), $"the ball counter {counter} covers the maze {maze} in the {width}x{height} window");
        Assert.True(counter.X >= 0f && counter.Right <= width, $"the ball counter {counter} is inside the {width}x{height} window");
    }

    // Taller and wider than the canvas: the strips the fitted canvas leaves are above and below, or beside it.
    [Theory]
    [InlineData(540, 1170)]
    [InlineData(720, 960)]
    public void Every_dialog_dims_the_whole_window(int width, int height)
    {
        using var game = Game(width, height, 1);
        var m = game.Manager;
        var dialogs = new Component[]
        {
            m.completeLevelScreen, m.completeScoreScreen, m.failLevelScreen, m.settingsScreen, m.shopScreen, m.noGoldScreen,
            m.userInfoScreen, m.yearsOldScreen, m.getSkinScreen, m.tryUseScreen, m.refrishScreen,
        };
        foreach (var dialog in dialogs)
        {
            var dim = dialog.Node.Find("Backdrop")?.Owner.GetComponent<UIImage>();
            Assert.True(dim != null, $"{dialog.Owner.Name} has a dim");
            var rect = Rect(dim.Element);
            Assert.True(rect.X <= 0f && rect.Y <= 0f && rect.Right >= width && rect.Top >= height,
                $"{dialog.Owner.Name}'s dim {rect} leaves part of the {width}x{height} window undimmed");
        }
    }

    [Fact]
    public void Coin_counts_start_clear_of_their_coin()
    {
        using var game = Game(540, 960, 1);
        var m = game.Manager;
        var pairs = new (UIImage Coin, UIText Count)[]
        {
            (m.mainScreen.GemsCounterImg, m.mainScreen.GemsCounterText), (m.completeLevelScreen.GemImage, m.completeLevelScreen.GemCounter),
        };
        foreach (var (coin, count) in pairs)
        {
            Assert.Equal(TextAlignment.Left, count.Alignment);
            var coinRect = Rect(coin.Element);
            var countRect = Rect(count.Element);
            Assert.True(countRect.X > coinRect.Right, $"{count.Owner.Name} {countRect} starts on its coin {coinRect}");
        }
    }

    // Corner close buttons sit on the panel's corner on purpose; everything else belongs on the white face.
    [Fact]
    public void Every_dialog_keeps_its_heading_and_buttons_on_its_panel()
    {
        using var game = Game(540, 960, 1);
        var m = game.Manager;
        var dialogs = new Component[]
        {
            m.settingsScreen, m.shopScreen, m.noGoldScreen, m.userInfoScreen, m.yearsOldScreen, m.getSkinScreen, m.tryUseScreen, m.refrishScreen,
        };
        foreach (var dialog in dialogs)
        {
            var panel = dialog.Node.Find("Panel")!.Owner.GetComponent<UIElement>()!;
            var box = Rect(panel);
            var faceTop = box.Top - box.Height * PopupParts.PanelFaceTop;
            var faceBottom = box.Top - box.Height * PopupParts.PanelFaceBottom;
            var pieces = new List<UIElement> { panel.Node.Find("Heading")!.Owner.GetComponent<UIElement>()! };
            foreach (var button in panel.Owner.GetComponentsInChildren<UIButton>(includeInactive: true))
                if (!button.Owner.Name.Contains("Close", StringComparison.OrdinalIgnoreCase)) pieces.Add(button.Owner.GetComponent<UIElement>()!);
            // The shop's page arrows and its dark page dots hang off its root, laid over the panel.
            if (dialog == m.shopScreen)
                foreach (var name in new[] { "PreviousPageBtn", "NextPageBtn", "PageDot1", "PageDot2" })
                    pieces.Add(dialog.Node.Find(name)!.Owner.GetComponent<UIElement>()!);
            foreach (var piece in pieces)
            {
                var rect = Rect(piece);
                Assert.True(rect.Y >= faceBottom && rect.Top <= faceTop,
                    $"{dialog.Owner.Name}: {piece.Owner.Name} {rect} leaves the panel's face, from {faceBottom} to {faceTop}");
            }
        }
    }

    // The mazes the controller turns; with several, its own target is a bare pivot.
    private static RectF MazeOnScreen(TestGame game)
    {
        var level = LevelManager.instance.CurrentLevel!;
        var camera = game.Manager.MainCam;
        RectF? maze = LevelOnScreen.TryBounds(camera, level.Controller.Target.Node, out var first) ? first : null;
        foreach (var more in level.Controller.Targets)
            if (LevelOnScreen.TryBounds(camera, more.Target, out var rect)) maze = maze is RectF m ? Union(m, rect) : rect;
        Assert.NotNull(maze);
        return maze.Value;
    }

    private static RectF Union(RectF a, RectF b)
    {
        var min = Vector2.Min(a.Min, b.Min);
        return new RectF(min, Vector2.Max(a.Max, b.Max) - min);
    }
}
