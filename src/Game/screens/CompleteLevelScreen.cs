/*
 * Runs one visit to the results of a finished level, from OnShow to OnHide. OnShow resets the
 * locks, fills in the figures and offers the reward buttons; ShowNextBtn later reveals the
 * remaining ones. The click handlers all end in NextLevel, directly or through a video's callback,
 * and its collecting flag lets just one of them pay. NextLevel saves the coins, then starts the
 * coin flight and the counter in parallel, and HandOver closes the screen when the count ends.
 */
using System.Globalization;
using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.Tweening;
using Marblefall.Engine.UI;
using Marblefall.Game.Ads;
using Marblefall.Game.Analytics;
using Marblefall.Game.Core;
using Marblefall.Game.Feedback;
using Marblefall.Game.Lang;
using Marblefall.Game.Leaderboard;
using Marblefall.Game.Levels;
using Marblefall.Game.Look;
using Marblefall.Game.UI;

namespace Marblefall.Game.Screens;

/// <summary>
/// Shown when a level is completed: title, stars, score, best score, the coin total and the ways to collect the
/// reward (50 coins, or 250 after a rewarded video). The leaderboard climbs first; its end reveals the next-level
/// buttons. Collecting grants and saves the coins at once, flies coin icons into the counter while it counts up,
/// then hands over to the score screen.
/// </summary>
public class CompleteLevelScreen : Component
{
    public const int PlainReward = 50;
    public const int VideoReward = 250;
    /// <summary>
    /// The icon counts are for show and don't follow the sum paid: 50 and 250 coins both fly 25
    /// icons, and the publisher video flies 75 while paying 50.
    /// </summary>
    public const int CoinIcons = 25;
    public const int CoinIconsWithPublisherVideo = 75;

    public SceneObject NextLevelBtn = null!;
    public SceneObject NoThanksBtn = null!;
    public SceneObject CoinsRVBtn = null!;
    public SceneObject NotACoinsRVBtn = null!;
    public UIText NotACoinsRVText = null!;
    public SceneObject NotACoinsRVContent = null!;
    public SceneObject CompleteLevelBG = null!;
    public UIText CompleteLevelText = null!;
    public SceneObject FilledStar1 = null!, FilledStar2 = null!, FilledStar3 = null!;
    public UIText Score = null!;
    public UIText BestScore = null!;
    public Template GemPrefab = null!;
    public UIText GemCounter = null!;
    public UIImage GemImage = null!;
    public SceneObject GemsPanel = null!;
    public LeaderBoardView LeaderBoard = null!;
    public UIButton singleBtn = null!;
    public UIButton MultipleBtn = null!;
    public UIText AwardcoinNum = null!;

    /// <summary>
    /// Holds back OnClickNextLevel only. It opens when the title animation completes or when
    /// ShowNextBtn runs, and closes again once a video or a collect starts.
    /// </summary>
    private bool nextButtonLock;
    /// <summary>
    /// Set once the video offer has been taken or a collect has begun. From then on RVCheck changes
    /// nothing, and ShowNextBtnExtend reveals the plain next button in place of an offer.
    /// </summary>
    private bool coinsRVBtnLock;
    private bool isInterShown;
    private bool collecting;
    private Sequence completeLevelSequence;
    private Sequence notAvaliableSequence;
    /// <summary>
    /// These two pulses loop without end, so they have to be killed when an offer is taken, a
    /// collect starts or the screen hides.
    /// </summary>
    private Tween CoinsRVBtnTweener;
    private Tween NotACoinsRVBtnTweener;
    /// <summary>
    /// Remembers that the offer is already showing, so repeated ready reports send a single
    /// impression until a not-ready report clears it.
    /// </summary>
    private bool leaderBoardRVButtonActive;
    /// <summary>
    /// Pairs the subscription in OnShow with the removal in OnHide, so the handler is on the event
    /// at most once.
    /// </summary>
    private bool rvSubscribed;

    /// <summary>
    /// The icons now in flight, held from GemAnimation until ReturnCoins gives them back to the
    /// pool.
    /// </summary>
    private readonly List<SceneObject> flyingCoins = new();
    private Action<bool> rvCheck = null!;
    private Action unlockNext = null!;
    private Action endNotAvailableMessage = null!;
    private Action flyCoins = null!;
    private Action returnCoins = null!;
    private Action startPulses = null!;
    private Action<bool> publisherResult = null!;

    /// <summary>Whether a collect has begun in this visit: a second one is ignored, so a reward is paid once.</summary>
    public bool Collecting => collecting;

