namespace Marblefall.Engine.Core;

public enum RuntimePlatform
{
    Desktop = 0,
    Android = 1,
    IPhonePlayer = 2,
}

/// <summary>What the game can ask of the application around it: platform, focus, the back key and quitting.</summary>
public sealed class AppState
{
    public RuntimePlatform Platform { get; set; } = RuntimePlatform.Desktop;
    public bool HasFocus { get; private set; } = true;
    public bool QuitRequested { get; private set; }
    /// <summary>True during the frame in which the back key (Escape on the desktop) went down.</summary>
    public bool BackPressed { get; internal set; }

    /// <summary>Raised with the new focus state, on the main thread.</summary>
    public event Action<bool>? FocusChanged;

    public void SetFocus(bool focus)
    {
        if (focus == HasFocus) return;
        HasFocus = focus;
        FocusChanged?.Invoke(focus);
    }

    internal bool pendingBack;

    /// <summary>Called by the host when the back key goes down; seen by the game in the next frame.</summary>
    public void PressBack() => pendingBack = true;

    public void Quit() => QuitRequested = true;

    /// <summary>
    /// Shows a folder in the desktop's file manager; set by a host that has one, null where none can be started.
    /// </summary>
    public Action<string>? OpenFolder { get; set; }
}
