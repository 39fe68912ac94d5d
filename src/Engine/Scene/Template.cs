using System.Numerics;
using Marblefall.Engine.Core;

namespace Marblefall.Engine.Scene;

/// <summary>
/// Data plus the code that builds its scene objects. <see cref="Build"/> fills a fresh, inactive root; the copy
/// is activated only after it is fully built and placed, so its hooks see a finished object.
/// </summary>
public abstract class Template
{
    protected Template(string name) => Name = name;

    public string Name { get; }

    /// <summary>Whether copies start active.</summary>
    public bool StartsActive { get; init; } = true;

    protected abstract void Build(SceneObject root);

    /// <summary>
    /// Makes <paramref name="copy"/>, built by <paramref name="from"/>, a copy of this template, where the two
    /// differ only in look; false where they differ in more (a pool then destroys the copy and builds a new one).
    /// </summary>
    public virtual bool Restyle(SceneObject copy, Template from) => false;

    public SceneObject Instantiate(GameWorld world, Node? parent) => Instantiate(world, parent, null, null, StartsActive);

    public SceneObject Instantiate(GameWorld world, Node? parent, Vector3? position, Quaternion? rotation, bool activate)
    {
        var root = world.CreateObject(Name, parent, active: false);
        Build(root);
        if (position.HasValue) root.Node.Position = position.Value;
        if (rotation.HasValue) root.Node.Rotation = rotation.Value;
        if (activate) root.SetActive(true);
        return root;
    }

    /// <summary>A template whose building is one delegate.</summary>
    public static Template FromBuilder(string name, Action<SceneObject> build) => new DelegateTemplate(name, build);

    private sealed class DelegateTemplate(string name, Action<SceneObject> build) : Template(name)
    {
        protected override void Build(SceneObject root) => build(root);
    }
}