    protected override void OnCreate()
    {
        // The callbacks are made once here and reused on every visit, so showing the screen again
        // doesn't allocate them anew.
        rvCheck = RVCheck;
        unlockNext = () => nextButtonLock = false;
        endNotAvailableMessage = () =>
        {
            NotACoinsRVContent.SetActive(true);
            NotACoinsRVText.Owner.SetActive(false);
        };
        flyCoins = FlyCoins;
        returnCoins = ReturnCoins;
        startPulses = CoinsRVBtnsAnimation;
        publisherResult = OnPublisherVideo;
        ChangeFrontManger.Instance.FrontChange(Node);
    }

    protected override void OnShow()
    {
        nextButtonLock = true;
        collecting = false;
        NextLevelBtn.Node.LocalScale = Vector3.Zero;
        CompleteLevelBG.Node.LocalScale = new Vector3(1f, 0f, 1f);
        CompleteLevelText.Node.LocalScale = new Vector3(1f, 0f, 1f);

        var manager = GameManager.instance;
        var level = LevelManager.InPlay;
        var stars = level?.FilledStarCount ?? 0;
        // The first star is lit whatever the count: 0 or 1 filled shows one star, 2 shows two, and
        // 3 or more shows three.
        FilledStar1.SetActive(true);
        FilledStar2.SetActive(stars > 1);
        FilledStar3.SetActive(stars > 2);

        Score.Text = (level?.TotalFillCount ?? 0).ToString(CultureInfo.InvariantCulture);
        BestScore.Text = (manager?.BestScore ?? 0).ToString(CultureInfo.InvariantCulture);
        SetGems(manager?.GemCounter ?? 0);
        LocalText.Show(CompleteLevelText, "result.level_complete", manager?.CurrentLevel ?? 1);

        // Inserting the text at time 0 makes it unfold together with its background, so the
        // sequence lasts 0.3 and then unlocks the next button.
        completeLevelSequence = World.Tweens.Sequence()
            .Append(CompleteLevelBG.Node.ScaleYTo(1f, 0.3f).SetEase(Ease.OutBack))
            .Insert(0f, CompleteLevelText.Node.ScaleYTo(1f, 0.3f).SetEase(Ease.OutBack))
            .OnComplete(unlockNext);

        NextLevelBtn.SetActive(false);
        NoThanksBtn.SetActive(false);
        CoinsRVBtn.SetActive(false);
        NotACoinsRVBtn.SetActive(false);
        AudioManager.instance.PlayCompleteLevel();
        // Must be cleared before the RVCheck call below, which returns at once while the lock is
        // set.
        coinsRVBtnLock = false;
        isInterShown = false;

        if (!HasNoRV())
        {
            var flat = new Vector3(1f, 1f, 0f);
            CoinsRVBtn.Node.LocalScale = flat;
            NotACoinsRVBtn.Node.LocalScale = flat;
            if (!rvSubscribed)
            {
                PublisherRewardedAds.ReadyEvent += rvCheck;
                rvSubscribed = true;
            }
            // The event only tells of later reports, so the present state is asked for here to
            // choose the first offer.
            RVCheck(PublisherRewardedAds.IsReady());
        }
        singleBtn.Owner.SetActive(true);
        var ads = AdControl.Instance;
        ads.ShowMessageAd("msg", -1, -1, null, null, null);
        ads.HideBanner();
    }

    protected override void OnHide()
    {
        // Completing the sequence, instead of just stopping it, leaves the title at full height if
        // the screen hides early.
        completeLevelSequence.Kill(complete: true);
        NotACoinsRVBtnTweener.Kill();
        CoinsRVBtnTweener.Kill();
        if (rvSubscribed)
        {
            PublisherRewardedAds.ReadyEvent -= rvCheck;
            rvSubscribed = false;
        }
        var ads = AdControl.Instance;
        ads.HideMessageAd();
        ads.ShowBanner();
    }

    public void SetGems(int value) => GemCounter.Text = UIUtils.ToSI(value);

    private void RVCheck(bool isRvReady)
    {
        if (coinsRVBtnLock) return;
        if (isRvReady)
        {
            // Just one of the two offers is active at a time, so a change in readiness swaps them
            // in place.
            CoinsRVBtn.SetActive(true);
            NotACoinsRVBtn.SetActive(false);
            if (!leaderBoardRVButtonActive)
            {
                leaderBoardRVButtonActive = true;
                GameManager.instance.SendRVImpression("MultiplyCoins");
            }
            return;
        }
        leaderBoardRVButtonActive = false;
        CoinsRVBtn.SetActive(false);
        NotACoinsRVBtn.SetActive(true);
    }

    private static bool HasNoRV() => ABTestVariables.instance.HasNoRV();

