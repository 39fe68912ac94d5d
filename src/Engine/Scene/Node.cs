/*
 * Keeps a tree of poses in which local values are the source of truth and world values are cached.
 * Changing a local value marks the node and its descendants dirty; the next world read calls
 * Refresh, which brings the ancestors up to date first and then combines them with the local pose.
 * World setters convert into the parent's space and go through the local setters. The caching
 * rests on one invariant: below a dirty node, every descendant is dirty too.
 */
using System.Numerics;

namespace Marblefall.Engine.Scene;

/// <summary>The pose of a scene object: local position, rotation and scale under an optional parent.</summary>
public sealed class Node
{
    private readonly List<Node> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    /// <summary>
    /// Kept beside the matrix because the matrix also holds scale, and possibly shear, from which a
    /// rotation cannot be read directly.
    /// </summary>
    private Quaternion worldRotation = Quaternion.Identity;
    private bool worldDirty = true;

    internal Node(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }
    public Node? Parent { get; private set; }
    /// <summary>
    /// A live view of the list, not a copy: reparenting a child while enumerating it breaks the
    /// enumeration.
    /// </summary>
    public IReadOnlyList<Node> Children => children;
    public int ChildCount => children.Count;

    /// <summary>Bumped whenever this node's world pose may have changed; physics compares it to skip still colliders.</summary>
    public int PoseVersion { get; private set; }

    public Node GetChild(int index) => children[index];

    /// <summary>Room for <paramref name="count"/> children, made ahead so parenting that many in play allocates nothing.</summary>
    public void ReserveChildren(int count) => children.EnsureCapacity(count);

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (applied about z, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(localRotation);
        set => LocalRotation = EulerMath.FromEuler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return worldMatrix.Translation; }
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        // World rotation is parent * local, so the parent's inverse goes on the left to solve for
        // local.
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    /// <summary>World scale, ignoring any shear a rotated parent may add.</summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return worldMatrix; }
    }

    public Matrix4x4 WorldToLocal
    {
        // Inverted again on each read, so take it once when converting many points.
        get
        {
            Matrix4x4.Invert(LocalToWorld, out var inverse);
            return inverse;
        }
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>
    /// Sets both values with one dirty pass, where SetPose makes two.
    /// </summary>
    public void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    /// <summary>
    /// Directions only turn, keeping their length; TransformVector below also applies scale, and
    /// neither adds the position.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    /// <summary>
    /// Multiplying on the right turns the node about its own axes rather than its parent's.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * EulerMath.FromEuler(eulerDegrees);

    /// <summary>Moves this node under <paramref name="parent"/>; with <paramref name="keepWorldPose"/> it stays where it is on screen.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        // The walk starts at the new parent itself, so it rejects the node as its own parent as
        // well as any descendant. A loop would make Refresh and LossyScale recurse without end.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Owner.Name}' cannot be parented under its own descendant.");

        Vector3 worldPos = default, worldScale = default;
        Quaternion worldRot = default;
        // World values must be read before the links change, because these getters work through
        // Parent.
        if (keepWorldPose)
        {
            worldPos = Position;
            worldRot = Rotation;
            worldScale = LossyScale;
        }

        Parent?.children.Remove(this);
        Parent = parent;
        // The node becomes the last child; use SetSiblingIndex to place it elsewhere.
        parent?.children.Add(this);

        // Fields are written directly so that the single MarkDirty below covers all three. Without
        // keepWorldPose the local values stay as they are and the node moves with its new parent.
        if (keepWorldPose)
        {
            localPosition = parent == null ? worldPos : parent.InverseTransformPoint(worldPos);
            localRotation = parent == null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRot);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // A world scale of 3 under a parent scale of 2 becomes 1.5 locally.
            localScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
        }

        // Comes before the owner is told, so that world reads made in response are recomputed
        // under the new parent.
        MarkDirty();
        Owner.OnParentChanged();
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        // The index counts among the remaining siblings, since the node was removed first. With
        // three children, index 5 clamps to 2, the end. Poses do not depend on sibling order, so
        // nothing is marked dirty.
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? 0;

    /// <summary>
    /// A node counts as a child of itself here, and deeper descendants count too.
    /// </summary>
    public bool IsChildOf(Node other)
    {
        for (var p = this; p != null; p = p.Parent)
            if (p == other) return true;
        return false;
    }

    /// <summary>Finds a descendant by a slash-separated path of names, or null.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            Node? next = null;
            foreach (var child in node.children)
                if (child.Owner.Name == part) { next = child; break; }
            if (next == null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>
    /// A zero parent scale yields 0 instead of infinity or NaN, which would spread through the
    /// matrices below.
    /// </summary>
    private static float SafeDivide(float a, float b) => b == 0 ? 0 : a / b;

    private void MarkDirty()
    {
        PoseVersion++;
        // An already dirty node has only dirty descendants, so the walk can stop. Their versions
        // are then not bumped again: moving a parent twice with no world read between raises a
        // clean child's version once.
        if (worldDirty) return;
        worldDirty = true;
        foreach (var child in children) child.MarkDirtyFromParent();
    }

    private void MarkDirtyFromParent()
    {
        PoseVersion++;
        if (worldDirty) return;
        worldDirty = true;
        foreach (var child in children) child.MarkDirtyFromParent();
    }

    private void Refresh()
    {
        if (!worldDirty) return;
        // Matrices here act on row vectors, so the order reads left to right: scale, rotate,
        // translate, then the parent. Quaternions compose the other way, hence the parent on the
        // left in worldRotation.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (Parent == null)
        {
            worldMatrix = local;
            worldRotation = localRotation;
        }
        else
        {
            // Reading the parent's matrix refreshes it first, so a clean node never sits under a
            // dirty one.
            worldMatrix = local * Parent.LocalToWorld;
            worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
        }
        worldDirty = false;
    }
}
