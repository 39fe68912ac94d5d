using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Game.Core;

namespace Marblefall.Checks;

/// <summary>
/// The game run headless on a data directory, for the tests that kill it at a chosen moment: "play" (a level in
/// play), "complete" (on the complete screen, with coins collected but not yet saved) and "saving" (saving the
/// progress every frame) each print one line when they reach their moment and run on until killed; "store LEVEL
/// COINS" saves that progress and "report" prints the level and coins it starts with, and both then exit. One
/// process owns a data directory at a time, so the tests read and write the store only through this program.
/// </summary>
public static class CrashChild
{
    public const string Command = "moment";
    public const string Arguments = "DATA_DIR play|complete|saving|report|store LEVEL COINS";

    public static int Run(string[] args)
    {
        if (args.Length < 2) return Usage();
        // The game's log goes to its file only: the parent reads this output for the one line below and stops
        // reading, so anything more would fill the pipe and stall the game.
        Log.WriteToConsole = false;
        var world = new GameWorld(new WorldOptions { DataDirectory = args[0] });
        GameScenes.Boot(world);
        var frames = 0;
        while (world.Scenes.CurrentScene != GameScenes.Main || GameManager.IfPresent == null)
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
            case "report":
                Say($"level {manager.CurrentLevel} coins {manager.GemCounter}");
                return 0;
            case "store" when args.Length == 4:
                manager.GemCounter = int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture);
                manager.SaveData(int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture));
                world.Tick(1f / 60f);
                Say("stored");
                return 0;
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
        Console.Error.WriteLine($"usage: Marblefall.Checks {Command} {Arguments}");
        return 2;
    }
}
