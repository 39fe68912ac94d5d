using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Scene;

namespace Marblefall.Game.Screens;

/// <summary>Opening one screen from another through the game manager's references.</summary>
public static class ScreenLinks
{
    /// <summary>Shows the screen; a missing one is logged, so the button that leads to it does nothing.</summary>
    public static bool Show(Component? screen, string what)
    {
        if (!Component.IsAlive(screen))
        {
            Log.Warn("The " + what + " screen is missing; the button does nothing.");
            return false;
        }
        screen!.Owner.SetActive(true);
        return true;
    }

    public static void Hide(Component? screen)
    {
        if (Component.IsAlive(screen)) screen!.Owner.SetActive(false);
    }
}
