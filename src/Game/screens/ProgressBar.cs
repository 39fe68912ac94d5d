using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;

namespace Marblefall.Game.Screens;

/// <summary>
/// The level progress bar on the in-level screen: a three-piece fill over a three-piece background, carried by a
/// slider. The screen's fade-in changes the pieces' colours; hiding the bar puts the authored colours back.
/// </summary>
public class ProgressBar : Component
{
    public UIImage Fill = null!;
    public UIImage FillLeft = null!;
    public UIImage FillRight = null!;
    public UIImage Background = null!;
    public UIImage BackgroundLeft = null!;
    public UIImage BackgroundRight = null!;
    public UISlider ProgressSlider = null!;
    public Color FillColor = Color.White;
    public Color BackgroundColor = Color.White;

    public void SetProgress(float progressValue) => ProgressSlider.Value = progressValue;

    protected override void OnHide()
    {
        Background.Color = BackgroundColor;
        BackgroundLeft.Color = BackgroundColor;
        BackgroundRight.Color = BackgroundColor;
        Fill.Color = FillColor;
        FillLeft.Color = FillColor;
        FillRight.Color = FillColor;
    }
}
