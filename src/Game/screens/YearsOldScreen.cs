/*
 * Runs the notice's dialog: showing it wires the close button once, and a click then deactivates
 * the owning object.
 */
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;

namespace Marblefall.Game.Screens;

/// <summary>The age-rating notice; it closes without a sound.</summary>
public class YearsOldScreen : Component
{
    public UIButton closeBtn = null!;
    private bool bound;

    protected override void OnCreate() => ChangeFrontManger.Instance.FrontChange(Node);

    protected override void OnShow()
    {
        // Without this guard every further showing would add another listener.
        if (bound) return;
        bound = true;
        closeBtn.onClick.AddListener(() => Owner.SetActive(false));
    }
}
