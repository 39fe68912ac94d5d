using System.Numerics;
using Marblefall.Engine.UI;
using Marblefall.Game.Core;
using Marblefall.Game.Levels;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Screens;

/// <summary>A boss level's camera, sunk as far as it goes, shows the bucket's counter whole on every window shape.</summary>
public sealed class BossCounterViewTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(540, 1170)]
    [InlineData(1080, 2340)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void The_counter_is_in_view_when_the_camera_has_followed_the_balls_down(int width, int height)
    {
        using var game = new TestGame();
        StartOverrides.Of(game.World).Level = 22; // the first boss level, the first multiple of 11 after the start list
        UISystem.Of(game.World).SetScreenSize(new Vector2(width, height));
        game.WithMainScene(width, height);
        Assert.True(LevelManager.instance.isBossLevel);
        var manager = game.Manager;
        var camera = manager.cameraMove;
        var at = camera.Node.Position;
        Assert.True(camera.posYLimit < at.Y - 5f, $"the camera sinks from {at.Y} to {camera.posYLimit}");
        camera.Node.Position = at with { Y = camera.posYLimit };
        var counter = LevelManager.instance.CurrentLevel!.Counter.Node.Position;
        // The counter's plate reaches about half a unit either side of its text.
        foreach (var edge in new[] { counter + new Vector3(0, 0.35f, 0), counter - new Vector3(0, 0.35f, 0) })
        {
            var p = manager.MainCam.WorldToScreenPoint(edge);
            Assert.InRange(p.Y, 0f, height);
            Assert.InRange(p.X, 0f, width);
        }
    }
}
