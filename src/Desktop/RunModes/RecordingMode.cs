using Marblefall.Engine.Input;

namespace Marblefall.Desktop.RunModes;

/// <summary>
/// --record FILE: the finger's input and the keys of the session, from the first frame to the last, saved at the end.
/// The recording starts when the window's input does (see <see cref="DesktopApp"/>).
/// </summary>
internal sealed class RecordingMode(string path) : IRunMode
{
    public int? SetUp(WindowRun run) => null;

    public int Finish(WindowRun run, int code)
    {
        var recording = run.Finger.StopRecording();
        return OutputPaths.TryWrite("--record", path, () => FingerRecording.Save(path, recording), Console.Error) ? code : OutputPaths.WriteFailed;
    }
}
