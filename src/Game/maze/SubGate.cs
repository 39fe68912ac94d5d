/*
 * Counts a gate down by one for each call to Sub while its value is above zero. Each counted ball
 * also raises a target count, which OnFrame hands to EffectRelease.Step together with the current
 * count and the effect pool. The gate's own object is not deactivated at zero, only its parts.
 */
using Marblefall.Engine.Physics;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.Scene;
using Marblefall.Game.Look;

namespace Marblefall.Game.Maze;

/// <summary>A subtract gate: swallows <see cref="Value"/> balls, counting down on its label, then disappears.</summary>
public class SubGate : Component
{
    public int Value;
    public WorldText ValueText = null!;
    public MeshRenderer visual = null!;
    public BoxCollider collider = null!;
    public Node transformCache = null!;
    public int subEffectTargetCount;
    public int subEffectCurrentCount;

    protected override void OnStart()
    {
        SetLabel();
        transformCache = Node;
        MaterialManager.instance.PaintGate(visual, GatePalette.TakeAwayValue);
    }

    /// <summary>A ball touched the gate; the ball removes itself.</summary>
    public void Sub()
    {
        if (Value > 0)
        {
            Value -= 1;
            SetLabel();
            subEffectTargetCount += 1;
            // With Value 2 the first call leaves 1 and returns here, and the second reaches 0 and
            // hides the gate. A gate already at 0 is hidden without owing an effect.
            if (Value > 0) return;
        }
        if (visual != null) visual.Enabled = false;
        if (collider != null) collider.Enabled = false;
        if (ValueText != null) ValueText.Owner.SetActive(false);
    }

    private void SetLabel()
    {
        if (ValueText != null) ValueText.Text = GateText.Subtract(Value);
    }

    protected override void OnFrame() =>
        EffectRelease.Step(ref subEffectCurrentCount, subEffectTargetCount, Time.DeltaTime, IMazeHost.Current.SubEffectPool, Node);
}
