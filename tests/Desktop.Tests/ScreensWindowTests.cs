using StbImageSharp;
using static Marblefall.Desktop.Tests.ScreensPlayThrough;

namespace Marblefall.Desktop.Tests;

/// <summary>The screens in the window, reached by a player's recorded taps from a fresh install.</summary>
[Trait("Category", "Window")]
public sealed class ScreensWindowTests
{
    [Fact]
    public void A_recorded_play_through_goes_from_the_main_screen_through_level_1_and_its_rewards_to_level_2()
    {
        var end = Run(Stage.NextLevel);
        Assert.Contains("开始游戏", end.Log);
        Assert.Contains("弹通关插屏1", end.Log);   // the level was completed
        Assert.Contains("GemCounter50", end.Log);  // the plain reward, once
        Assert.DoesNotContain("GemCounter100", end.Log);
        Assert.Contains("50", end.Texts);           // the main screen's coin total
        Assert.Contains(end.Images, i => i.Path.EndsWith("MainScreen/SettingBtn", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Stage.MainScreen, new[] { "SettingBtn", "UserInfoBtn", "YearsOldBtn", "YszcBtn", "ShopBtn", "MyLevelsBtn" })]
    [InlineData(Stage.MidPlay, new[] { "RestartBtn", "SkipBtn" })]
    [InlineData(Stage.Completed, new[] { "CompleteLevelBtn", "RestartLevelBtn" })]
    [InlineData(Stage.AfterClimb, new[] { "SingleBtn", "MultipleBtn", "NextLevelBtn" })]
    [InlineData(Stage.ScoreScreen, new[] { "NextLevelBtn" })]
    public void Every_visible_button_is_drawn_whole_on_the_canvas_uncovered_and_looks_like_its_sprite(Stage stage, string[] expected)
    {
        var (shot, buttons) = ShotAtRest(stage, ref expected);
        foreach (var name in expected)
            Assert.Contains(buttons, b => b.Path.EndsWith("/" + name, StringComparison.Ordinal));

        foreach (var b in buttons)
        {
            var box = b.Box;
            Assert.True(b.AtRest, $"{b.Path} at {box} is still zooming a second later: scale {b.Scale:0.000}");
            Assert.True(box.X >= -1 && box.Y >= -1 && box.Right <= shot.Picture.Width + 1 && box.Bottom <= shot.Picture.Height + 1,
                $"{b.Path} at {box} leaves the {shot.Picture.Width}x{shot.Picture.Height} window");
            var cover = shot.Images.FirstOrDefault(o => o.Order > b.Order && o.Alpha > 0.3f && !o.IsInside(b) && o.Box.Overlaps(Shrink(box, 0.2f)));
            Assert.True(cover == null, $"{b.Path} at {box} is covered by {cover?.Path} at {cover?.Box}");
            var difference = SpriteDifference(shot, b);
            Assert.True(difference < 0.12f, $"{b.Path} at {box} does not look like {b.Sprite}: mean difference {difference:0.000}");
        }
    }

    // The stage's picture once its buttons are in: a stage caught while a button still zooms (a slow start, or a
    // level that fills sooner) is played again a quarter second longer, up to a second.
    private static (ScreenShot Shot, List<DrawnImage> Buttons) ShotAtRest(Stage stage, ref string[] expected)
    {
        for (var extra = 0.0; ; extra += 0.25)
        {
            var shot = Run(stage, extra);
            // A button zoomed out to nothing is not on view.
            var buttons = shot.Images.Where(i => i.Button && i.Alpha > 0.5f && i.Sprite != null && i.Box.W > 1 && i.Box.H > 1).ToList();
            // Level 1 may end by itself before its complete button is tapped; then the complete screen is what shows.
            if (stage == Stage.Completed && buttons.Any(b => b.Path.StartsWith("Canvas/CompleteLevelScreen/", StringComparison.Ordinal)))
                expected = ["SingleBtn", "MultipleBtn"];
            var names = expected;
            var allIn = names.All(n => buttons.Any(b => b.Path.EndsWith("/" + n, StringComparison.Ordinal))) && buttons.All(b => b.AtRest);
            if (allIn || extra >= 1.0) return (shot, buttons);
        }
    }

    private static RectangleF Shrink(RectangleF r, float fraction) =>
        new(r.X + r.W * fraction, r.Y + r.H * fraction, r.W * (1 - 2 * fraction), r.H * (1 - 2 * fraction));

    // The mean colour difference between the screenshot and the sprite over the sprite's opaque texels, leaving out
    // the places where the button's own icons and labels are drawn over it.
    private static float SpriteDifference(ScreenShot shot, DrawnImage button)
    {
        var sprite = LoadSprite(button.Sprite!);
        var own = shot.Images.Where(o => o.IsInside(button)).Select(o => o.Box).ToList();
        own.AddRange(shot.TextBoxesInside(button));
        float total = 0;
        var n = 0;
        for (var gy = 1; gy < 12; gy++)
        for (var gx = 1; gx < 12; gx++)
        {
            var u = gx / 12f;
            var v = gy / 12f;
            var x = button.Box.X + u * button.Box.W;
            var y = button.Box.Y + v * button.Box.H;
            if (own.Any(o => o.Contains(x, y))) continue;
            var (r, g, b, a) = sprite.At(u, v);
            if (a < 0.98f) continue;
            var seen = shot.Picture.MedianAround((int)x, (int)y);
            total += (MathF.Abs(seen.R - r) + MathF.Abs(seen.G - g) + MathF.Abs(seen.B - b)) / 3f;
            n++;
        }
        Assert.True(n > 10, $"{button.Path}: too few opaque places to compare");
        return total / n;
    }

    private static SpriteImage LoadSprite(string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", name + ".png");
        using var stream = File.OpenRead(path);
        return new SpriteImage(ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha));
    }

    private sealed class SpriteImage(ImageResult image)
    {
        public (float R, float G, float B, float A) At(float u, float v)
        {
            var x = Math.Clamp((int)(u * image.Width), 0, image.Width - 1);
            var y = Math.Clamp((int)(v * image.Height), 0, image.Height - 1);
            var i = (y * image.Width + x) * 4;
            var d = image.Data;
            return (d[i] / 255f, d[i + 1] / 255f, d[i + 2] / 255f, d[i + 3] / 255f);
        }
    }
}