    /// <summary>Reveals the next-level buttons; the leaderboard calls it when its climb ends.</summary>
    public void ShowNextBtn()
    {
        nextButtonLock = false;
        var level = GameManager.instance.CurrentLevel;
        if (level % 10 == 0)
        {
            Log.Info("#### CompleteLevelScreen:: ShowNextBtn: -> CurrentLevel: " + level.ToString(CultureInfo.InvariantCulture) + " ShowRateUsPopup");
            ShowNextBtnExtend();
            return;
        }
        ShowNextBtnExtend();
        Log.Info("#### CompleteLevelScreen:: ShowNextBtn: -> isInterShown: " + (isInterShown ? "True" : "False") + " Level completed: " + level.ToString(CultureInfo.InvariantCulture));
    }

    private void ShowNextBtnExtend()
    {
        // This is also the way out after an unrewarded publisher video: CoinsRVBtnClick has left
        // the lock set, so the player gets the plain next button and not the same offer again.
        if (coinsRVBtnLock || HasNoRV())
        {
            CoinsRVBtn.SetActive(false);
            NoThanksBtn.SetActive(false);
            NextLevelBtn.SetActive(true);
            UIEffector.ZoomInElement(NextLevelBtn, 0.5f, Ease.OutBack);
            return;
        }
        NoThanksBtn.SetActive(true);
        NoThanksBtn.Node.LocalScale = Vector3.Zero;
        NextLevelBtn.SetActive(false);
        if (!isInterShown)
        {
            var noThanks = NoThanksBtn;
            // The decline button stays at zero scale for 2 seconds and then zooms in, so the offer
            // is seen first.
            World.Tweens.Sequence().AppendInterval(2f).OnComplete(() => UIEffector.ZoomInElement(noThanks, 0.5f, Ease.OutBack));
        }
        var offer = PublisherRewardedAds.IsReady() ? CoinsRVBtn : NotACoinsRVBtn;
        CoinsRVBtn.SetActive(offer == CoinsRVBtn);
        NotACoinsRVBtn.SetActive(offer == NotACoinsRVBtn);
        // The pulses wait for the zoom to end because both animate the same scale and would
        // otherwise fight over it.
        UIEffector.ZoomInElement(offer, 0.5f, Ease.OutBack).OnComplete(startPulses);
    }

