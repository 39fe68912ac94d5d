using System.Globalization;
using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Scene;
using Marblefall.Engine.Tweening;
using Marblefall.Engine.UI;
using Marblefall.Game.Ads;
using Marblefall.Game.Core;
using Marblefall.Game.Lang;
using Marblefall.Game.Levels;
using Marblefall.Game.Look;
using Marblefall.Game.UI;

namespace Marblefall.Game.Screens;

/// <summary>
/// The in-level screen: level name, ball counter, progress bar, restart and skip; once the level's required amount
/// is reached, three stars, a complete button and a restart-level button. Every fill sends a small star weaving up
/// from the bucket to the star it fills.
/// </summary>
public class GameScreen : Component, ILevelScreen
{
    public const float StarFxInterval = 0.05f;

    public ProgressBar progressBar = null!;
    public UIButton RestartBtn = null!;
    public UIImage BallsPanel = null!;
    public UIText LevelText = null!;
    public UIText BallsCounterText = null!;
    public UIButton CompleteLevelBtn = null!;
    public UIButton RestartLevelBtn = null!;
    public SceneObject StarsPanel = null!;
    public UIImage UnfilledStar1 = null!, UnfilledStar2 = null!, UnfilledStar3 = null!;
    public UIImage FilledStar1 = null!, FilledStar2 = null!, FilledStar3 = null!;
    public Template StarFX = null!;
    public Node Stars = null!;
    public UIButton skipBtn = null!;

    public int ballsCounterTargetValue;

    private bool completeBtnLock;
    private Vector2 defaultCompleteLevelBtnPos;
    private Vector2 defaultRestartLevelBtnPos;
    private int ballsCounterCurrentValue;
    private Sequence gameScreenSequence;
    private Tween starTween;
    private float starFXTimer;
    private Action? unlockComplete;
    private bool introDone;
    private Level? fittedLevel;
    private Vector2 fittedScreen;

    /// <summary>The number the counter shows now; it climbs towards <see cref="ballsCounterTargetValue"/>.</summary>
    public int BallsCounterShown => ballsCounterCurrentValue;

    /// <summary>True while the complete button ignores taps.</summary>
    public bool CompleteLocked => completeBtnLock;

    public void SetLevel(int value) => ShowLevelName(LevelText, value);

    public void SetBalls(int value) => ballsCounterTargetValue = value;

    public void SetProgress(float progressValue) => progressBar.SetProgress(progressValue);

    /// <summary>Puts the level's name on <paramref name="label"/> in the player's language; boss levels carry no number.</summary>
    public static void ShowLevelName(UIText label, int level)
    {
        if (LevelManager.IfPresent is { isBossLevel: true }) LocalText.Show(label, "level.boss");
        else LocalText.Show(label, "level.name", level);
    }

    protected override void OnCreate()
    {
        defaultCompleteLevelBtnPos = CompleteLevelBtn.Owner.GetComponent<UIElement>()!.AnchoredPosition;
        defaultRestartLevelBtnPos = RestartLevelBtn.Owner.GetComponent<UIElement>()!.AnchoredPosition;
        unlockComplete = () =>
        {
            introDone = true;
            completeBtnLock = false;
        };
        ChangeFrontManger.Instance.FrontChange(Node);
    }

    protected override void OnShow()
    {
        completeBtnLock = true;
        introDone = false;
        ShowLevelName(LevelText, GameManager.instance.CurrentLevel);

        CompleteLevelBtn.Owner.GetComponent<UIElement>()!.AnchoredPosition = defaultCompleteLevelBtnPos;
        RestartLevelBtn.Owner.GetComponent<UIElement>()!.AnchoredPosition = defaultRestartLevelBtnPos;
        CompleteLevelBtn.Owner.SetActive(false);
        RestartLevelBtn.Owner.SetActive(false);
        LevelText.Owner.SetActive(true);
        LevelText.Color = Color.White;

        gameScreenSequence = World.Tweens.Sequence()
            .Insert(0f, UIEffector.FadeInElement(progressBar.Owner, 0.5f, Ease.OutQuad))
            .Insert(0f, UIEffector.FadeInText(LevelText, 0.5f, Ease.OutQuad))
            .Insert(0f, UIEffector.ZoomInElement(RestartBtn.Owner, 0.3f, Ease.OutBack))
            .Insert(0f, UIEffector.ZoomInElement(skipBtn.Owner, 0.3f, Ease.OutBack))
            .Insert(0f, UIEffector.ZoomInElement(BallsPanel.Owner, 0.3f, Ease.OutBack))
            .OnComplete(unlockComplete!);

        StarsPanel.SetActive(false);
        FilledStar1.FillAmount = 0f;
        FilledStar2.FillAmount = 0f;
        FilledStar3.FillAmount = 0f;
        UnfilledStar1.Node.LocalScale = Vector3.One;
        UnfilledStar2.Node.LocalScale = Vector3.One;
        UnfilledStar3.Node.LocalScale = Vector3.One;

        ballsCounterCurrentValue = 0;
        BallsCounterText.Text = CounterText.Of(0);
        starFXTimer = 0f;
        FitBallsPanel();
    }

