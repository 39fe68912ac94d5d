using System.Numerics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;

namespace Marblefall.Engine.Rendering;

/// <summary>
/// Light arriving from far away along the node's forward axis. The first active light lights the maze; the
/// renderer passes the first two to every lit material.
/// </summary>
public sealed class DirectionalLight : Component
{
    public Color Color = Color.White;
    public float Intensity = 1f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Node.Forward;
}
