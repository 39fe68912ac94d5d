using Marblefall.Engine;
using Marblefall.Game;

namespace Marblefall.CrashChild;

/// <summary>
/// The game run headless on a data directory until it is killed, for the tests that kill it at a chosen moment:
/// "play" (a level in play), "complete" (on the complete screen, with coins collected but not yet saved) and
/// "saving" (saving the progress every frame). Each prints one line when it has reached its moment.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 2) return Usage();
        // The game's log goes to its file only: the parent reads this output for the one line below and stops
        // reading, so anything more would fill the pipe and stall the game.
        Log.WriteToConsole = false;
        var world = new GameWorld(new WorldOptions { DataDirectory = args[0] });
        GameScenes.Boot(world);
        var frames = 0;
        while (world.Scenes.CurrentScene != GameScenes.Main || GameManager.instance == null)
        {
            world.Tick(1f / 60f);
            if (++frames > 600) return 3;
        }
        world.Tick(1f / 60f);
        var manager = GameManager.instance;
        switch (args[1])
        {
            case "play":
                manager.StartPlay();
                Ticks(world, 30);
                Say($"playing {manager.CurrentLevel} {manager.GemCounter}");
                break;
            case "complete":
                manager.StartPlay();
                Ticks(world, 90);
                manager.CompleteLevel();
                manager.GemCollect(25);
                Ticks(world, 3);
                Say($"complete {manager.CurrentLevel} {manager.GemCounter}");
                break;
            case "saving":
                for (var i = 1; ; i++)
                {
                    // Every save stores a level and coins that belong together, so a mix of two saves would show.
                    manager.GemCounter = manager.CurrentLevel * 1_000_000 + i;
                    manager.SaveData(manager.CurrentLevel);
                    world.Tick(1f / 60f);
                    if (i == 5) Say("saving");
                }
            default:
                return Usage();
        }
        while (true) world.Tick(1f / 60f);
    }

    private static void Ticks(GameWorld world, int count)
    {
        for (var i = 0; i < count; i++) world.Tick(1f / 60f);
    }

    private static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: Marblefall.CrashChild DATA_DIR play|complete|saving");
        return 2;
    }
}
