/*
 * Covers finger recordings as the program reads and writes them: a round trip through the window,
 * input files it must refuse, and a level replay whose recording is damaged. The first two run the
 * program as a player would and judge it by its exit code, log and files. The last calls
 * LevelReplayStart.Start on a world in this process.
 */
using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Input;

namespace Marblefall.Desktop.Tests;

[Trait("Category", "Window")]
public sealed class RecordReplayTests
{
    // A session replayed from a file and recorded at once gives back the same frames, keys and all: the window feeds
    // the replay to the world frame by frame, with the recorded frame times, and records the keys it replays.
    [Fact]
    public void A_replayed_session_records_the_same_frames()
    {
        DesktopProgram.RequireDisplay();
        var dir = Path.Combine(Path.GetTempPath(), "marblefall-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var input = Path.Combine(dir, "in.txt");
        var output = Path.Combine(dir, "out.txt");
        var script = new FingerScript(1f / 50f).Press(new Vector2(400, 700)).ArcAround(new Vector2(270, 600), 60, 20).Release().Wait(3);
        List<FingerFrame> frames = [.. script.Frames];
        // Keys are laid over the touches in three ways: two flags in one frame, a key held for
        // frames 10 to 15 with a turn speed, and one in the very last frame, which is lost if
        // recording stops a frame early.
        frames[5] = frames[5] with { Keys = FrameKeys.FrameRate | FrameKeys.NextPage };
        for (var i = 10; i < 16; i++) frames[i] = frames[i] with { Keys = FrameKeys.TurnLeft, TurnSpeed = 0.5f };
        frames[^1] = frames[^1] with { Keys = FrameKeys.MainButton };
        FingerRecording.Save(input, frames);

        var (code, log) = DesktopProgram.Run("--sample", "--balls", "10", "--input", input, "--record", output,
            "--screenshot", Path.Combine(dir, "shot.png"), "--frames", "1", "--data-dir", Path.Combine(dir, "data"));

        Assert.True(code == 0, log);
        // Frames are compared by value, so times, positions and turn speeds must come through the
        // text format unchanged.
        Assert.Equal(frames, FingerRecording.Load(output));
    }

    [Theory]
    [InlineData("not a recording\n", "marblefall-finger")]
    [InlineData("/dev/zero", "is a character device, not a file")]
    [InlineData("fifo", "is a FIFO, not a file")]
    public void A_broken_input_file_is_refused_with_its_reason(string content, string reason)
    {
        var file = Path.Combine(Path.GetTempPath(), "marblefall-bad-" + Guid.NewGuid().ToString("N") + ".txt");
        // The content is the word fifo, an absolute path to use as it stands, or text to write.
        // Opening a pipe that has no writer blocks and /dev/zero never ends, so the program has to
        // look at the kind of file before it reads.
        if (content == "fifo") Assert.Equal(0, Mono.Unix.Native.Syscall.mkfifo(file, Mono.Unix.Native.FilePermissions.DEFFILEMODE));
        else if (content.StartsWith('/')) file = content;
        else File.WriteAllText(file, content);
        try
        {
            var (code, log) = DesktopProgram.Run("--input", file);
            Assert.Equal(2, code);
            Assert.Contains(reason, log);
        }
        finally
        {
            // A device path was not made by this test and must not be deleted.
            if (!content.StartsWith('/')) File.Delete(file);
        }
    }

    [Fact]
    public void A_level_replay_with_a_bad_recording_beside_it_is_refused_with_its_reason()
    {
        var content = Path.Combine(Path.GetTempPath(), "marblefall-content-" + Guid.NewGuid().ToString("N"));
        var levels = Path.Combine(content, Game.Levels.Data.LevelLibrary.Folder);
        Directory.CreateDirectory(levels);
        try
        {
            File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "Levels", "start-01.json"), Path.Combine(levels, "start-01.json"));
            File.WriteAllText(Path.Combine(levels, "start-01.finger"), "marblefall-finger 1\n0.016 1 2 1\n0.016 x 2 1\n");
            // The world reads its content from the temporary folder, so the bad recording lies
            // beside a copy of the level and not in the build's own content.
            var world = new GameWorld(new WorldOptions { ContentDirectory = content });
            var error = new StringWriter();

            Assert.Null(LevelReplayStart.Start(world, "start-01", error));
            Assert.Contains("--replay-level start-01: Line 3", error.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }
}