    private void CoinsRVBtnsAnimation()
    {
        var flat = new Vector3(1f, 1f, 0f);
        var pulse = new Vector3(1.1f, 1.1f, 0f);
        CoinsRVBtn.Node.LocalScale = flat;
        NotACoinsRVBtn.Node.LocalScale = flat;
        // Both offers pulse, though one is hidden, so that a swap by RVCheck shows a button
        // already moving. Yoyo takes the scale from 1 to 1.1 and back.
        CoinsRVBtnTweener = CoinsRVBtn.Node.ScaleTo(pulse, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        NotACoinsRVBtnTweener = NotACoinsRVBtn.Node.ScaleTo(pulse, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    public void OnClickNextLevel()
    {
        if (nextButtonLock) return;
        AudioManager.instance.PlayButtonClick();
        NextLevel(false, PlainReward);
    }

    public void SingleBtnClick()
    {
        // Checks the collect alone and not nextButtonLock, so this button works before the title
        // animation or the leaderboard's climb has ended.
        if (collecting) return;
        AudioManager.instance.PlayButtonClick();
        NextLevel(false, PlainReward);
    }

    public void MultipleBtnClick()
    {
        if (collecting) return;
        AudioManager.instance.PlayButtonClick();
        // The larger reward is paid from the callback and not at the press. If another collect
        // gets to NextLevel first, this one is dropped there.
        AdControl.Instance.ShowRwAd("video_jsjb", () => NextLevel(false, VideoReward), null, null);
    }

    public void CoinsRVBtnClick()
    {
        if (coinsRVBtnLock) return;
        nextButtonLock = true;
        // Both locks are set before the video is asked for, so neither a second press nor a ready
        // report can act while it runs.
        coinsRVBtnLock = true;
        CoinsRVBtnTweener.Kill();
        NotACoinsRVBtnTweener.Kill();
        AudioManager.instance.PlayButtonClick();
        CoinsRVBtn.SetActive(false);
        NotACoinsRVBtn.SetActive(false);
        NoThanksBtn.SetActive(false);
        GameManager.instance.SendRVClicked("MultiplyCoins");
        PublisherRewardedAds.Show("MultiplyCoins", publisherResult);
    }

    private void OnPublisherVideo(bool shouldReward)
    {
        if (!shouldReward)
        {
            ShowNextBtn();
            return;
        }
        GameManager.instance.SendRVWatched("MultiplyCoins");
        // The sum is the plain reward; the true flag only raises the number of coin icons.
        NextLevel(true, PlainReward);
    }

    public void NotAvailableCoinsBtnClick()
    {
        // A repeated press finishes the earlier message first, so its timer can't cut the new one
        // short.
        notAvaliableSequence.Kill(complete: true);
        NotACoinsRVContent.SetActive(false);
        NotACoinsRVText.Owner.SetActive(true);
        notAvaliableSequence = World.Tweens.Sequence().AppendInterval(1f).OnComplete(endNotAvailableMessage);
    }

    /// <summary>
    /// The collect. The coins are added and saved at once, so neither a quit during the animation nor a reset that
    /// stops it can lose them; a second collect in the same visit (a double tap, a video answered twice) is ignored.
    /// </summary>
    private void NextLevel(bool withCoinsRV, int collectCoins)
    {
        if (collecting) return;
        collecting = true;
        nextButtonLock = true;
        // Keeps a ready report from bringing an offer back while the coins fly.
        coinsRVBtnLock = true;
        NextLevelBtn.SetActive(false);
        NoThanksBtn.SetActive(false);
        CoinsRVBtn.SetActive(false);
        NotACoinsRVBtn.SetActive(false);
        NotACoinsRVBtnTweener.Kill();
        CoinsRVBtnTweener.Kill();

        var manager = GameManager.instance;
        // Read before GemCollect, since the counter must start from the total without the reward.
        var before = manager?.GemCounter ?? 0;
        if (manager != null)
        {
            manager.GemCollect(collectCoins);
            // Saved after the coins are added, so the save includes them, and with the following
            // level: finishing level 7 passes 8.
            manager.SaveData(manager.CurrentLevel + 1);
        }
        // The label shows the old total until the coins arrive, then counts up.
        SetGems(before);

        GemAnimation(withCoinsRV);
        MultipleBtn.Interactable = false;
        singleBtn.Interactable = false;

        var shown = before;
        // The wait of 1.1 matches the coin flight, which starts at 0.5 and takes 0.6. With 120
        // coins and a reward of 50, the label holds 120 until then and climbs to 170 over 0.5.
        World.Tweens.Sequence()
            .AppendInterval(1.1f)
            .Append(Tween.To(() => shown, v =>
            {
                shown = v;
                SetGems(v);
            }, before + collectCoins, 0.5f))
            .OnComplete(HandOver);
    }

    private void HandOver()
    {
        var manager = GameManager.instance;
        // Ends on the manager's own total, whatever value the count-up last showed.
        if (manager != null) SetGems(manager.GemCounter);
        Owner.SetActive(false);
        ScreenLinks.Show(manager?.completeScoreScreen, "score");
        // The timer belongs to the world and its callback captures nothing of this screen, which
        // is already inactive by now.
        World.Timers.Once(1, static () =>
        {
            AdControl.Instance.Parameter("game_slsp", null, null);
            Log.Info("播放通关插屏2");
        });
        // OnShow doesn't touch Interactable, so without this the buttons would stay dead on the
        // next visit.
        MultipleBtn.Interactable = true;
        singleBtn.Interactable = true;
    }

    private void GemAnimation(bool withCoinsRV)
    {
        var n = withCoinsRV ? CoinIconsWithPublisherVideo : CoinIcons;
        var random = SharedRandom.Shared;
        flyingCoins.Clear();
        for (var i = 0; i < n; i++)
        {
            var x = random.Range(-200f, 200f);
            var y = random.Range(-200f, 200f);
            var coin = World.Pools.Spawn(GemPrefab, Vector3.Zero, Quaternion.Identity, Node);
            coin.GetComponent<UIElement>()!.AnchoredPosition = new Vector2(x, y);
            flyingCoins.Add(coin);
        }
        // The icons rest for 0.5, fly for 0.6 and are returned at 1.2, so each has landed before
        // it goes back to the pool.
        World.Tweens.Sequence().AppendInterval(0.5f).AppendCallback(flyCoins).AppendInterval(0.7f).AppendCallback(returnCoins);
    }

    private void FlyCoins()
    {
        // The target is read when the flight starts, so it is the counter icon's position at that
        // moment.
        var target = GemImage.Node.Position;
        for (var i = 0; i < flyingCoins.Count; i++) flyingCoins[i].Node.MoveTo(target, 0.6f).SetEase(Ease.OutCubic);
    }

    private void ReturnCoins()
    {
        for (var i = 0; i < flyingCoins.Count; i++) World.Pools.Return(flyingCoins[i]);
        // Emptied after the return, so the list no longer refers to coins the pool may hand out
        // again.
        flyingCoins.Clear();
    }
}
