/*
 * Checks finger input from two sides: the angles and positions the input reports frame by frame,
 * and the text format of recordings. The sweep tests build a FingerScript, replay its frames
 * through a GameWorld and read the totals a SweepMeter component gathered on the way. Two others
 * set the pointer and tick the world by hand. The recording tests use FingerRecording.Read and
 * Write directly, including the errors that name the faulty line.
 */
using System.Numerics;
using Marblefall.Engine.Cameras;
using Marblefall.Engine.Core;
using Marblefall.Engine.Input;
using Marblefall.Engine.Scene;

namespace Marblefall.Engine.Tests.Input;

public class FingerInputTests
{
    /// <summary>
    /// Sweeps are measured around this point, and the camera test uses the same coordinates as the
    /// screen centre.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);

    /// <summary>Sums the finger's sweep around the centre over every frame it is held.</summary>
    private sealed class SweepMeter : Component
    {
        public float Degrees;
        public readonly List<string> Phases = new();

        protected internal override void OnFrame()
        {
            var input = World.Input;
            if (input.WentDown) Phases.Add("down");
            if (input.WentUp) Phases.Add("up");
            // Frames without contact are left out, so movement of a lifted pointer adds nothing to
            // the sum.
            if (input.IsHeld) Degrees += input.DeltaAngleAround(Centre);
        }
    }

    private static SweepMeter Play(FingerScript script)
    {
        var world = new GameWorld();
        // The meter has to be in the world before the replay starts, or it would miss the "down"
        // frame.
        var meter = world.CreateObject("meter").AddComponent<SweepMeter>();
        FingerRecording.Replay(world, script.Frames);
        return meter;
    }

    [Theory]
    [InlineData(90, 90)]
    [InlineData(-90, -90)]
    [InlineData(270, 270)]
    public void A_sweep_around_a_point_measures_its_angle_anticlockwise_positive(float arc, float expected)
    {
        // Thirty frames split 270 degrees into steps of 9, each well under half a turn. In a
        // single frame the same arc would be wrapped to -90.
        var meter = Play(new FingerScript().Press(Centre + new Vector2(300, 0)).ArcAround(Centre, arc, 30).Release());
        Assert.Equal(expected, meter.Degrees, 2);
        Assert.Equal(new[] { "down", "up" }, meter.Phases);
    }

    [Theory]
    // From straight above to the left of the centre: a quarter anticlockwise.
    [InlineData(540, 1260, 240, 960, 90)]
    // Crossing the line straight below the centre, where the raw angles jump by a full turn.
    [InlineData(520, 660, 560, 660, 7.628f)]
    [InlineData(560, 660, 520, 660, -7.628f)]
    public void One_frames_sweep_is_wrapped_to_the_short_way_round(float x0, float y0, float x1, float y1, float expected)
    {
        // One frame carries the whole drag. From (520, 660) to (560, 660) the finger goes from 20
        // left to 20 right of the centre line, 300 below the centre: twice atan(20/300), or 7.628
        // degrees.
        var meter = Play(new FingerScript().Press(new Vector2(x0, y0)).DragTo(new Vector2(x1, y1), 1));
        Assert.Equal(expected, meter.Degrees, 2);
    }

    [Fact]
    public void The_frame_the_finger_goes_down_has_no_sweep()
    {
        var world = new GameWorld();
        // The pointer first rests elsewhere while up, so there is an old position from which a
        // false sweep could be measured.
        world.Input.SetPointer(new Vector2(100, 100), false);
        world.Tick(1 / 60f);
        world.Input.SetPointer(new Vector2(900, 1500), true);
        world.Tick(1 / 60f);
        Assert.True(world.Input.WentDown && world.Input.IsHeld);
        // On touch-down the previous position is set to the current one, which is what makes the
        // sweep zero.
        Assert.Equal(world.Input.Position, world.Input.PreviousPosition);
        Assert.Equal(0, world.Input.DeltaAngleAround(Centre));
    }

