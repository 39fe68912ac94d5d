using Marblefall.Engine.Input;

namespace Marblefall.Desktop.RunModes;

/// <summary>--record FILE: the finger's input of the session, from the first frame to the last, saved at the end.</summary>
internal sealed class RecordingMode(string path) : IRunMode
{
    public int? SetUp(WindowRun run)
    {
        run.World.Input.StartRecording();
        return null;
    }

    public int Finish(WindowRun run, int code)
    {
        var recording = run.World.Input.StopRecording();
        return OutputPaths.TryWrite("--record", path, () => FingerRecording.Save(path, recording), Console.Error) ? code : OutputPaths.WriteFailed;
    }
}
