using Marblefall.Desktop.Rendering;
using Raylib_cs;

namespace Marblefall.Desktop;

/// <summary>
/// Ends the frames the window draws. On software GL the swap waits while the processor fills in the frame's
/// triangles, and a frame of 1000 falling balls is the tick (physics) and that filling one after the other. With
/// overlap the drawn frame is handed to the GL (flushed, not waited for) and shown after the next tick, so the tick
/// runs while the GL fills in the last frame. Nothing the game does moves: every tick runs as before, each frame
/// is drawn from the state its own tick left, and it is shown one tick later than it used to be. A graphics card
/// already works while the processor ticks, so there the frame is shown at once.
/// </summary>
internal sealed class FramePresenter(bool overlap)
{
    private bool pending;

    public bool Overlap { get; } = overlap;

    /// <summary>Overlap where it pays: asked for, and the triangles are filled in by the processor.</summary>
    public static FramePresenter For(DesktopOptions options) => new(options.Overlap && GlDriver.IsSoftwareRenderer(GlDriver.RendererName()));

    /// <summary>Ends the frame drawn since BeginDrawing: shows it, or with overlap hands it over to be shown by <see cref="ShowPending"/>.</summary>
    public void EndFrame()
    {
        if (!Overlap)
        {
            Raylib.EndDrawing();
            return;
        }
        Rlgl.DrawRenderBatchActive();
        GlDriver.Flush();
        pending = true;
    }

    /// <summary>Shows a frame handed over and not yet shown, waiting for the GL to finish it (and reads the input, as every swap does).</summary>
    public void ShowPending()
    {
        if (!pending) return;
        pending = false;
        Raylib.EndDrawing();
    }
}
