using System.Numerics;
using Marblefall.Engine.UI;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Screens;

/// <summary>Every text of every screen, at rest, is drawn at least 14 px high on the desktop's usual windows.</summary>
public sealed class TextSizeTests
{
    public const float SmallestPixels = 14f;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void No_text_is_drawn_smaller_than_14_px(int width, int height)
    {
        using var game = new TestGame();
        UISystem.Of(game.World).SetScreenSize(new Vector2(width, height));
        game.WithMainScene(width, height);
        var manager = game.Manager;
        // The leaderboard's rows exist only while the complete screen shows them.
        manager.LastLeaderBoardScore = 0;
        manager.LeaderBoardScore = 90;
        manager.completeLevelScreen.Owner.SetActive(true);
        game.Seconds(4, 1f / 30f);

        var texts = new List<UIText>();
        game.World.FindComponents(texts, includeInactive: true);
        Assert.Contains(texts, t => t.Owner.Name == "Nickname");
        var small = new List<string>();
        Span<Vector2> c = stackalloc Vector2[4];
        foreach (var text in texts)
        {
            var element = text.Owner.GetComponent<UIElement>();
            if (element == null || element.SizeDelta.Y <= 0f) continue;
            element.GetWorldCorners(c);
            var scale = Vector2.Distance(c[0], c[1]) / element.SizeDelta.Y;
            // Elements zoomed or faded out (waiting for their entrance) are not drawn at their size.
            if (scale < 1e-3f) continue;
            var pixels = text.FontSize * scale;
            if (pixels < SmallestPixels) small.Add($"{text.Owner.Name} '{text.Text}' {pixels:0.0} px");
        }
        Assert.True(small.Count == 0, string.Join("; ", small));
    }
}
