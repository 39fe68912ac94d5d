using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;

namespace Marblefall.Engine.Rendering;

/// <summary>
/// Light that comes from everywhere, added to every lit surface before the directional lights; the first active
/// one in the world is used. A scene without one is drawn with <see cref="Default"/>.
/// </summary>
public sealed class AmbientLight : Component
{
    public static readonly Color Default = new(0.26f, 0.28f, 0.34f);

    public Color Color = Default;
}
