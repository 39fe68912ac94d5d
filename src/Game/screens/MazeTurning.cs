using Marblefall.Game.Levels;

namespace Marblefall.Game.Screens;

/// <summary>Stops and restarts the current level's maze turning while a screen over it takes the finger.</summary>
public static class MazeTurning
{
    public static void Enable(bool enabled)
    {
        var controller = LevelManager.InPlay?.Controller;
        if (controller != null) controller.Enabled = enabled;
    }
}
