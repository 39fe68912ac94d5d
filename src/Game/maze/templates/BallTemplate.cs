using System.Numerics;
using Marblefall.Engine.Physics;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.Scene;

namespace Marblefall.Game.Maze.Templates;

/// <summary>
/// A ball of one skin: a dynamic body with a sphere collider tagged "Ball" and the <see cref="Ball"/> component,
/// and the skin's mesh on a child node (scaled per skin, rolling only about z). The ball's own node carries its size.
/// </summary>
public sealed class BallTemplate(string name, Mesh mesh) : Template(name)
{
    public Mesh Mesh { get; } = mesh;

    protected override void Build(SceneObject root)
    {
        root.Tag = GameTags.Ball;
        root.Node.LocalScale = new Vector3(0.2f);
        var body = root.AddComponent<PhysicsBody>();
        body.Mass = 1f;
        body.Bounce = 0.2f;
        body.Friction = 0.3f;
        root.AddComponent<SphereCollider>().Radius = 0.5f;
        var skin = root.World.CreateObject("Skin", root.Node);
        var renderer = skin.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh;
        var ball = root.AddComponent<Ball>();
        ball.meshRenderer = renderer;
        ball.skinRotator = skin.Node;
    }

    /// <summary>
    /// Skins differ only in their mesh (material and scale are put on at each spawn), so a ball of another skin is
    /// kept: a new one would make its physics body again in play.
    /// </summary>
    public override bool Restyle(SceneObject copy, Template from)
    {
        if (from is not BallTemplate || copy.GetComponent<Ball>() is not { meshRenderer: { } renderer }) return false;
        renderer.Mesh = Mesh;
        return true;
    }
}
