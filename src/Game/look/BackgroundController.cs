using Marblefall.Engine;

namespace Marblefall.Game;

/// <summary>Keeps one background image alive across scene loads; fitting it to the banner's height has no effect.</summary>
public sealed class BackgroundController : Component
{
    public SceneObject backgroundImage = null!;

    public UIElement? backgroundRect;

    public static int backgroundLastHeight;

    public static BackgroundController? Instance;

    protected override void OnCreate()
    {
        if (IsAlive(Instance) && Instance != this)
        {
            Owner.Destroy();
            return;
        }
        Instance = this;
        Owner.MarkKeepAcrossScenes();
        backgroundRect = backgroundImage?.GetComponent<UIElement>();
        if (backgroundLastHeight > 0) ShowBannersBackground(backgroundLastHeight);
    }

    public void ShowBannersBackground(int adHeight)
    {
        _ = adHeight;
    }
}
