using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Core;

namespace Marblefall.Game.Screens;

/// <summary>
/// The back key (Escape on the desktop): it closes the top dialog as its close button would; with no dialog up it
/// asks whether to quit, and pressed again on that question it quits. A stray press loses nothing.
/// </summary>
public static class BackKey
{
    public static void Press(GameWorld world)
    {
        var view = new ScreenView();
        view.Read(world);
        var top = view.TopScreen;
        // The loading scene has no screens to go back from.
        if (top == null) return;
        var quit = GamePages.Of(world).Quit;
        if (Component.IsAlive(quit) && top == quit!.Owner)
        {
            quit.QuitBtnClick();
            return;
        }
        var closer = CloseButtons.For(top.Name);
        if (closer != null)
        {
            var button = FindButton(top.Node, closer);
            if (button != null) button.Click();
            else Log.Warn("Back: the " + top.Name + " has no " + closer + " shown; nothing closed.");
            return;
        }
        if (!ScreenLinks.Show(quit, "quit")) GameManager.instance.QuitGame();
    }

    private static UIButton? FindButton(Node node, string name)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (!child.Owner.ActiveInHierarchy) continue;
            if (child.Owner.Name == name && child.Owner.GetComponent<UIButton>() is { } button) return button;
            if (FindButton(child, name) is { } inner) return inner;
        }
        return null;
    }
}
