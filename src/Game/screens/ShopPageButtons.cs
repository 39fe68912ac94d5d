using Marblefall.Engine.Scene;
using Marblefall.Engine.Tweening;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;

namespace Marblefall.Game.Screens;

/// <summary>
/// The shop's page arrows and page dots: arrows turn the page, the dots show which one is shown, and the pages
/// slide into place when the page changes, whether by an arrow or a drag.
/// </summary>
public class ShopPageButtons : Component
{
    public const float SlideSeconds = 0.25f;
    private static readonly Color DotShown = UiPalette.Ink;
    private static readonly Color DotOther = UiPalette.Ink.WithAlpha(0.25f);

    public UIPagingView View = null!;
    public UIButton Previous = null!;
    public UIButton Next = null!;
    public UIImage[] Dots = [];

    private float shownX;
    private Tween slide;

    protected override void OnCreate()
    {
        Previous.onClick.AddListener(View.PreviousPage);
        Next.onClick.AddListener(View.NextPage);
        View.onPageChanged.AddListener(_ =>
        {
            Slide();
            Refresh();
        });
    }

    protected override void OnShow()
    {
        // A slide cut short (the game's reset stops every tween) must not leave the pages half way.
        slide.Kill();
        View.SetPage(View.CurrentPage);
        shownX = View.Content!.AnchoredPosition.X;
        Refresh();
    }

    // The view has already put the content at the new page; start it from where it was shown and move it there.
    private void Slide()
    {
        var content = View.Content!;
        var target = content.AnchoredPosition.X;
        slide.Kill();
        content.AnchoredPosition = content.AnchoredPosition with { X = shownX };
        slide = content.AnchorPosXTo(target, SlideSeconds).SetEase(Ease.OutCubic);
        shownX = target;
    }

    private void Refresh()
    {
        var page = View.CurrentPage;
        Previous.Interactable = page > 0;
        Next.Interactable = page < View.PageCount - 1;
        for (var i = 0; i < Dots.Length; i++) Dots[i].Color = i == page ? DotShown : DotOther;
    }
}
