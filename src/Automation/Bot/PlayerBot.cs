using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Input;
using Marblefall.Engine.UI;
using Marblefall.Game.Core;
using Marblefall.Game.Screens;

namespace Marblefall.Automation.Bot;

/// <summary>
/// A player made of code. Each frame it looks at the screen (<see cref="ScreenView"/>) and answers with the first
/// finger: taps on the buttons it sees, and in play arcs swept around the maze's centre, the way a thumb rocks the
/// maze. It reaches the game only through that finger, which the host hands to the world like the mouse
/// (<see cref="PointerRelay"/>), so what it exercises is what a player can reach. Its choices come from its own seed;
/// the game's shared random is left alone.
/// </summary>
public sealed class PlayerBot
{
    /// <summary>Time given to a screen that just came up, so its buttons have landed before the tap.</summary>
    public const float SettleSeconds = 0.6f;

    /// <summary>Play this long without an end, and the bot restarts the level (the first time) or skips it.</summary>
    public const float GiveUpSeconds = 75f;

    /// <summary>Once the level can be completed, the bot lets more balls land for the stars before it taps.</summary>
    public const float CompleteAfterSeconds = 3f;

    private readonly SharedRandom random;
    private readonly ScreenView view = new();

    private enum Gesture { None, Tap, Arc }

    private Gesture gesture;
    private float gestureTime;
    private float gestureSeconds;
    private Vector2 tapAt;
    private Vector2 arcCentre;
    private float arcRadius;
    private float arcStart;
    private float arcDegrees;
    private float holdAfter;
    private float pause;
    private Vector2 lastPosition;

    private string? topScreen;
    private float onScreenSeconds;
    private float playSeconds;
    private float completeShownSeconds;
    private float tilt;
    private int shopStep;
    private int failsHere;
    private int levelsSinceShop;
    private int lastLevelSeen = -1;
    private bool gaveUpOnce;

    public PlayerBot(int seed = 1, int shopEveryLevels = 4)
    {
        random = new SharedRandom(seed);
        ShopEveryLevels = shopEveryLevels;
    }

    /// <summary>Levels between two visits to the shop (0: never).</summary>
    public int ShopEveryLevels { get; }

    public ScreenView View => view;

    public int Taps { get; private set; }

    /// <summary>
    /// The quit question is up: the window's player asked it (the back key), so the answer is theirs, and the bot
    /// keeps its hands off until it is gone.
    /// </summary>
    public bool WaitsForPlayer => topScreen == QuitQuestion;

    private const string QuitQuestion = "QuitScreen";
    public int Sweeps { get; private set; }
    public int ShopVisits { get; private set; }
    public int Restarts { get; private set; }
    public int Skips { get; private set; }

    /// <summary>The finger for the next frame of <paramref name="seconds"/>.</summary>
    public FingerFrame Next(GameWorld world, float seconds)
    {
        view.Read(world);
        Watch(world, seconds);
        if (gesture != Gesture.None) return Continue(seconds);
        if (pause > 0f)
        {
            pause -= seconds;
            return Up(seconds);
        }
        Decide(world);
        return gesture != Gesture.None ? Continue(seconds) : Up(seconds);
    }

    // Keeps the clocks of what is on screen: how long this screen has been up, how long this level has been played.
    private void Watch(GameWorld world, float seconds)
    {
        var top = view.TopScreen?.Name;
        if (top != topScreen)
        {
            topScreen = top;
            onScreenSeconds = 0f;
        }
        else onScreenSeconds += seconds;

        var level = GameManager.IfPresent?.CurrentLevel ?? -1;
        if (level != lastLevelSeen)
        {
            if (lastLevelSeen >= 0) levelsSinceShop++;
            lastLevelSeen = level;
            failsHere = 0;
            gaveUpOnce = false;
        }
        if (top == ScreenView.GameScreenName)
        {
            playSeconds += seconds;
            if (view.TryFind("CompleteLevelBtn", out _)) completeShownSeconds += seconds;
        }
        else if (top == ScreenView.MainScreenName)
        {
            playSeconds = 0f;
            completeShownSeconds = 0f;
            tilt = 0f;
        }
        _ = world;
    }

