using Marblefall.Engine.Scene;

namespace Marblefall.Engine.UI;

/// <summary>A control that runs its click listeners when a press on it is released on it.</summary>
public sealed class UIButton : Component
{
    public UIEvent onClick { get; } = new();

    /// <summary>A button that is not interactable still takes the pointer but does not click.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>True while the pointer that went down on it is held; the renderer darkens it.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Clicks as if tapped, when the button could be tapped now.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        onClick.Invoke();
    }

    protected override void OnHide() => IsPressed = false;
}
