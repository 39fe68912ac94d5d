using Marblefall.Engine.UI;

namespace Marblefall.Engine.Rendering;

/// <summary>How a material is shaded; the renderer has one program for each.</summary>
public enum ShaderKind
{
    /// <summary>Lambert lighting from both directional lights with a soft highlight; balls and props.</summary>
    Lit = 0,
    /// <summary>Banded lighting between "_SColor", "_Color" and "_HColor"; the maze.</summary>
    Toon = 1,
    /// <summary>Colour and texture as they are; sprites, text, particles.</summary>
    Unlit = 2,
    /// <summary>"_Color" at the top of the mesh's texture space fading to "_Color2" at the bottom; sky and fog planes.</summary>
    Gradient = 3,
}

/// <summary>
/// Named colour properties, a texture and a shading model. Renderers share a material unless one asks for its own
/// copy, so recolouring a shared material recolours everything that draws with it.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string HighlightColorProperty = "_HColor";
    public const string ShadowColorProperty = "_SColor";
    public const string SecondColorProperty = "_Color2";

    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private Texture? mainTexture;
    private bool transparent;

    public Material(string name, ShaderKind shader = ShaderKind.Lit, Color? color = null)
    {
        Name = name;
        Shader = shader;
        colors[ColorProperty] = color ?? Color.White;
        if (shader == ShaderKind.Toon)
        {
            colors[HighlightColorProperty] = Color.White;
            colors[ShadowColorProperty] = new Color(0.5f, 0.5f, 0.5f);
        }
        if (shader == ShaderKind.Gradient) colors[SecondColorProperty] = color ?? Color.White;
    }

    /// <summary>A copy with its own properties; later changes to either do not reach the other.</summary>
    public Material(Material source)
    {
        Name = source.Name + " (Instance)";
        Shader = source.Shader;
        foreach (var pair in source.colors) colors[pair.Key] = pair.Value;
        mainTexture = source.mainTexture;
        transparent = source.transparent;
        RenderQueue = source.RenderQueue;
    }

    public string Name { get; set; }
    public ShaderKind Shader { get; }
    /// <summary>Moves on with every change, so a renderer can tell a stale cache.</summary>
    public int Version { get; private set; }
    /// <summary>Within the opaque or the transparent pass, lower queues draw first.</summary>
    public int RenderQueue { get; set; }

    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public Texture? MainTexture
    {
        get => mainTexture;
        set
        {
            mainTexture = value;
            Version++;
        }
    }

    /// <summary>Blended over what is behind, drawn after the opaque pass, far to near.</summary>
    public bool Transparent
    {
        get => transparent || colors[ColorProperty].A < 0.999f;
        set
        {
            transparent = value;
            Version++;
        }
    }

    public bool HasProperty(string name) => colors.ContainsKey(name);

    /// <summary>The colour under <paramref name="name"/>; white when the material has no such property.</summary>
    public Color GetColor(string name) => colors.TryGetValue(name, out var c) ? c : Color.White;

    public void SetColor(string name, Color value)
    {
        colors[name] = value;
        Version++;
    }

    public override string ToString() => Name;
}
