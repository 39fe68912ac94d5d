/*
 * Keeps the game paused while the quit question is up: showing it sets GamePause and hiding it
 * clears the flag. Both buttons close the question by deactivating its owner; only the quit button
 * then ends the game.
 */
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Core;
using Marblefall.Game.Feedback;
using Marblefall.Game.Look;

namespace Marblefall.Game.Screens;

/// <summary>Asks before the game quits; play is paused while it asks.</summary>
public class QuitScreen : Component
{
    public UIButton getBtn = null!;
    public UIButton noBtn = null!;

    protected override void OnCreate()
    {
        ChangeFrontManger.Instance.FrontChange(Node);
        getBtn.onClick.AddListener(QuitBtnClick);
        noBtn.onClick.AddListener(StayBtnClick);
    }

    protected override void OnShow()
    {
        if (GameManager.instance is { } manager) manager.GamePause = true;
    }

    protected override void OnHide()
    {
        // Writes false whatever the flag held before the question opened; with no manager the step
        // is skipped.
        if (GameManager.instance is { } manager) manager.GamePause = false;
    }

    public void QuitBtnClick()
    {
        AudioManager.instance.PlayButtonClick();
        Owner.SetActive(false);
        GameManager.instance.QuitGame();
    }

    public void StayBtnClick()
    {
        AudioManager.instance.PlayButtonClick();
        Owner.SetActive(false);
    }
}
