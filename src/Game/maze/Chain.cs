using Marblefall.Engine.Rendering;
using Marblefall.Engine.Scene;
using Marblefall.Engine.Tweening;
using Marblefall.Engine.UI;

namespace Marblefall.Game.Maze;

/// <summary>
/// A chain lock: balls gather on it, and it opens once <see cref="UnlockNumber"/> of them are on it at once. Its
/// counter pulses red while some but not enough are there, turns green when it opens, and half a second later the
/// whole chain is gone.
/// </summary>
public class Chain : Component
{
    private static readonly Color PulseRed = new(1f, 0.4f, 0.4f, 1f);
    private static readonly Color Green = new(0f, 1f, 0f, 1f);

    public int UnlockNumber;
    public WorldText CounterText = null!;
    public CounterBG counterBG = null!;
    public int ChainCount;
    public bool unlocked;
    public Tween colorTween;

    private Action open = null!;
    private Func<Color> readColor = null!;
    private Action<Color> writeColor = null!;

    protected override void OnCreate()
    {
        open = () => Owner.SetActive(false);
        readColor = () => CounterText.Color;
        writeColor = c => CounterText.Color = c;
    }

    protected override void OnStart() => ChainUpdate();

    /// <summary>Shows the count and opens the lock once it is reached.</summary>
    public void ChainUpdate()
    {
        var text = Marblefall.Game.UI.CounterText.Of(ChainCount, UnlockNumber);
        if (CounterText != null) CounterText.Text = text;
        counterBG?.SetScaleX(CounterBG.WidthFor(text));
        if (ChainCount >= UnlockNumber && !unlocked)
        {
            unlocked = true;
            colorTween.Kill();
            if (CounterText != null) CounterText.Color = Green;
            World.Tweens.DelayedCall(0.5f, open);
        }
    }

    protected override void OnFrame()
    {
        if (unlocked) return;
        if (colorTween.IsActive && colorTween.IsPlaying && ChainCount == 0)
        {
            colorTween.Kill();
            colorTween = default;
            if (CounterText != null) CounterText.Color = Color.White;
        }
        if (colorTween.IsActive && colorTween.IsPlaying) return;
        if (ChainCount > 0 && ChainCount < UnlockNumber)
        {
            colorTween.Kill();
            ColorRed();
        }
    }

    /// <summary>White to light red and back, for as long as too few balls are on the chain.</summary>
    private void ColorRed() =>
        colorTween = World.Tweens.To<Color, ColorLerp>(readColor, writeColor, PulseRed, 0.5f).SetLoops(-1, LoopType.Yoyo);
}
