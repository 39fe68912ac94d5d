using Marblefall.Engine;

namespace Marblefall.Game;

/// <summary>The shop's page arrows and page dots: arrows turn the page, the dots show which one is shown.</summary>
public class ShopPageButtons : Component
{
    private static readonly Color DotShown = look.UiPalette.Ink;
    private static readonly Color DotOther = look.UiPalette.Ink.WithAlpha(0.25f);

    public UIPagingView View = null!;
    public UIButton Previous = null!;
    public UIButton Next = null!;
    public UIImage[] Dots = [];

    protected override void OnCreate()
    {
        Previous.onClick.AddListener(View.PreviousPage);
        Next.onClick.AddListener(View.NextPage);
        View.onPageChanged.AddListener(_ => Refresh());
    }

    protected override void OnShow() => Refresh();

    private void Refresh()
    {
        var page = View.CurrentPage;
        Previous.Interactable = page > 0;
        Next.Interactable = page < View.PageCount - 1;
        for (var i = 0; i < Dots.Length; i++) Dots[i].Color = i == page ? DotShown : DotOther;
    }
}
