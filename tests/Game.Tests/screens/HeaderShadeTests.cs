using System.Numerics;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.UI;
using Marblefall.Game.Core;
using Marblefall.Game.Levels;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Screens;

/// <summary>A boss level's labels are hidden where they pass under the in-level header, and only there.</summary>
public sealed class HeaderShadeTests
{
    [Fact]
    public void Labels_under_the_header_are_hidden_the_rest_and_the_bucket_counter_stay_shown()
    {
        using var game = new TestGame();
        StartOverrides.Of(game.World).Level = 22; // the first boss level, the first multiple of 11 after the start list
        UISystem.Of(game.World).SetScreenSize(new Vector2(540, 960));
        game.WithMainScene(540, 960);
        game.Manager.StartPlay();
        game.Seconds(1.5, 1f / 30f);

        var level = LevelManager.instance.CurrentLevel!;
        var labels = level.Owner.GetComponentsInChildren<WorldText>(includeInactive: true);
        Span<Vector2> c = stackalloc Vector2[4];
        game.Manager.gameScreen.progressBar.Owner.GetComponent<UIElement>()!.GetWorldCorners(c);
        var barTop = MathF.Max(c[0].Y, c[1].Y);
        // The camera sinks after the balls until the top gates pass under the title and the bar.
        var camera = game.Manager.MainCam;
        var highest = labels.Where(l => l != level.Counter).Max(l => l.Node.Position.Y);
        while (camera.WorldToScreenPoint(new Vector3(0, highest, labels[0].Node.Position.Z)).Y < barTop + 20f)
            camera.Node.Position -= new Vector3(0, 0.1f, 0);
        game.Frame();
        int hidden = 0, shown = 0;
        foreach (var label in labels)
        {
            var y = game.Manager.MainCam.WorldToScreenPoint(label.Node.Position).Y;
            if (y > barTop && y < 960) { Assert.Equal(0f, label.Opacity); hidden++; }
            if (y < barTop - 200f && y > 0) { Assert.Equal(1f, label.Opacity); shown++; }
        }
        Assert.True(hidden > 0 && shown > 0, $"{hidden} labels under the header, {shown} below it: the level should have both at its start");
        Assert.Equal(1f, level.Counter.Opacity);

        // Off the in-level screen (the result screens) every label shows again.
        game.Manager.gameScreen.Owner.SetActive(false);
        Assert.All(labels, l => Assert.Equal(1f, l.Opacity));
    }
}
