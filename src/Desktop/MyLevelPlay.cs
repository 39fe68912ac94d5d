using Marblefall.Desktop.Editor;
using Marblefall.Desktop.RunModes;
using Marblefall.Engine.Core;
using Marblefall.Game.Core;
using Marblefall.Game.Lang;
using Marblefall.Game.Screens;

namespace Marblefall.Desktop;

/// <summary>
/// One of the player's own levels, chosen on the main screen, played in the window as --play NAME plays it: in a
/// world of its own whose stores are in memory, so it moves no level counter on and earns nothing. Quitting it
/// (Escape, then quit) or finishing it (the next level asked for) goes back to the game's main screen as it was.
/// </summary>
internal sealed class MyLevelPlay(WindowRun run)
{
    private readonly GameWorld game = run.World;
    private GameWorld? made;
    private int startLevel;

    /// <summary>After each frame's tick: starts a chosen level, or ends the one in play when it is done.</summary>
    public void Update()
    {
        if (made == null)
        {
            if (MyLevelChoice.Of(game).Take() is not { } chosen) return;
            made = new GameWorld(LevelReplayStart.WorldOptions());
            made.App.Platform = game.App.Platform;
            made.App.OpenFolder = game.App.OpenFolder;
            made.Audio.Backend = game.Audio.Backend;
            // The made level's world stores nothing, so it is told the player's language rather than finding it.
            Texts.Of(made).RunLanguage = Texts.Of(game).Language;
            LevelFileStart.Start(made, chosen.Name, chosen.Level);
            startLevel = GameManager.instance.CurrentLevel;
            run.Show(made);
            return;
        }
        made.MakeCurrent();
        var finished = GameManager.instance.CurrentLevel != startLevel;
        if (!made.App.QuitRequested && !finished) return;
        made = null;
        run.Show(game);
    }
}
