using System.Numerics;
using Marblefall.Engine.Scene;

namespace Marblefall.Engine.UI;

/// <summary>
/// A view that shows one of several pages side by side in its content element. A horizontal swipe across the view
/// turns the page; <see cref="SetPage"/> turns it from code. Pages are the content's child elements, in order.
/// </summary>
public sealed class UIPagingView : Component
{
    private int currentPage;

    /// <summary>Holds the pages; it slides so that the current page sits over the view.</summary>
    public UIElement? Content { get; set; }

    /// <summary>Horizontal travel, in canvas units, that turns a press into a swipe.</summary>
    public float SwipeThreshold { get; set; } = 60f;

    /// <summary>Runs with the new page index whenever the page changes.</summary>
    public UIEvent<int> onPageChanged { get; } = new();

    public int CurrentPage => currentPage;

    public int PageCount
    {
        get
        {
            if (Content == null) return 0;
            var count = 0;
            var node = Content.Node;
            for (var i = 0; i < node.ChildCount; i++)
                if (node.GetChild(i).Owner.GetComponent<UIElement>() != null) count++;
            return count;
        }
    }

    /// <summary>Shows page <paramref name="index"/> (clamped to the pages there are); the change event runs if the page changed.</summary>
    public void SetPage(int index)
    {
        var count = PageCount;
        var clamped = count == 0 ? 0 : Math.Clamp(index, 0, count - 1);
        var changed = clamped != currentPage;
        currentPage = clamped;
        PlaceContent();
        if (changed) onPageChanged.Invoke(clamped);
    }

    public void NextPage() => SetPage(currentPage + 1);
    public void PreviousPage() => SetPage(currentPage - 1);

    protected override void OnCreate() => PlaceContent();

    /// <summary>A swipe of <paramref name="dx"/> canvas units across the view: leftwards shows the next page.</summary>
    internal bool Swipe(float dx)
    {
        if (MathF.Abs(dx) < SwipeThreshold) return false;
        if (dx < 0) NextPage();
        else PreviousPage();
        return true;
    }

    private void PlaceContent()
    {
        if (Content == null) return;
        var width = Owner.GetComponent<UIElement>()?.Size.X ?? 0f;
        Content.AnchoredPosition = new Vector2(-currentPage * width, Content.AnchoredPosition.Y);
    }
}
