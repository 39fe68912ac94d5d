namespace Marblefall.Desktop.Tests;

/// <summary>The desktop keys act through the finger, on the real main scene, without a window.</summary>
public sealed class DesktopKeysTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, -1)]
    public void Space_starts_play_and_a_held_arrow_turns_the_maze_as_a_drag_at_the_keys_rate(bool left, int sign)
    {
        using var game = new KeyedGame();
        game.Space();
        Assert.True(game.Manager.GameStarted, "Space did not press the main screen's play area");
        game.Idle(60);

        game.Run(new DesktopKeys.KeyState(left, !left, false, 0f), 60);
        var held = game.MazeDegrees();
        game.Idle(60);
        var settled = game.MazeDegrees();
        // The sweep is handed over damped, as a drag's: behind the finger while the key is held, all of it after.
        Assert.InRange(sign * settled, DesktopKeys.TurnDegreesPerSecond * 0.9f, DesktopKeys.TurnDegreesPerSecond * 1.05f);
        Assert.True(sign * held < sign * settled - 5f, $"held {held:0.0}, settled {settled:0.0}: the maze should trail the keys as it trails a finger");
    }
}
