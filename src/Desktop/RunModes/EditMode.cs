using Marblefall.Desktop.Editor;

namespace Marblefall.Desktop.RunModes;

/// <summary>--edit [NAME]: the level editor, which runs its own frames; the run ends when it closes.</summary>
internal sealed class EditMode(DesktopOptions options) : IRunMode
{
    public int? SetUp(WindowRun run) => EditorStart.Run(options, run.Replay, run.Fonts, run.Scene, run.Ui, Console.Error);
}
