using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.Scene;
using Marblefall.Game.Look;
using Marblefall.Game.Maze;
using Marblefall.Game.UI;

namespace Marblefall.Game.Levels;

/// <summary>
/// The root of a built level: its authored numbers (start balls, the amounts for completion and for the third star,
/// the camera pose) and its running score. It decides when the level ends and feeds the in-level screen.
/// </summary>
public class Level : Component
{
    private const float CompleteDelay = 2.0f;
    private const float FailDelay = 1.6f;

    public Node BallsIn = null!;
    public Node BallsOut = null!;
    public Bucket Bucket = null!;
    /// <summary>Kept because level content names it; the ball pool decides which ball is spawned.</summary>
    public Template? BallPrefab;
    public WorldText Counter = null!;
    public CounterBG counterBG = null!;
    public RotateController Controller = null!;
    public int StartBallsAmount;
    public int CompleteAmount;
    public int PerfectAmount;
    public Vector3 CamPosition;
    public Quaternion CamRotation = Quaternion.Identity;
    public MeshRenderer? Stand;
    public int TotalCount;
    public int TotalFillCount;
    public bool Completed;
    public int FilledStarCount;

    /// <summary>
    /// The most balls in play at once: gates stop copying there, so no level can freeze the game under its own balls.
    /// Well above every shipped level's recorded peak (at most 300), so their recordings replay unchanged.
    /// </summary>
    public const int MaxBallsInPlay = 800;

    /// <summary>Whether this level has reached <see cref="MaxBallsInPlay"/> (said once in the log).</summary>
    public bool BallCapReached { get; private set; }

    /// <summary>Whether another ball may enter play; the first refusal is logged.</summary>
    public bool RoomForBall(int ballsInPlay)
    {
        if (ballsInPlay < MaxBallsInPlay) return true;
        if (!BallCapReached) Log.Warn($"Level '{Owner.Name}': {MaxBallsInPlay} balls in play, the most there may be; gates copy no more balls until some leave.");
        BallCapReached = true;
        return false;
    }

    private float completeTimer;
    private bool completeBtnsShowed;
    private float bossLevelCompleteTimer;
    private bool bossLevelCompleted;
    private bool isBossLevel;
    private bool endWaitsForPlay;

    // The end schedules call these, made once, so a fill schedules without a fresh closure.
    private static readonly Action CompleteLater = static () => ILevelHost.Current.CompleteLevel();
    private static readonly Action FailLater = static () => ILevelHost.Current.FailLevel();

    protected override void OnStart()
    {
        var host = ILevelHost.Current;
        var camera = host.MainCam;
        if (camera != null) camera.Node.SetPose(CamPosition, CamRotation);
        UpdateCounter();
        // A level tested without the scene's dressing keeps its own materials.
        var theme = MaterialManager.IfPresent?.CurrentGameTheme;
        if (Stand != null && theme != null) Stand.SharedMaterials = theme.StandMaterials;
        if (Bucket != null) host.cameraMove?.PosYLimitUpdate(Bucket.Node.Position.Y);
        isBossLevel = LevelManager.instance.isBossLevel;
    }

    /// <summary>The counter over the bucket reads filled / required, on a plate stretched to its length.</summary>
    public void UpdateCounter()
    {
        var text = CounterText.Of(TotalFillCount, CompleteAmount);
        if (Counter != null) Counter.Text = text;
        counterBG?.SetScaleX(CounterBG.WidthFor(text));
    }

    public void AddTotal()
    {
        TotalCount += 1;
        SetScreenTotal();
    }

    public void SubtractTotal()
    {
        TotalCount -= 1;
        SetScreenTotal();
    }

    private void SetScreenTotal()
    {
        ILevelHost.Current.LevelScreen?.SetBalls(TotalCount);
    }

    public void OnFillBucket(bool filledBefore)
    {
        bossLevelCompleteTimer = 0;
        completeTimer = 0;
        if (!filledBefore) TotalFillCount += 1;
        UpdateCounter();
        if (TotalFillCount >= CompleteAmount && !Completed)
        {
            Completed = true;
            ILevelHost.Current.LevelScreen?.ShowCompleteLevelBtns();
        }
        if (TotalFillCount == TotalCount) ScheduleEnd();

        var (star, progress) = StarProgress(TotalFillCount, CompleteAmount, PerfectAmount);
        var r = SharedRandom.Shared.Range(-0.5f, 0.5f);
        var from = (Bucket != null ? Bucket.Node.Position : Node.Position) + new Vector3(0, 1.4f, 0) + r * new Vector3(-1, 0, 0);
        ILevelHost.Current.LevelScreen?.FillStarEffect(star, progress, from);
    }

    /// <summary>A ball was lost: once none is left in play, the level ends as it stands.</summary>
    public void StageCheck()
    {
        if (TotalCount - TotalFillCount > 0) return;
        ScheduleEnd();
    }

    /// <summary>
    /// Only a level in play ends. Start balls may reach the bucket while the menu, or an offer over it, is still up;
    /// ending then would put a result screen over the menu, so the end waits for play to start.
    /// </summary>
    private static bool InPlay => ILevelHost.IfPresent is not { GameStarted: false };

    // A tween sequence, so a rebuilt level (which stops every tween) cancels a pending end.
    private void ScheduleEnd()
    {
        if (!InPlay)
        {
            endWaitsForPlay = true;
            return;
        }
        if (Completed) World.Tweens.DelayedCall(CompleteDelay, CompleteLater);
        else World.Tweens.DelayedCall(FailDelay, FailLater);
    }

    /// <summary>
    /// Which star a filled count is filling and how far: the first up to the required amount, then the two halves
    /// of the way to the perfect amount. Progress beyond 1 (more than the perfect amount) is passed on as it is.
    /// </summary>
    public static (int Star, float Progress) StarProgress(int filled, int complete, int perfect)
    {
        var half = (perfect - complete) / 2;
        if (filled <= complete) return (0, filled / (float)complete);
        if (filled <= complete + half) return (1, (filled - complete) / (float)half);
        return (2, (filled - complete - half) / (float)(perfect - complete - half));
    }

    protected override void OnFrame()
    {
        var dt = Time.DeltaTime;
        if (Completed && !completeBtnsShowed)
        {
            completeTimer += dt;
            if (completeTimer > 2.0f) completeBtnsShowed = true;
        }
        if (endWaitsForPlay && InPlay)
        {
            endWaitsForPlay = false;
            ScheduleEnd();
        }
        if (isBossLevel && completeBtnsShowed && !bossLevelCompleted && InPlay)
        {
            bossLevelCompleteTimer += dt;
            if (bossLevelCompleteTimer > 1.0f)
            {
                bossLevelCompleted = true;
                ILevelHost.Current.CompleteLevel();
            }
        }
    }
}
