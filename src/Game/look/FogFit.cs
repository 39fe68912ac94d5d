using System.Numerics;
using Marblefall.Engine.Cameras;
using Marblefall.Engine.Scene;

namespace Marblefall.Game.Look;

/// <summary>
/// Keeps the side fog planes at the edges of the camera's view on every window shape. The layout places them for the
/// 9:16 view; a wider window sees further out, where they would stand inside the view as pale bands with plain sky
/// beyond them. The bottom plane widens with the view (its skirt already covers taller views).
/// </summary>
public sealed class FogFit : Component
{
    /// <summary>Past 2:1 the sky plane ends too, so the planes stop moving out there.</summary>
    public const float MaxAspect = 2f;
    /// <summary>How far the bottom plane reaches past each side of the view.</summary>
    public const float BottomMargin = 0.5f;

    private Camera camera = null!;
    private ThemeDressing dressing = null!;
    private DressingLayout layout;
    private float fittedAspect = float.NaN;
    private float fittedFieldOfView = float.NaN;

    public static FogFit Attach(ThemeDressing dressing, Camera camera, in DressingLayout layout)
    {
        var fit = dressing.Fogs.AddComponent<FogFit>();
        fit.camera = camera;
        fit.dressing = dressing;
        fit.layout = layout;
        fit.Fit();
        return fit;
    }

    protected override void OnFrame() => Fit();

    /// <summary>Places the planes for the camera's current field of view and aspect; nothing moves while neither changes.</summary>
    public void Fit()
    {
        if (camera == null) return;
        var aspect = camera.Aspect;
        var fieldOfView = camera.FieldOfView;
        if (aspect == fittedAspect && fieldOfView == fittedFieldOfView) return;
        fittedAspect = aspect;
        fittedFieldOfView = fieldOfView;

        var halfWidth = HalfWidthAt(layout.FogDepth, fieldOfView, Math.Clamp(aspect, 0f, MaxAspect));
        var x = layout.SideFogX + Math.Max(0f, halfWidth - layout.ViewHalfWidth);
        var z = layout.FogDepth;
        dressing.LeftFog.Node.LocalPosition = new Vector3(-x, 0, z);
        dressing.RightFog.Node.LocalPosition = new Vector3(x, 0, z);
        var bottom = dressing.BottomFog.Node;
        var width = Math.Max(layout.BottomFogSize.X, 2f * (halfWidth + BottomMargin));
        bottom.LocalScale = new Vector3(width, layout.BottomFogSize.Y, 1f);
    }

    /// <summary>Half the width of a view at <paramref name="depth"/> for a vertical field of view in degrees.</summary>
    public static float HalfWidthAt(float depth, float fieldOfViewDegrees, float aspect) =>
        depth * MathF.Tan(fieldOfViewDegrees * 0.5f * MathF.PI / 180f) * aspect;
}