    protected override void OnHide() => gameScreenSequence.Kill(complete: true);

    protected override void OnFrame()
    {
        var dt = Time.DeltaTime;
        starFXTimer += dt;
        FitBallsPanel();
        ShowProgress();
        ClimbCounter(dt);
    }

    /// <summary>How far the bar is filled: the balls in the bucket against the level's amount for three stars.</summary>
    public static float ProgressOf(Level level) =>
        level.PerfectAmount > 0 ? Math.Clamp(level.TotalFillCount / (float)level.PerfectAmount, 0f, 1f) : 0f;

    private void ShowProgress()
    {
        var level = LevelManager.InPlay;
        if (level == null || progressBar == null) return;
        var progress = ProgressOf(level);
        if (progressBar.ProgressSlider.Value != progress) progressBar.SetProgress(progress);
    }

    // The counter only climbs: balls swallowed by a gate leave the shown number where it is.
    private void ClimbCounter(float dt)
    {
        if (ballsCounterCurrentValue >= ballsCounterTargetValue) return;
        var t = Math.Clamp(dt * 4f, 0f, 1f);
        ballsCounterCurrentValue = (int)MathF.Ceiling(ballsCounterCurrentValue + (ballsCounterTargetValue - ballsCounterCurrentValue) * t);
        BallsCounterText.Text = CounterText.Of(ballsCounterCurrentValue);
    }

    /// <summary>
    /// The ball counter stands under the progress bar; where the level's maze reaches up into that place (the upper
    /// part of a split level does), it stands at the side under the restart button instead, when the maze leaves
    /// that free. Worked out whenever the level or the window changed.
    /// </summary>
    private void FitBallsPanel()
    {
        var level = LevelManager.InPlay;
        var screen = new Vector2(World.Display.Width, World.Display.Height);
        if (level == fittedLevel && screen == fittedScreen) return;
        fittedLevel = level;
        fittedScreen = screen;
        var element = BallsPanel.Element;
        var canvas = element.Canvas;
        var camera = GameManager.instance.MainCam;
        var at = GameScreenBuilder.BallsPanelOffset;
        if (level != null && canvas != null && IsAlive(camera) && LevelOnScreen.TryMazeBounds(level, camera!, out var maze))
        {
            var min = canvas.ScreenToCanvas(maze.Min);
            var max = canvas.ScreenToCanvas(maze.Max);
            if (CounterCovers(min, max, GameScreenBuilder.BallsPanelOffset) && !CounterCovers(min, max, GameScreenBuilder.BallsPanelAsideOffset))
                at = GameScreenBuilder.BallsPanelAsideOffset;
        }
        element.AnchoredPosition = at;
    }

    // Whether the counter at an offset from the canvas's top centre comes within a small gap of the maze's box.
    private static bool CounterCovers(Vector2 mazeMin, Vector2 mazeMax, Vector2 offset)
    {
        var centre = new Vector2(Canvas.ReferenceWidth / 2f + offset.X, Canvas.ReferenceHeight + offset.Y);
        var half = GameScreenBuilder.BallsPanelSize / 2f + new Vector2(GameScreenBuilder.BallsPanelMazeGap);
        return centre.X - half.X < mazeMax.X && mazeMin.X < centre.X + half.X && centre.Y - half.Y < mazeMax.Y && mazeMin.Y < centre.Y + half.Y;
    }