    [Fact]
    public void The_world_position_at_a_depth_unprojects_through_the_main_camera()
    {
        var world = new GameWorld();
        var cam = world.CreateObject("camera");
        cam.Node.Position = new Vector3(0, 1, -10);
        cam.AddComponent<Camera>();
        world.Input.SetPointer(new Vector2(540, 960), true);
        world.Tick(1 / 60f);
        // The camera stands at z = -10 and looks along +Z, so 10 units ahead of it is z = 0, at
        // its own height of 1.
        var p = world.Input.WorldPositionAtDepth(10);
        Assert.True(Vector3.Distance(p, new Vector3(0, 1, 0)) < 1e-4f, $"the screen centre at depth 10 is {p}");
    }

    /// <summary>
    /// In order: a wrong header, a missing field, a held flag that is not a number, and the header
    /// of another product.
    /// </summary>
    [Theory]
    [InlineData("not a recording\n0.016 1 2 1")]
    [InlineData("sample-game-finger 1\n0.016 1 2")]
    [InlineData("sample-game-finger 1\n0.016 1 2 yes")]
    [InlineData("other-game-finger 1\n0.016 1 2 1")]
    public void A_malformed_recording_is_refused(string text) =>
        Assert.Throws<FormatException>(() => FingerRecording.Read(text));

    /// <summary>
    /// The comma rows make sure a comma is read neither as a decimal point nor as a thousands
    /// separator, whatever the machine's culture.
    /// </summary>
    [Theory]
    [InlineData("Infinity")]
    [InlineData("1e30")]
    [InlineData("NaN")]
    [InlineData("1e8")]
    [InlineData("10.5")]
    [InlineData("-1")]
    [InlineData("0,016")]
    [InlineData("1,000")]
    public void A_frame_time_that_is_not_seconds_from_0_to_10_is_refused_naming_its_line(string seconds)
    {
        var text = $"sample-game-finger 1\n0.016 1 2 1\n{seconds} 1 2 1\n";
        var error = Assert.Throws<FormatException>(() => FingerRecording.Read(text));
        Assert.StartsWith("Line 3 ", error.Message, StringComparison.Ordinal);
        Assert.Contains(seconds, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Frame_times_at_the_ends_of_the_range_read_back_exactly()
    {
        // Both ends, 0 and 10, are allowed. Exponents are accepted in times, and positions may be
        // negative.
        var frames = FingerRecording.Read("sample-game-finger 1\n0 1 2 1\n10 3.5 -4 0\n1e-3 0 0 1\n");
        Assert.Equal(new[] { 0f, 10f, 0.001f }, frames.Select(f => f.Seconds));
    }

    [Fact]
    public void Keys_beside_the_finger_read_back_exactly_and_a_finger_only_frame_keeps_its_four_fields()
    {
        FingerFrame[] frames =
        [
            new(0.016f, new Vector2(1, 2), true),
            new(0.016f, new Vector2(3, 4), false, FrameKeys.Back | FrameKeys.TurnLeft, 0.4375f),
            new(0.02f, Vector2.Zero, false, FrameKeys.MainButton | FrameKeys.NextPage | FrameKeys.FrameRate | FrameKeys.FullScreen),
            new(0.02f, Vector2.Zero, false, FrameKeys.TurnRight | FrameKeys.PreviousPage),
        ];
        var text = FingerRecording.Write(frames);

        Assert.Equal(frames, FingerRecording.Read(text));
        var lines = text.Split('\n');
        // Index 0 is the header. A frame without keys gets no fifth field.
        Assert.Equal("0.016 1 2 1", lines[1]);
        // Key names are joined by "+", and the turn speed follows "@".
        Assert.Equal("0.016 3 4 0 back+left@0.4375", lines[2]);
    }

    /// <summary>
    /// "back+" fails because the split leaves an empty name after the plus. A speed must be a
    /// number and within range, so 2 and NaN are refused as well as "fast".
    /// </summary>
    [Theory]
    [InlineData("back+jump", "'jump' is not a key")]
    [InlineData("back+", "'' is not a key")]
    [InlineData("left@fast", "the turn speed 'fast'")]
    [InlineData("left@2", "the turn speed '2'")]
    [InlineData("left@NaN", "the turn speed 'NaN'")]
    public void A_bad_keys_field_is_refused_naming_its_line(string keys, string reason)
    {
        var text = $"sample-game-finger 1\n0.016 1 2 1\n0.016 1 2 0 {keys}\n";
        var error = Assert.Throws<FormatException>(() => FingerRecording.Read(text));
        Assert.StartsWith("Line 3 ", error.Message, StringComparison.Ordinal);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }
}
