/*
 * Drives the main scene with a fake gamepad, whose state goes through
 * `DesktopKeys.KeyState.FromPad` on each frame as keys for `KeyedGame`. Tests set the stick and
 * held buttons directly and use `Press` for single presses, then read the maze's angle, the shop's
 * page or the top screen. Idle frames between steps give the scene time to move on before the next
 * input.
 */
namespace Marblefall.Desktop.Tests;

/// <summary>A gamepad, faked behind the input layer's interface, plays the real main scene as the window would.</summary>
public sealed class GamepadTests
{
    private sealed class FakePad : IGamepad
    {
        public float Stick;
        public readonly HashSet<PadButton> Held = [];
        public readonly HashSet<PadButton> Pressed = [];

        public bool Available => true;
        public float LeftStickX => Stick;
        /// <summary>
        /// A button pressed this frame counts as down too, so a press needs no entry in `Held`.
        /// </summary>
        public bool IsDown(PadButton button) => Held.Contains(button) || Pressed.Contains(button);
        public bool WasPressed(PadButton button) => Pressed.Contains(button);
    }

    // Reads the pad through the input layer each frame; a press lasts one frame.
    private static void Run(KeyedGame game, FakePad pad, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            game.Run(DesktopKeys.KeyState.FromPad(pad));
            // Cleared after the first frame, so a press is seen once however many frames are run;
            // `Held` and `Stick` last until the test changes them.
            pad.Pressed.Clear();
        }
    }

    private static void Press(KeyedGame game, FakePad pad, PadButton button)
    {
        // The press takes the first of the three frames, and the other two run without it.
        pad.Pressed.Add(button);
        Run(game, pad, 3);
    }

    /// <summary>
    /// Left is a positive turn and right a negative one. A stick at 0.625 gives half the full rate,
    /// so the turn is not simply the raw stick value times the rate.
    /// </summary>
    [Theory]
    [InlineData(-1f, false, 1f)]
    [InlineData(1f, false, -1f)]
    [InlineData(0f, true, 1f)]
    [InlineData(-0.625f, false, 0.5f)]
    public void A_starts_play_and_the_stick_or_dpad_turns_the_maze_through_the_fingers_damping(float stick, bool dpadLeft, float share)
    {
        var pad = new FakePad();
        using var game = new KeyedGame(pad);
        game.Idle(45);
        Press(game, pad, PadButton.A);
        Assert.True(game.Manager.GameStarted, "A did not press the main screen's play area");
        game.Idle(60);

        pad.Stick = stick;
        if (dpadLeft) pad.Held.Add(PadButton.DpadLeft);
        Run(game, pad, 60);
        // Read before the stick is let go, while the maze still lags; the next 60 frames let it
        // catch up.
        var held = game.MazeDegrees();
        pad.Stick = 0f;
        pad.Held.Clear();
        Run(game, pad, 60);
        var settled = game.MazeDegrees();
        // Counts the 60 held frames as one second, so the rate times the share is the whole turn
        // in degrees.
        var expected = DesktopKeys.TurnDegreesPerSecond * share;
        // `Min` and `Max` keep the bounds in order when the turn is negative: an expected -100
        // gives -90 and -105, and -105 has to be the lower bound.
        Assert.InRange(settled, Math.Min(expected * 0.9f, expected * 1.05f), Math.Max(expected * 0.9f, expected * 1.05f));
        Assert.True(MathF.Abs(held) < MathF.Abs(settled) - 2f, $"held {held:0.0}, settled {settled:0.0}: the maze should trail the pad as it trails a finger");
    }

    [Fact]
    public void A_stick_resting_inside_its_dead_zone_turns_nothing()
    {
        var pad = new FakePad { Stick = 0.2f };
        Assert.False(DesktopKeys.KeyState.FromPad(pad).TurnRight);
    }

    [Fact]
    public void B_is_the_back_key_and_the_shoulders_turn_the_shops_pages()
    {
        var pad = new FakePad();
        using var game = new KeyedGame(pad);
        game.Idle(45);
        game.Tap("ShopBtn");
        game.Idle(45);
        var pages = game.Manager.shopScreen.HSS;
        Press(game, pad, PadButton.RightShoulder);
        Assert.Equal(1, pages.CurrentPage);
        Press(game, pad, PadButton.LeftShoulder);
        Assert.Equal(0, pages.CurrentPage);

        // The first B leaves the shop for the main screen, and the second, pressed there, brings
        // up the quit screen; the order matters.
        Press(game, pad, PadButton.B);
        Assert.Equal("MainScreen", game.TopScreen());
        Press(game, pad, PadButton.B);
        Assert.Equal("QuitScreen", game.TopScreen());
    }
}
