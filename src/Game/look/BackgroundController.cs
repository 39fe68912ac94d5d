using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Util;

namespace Marblefall.Game.Look;

/// <summary>Keeps one background image alive across scene loads; fitting it to the banner's height has no effect.</summary>
public sealed class BackgroundController : SingletonBehaviour<BackgroundController>
{
    private sealed class State
    {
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
    public static BackgroundController Instance => instance;

    // A second background takes its whole object with it.
    protected override bool DuplicateTakesItsObject => true;

    protected override void OnRegistered()
    {
        Owner.MarkKeepAcrossScenes();
        backgroundRect = backgroundImage?.GetComponent<UIElement>();
        var lastHeight = PerWorld<State>.Of(World).backgroundLastHeight;
        if (lastHeight > 0) ShowBannersBackground(lastHeight);
    }

    public void ShowBannersBackground(int adHeight)
    {
        _ = adHeight;
    }
}
