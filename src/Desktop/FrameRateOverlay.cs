using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;

namespace Marblefall.Desktop;

/// <summary>F3 shows or hides the frame rate in the window's top-left corner, as an immediate-mode label.</summary>
internal sealed class FrameRateOverlay : Component, IImmediateGui
{
    private static readonly LabelStyle Style = new(Color.White, 22f, new Color(0, 0, 0, 0.5f));
    private float smoothed = 60f;
    private int shownFps = -1;
    private string text = "";
    // Each rate's text is made once: the shown rate changes many times a second.
    private readonly string?[] texts = new string?[1000];

    public bool Visible;

    public void OnImmediateGui(ImmediateGui gui)
    {
        if (!Visible) return;
        var fps = (int)MathF.Round(smoothed);
        if (fps != shownFps)
        {
            shownFps = fps;
            text = fps >= 0 && fps < texts.Length ? texts[fps] ??= fps + " fps" : fps + " fps";
        }
        gui.Label(text, Style);
    }

    protected override void OnFrame()
    {
        var dt = Time.UnscaledDeltaTime;
        if (dt > 0) smoothed += (1f / dt - smoothed) * 0.1f;
    }
}
