using Marblefall.Engine;

namespace Marblefall.Game;

/// <summary>Marks a screen object that holds a screen's name only, until that screen is built.</summary>
public sealed class ScreenPlaceholder : Component
{
}

/// <summary>Opening one screen from another, for screens that may still be placeholders.</summary>
public static class ScreenLinks
{
    /// <summary>Whether <paramref name="screen"/> is a built screen that can be shown.</summary>
    public static bool IsBuilt(Component? screen) =>
        Component.IsAlive(screen) && screen!.Owner.GetComponent<ScreenPlaceholder>() == null;

    /// <summary>Shows the screen; a screen not built yet is only logged, so its button does nothing.</summary>
    public static bool Show(Component? screen, string what)
    {
        if (!IsBuilt(screen))
        {
            Log.Info("The " + what + " screen is not built yet; the button does nothing.");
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