    private void Decide(GameWorld world)
    {
        if (onScreenSeconds < SettleSeconds) return;
        switch (topScreen)
        {
            case ScreenView.MainScreenName:
                if (ShopEveryLevels > 0 && levelsSinceShop >= ShopEveryLevels && Tap("ShopBtn"))
                {
                    levelsSinceShop = 0;
                    shopStep = 0;
                    ShopVisits++;
                    return;
                }
                Tap("StartPlayArea");
                return;
            case ScreenView.GameScreenName:
                Play(world);
                return;
            case "ShopScreen":
                Shop();
                return;
            case "TryUseScreen" or "GetSkinScreen":
                // A thrifty player: most skin offers are turned down.
                if (random.Value < 0.25f ? Tap("getBtn") : Tap("noBtn")) return;
                break;
            case QuitQuestion:
                return;
            case "FailLevelScreen":
                failsHere++;
                if (failsHere >= 2 && Tap("SkipRVBtn")) Skips++;
                else if (Tap("RestartBtnWithoutRV") || Tap("RestartLevelBtn")) Restarts++;
                return;
        }
        if (view.TryFindMainButton(out var main))
        {
            TapAt(main.Centre);
            return;
        }
        // A screen without a known main button: after a while press whatever it offers, as a lost player would.
        if (onScreenSeconds > 4f && view.Buttons.Count > 0) TapAt(view.Buttons[random.Range(0, view.Buttons.Count)].Centre);
    }

    private void Play(GameWorld world)
    {
        // The complete button stays dead for the rest of a level whose restart was asked and declined; a level
        // that does not end after its tap is restarted instead.
        if (completeShownSeconds >= CompleteAfterSeconds + 8f && Tap("RestartLevelBtn"))
        {
            completeShownSeconds = 0f;
            Restarts++;
            return;
        }
        if (completeShownSeconds >= CompleteAfterSeconds && Tap("CompleteLevelBtn")) return;
        if (playSeconds >= GiveUpSeconds)
        {
            playSeconds = 0f;
            if (!gaveUpOnce && Tap("RestartBtn"))
            {
                gaveUpOnce = true;
                Restarts++;
                return;
            }
            if (Tap("SkipBtn"))
            {
                Skips++;
                return;
            }
        }
        StartArc(world);
    }

    // Takes what there is to take, turns a page, and closes the shop.
    private void Shop()
    {
        switch (shopStep++)
        {
            case 0:
                // The coin offer pays at once where no video plays, so the bot can afford a skin now and then.
                if (Tap("RewardBtn")) return;
                pause = 0.3f;
                return;
            case 1:
                if (Tap("UnlockBtn")) return;
                pause = 0.3f;
                return;
            case 2:
                Tap("NextPageBtn");
                return;
            case 3:
                Tap("PreviousPageBtn");
                return;
            default:
                if (!Tap("CloseBtn") && view.TryFindMainButton(out var main)) TapAt(main.Centre);
                return;
        }
    }

    private bool Tap(string buttonName)
    {
        if (!view.TryFind(buttonName, out var button)) return false;
        TapAt(button.Centre);
        return true;
    }

    private void TapAt(Vector2 at)
    {
        gesture = Gesture.Tap;
        tapAt = at;
        gestureTime = 0f;
        gestureSeconds = 0.08f;
        holdAfter = 0f;
        Taps++;
        // The screen answers a tap with its animations; let them run before the next look.
        pause = 0.25f;
    }

    private void StartArc(GameWorld world)
    {
        if (!MazeOnScreen.Find(world, out var centre, out var radius)) return;
        if (!MazeOnScreen.FreeSide(world, centre, radius, random.Value < 0.5f, out var side)) return;
        var degrees = random.Range(30f, 110f);
        // Rock back towards level when the maze is already turned far one way.
        var sign = MathF.Abs(tilt) > 100f ? -MathF.Sign(tilt) : (random.Value < 0.5f ? -1f : 1f);
        degrees *= sign;
        tilt += degrees;
        gesture = Gesture.Arc;
        arcCentre = centre;
        arcRadius = radius;
        arcStart = side;
        arcDegrees = degrees;
        gestureTime = 0f;
        gestureSeconds = MathF.Abs(degrees) / random.Range(140f, 260f);
        holdAfter = random.Range(0.05f, 0.3f);
        pause = random.Range(0.1f, 0.6f);
        Sweeps++;
    }

    private FingerFrame Continue(float seconds)
    {
        gestureTime += seconds;
        Vector2 at;
        bool pressed;
        if (gesture == Gesture.Tap)
        {
            at = tapAt;
            pressed = gestureTime <= gestureSeconds;
        }
        else
        {
            var t = MathF.Min(1f, gestureTime / MathF.Max(gestureSeconds, 1e-3f));
            var angle = arcStart + arcDegrees * t * MathF.PI / 180f;
            at = arcCentre + arcRadius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            pressed = gestureTime <= gestureSeconds + holdAfter;
        }
        if (!pressed) gesture = Gesture.None;
        lastPosition = at;
        return new FingerFrame(seconds, at, pressed);
    }

    private FingerFrame Up(float seconds) => new(seconds, lastPosition, false);
}
