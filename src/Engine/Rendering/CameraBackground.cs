using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;

namespace Marblefall.Engine.Rendering;

/// <summary>The colour a camera clears to before anything is drawn; put it on the camera's object.</summary>
public sealed class CameraBackground : Component
{
    public Color Color = new(0.12f, 0.16f, 0.27f);
}
