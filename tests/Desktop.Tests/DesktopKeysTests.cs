/*
 * Builds the main scene in memory and plays key states into it frame by frame. DesktopKeys turns
 * each state into a finger frame, PointerRelay feeds that to the world, and the tick then acts on
 * it, so the feed has to come before the tick. The test keeps one DesktopKeys and one PointerRelay
 * across all its runs, and reads the result through the static GameManager and LevelManager
 * instances.
 */
using System.Numerics;
using Marblefall.Engine;
using Marblefall.Game;

namespace Marblefall.Desktop.Tests;

/// <summary>The desktop keys act through the finger, on the real main scene, without a window.</summary>
public sealed class DesktopKeysTests
{
    private const float Frame = 1f / 60f;

    private static GameWorld MainScene()
    {
        var world = new GameWorld();
        world.App.Platform = RuntimePlatform.Desktop;
        world.Display.SetSize(540, 960);
        UISystem.Of(world).SetScreenSize(new Vector2(540, 960));
        GameScenes.Register(world);
        world.Scenes.Load(GameScenes.Main);
        world.Tick(Frame);
        return world;
    }

    private static void Run(GameWorld world, DesktopKeys keys, PointerRelay relay, DesktopKeys.KeyState state, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // When the keys give no finger, a lifted one is fed instead, so the relay hears of
            // every frame, including the one that ends a press.
            var finger = keys.Finger(world, Frame, mouseHeld: false, state) ?? new FingerFrame(Frame, Vector2.Zero, false);
            relay.Feed(world, finger.Position, finger.Pressed);
            world.Tick(Frame);
            // A press is one key-down frame, as Raylib reports it.
            state = state with { MainButton = false };
        }
    }

    private static float MazeDegrees()
    {
        // For a turn about z alone, Z and W are the sine and cosine of half the angle, hence the
        // doubling: 0.707 and 0.707 give 45, doubled to 90 degrees, anticlockwise positive.
        var q = LevelManager.instance!.CurrentLevel!.Controller.Target.Node.LocalRotation;
        return 2 * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, -1)]
    public void Space_starts_play_and_a_held_arrow_turns_the_maze_as_a_drag_at_the_keys_rate(bool left, int sign)
    {
        var world = MainScene();
        var keys = new DesktopKeys();
        var relay = new PointerRelay();
        Run(world, keys, relay, new DesktopKeys.KeyState(false, false, true, 0f), 3);
        Assert.True(GameManager.instance!.GameStarted, "Space did not press the main screen's play area");
        Run(world, keys, relay, default, 60);

        // Sixty frames make one second, so the whole sweep should equal TurnDegreesPerSecond.
        // Multiplying by sign lets the same checks serve both directions.
        Run(world, keys, relay, new DesktopKeys.KeyState(left, !left, false, 0f), 60);
        var held = MazeDegrees();
        Run(world, keys, relay, default, 60);
        var settled = MazeDegrees();
        // The sweep is handed over damped, as a drag's: behind the finger while the key is held, all of it after.
        Assert.InRange(sign * settled, DesktopKeys.TurnDegreesPerSecond * 0.9f, DesktopKeys.TurnDegreesPerSecond * 1.05f);
        Assert.True(sign * held < sign * settled - 5f, $"held {held:0.0}, settled {settled:0.0}: the maze should trail the keys as it trails a finger");
    }
}
