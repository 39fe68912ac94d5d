using Marblefall.Automation.Replay;
using Marblefall.Engine.Core;
using Marblefall.Engine.Input;
using Marblefall.Engine.UI;
using Marblefall.Game.Lang;
using Marblefall.Game.Levels;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Desktop.Editor;

/// <summary>
/// The level under edit played as a player plays it: the real main scene in a world of its own (seeded as the level
/// checks seed theirs, its stores in memory, so trying a level never touches the player's progress), the level built
/// and play started at once, and the finger recorded from the first frame so the play can be kept as the level's
/// winning input. The world is the checks' frame (<see cref="PlayFrame"/>) whatever the window's size. The scene is
/// built once; each play builds the level afresh in it.
/// </summary>
internal sealed class EditorPlay
{
    private bool built;

    /// <summary>A play speaks the editor's language, the game's: its world stores nothing, so it is told.</summary>
    public EditorPlay(Language language) => Texts.Of(World).RunLanguage = language;

    public GameWorld World { get; } = new(LevelReplayStart.WorldOptions());
    public bool Running { get; private set; }

    public void Start(string name, LevelFile level, bool boss)
    {
        if (!built)
        {
            LevelReplay.BuildScene(World);
            built = true;
        }
        World.Display.SetSize(PlayFrame.FrameWidth, PlayFrame.FrameHeight);
        UISystem.Of(World).SetScreenSize(new System.Numerics.Vector2(PlayFrame.FrameWidth, PlayFrame.FrameHeight));
        LevelReplay.Play(World, name, level, boss);
        World.Input.StartRecording();
        Running = true;
    }

    /// <summary>Balls in the bucket when the last play ended.</summary>
    public int Filled { get; private set; }

    /// <summary>Ends the play and gives what the finger did in it.</summary>
    public IReadOnlyList<FingerFrame> Stop()
    {
        Running = false;
        World.MakeCurrent();
        Filled = LevelManager.IfPresent?.CurrentLevel?.TotalFillCount ?? 0;
        return World.Input.StopRecording();
    }
}
