using System.Numerics;
using Marblefall.Engine;

namespace Marblefall.Game.Tests.screens;

/// <summary>
/// The screens over the real main scene, on a 9:16 window and on tall phone shapes: what they put on the canvas
/// stays off the pieces of the level a player watches.
/// </summary>
public sealed class ScreenLayoutTests
{
    // Level 1 is a one-maze level, level 8 a two-part one with its own camera and bucket height.
    public static TheoryData<int, int, int> WindowsAndLevels() => new()
    {
        { 540, 960, 1 }, { 540, 960, 8 }, { 540, 1170, 1 }, { 540, 1170, 8 }, { 1080, 2340, 1 }, { 720, 960, 1 },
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
        Assert.True(LevelOnScreen.TryBounds(GameManager.instance!.MainCam, node, out var rect), node.Owner.Name + " is drawn");
        return rect;
    }

    [Theory]
    [MemberData(nameof(WindowsAndLevels))]
    public void The_complete_buttons_leave_the_bucket_and_its_counter_in_sight(int width, int height, int number)
    {
        using var game = Game(width, height, number);
        var manager = game.Manager;
        manager.mainScreen.StartPlayClick();
        game.Seconds(1);
        manager.gameScreen.ShowCompleteLevelBtns();
        game.Seconds(1);
        var level = LevelManager.instance!.CurrentLevel!;
        var bucket = OnScreen(level.Bucket.Node);
        var counter = OnScreen(level.counterBG.Node);
        var screen = manager.gameScreen;
        foreach (var button in new[] { screen.CompleteLevelBtn, screen.RestartLevelBtn })
        {
            var rect = Rect(button.Owner.GetComponent<UIElement>()!);
            Assert.True(rect.Y >= 0f, $"{button.Owner.Name} {rect} is inside the {width}x{height} window");
            Assert.False(Overlap(rect, bucket), $"{button.Owner.Name} {rect} covers the bucket {bucket}");
            Assert.False(Overlap(rect, counter), $"{button.Owner.Name} {rect} covers the counter {counter}");
        }
        // Nothing pushed the bucket out of the window's bottom to make the room.
        Assert.True(bucket.Y > 0f, $"the bucket {bucket} is in the window");
    }

    [Theory]
    [MemberData(nameof(WindowsAndLevels))]
    public void The_menu_title_ends_above_the_maze_and_clear_of_the_corner_buttons(int width, int height, int number)
    {
        using var game = Game(width, height, number);
        game.Seconds(1);
        var screen = game.Manager.mainScreen;
        var title = Rect(screen.GameTitle.Owner.GetComponent<UIElement>()!);
        var level = LevelManager.instance!.CurrentLevel!;
        // The mazes the controller turns; with several, its own target is a bare pivot.
        var camera = game.Manager.MainCam;
        RectF? maze = LevelOnScreen.TryBounds(camera, level.Controller.Target.Node, out var first) ? first : null;
        foreach (var more in level.Controller.Targets)
            if (LevelOnScreen.TryBounds(camera, more.Target, out var rect)) maze = maze is RectF m ? Union(m, rect) : rect;
        Assert.NotNull(maze);

        Assert.True(title.Y >= maze.Value.Top, $"the title {title} reaches down over the maze {maze}");
        Assert.True(title.Top <= height, $"the title {title} leaves the {width}x{height} window");
        Assert.InRange(screen.TitleRestScale, MainScreenBuilder.TitleMinScale, 1f);
        var corners = new[] { screen.SettingBtn, screen.UserInfoBtn.Owner, screen.yearsOldBtn.Owner, screen.yszcBtn.Owner, screen.GemsCounterImg.Owner, screen.GemsCounterText.Owner };
        foreach (var corner in corners)
        {
            var box = Rect(corner.GetComponent<UIElement>()!);
            Assert.False(Overlap(title, box), $"the title {title} covers {corner.Name} {box}");
        }
    }

    private static RectF Union(RectF a, RectF b)
    {
        var min = Vector2.Min(a.Min, b.Min);
        return new RectF(min, Vector2.Max(a.Max, b.Max) - min);
    }
}
