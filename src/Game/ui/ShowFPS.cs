using System.Globalization;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;

namespace Marblefall.Game.UI;

/// <summary>Debug overlay: the frame rate measured over windows of <see cref="Update_Interval"/> seconds, in red at the top left.</summary>
public sealed class ShowFPS : Component, IImmediateGui
{
    private static readonly LabelStyle style = new(Color.Red, 40f);

    public float Update_Interval = 0.5f;

    private float m_lastInterval;
    private int m_frames;
    private float m_fps;

    private float shownFps = float.NaN;
    private string text = "";

    public float Fps => m_fps;

    protected override void OnStart()
    {
        m_lastInterval = (float)Time.RealTimeSinceStartup;
        m_frames = 0;
        Time.TargetFrameRate = 60;
    }

    protected override void OnFrame()
    {
        m_frames += 1;
        var now = (float)Time.RealTimeSinceStartup;
        if (now > m_lastInterval + Update_Interval)
        {
            m_fps = m_frames / (now - m_lastInterval);
            m_lastInterval = now;
            m_frames = 0;
        }
    }

    public void OnImmediateGui(ImmediateGui gui)
    {
        // The text is rebuilt only when the figure changes, not on every drawing pass.
        if (m_fps != shownFps)
        {
            shownFps = m_fps;
            text = "FPS:" + m_fps.ToString("f2", CultureInfo.InvariantCulture);
        }
        gui.Label(text, style);
    }
}
