using Marblefall.Engine;

namespace Marblefall.Game;

/// <summary>Keeps one background image alive across scene loads; fitting it to the banner's height has no effect.</summary>
public sealed class BackgroundController : Component
{
    private sealed class State
    {
        public BackgroundController? instance;
        public int backgroundLastHeight;
    }

    public SceneObject backgroundImage = null!;

    public UIElement? backgroundRect;

    /// <summary>The last banner height; nothing sets it. Per world, as every game static.</summary>
    public static int backgroundLastHeight
    {
        get => PerWorld<State>.Current.backgroundLastHeight;
        set => PerWorld<State>.Current.backgroundLastHeight = value;
    }

    /// <summary>The kept controller of the current world; a controller in another world is not its duplicate.</summary>
    public static BackgroundController? Instance
    {
        get => PerWorld<State>.Current.instance;
        set => PerWorld<State>.Current.instance = value;
    }

    protected override void OnCreate()
    {
        var state = PerWorld<State>.Of(World);
        if (IsAlive(state.instance) && state.instance != this)
        {
            Owner.Destroy();
            return;
        }
        state.instance = this;
        Owner.MarkKeepAcrossScenes();
        backgroundRect = backgroundImage?.GetComponent<UIElement>();
        if (state.backgroundLastHeight > 0) ShowBannersBackground(state.backgroundLastHeight);
    }

    public void ShowBannersBackground(int adHeight)
    {
        _ = adHeight;
    }
}
