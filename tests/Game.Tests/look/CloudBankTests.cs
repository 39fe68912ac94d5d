/*
 * Builds the main scene at four window sizes, projects two opposite corners of each cloud to
 * pixels, and checks them against the middle column that a 9:16 view would show. It also counts
 * the clouds that overlap the window: none in the portrait sizes, a minimum number in the wide
 * ones.
 */
using System.Numerics;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.UI;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Look;

/// <summary>The clouds fill a wide window's sky beside the play and never reach into a phone-shaped view.</summary>
public sealed class CloudBankTests
{
    [Theory]
    [InlineData(540, 960, 0)]
    [InlineData(540, 1170, 0)]
    [InlineData(1280, 800, 6)]
    [InlineData(1920, 1080, 8)]
    public void Clouds_stand_only_beyond_the_portrait_view(int width, int height, int atLeastSeen)
    {
        using var game = new TestGame();
        // The size is set before the scene is built, so layout done during the build can use it.
        UISystem.Of(game.World).SetScreenSize(new Vector2(width, height));
        game.WithMainScene(width, height);
        var camera = game.Manager.MainCam;
        var clouds = new List<SpriteRenderer>();
        game.World.FindComponents(clouds);
        clouds.RemoveAll(c => c.Owner.Name != "Cloud");
        // Without any cloud the loop below would check nothing and the portrait cases would pass.
        Assert.NotEmpty(clouds);
        var seen = 0;
        foreach (var cloud in clouds)
        {
            // A negative X scale mirrors a cloud, so its absolute value keeps the half width
            // positive.
            var half = cloud.Sprite!.WorldSize / 2f * new Vector2(MathF.Abs(cloud.Node.LocalScale.X), cloud.Node.LocalScale.Y);
            var a = camera.WorldToScreenPoint(cloud.Node.Position - new Vector3(half, 0));
            var b = camera.WorldToScreenPoint(cloud.Node.Position + new Vector3(half, 0));
            var inView = MathF.Max(a.X, b.X) > 0 && MathF.Min(a.X, b.X) < width && MathF.Max(a.Y, b.Y) > 0 && MathF.Min(a.Y, b.Y) < height;
            if (inView) seen++;
            // Nothing of a cloud comes near the play's column, which a 9:16 view shows whole.
            var column = height * 9f / 16f;
            // At 1280x800 the column is 450 px wide, so both edges must lie more than 225 px from
            // x = 640. At 540x960 the column is as wide as the window.
            Assert.True(MathF.Min(MathF.Abs(a.X - width / 2f), MathF.Abs(b.X - width / 2f)) > column / 2f, $"a cloud at {a.X:0}..{b.X:0} px reaches into the play's column");
        }
        if (atLeastSeen == 0) Assert.Equal(0, seen);
        else Assert.True(seen >= atLeastSeen, $"{seen} clouds in the {width}x{height} window");
    }
}
