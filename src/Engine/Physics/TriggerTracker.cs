/*
 * Each Detect call brings the world volumes of triggers and sensors up to date, then tests every
 * trigger against every sensor. A sensor's InsideTriggers list remembers the pairs found earlier,
 * and only differences from it are reported. Colliders are added straight to the public lists but
 * should leave through the Remove methods, which also drop their remembered pairs.
 */
namespace Marblefall.Engine.Physics;

/// <summary>
/// Finds which body colliders are inside which trigger volumes by testing the shapes ourselves, so a body asleep in
/// a volume is still inside it, and reports the changes since the last step.
/// </summary>
internal sealed class TriggerTracker
{
    public readonly List<Collider> Triggers = new();
    public readonly List<Collider> Sensors = new();

    public void Detect(ContactReports reports)
    {
        for (var t = 0; t < Triggers.Count; t++) RefreshTriggerVolume(Triggers[t]);
        for (var s = 0; s < Sensors.Count; s++) RefreshSensorVolume(Sensors[s]);

        for (var t = 0; t < Triggers.Count; t++)
        {
            var trigger = Triggers[t];
            var triggerBody = trigger.AttachedBody;
            for (var s = 0; s < Sensors.Count; s++)
            {
                var sensor = Sensors[s];
                // A sensor on the trigger's own body never counts as inside; a trigger without a
                // body takes any sensor.
                var inside = Volume.Overlap(trigger.WorldVolume, sensor.WorldVolume) && (triggerBody == null || sensor.AttachedBody != triggerBody);
                var list = sensor.InsideTriggers;
                if (!inside && list.Count == 0) continue;
                var index = list.IndexOf(trigger);
                // Only a disagreement is a change: inside with index -1 is an entry, outside with
                // index 2 an exit, inside with index 2 nothing new.
                if (inside == index >= 0) continue;
                if (inside) list.Add(trigger);
                else list.RemoveAt(index);
                reports.AddTrigger(trigger, sensor, inside);
            }
        }
    }

    /// <summary>Forgets every pair of a trigger that leaves, without reports.</summary>
    public void RemoveTrigger(Collider trigger)
    {
        Triggers.Remove(trigger);
        for (var s = 0; s < Sensors.Count; s++) Sensors[s].InsideTriggers.Remove(trigger);
    }

    public void RemoveSensor(Collider sensor)
    {
        Sensors.Remove(sensor);
        sensor.InsideTriggers.Clear();
    }

    private static void RefreshTriggerVolume(Collider trigger)
    {
        var node = trigger.Node;
        // Scale, pose and volume are rebuilt only when the node's pose or the collider's shape has
        // moved to another version.
        if (node.PoseVersion == trigger.SeenPoseVersion && trigger.ShapeVersion == trigger.BuiltShapeVersion) return;
        trigger.SeenPoseVersion = node.PoseVersion;
        trigger.BuiltShapeVersion = trigger.ShapeVersion;
        trigger.ScaledHalfExtents = trigger.ScaledSize(Collider.AbsoluteScale(node));
        trigger.WorldPose(out var position, out var rotation);
        trigger.WorldVolume = trigger.MakeVolume(position, rotation, trigger.ScaledHalfExtents);
    }

    /// <summary>
    /// Needs an attached body. The volume follows the body's pose, not the node's, and is rebuilt
    /// on every call; ScaledHalfExtents is used as it stands.
    /// </summary>
    private static void RefreshSensorVolume(Collider sensor)
    {
        var body = sensor.AttachedBody!;
        var rotation = body.PoseRotation * sensor.BodyRotation;
        var position = body.PosePosition + System.Numerics.Vector3.Transform(sensor.BodyOffset, body.PoseRotation);
        sensor.WorldVolume = sensor.MakeVolume(position, rotation, sensor.ScaledHalfExtents);
    }
}
