using Marblefall.Engine.Core;
using Marblefall.Game.Core;
using Marblefall.Game.Screens;

namespace Marblefall.Automation.Bot;

/// <summary>
/// The rule that the main, playing and result views take turns: exactly one of them is up at every frame. The one
/// gap allowed is the second after a failure, before the fail screen comes up.
/// </summary>
public sealed class ViewRule
{
    public const float FailScreenDelaySeconds = 1.1f;

    private readonly ScreenView view = new();
    private float noViewSeconds;

    public int Faults { get; private set; }

    /// <summary>The view up at the last frame judged (None when not exactly one).</summary>
    public PlayView Last { get; private set; }
    public string? First { get; private set; }

    /// <summary>Judges the frame just ticked, as it will be drawn.</summary>
    public void Check(GameWorld world, long frame, float frameSeconds)
    {
        var manager = GameManager.IfPresent;
        if (manager == null || manager.IsDestroyed) return;
        view.Read(world);
        var count = view.CountViews(out var shown);
        Last = count == 1 ? shown : PlayView.None;
        if (count == 1)
        {
            noViewSeconds = 0f;
            return;
        }
        if (count == 0 && manager.LevelFailed && (noViewSeconds += frameSeconds) <= FailScreenDelaySeconds) return;
        Faults++;
        if (First != null) return;
        var names = new System.Text.StringBuilder();
        for (var i = 0; i < view.Screens.Count; i++) names.Append(i == 0 ? "" : ", ").Append(view.Screens[i].Name);
        First = $"frame {frame}: {count} views up at level {manager.CurrentLevel} ({names})";
    }
}
