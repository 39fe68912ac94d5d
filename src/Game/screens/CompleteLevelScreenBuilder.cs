/*
 * Assembles the level complete screen under a canvas and returns its CompleteLevelScreen
 * component. Build makes the inactive root and the component first, since the later steps parent
 * their elements to that root and store what the screen must reach in the component's fields. Star
 * and Figure make the repeated pieces, while BuildCollectButtons and BuildNextButtons add the
 * buttons and bind their clicks to the screen's own methods. The result stays hidden, so whoever
 * calls Build has to activate it.
 */
using System.Numerics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Leaderboard;
using Marblefall.Game.Look;
using Marblefall.Game.UI;

namespace Marblefall.Game.Screens;

/// <summary>
/// Builds the level complete screen over a dimmed level: the coin total at the top right, a green title card, the
/// stars, the level's score and the best one, the leaderboard in the middle, and the collect buttons below it with
/// the next-level button at the bottom.
/// </summary>
public static class CompleteLevelScreenBuilder
{
    public static readonly TextStyle Caption = new("Caption", 44f, Color.White, UiPalette.Ink, 5f);
    /// <summary>
    /// These offsets are measured from the anchor passed along with them. Y grows upwards, so
    /// places under the top edge are negative and places above the bottom edge are positive.
    /// </summary>
    public static readonly Vector2 TitleOffset = new(0f, -290f);
    public static readonly Vector2 StarsOffset = new(0f, -500f);
    public static readonly Vector2 ScoresOffset = new(0f, -650f);
    public static readonly Vector2 LeaderBoardOffset = new(0f, -20f);
    /// <summary>
    /// The video offer and its not-available twin both use this place, 170 above the collect pair.
    /// </summary>
    public static readonly Vector2 CoinsOfferOffset = new(0f, 640f);
    public static readonly Vector2 SingleOffset = new(-230f, 470f);
    public static readonly Vector2 MultipleOffset = new(230f, 470f);
    /// <summary>
    /// Shared by the next-level button and the no-thanks text, which both start inactive.
    /// </summary>
    public static readonly Vector2 NextOffset = new(0f, 240f);

    public static CompleteLevelScreen Build(UIElement canvas)
    {
        var root = ScreenParts.Stretch("CompleteLevelScreen", canvas, active: false);
        var screen = root.Owner.AddComponent<CompleteLevelScreen>();
        ScreenParts.Backdrop(root);

        var bg = ScreenParts.Image("CompleteLevelBG", root, SpriteNames.Panel, ScreenParts.Top, TitleOffset, new Vector2(680f, 250f));
        bg.Color = UiPalette.Primary.Face;
        bg.RaycastTarget = false;
        screen.CompleteLevelBG = bg.Owner;
        // A child of the root and not of the card, so switching CompleteLevelBG off leaves the
        // text standing. It stays empty until the screen fills it.
        screen.CompleteLevelText = ScreenParts.Label("CompleteLevelText", root, "", UiPalette.Heading, ScreenParts.Top, TitleOffset + new Vector2(0f, 4f), new Vector2(640f, 230f));
        screen.CompleteLevelText.OutlineColor = UiPalette.Primary.Rim;

        var stars = ScreenParts.Box("Stars", root, ScreenParts.Top, StarsOffset, new Vector2(560f, 200f));
        // The middle star is larger and 22 higher than its neighbours. The outer two reach 175 +
        // 75 = 250 from the centre, inside the 280 that half the box allows.
        screen.FilledStar1 = Star(stars, 1, new Vector2(-175f, -12f), 150f);
        screen.FilledStar2 = Star(stars, 2, new Vector2(0f, 10f), 172f);
        screen.FilledStar3 = Star(stars, 3, new Vector2(175f, -12f), 150f);

        // The two columns stand 200 either side of ScoresOffset; at 300 wide each, they leave a
        // gap of 100 between them.
        screen.Score = Figure(root, "Score", "result.score", ScoresOffset + new Vector2(-200f, 0f));
        screen.BestScore = Figure(root, "BestScore", "result.best", ScoresOffset + new Vector2(200f, 0f));

        var gems = ScreenParts.Box("GemsPanel", root, ScreenParts.TopRight, new Vector2(-180f, -105f), new Vector2(300f, 100f));
        screen.GemsPanel = gems.Owner;
        screen.GemImage = ScreenParts.Image("GemImage", gems, SpriteNames.Coin, ScreenParts.Centre, new Vector2(-80f, 0f), new Vector2(96f));
        screen.GemImage.RaycastTarget = false;
        screen.GemCounter = ScreenParts.Label("GemCounter", gems, "0", UiPalette.Counter, ScreenParts.Centre, new Vector2(75f, 0f), new Vector2(190f, 96f));
        // Left alignment keeps the first digit beside the coin however long the total grows.
        screen.GemCounter.Alignment = TextAlignment.Left;

        screen.LeaderBoard = LeaderBoardBuilder.Build(root, ScreenParts.Centre, LeaderBoardOffset);

        BuildCollectButtons(screen, root);
        BuildNextButtons(screen, root);

        // The static lambda can't capture the screen, so everything a coin needs is set inside it.
        // Raycasts are off so that coins flying over buttons don't take their taps.
        screen.GemPrefab = Template.FromBuilder("FlyingCoin", static coin =>
        {
            coin.AddComponent<UIElement>().SizeDelta = new Vector2(80f);
            var image = coin.AddComponent<UIImage>();
            image.Sprite = SpriteNames.CoinFlying;
            image.RaycastTarget = false;
        });
        return screen;
    }

