using Marblefall.Desktop.Editor;
using Marblefall.Game.Lang;

namespace Marblefall.Desktop.RunModes;

/// <summary>--edit [NAME]: the level editor, in the game's language, which runs its own frames; the run ends when it closes.</summary>
internal sealed class EditMode(DesktopOptions options) : IRunMode
{
    public int? SetUp(WindowRun run) => EditorStart.Run(options, run.Replay, Texts.Of(run.World).Language, run.Fonts, run.Scene, run.Ui, Console.Error);
}
