using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;

namespace Marblefall.Game.Screens;

/// <summary>A button a player could press now: shown, interactable, and not covered at its centre.</summary>
public readonly record struct VisibleButton(UIButton Control, RectF Rect)
{
    public string Name => Control.Owner.Name;
    public Vector2 Centre => Rect.Center;
}

/// <summary>What the main screens show, as a player reads it.</summary>
public enum PlayView
{
    None,
    Main,
    Playing,
    Result,
}

/// <summary>
/// The interface as a player sees it, read from the interface model: which screens are up, which buttons can be
/// pressed and where they are on the screen (pixels, y up). The player bot and the keyboard press what it finds.
/// Reading it allocates nothing once its lists have grown.
/// </summary>
public sealed class ScreenView
{
    public const string MainScreenName = "MainScreen";
    public const string GameScreenName = "GameScreen";

    private static readonly string[] resultScreens = ["CompleteLevelScreen", "CompleteScoreScreen", "FailLevelScreen"];

    private readonly List<VisibleButton> buttons = new();
    private readonly List<SceneObject> screens = new();

    public IReadOnlyList<VisibleButton> Buttons => buttons;

    /// <summary>The screens shown on the game's canvas, in drawing order (the last is on top).</summary>
    public IReadOnlyList<SceneObject> Screens => screens;

    public SceneObject? TopScreen => screens.Count > 0 ? screens[^1] : null;

    public void Read(GameWorld world)
    {
        buttons.Clear();
        screens.Clear();
        var ui = UISystem.Of(world);
        var canvases = ui.CanvasesInDrawOrder;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            var node = canvas.Node;
            if (canvas.Owner.Name == MainScene.CanvasObjectName)
            {
                for (var c = 0; c < node.ChildCount; c++)
                {
                    var child = node.GetChild(c).Owner;
                    if (child.ActiveInHierarchy && child.Name.EndsWith("Screen", StringComparison.Ordinal)) screens.Add(child);
                }
            }
            CollectButtons(ui, node);
        }
    }

    public bool IsShowing(string screenName)
    {
        for (var i = 0; i < screens.Count; i++)
            if (screens[i].Name == screenName) return true;
        return false;
    }

    public bool TryFind(string buttonName, out VisibleButton button)
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            if (buttons[i].Name != buttonName) continue;
            button = buttons[i];
            return true;
        }
        button = default;
        return false;
    }

    /// <summary>How many of the main, playing and result views are up (one, except for a moment between them).</summary>
    public int CountViews(out PlayView view)
    {
        view = PlayView.None;
        var count = 0;
        if (IsShowing(MainScreenName)) { count++; view = PlayView.Main; }
        if (IsShowing(GameScreenName)) { count++; view = PlayView.Playing; }
        for (var i = 0; i < resultScreens.Length; i++)
        {
            if (!IsShowing(resultScreens[i])) continue;
            count++;
            view = PlayView.Result;
            break;
        }
        return count;
    }

    /// <summary>
    /// The button that moves the top screen on (play, collect, next, restart, close), as Space or Enter would press
    /// it; false when the top screen has none shown.
    /// </summary>
    public bool TryFindMainButton(out VisibleButton button)
    {
        var names = MainButtons.For(TopScreen?.Name);
        for (var i = 0; i < names.Length; i++)
            if (TryFind(names[i], out button)) return true;
        button = default;
        return false;
    }

    private void CollectButtons(UISystem ui, Node node)
    {
        var obj = node.Owner;
        if (!obj.ActiveInHierarchy) return;
        var control = obj.GetComponent<UIButton>();
        if (control != null && control.IsActiveAndEnabled && control.Interactable && GroupsLetClick(obj))
        {
            var element = obj.GetComponent<UIElement>();
            if (element != null && ScreenRect(element, out var rect) && ui.HitTest(rect.Center)?.Owner.GetComponentInParent<UIButton>() == control)
                buttons.Add(new VisibleButton(control, rect));
        }
        for (var i = 0; i < node.ChildCount; i++) CollectButtons(ui, node.GetChild(i));
    }

    private static bool ScreenRect(UIElement element, out RectF rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        element.GetWorldCorners(corners);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        rect = new RectF(min, max - min);
        // A button zoomed to nothing (waiting for its entrance) cannot be pressed yet.
        return rect.Width >= 4f && rect.Height >= 4f;
    }

    private static bool GroupsLetClick(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            var group = o.GetComponent<UIGroup>();
            if (group != null && group.IsActiveAndEnabled && (!group.Interactable || !group.BlocksPointer)) return false;
        }
        return true;
    }
}
