using Marblefall.Engine;
using Marblefall.Game;

namespace Marblefall.Autoplay;

/// <summary>
/// `play`: the bot plays on a data directory and prints every change of the stored progress as soon as the frame
/// that saved it ends, so a parent that kills the process knows the last step that was surely on the disk.
/// </summary>
public static class ChildPlay
{
    public static int Run(string dataDirectory, int levels, int seed, int shopEvery, TextWriter output)
    {
        Log.WriteToConsole = false;
        var session = BotSession.Start(dataDirectory, seed, shopEvery);
        StoredProgress? last = null;
        while (session.LevelsAdvanced < levels)
        {
            session.Frame();
            if (session.World.Prefs.HasUnsavedChanges) continue;
            var now = StoredProgress.From(session.World.Prefs);
            if (last != null && now.SameAs(last)) continue;
            last = now;
            output.WriteLine(now.ToLine());
            output.Flush();
        }
        output.WriteLine($"played {session.LevelsAdvanced} levels");
        return 0;
    }
}
