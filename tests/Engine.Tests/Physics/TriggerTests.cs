/*
 * Checks which entry and exit reports a trigger volume and a ball receive as the ball crosses,
 * vanishes, sleeps, or has the volume switched off around it. A test builds a scene, attaches a
 * ReportLog to the side it listens to, advances the simulation with Steps or Seconds, and then
 * reads the log. Logs are compared as whole ordered lists, so a repeated report fails a test just
 * as a missing one does. They are not cleared between phases, so later expectations include the
 * earlier entries.
 */
using System.Numerics;
using Marblefall.Engine.Physics;
using Marblefall.Engine.Scene;

namespace Marblefall.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// The volume is centred on the origin and reaches from -0.5 to 0.5 in height, so the start
    /// position alone decides whether the ball begins below, above or inside it. Each side gets its
    /// own log because the two are reported to separately.
    /// </summary>
    private static (PhysicsScene scene, SceneObject ball, ReportLog ballLog, ReportLog volumeLog, SceneObject volume) BallThroughVolume(Vector3 ballStart)
    {
        var scene = new PhysicsScene();
        var volume = scene.Box(Vector3.Zero, new Vector3(2, 1, 2), tag: "BucketFillTrigger", trigger: true);
        var volumeLog = volume.AddComponent<ReportLog>();
        var ball = scene.Ball(ballStart);
        var ballLog = ball.AddComponent<ReportLog>();
        return (scene, ball, ballLog, volumeLog, volume);
    }

    [Fact]
    public void Entry_and_exit_are_reported_once_per_crossing_to_both_sides()
    {
        var (scene, ball, ballLog, volumeLog, _) = BallThroughVolume(new Vector3(0, -2, 0));
        // Thrown up through the volume, it falls back through it: two crossings each way.
        ball.GetComponent<PhysicsBody>()!.Velocity = new Vector3(0, 9, 0);
        scene.Seconds(3);

        Assert.Equal(new[] { "enter BucketFillTrigger", "exit BucketFillTrigger", "enter BucketFillTrigger", "exit BucketFillTrigger" }, ballLog.Events);
        Assert.Equal(new[] { "enter Ball", "exit Ball", "enter Ball", "exit Ball" }, volumeLog.Events);
    }

    [Fact]
    public void A_trigger_never_pushes()
    {
        // The ball starts above the volume and must end below -2. A volume that pushed back would
        // hold it up near its top face at 0.5.
        var (scene, ball, _, _, _) = BallThroughVolume(new Vector3(0, 2, 0));
        scene.Seconds(1.2f);
        Assert.True(ball.Node.Position.Y < -2, $"the ball should fall straight through, it is at {ball.Node.Position}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_the_world_inside_a_volume_gives_no_exit(bool destroy)
    {
        var (scene, ball, ballLog, volumeLog, _) = BallThroughVolume(new Vector3(0, 0.1f, 0));
        // Without gravity the ball stays where it was put, so only the destroy or the deactivation
        // can end the overlap.
        ball.GetComponent<PhysicsBody>()!.UseGravity = false;
        scene.Steps(2);
        Assert.Equal(new[] { "enter Ball" }, volumeLog.Events);

        if (destroy) ball.Destroy();
        else ball.SetActive(false);
        scene.Steps(5);
        Assert.Equal(new[] { "enter Ball" }, volumeLog.Events);
        if (destroy) return;

        // The ball has not moved, yet coming back into the world counts as a new entry for both
        // sides, still with no exit between the two.
        ball.SetActive(true);
        scene.Steps(2);
        Assert.Equal(new[] { "enter Ball", "enter Ball" }, volumeLog.Events);
        Assert.Equal(new[] { "enter BucketFillTrigger", "enter BucketFillTrigger" }, ballLog.Events);
    }

    [Fact]
    public void A_switched_off_trigger_reports_nothing_and_reports_fresh_entries_when_on_again()
    {
        var (scene, ball, _, volumeLog, volume) = BallThroughVolume(new Vector3(0, 0.1f, 0));
        ball.GetComponent<PhysicsBody>()!.UseGravity = false;
        scene.Steps(2);
        var collider = volume.GetComponent<BoxCollider>()!;

        // While the collider is off, the ball is carried out to height 5 and back in. Neither the
        // departure nor the return may reach the log, which still holds just the first entry.
        collider.Enabled = false;
        ball.Node.Position = new Vector3(0, 5, 0);
        scene.Steps(3);
        ball.Node.Position = new Vector3(0, 0.1f, 0);
        scene.Steps(3);
        Assert.Equal(new[] { "enter Ball" }, volumeLog.Events);

        // The overlap already exists at this point, so switching on alone must produce the entry.
        collider.Enabled = true;
        scene.Steps(2);
        Assert.Equal(new[] { "enter Ball", "enter Ball" }, volumeLog.Events);
    }

    [Fact]
    public void A_ball_asleep_in_a_volume_stays_inside_it()
    {
        var scene = new PhysicsScene();
        // The floor's top is at height 0 and the volume fills 0 to 1 above it, so the ball comes
        // to rest inside the volume.
        scene.Box(new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4));
        var volume = scene.Box(new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2), tag: "BucketFillTrigger", trigger: true);
        var log = volume.AddComponent<ReportLog>();
        var ball = scene.Ball(new Vector3(0, 0.5f, 0));
        scene.Seconds(5);

        Assert.True(ball.GetComponent<PhysicsBody>()!.IsSleeping, "the resting ball should have fallen asleep");
        Assert.Equal(new[] { "enter Ball" }, log.Events);

        // A volume switched on over a sleeping ball still finds it.
        volume.GetComponent<BoxCollider>()!.Enabled = false;
        // This step runs with the volume off, so that the simulation sees the off state before it
        // is switched on again.
        scene.Steps(1);
        volume.GetComponent<BoxCollider>()!.Enabled = true;
        scene.Steps(1);
        Assert.Equal(new[] { "enter Ball", "enter Ball" }, log.Events);
    }

    [Fact]
    public void A_ball_despawned_by_its_own_entry_handler_is_not_counted_by_the_volume()
    {
        var scene = new PhysicsScene();
        var volume = scene.Box(Vector3.Zero, new Vector3(2, 1, 2), tag: "SubGate", trigger: true);
        var volumeLog = volume.AddComponent<ReportLog>();
        var ball = scene.Ball(new Vector3(0, 1, 0));
        // Only the ball reacts to the entry, by deactivating its own object. The volume must then
        // hear neither an entry nor an exit for a ball that has already gone.
        ball.AddComponent<DeactivateOnEntry>();
        scene.Seconds(1);

        Assert.False(ball.ActiveSelf);
        Assert.Empty(volumeLog.Events);
    }

    private sealed class DeactivateOnEntry : Component, ITriggerEnterHandler
    {
        public void OnTriggerEnter(Collider other) => Owner.SetActive(false);
    }
}