    public void ShowCompleteLevelBtns()
    {
        CompleteLevelBtn.Owner.SetActive(true);
        RestartLevelBtn.Owner.SetActive(true);
        StarsPanel.SetActive(true);
        LevelText.Owner.SetActive(false);
        FilledStar1.FillAmount = 1f;
        // The intro sequence is left to finish: its end is what unlocks the complete button.
        gameScreenSequence = World.Tweens.Sequence()
            .Insert(0f, UIEffector.SlideInRightElement(CompleteLevelBtn.Owner, -250f, 0.5f, Ease.OutBack))
            .Insert(0f, UIEffector.SlideInRightElement(RestartLevelBtn.Owner, 250f, 0.5f, Ease.OutBack))
            .Insert(0f, UIEffector.ZoomOutElement(RestartBtn.Owner, 0.5f, Ease.OutBack))
            .Insert(0f, UIEffector.ZoomOutElement(skipBtn.Owner, 0.5f, Ease.OutBack))
            .Insert(0f, UIEffector.ZoomInElement(StarsPanel, 0.5f, Ease.OutBack));
    }

    /// <summary>
    /// A fill towards star <paramref name="startIndex"/> (0 to 2), now <paramref name="progress"/> of it full. Stars
    /// fly at most every <see cref="StarFxInterval"/> s, except the one that completes its star, which always flies.
    /// </summary>
    public void FillStarEffect(int startIndex, float progress, Vector3 startFXpos)
    {
        if (starFXTimer < StarFxInterval ? progress != 1f : progress > 1f) return;
        if (startIndex == 0)
        {
            UnfilledStar1.FillAmount = progress;
            return;
        }
        if (startIndex > 2) return;
        starFXTimer = 0f;

        var screen = ScreenPoint(startFXpos);
        var star = World.Pools.Spawn(StarFX, new Vector3(screen.X, screen.Y, 0f), Quaternion.Identity, Stars);
        var rnd = SharedRandom.Shared;
        star.Node.LocalScale = new Vector3(rnd.Range(0.3f, 0.65f));

        var unfilled = startIndex == 1 ? UnfilledStar2 : UnfilledStar3;
        var filled = startIndex == 1 ? FilledStar2 : FilledStar3;
        var target = unfilled.Node.Position;
        var side = rnd.Range(0, 2) == 0 ? -1f : 1f;
        var sway = rnd.Range(80, 160) * side;

        var flight = star.GetComponent<StarFlight>()!;
        flight.Begin(this, startIndex, progress, unfilled, filled);
        World.Tweens.Sequence()
            .Append(star.Node.MoveXTo(target.X + sway, 0.3f).SetEase(Ease.InOutSine))
            .Append(star.Node.MoveXTo(target.X - sway, 0.65f).SetEase(Ease.InOutSine))
            .Append(star.Node.MoveXTo(target.X, 0.65f).SetEase(Ease.InOutSine))
            .Insert(0f, star.Node.MoveYTo(target.Y, 1.6f).SetEase(Ease.OutSine))
            .SetTarget(star)
            .OnComplete(flight.Arrived);
    }

    /// <summary>A flying star reached its star: fill it, and when it is full, punch it and count it.</summary>
    internal void StarArrived(int startIndex, float progress, UIImage unfilled, UIImage filled)
    {
        filled.FillAmount = progress;
        if (progress < 1f) return;
        StarFilledFX(unfilled);
        var level = LevelManager.InPlay;
        if (level != null) level.FilledStarCount = Math.Max(level.FilledStarCount, startIndex + 1);
    }

    private void StarFilledFX(UIImage star)
    {
        starTween.Kill(complete: true);
        var node = star.Node;
        starTween = node.ScaleTo(new Vector3(1.25f), 0.15f).OnComplete(() => starTween = node.ScaleTo(Vector3.One, 0.15f));
    }

    // Where the main camera shows the bucket; the interface's world positions are screen pixels.
    private Vector2 ScreenPoint(Vector3 world)
    {
        var manager = GameManager.instance;
        var camera = manager != null && IsAlive(manager.MainCam) ? manager.MainCam : World.Display.MainCamera;
        if (camera == null) return new Vector2(world.X, world.Y);
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void OnClickRestart()
    {
        completeBtnLock = true;
        ScreenLinks.Show(GameManager.instance.refrishScreen, "restart");
        World.Timers.Once(1, static () => AdControl.Instance.ShowIntAd("game_sx", null, null));
    }

    /// <summary>
    /// The restart was declined and play goes on, so the complete button answers again; left locked, a level whose
    /// last ball is stuck could only be restarted. Before the intro has ended its end unlocks the button.
    /// </summary>
    public void RestartDeclined()
    {
        if (introDone) completeBtnLock = false;
    }

    public void OnClickComplete()
    {
        if (completeBtnLock) return;
        completeBtnLock = true;
        GameManager.instance.CompleteLevel();
    }

    public void SkipBtnClick() =>
        AdControl.Instance.ShowRwAd("video_tg", static () => GameManager.instance.NextLevel(), null, null);
}