    /// <summary>
    /// Returns only the filled star's object, so hiding it uncovers the empty slot behind. The
    /// filled image is the slot's child at zero offset and the same size, which makes it cover the
    /// slot exactly.
    /// </summary>
    private static SceneObject Star(UIElement panel, int number, Vector2 at, float size)
    {
        var slot = ScreenParts.Image("Star" + number, panel, SpriteNames.StarEmpty, ScreenParts.Centre, at, new Vector2(size));
        slot.RaycastTarget = false;
        var filled = ScreenParts.Image("FilledStar" + number, slot.Element, SpriteNames.StarFilled, ScreenParts.Centre, Vector2.Zero, new Vector2(size));
        filled.RaycastTarget = false;
        return filled.Owner;
    }

    /// <summary>
    /// The caption goes 45 above the given point and the number 25 below it: for a Y of -650 they
    /// land at -605 and -675. Only the number is returned, because the caption is not changed later
    /// through the screen's fields.
    /// </summary>
    private static UIText Figure(UIElement root, string name, string caption, Vector2 at)
    {
        ScreenParts.Label(name + "Caption", root, caption, Caption, ScreenParts.Top, at + new Vector2(0f, 45f), new Vector2(300f, 60f));
        return ScreenParts.Label(name, root, "0", UiPalette.Counter, ScreenParts.Top, at - new Vector2(0f, 25f), new Vector2(300f, 80f));
    }

    private static void BuildCollectButtons(CompleteLevelScreen screen, UIElement root)
    {
        screen.singleBtn = ScreenParts.PillButton("SingleBtn", root, SpriteNames.PillGreen, UiPalette.Primary, "<sprite=0> " + CompleteLevelScreen.PlainReward, ScreenParts.Bottom, SingleOffset);
        screen.singleBtn.onClick.AddListener(screen, nameof(CompleteLevelScreen.SingleBtnClick));
        // Fetches the label the pill already holds. The null-forgiving mark checks nothing, so a
        // pill built without a UIText would leave this field null.
        screen.AwardcoinNum = screen.singleBtn.Owner.GetComponentInChildren<UIText>()!;

        screen.MultipleBtn = ScreenParts.VideoPillButton("MultipleBtn", root, SpriteNames.PillPurple, UiPalette.Video, "<sprite=0> " + CompleteLevelScreen.VideoReward, ScreenParts.Bottom, MultipleOffset);
        screen.MultipleBtn.onClick.AddListener(screen, nameof(CompleteLevelScreen.MultipleBtnClick));

        // Built inactive in the same spot as the twin below. The screen receives both objects so
        // that it can switch between them; with both active they would overlap.
        var offer = ScreenParts.VideoPillButton("CoinsRVBtn", root, SpriteNames.PillPurple, UiPalette.Video, "x3", ScreenParts.Bottom, CoinsOfferOffset, active: false);
        offer.onClick.AddListener(screen, nameof(CompleteLevelScreen.CoinsRVBtnClick));
        screen.CoinsRVBtn = offer.Owner;

        var (twin, content, message) = ScreenParts.NotAvailableTwin("NotACoinsRVBtn", root, "x3", MainScreenBuilder.NoVideoText, ScreenParts.Bottom, CoinsOfferOffset);
        twin.onClick.AddListener(screen, nameof(CompleteLevelScreen.NotAvailableCoinsBtnClick));
        screen.NotACoinsRVBtn = twin.Owner;
        screen.NotACoinsRVContent = content;
        screen.NotACoinsRVText = message;
    }

    /// <summary>
    /// Both ways onward call OnClickNextLevel, so a change to that method affects the button and
    /// the text alike.
    /// </summary>
    private static void BuildNextButtons(CompleteLevelScreen screen, UIElement root)
    {
        var next = ScreenParts.RoundButton("NextLevelBtn", root, SpriteNames.ButtonNextLevel, ScreenParts.Bottom, NextOffset, 180f, active: false);
        next.onClick.AddListener(screen, nameof(CompleteLevelScreen.OnClickNextLevel));
        next.Owner.AddComponent<OnCompleteBtn>();
        screen.NextLevelBtn = next.Owner;

        var noThanks = ScreenParts.Label("NoThanksBtn", root, "common.no_thanks", Caption, ScreenParts.Bottom, NextOffset, new Vector2(300f, 90f), active: false);
        // This button is bare text with no image behind it, so the label itself has to catch the
        // taps.
        noThanks.RaycastTarget = true;
        noThanks.Owner.AddComponent<UIButton>().onClick.AddListener(screen, nameof(CompleteLevelScreen.OnClickNextLevel));
        screen.NoThanksBtn = noThanks.Owner;
    }
}
