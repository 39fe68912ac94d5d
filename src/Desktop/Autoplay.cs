using Marblefall.Automation.Bot;
using Marblefall.Engine.Core;
using Marblefall.Engine.Input;
using Marblefall.Game.Core;

namespace Marblefall.Desktop;

/// <summary>
/// --autoplay: the player bot's finger instead of the mouse, for a number of levels (or until the window closes),
/// after which the program quits as if the player closed it.
/// </summary>
public sealed class Autoplay(int levels, int seed = 1)
{
    private readonly PlayerBot bot = new(seed);
    private int firstLevel;

    public PlayerBot Bot => bot;

    public FingerFrame Next(GameWorld world, float seconds)
    {
        var manager = GameManager.IfPresent;
        if (manager != null && !manager.IsDestroyed)
        {
            if (firstLevel == 0) firstLevel = manager.CurrentLevel;
            if (levels > 0 && manager.CurrentLevel - firstLevel >= levels) world.App.Quit();
        }
        return bot.Next(world, seconds);
    }
}
