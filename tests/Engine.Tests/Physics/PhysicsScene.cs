/*
 * Builds small physics worlds for the tests and supplies two components to watch and drive them. A
 * test adds boxes and balls through PhysicsScene, attaches a ReportLog to hear contacts or a
 * Spinner to turn a node, then advances time with Steps or Seconds. Nothing moves between those
 * calls, so positions and events can be read at an exact step.
 */
using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Physics;
using Marblefall.Engine.Scene;

namespace Marblefall.Engine.Tests.Physics;

/// <summary>Small scenes for physics tests: a world with a fixed 0.02 s frame, boxes, balls and listeners.</summary>
internal sealed class PhysicsScene
{
    public readonly GameWorld World = new();

    public void Steps(int count)
    {
        for (var i = 0; i < count; i++) World.Tick(0.02f);
    }

    /// <summary>
    /// Rounding guards against a quotient just under a whole number: a plain cast could then lose a
    /// step. Seconds(0.4f) gives 20 steps.
    /// </summary>
    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / 0.02f));

    public SceneObject Box(Vector3 position, Vector3 size, Node? parent = null, string tag = "Untagged", bool trigger = false)
    {
        var obj = World.CreateObject("box", parent);
        obj.Tag = tag;
        // The position is relative to the parent, so a box under a turning node is carried round
        // with it.
        obj.Node.LocalPosition = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }

    public SceneObject Ball(Vector3 position, float radius = 0.1f, Node? parent = null, string tag = "Ball")
    {
        var obj = World.CreateObject("ball", parent);
        obj.Tag = tag;
        obj.Node.LocalPosition = position;
        // A ball gets a body of its own and so can fall and be pushed; Box adds only a collider.
        obj.AddComponent<PhysicsBody>();
        obj.AddComponent<SphereCollider>().Radius = radius;
        return obj;
    }

    /// <summary>A closed box of 0.1-thick walls around the origin of <paramref name="parent"/>, inner size <paramref name="inner"/>.</summary>
    public void Container(Node parent, Vector3 inner, float wall = 0.1f)
    {
        // Distance from the origin to the middle of each wall. For inner (3, 1, 3) and wall 0.1 it
        // is (1.55, 0.55, 1.55), which puts the inner faces at 1.5, 0.5 and 1.5.
        var h = inner / 2 + new Vector3(wall / 2);
        // The X walls run over the full outer height and depth and so fill the corners. The Y
        // walls fit between them, and the Z walls close what is left, so the six meet without gaps
        // or overlap.
        Box(new Vector3(h.X, 0, 0), new Vector3(wall, inner.Y + 2 * wall, inner.Z + 2 * wall), parent);
        Box(new Vector3(-h.X, 0, 0), new Vector3(wall, inner.Y + 2 * wall, inner.Z + 2 * wall), parent);
        Box(new Vector3(0, h.Y, 0), new Vector3(inner.X, wall, inner.Z + 2 * wall), parent);
        Box(new Vector3(0, -h.Y, 0), new Vector3(inner.X, wall, inner.Z + 2 * wall), parent);
        Box(new Vector3(0, 0, h.Z), new Vector3(inner.X, inner.Y, wall), parent);
        Box(new Vector3(0, 0, -h.Z), new Vector3(inner.X, inner.Y, wall), parent);
    }
}

/// <summary>Counts the reports its object receives and remembers the other side's tags.</summary>
internal sealed class ReportLog : Component, ITriggerEnterHandler, ITriggerExitHandler, ICollisionEnterHandler
{
    public readonly List<string> Events = new();

    /// <summary>
    /// Matching by prefix lets "hit" count contacts with any tag and "hit Ball" only those whose
    /// tag starts with Ball.
    /// </summary>
    public int Count(string prefix) => Events.Count(e => e.StartsWith(prefix, StringComparison.Ordinal));

    public void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Tag);
    public void OnTriggerExit(Collider other) => Events.Add("exit " + other.Tag);
    public void OnCollisionEnter(Collider other) => Events.Add("hit " + other.Tag);
}

/// <summary>Turns its node about an axis at a fixed rate every physics step.</summary>
internal sealed class Spinner : Component
{
    public Vector3 Axis = Vector3.UnitZ;
    public float DegreesPerSecond;

    /// <summary>
    /// The step's turn is multiplied on the left, so it applies after the present rotation and Axis
    /// is read in the parent's space. At 360 degrees per second a step of 0.02 s adds 7.2 degrees.
    /// </summary>
    protected internal override void OnPhysicsStep() =>
        Node.LocalRotation = Quaternion.CreateFromAxisAngle(Axis, DegreesPerSecond * MathF.PI / 180f * Time.DeltaTime) * Node.LocalRotation;
}
