using System.Numerics;
using Marblefall.Engine.Cameras;
using Marblefall.Engine.Core;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.Scene;
using Marblefall.Game.Look.Materials;
using Marblefall.Game.Look.Shapes;
using Marblefall.Game.Maze.Templates;

namespace Marblefall.Game.Look;

/// <summary>Where a dressing's sky and fog planes sit, in the local space of the node that carries them.</summary>
public readonly record struct DressingLayout(
    Vector3 SkyPosition,
    float SkySize,
    float SideFogX,
    float FogDepth,
    Vector2 SideFogSize,
    Vector2 BottomFogCentre,
    Vector2 BottomFogSize,
    float ViewHalfWidth = 0f,
    float BottomFogSkirt = 0f)
{
    /// <summary>
    /// For planes carried by the main camera. The fog stands 14 units ahead, in front of a maze about 16 away; its
    /// side planes sit at the edge of the 9:16 view (about 3.7 units either side at that depth). Narrower windows
    /// keep that width and see further down, which the bottom plane's skirt covers down to a 9:30 window; wider
    /// ones see further out, and <see cref="FogFit"/> moves the side planes out with the view's edges.
    /// </summary>
    public static readonly DressingLayout MainCamera = new(
        SkyPosition: new Vector3(0, 0, 60),
        SkySize: 110,
        SideFogX: 3.2f,
        FogDepth: 14,
        SideFogSize: new Vector2(24, 1.3f),
        BottomFogCentre: new Vector2(0, -5.9f),
        BottomFogSize: new Vector2(10, 3.4f),
        ViewHalfWidth: FogFit.HalfWidthAt(14, PlayLayout.CameraFieldOfView, 9f / 16f),
        BottomFogSkirt: 6f);
}

/// <summary>
/// A theme as the scene shows it: the two directional lights, the ambient light, the sky and the fog planes.
/// Built once per scene and re-dressed with <see cref="Apply"/>; the main scene and the contact sheet share it.
/// </summary>
public sealed class ThemeDressing : Component
{
    public const float MainLightIntensity = 0.85f;
    public const float BallsLightIntensity = 0.35f;

    public Node MainDirLight = null!;
    public Node BallsDirLight = null!;
    public AmbientLight Ambient = null!;
    public MeshRenderer SkyBox = null!;
    /// <summary>The parent of the three fog planes; boss levels switch it off.</summary>
    public SceneObject Fogs = null!;
    public MeshRenderer LeftFog = null!;
    public MeshRenderer RightFog = null!;
    public MeshRenderer BottomFog = null!;

    /// <summary>
    /// Lights and ambient go under <paramref name="lightsParent"/> (they must not turn with a moving camera); sky and
    /// fog under <paramref name="viewParent"/>, placed by <paramref name="layout"/>.
    /// </summary>
    public static ThemeDressing Build(Node lightsParent, Node viewParent, ThemeLook theme, in DressingLayout layout)
    {
        var world = lightsParent.Owner.World;
        var root = world.CreateObject("ThemeDressing", lightsParent);
        var d = root.AddComponent<ThemeDressing>();
        d.MainDirLight = world.CreateObject("MainDirLight", root.Node).Node;
        d.MainDirLight.Owner.AddComponent<DirectionalLight>().Intensity = MainLightIntensity;
        d.BallsDirLight = world.CreateObject("BallsDirLight", root.Node).Node;
        d.BallsDirLight.Owner.AddComponent<DirectionalLight>().Intensity = BallsLightIntensity;
        d.Ambient = root.AddComponent<AmbientLight>();

        d.SkyBox = Plane(world, "SkyBox", viewParent, layout.SkyPosition, new Vector2(layout.SkySize), 0);
        d.Fogs = world.CreateObject("Fogs", viewParent);
        var z = layout.FogDepth;
        d.LeftFog = Plane(world, "LeftFog", d.Fogs.Node, new Vector3(-layout.SideFogX, 0, z), layout.SideFogSize, 90);
        d.RightFog = Plane(world, "RightFog", d.Fogs.Node, new Vector3(layout.SideFogX, 0, z), layout.SideFogSize, -90);
        d.BottomFog = Plane(world, "BottomFog", d.Fogs.Node, new Vector3(layout.BottomFogCentre, z), layout.BottomFogSize, 0);
        // The dense lower edge reaches on down, so a taller view than 9:16 never sees the stand's column end below it.
        if (layout.BottomFogSkirt > 0) d.BottomFog.Mesh = FogMeshes.SkirtedQuad(layout.BottomFogSkirt / layout.BottomFogSize.Y);
        var camera = viewParent.Owner.GetComponent<Camera>();
        if (camera != null && layout.ViewHalfWidth > 0)
        {
            FogFit.Attach(d, camera, layout);
            CloudBank.Build(viewParent);
        }
        d.Apply(theme);
        return d;
    }

    /// <summary>Sky and fog materials, light turns and colours and the ambient of <paramref name="theme"/>.</summary>
    public void Apply(ThemeLook theme)
    {
        var p = theme.Palette;
        SkyBox.SharedMaterial = theme.SkyBoxMaterial;
        LeftFog.SharedMaterial = theme.SideFogMaterial;
        RightFog.SharedMaterial = theme.SideFogMaterial;
        BottomFog.SharedMaterial = theme.BottomFogMaterial;
        MainDirLight.Rotation = p.MainDirLightRotation;
        BallsDirLight.Rotation = p.BallsDirLightRotation;
        MainDirLight.Owner.GetComponent<DirectionalLight>()!.Color = p.MainLightColor;
        // The palette's ambient is the hue of the shade; at full strength it would wash the toon bands out.
        Ambient.Color = p.AmbientColor.Darker(0.5f);
    }

    // A quad standing across the view, turned about the view axis by degrees (the side fogs face outwards).
    private static MeshRenderer Plane(GameWorld world, string name, Node parent, Vector3 position, Vector2 size, float degrees)
    {
        var o = world.CreateObject(name, parent);
        o.Node.LocalPosition = position;
        o.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        o.Node.LocalScale = new Vector3(size, 1);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Meshes.Quad;
        return r;
    }
}
