using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Core;
using Marblefall.Game.Feedback;
using Marblefall.Game.Look;

namespace Marblefall.Game.Screens;

/// <summary>
/// Shown after the coins are collected: the next skin's icon uncovers by 20 percent a level, the skin is offered
/// at 100, and the next-level button starts the next level.
/// </summary>
public class CompleteScoreScreen : Component
{
    public const float FillPerLevel = 20f;

    public UIImage skineFill = null!;
    public UIImage icon = null!;
    /// <summary>Sprite names of every skin's icon; the part after the last slash is the skin's name.</summary>
    public List<string> balls = new();
    public UIButton nextLevelBtn = null!;
    public SceneObject fillObj = null!;
    /// <summary>The progress in figures under the tile, so a player can tell how far the skin is.</summary>
    public UIText? percentText;

    private Action offerWhenFull = null!;

    protected override void OnCreate() => offerWhenFull = OfferWhenFull;

    protected override void OnShow()
    {
        var skins = SkinFillManger.Instance;
        if (skins.UnLockAllSkine())
        {
            fillObj.SetActive(false);
        }
        else
        {
            fillObj.SetActive(true);
            var target = skins.skinFillData.skinName;
            for (var i = 0; i < balls.Count; i++)
                if (SkinNameOf(balls[i]).SequenceEqual(target)) icon.Sprite = balls[i];
            RefrishSkillFill();
        }
        nextLevelBtn.Owner.SetActive(true);
    }

    public void RefrishSkillFill()
    {
        var skins = SkinFillManger.Instance;
        if (skins.NowSkillFill() == 0f) skineFill.FillAmount = 1f;
        skins.AddSkillFill(FillPerLevel);
        skineFill.FillAmountTo(1f - skins.NowSkillFill() * 0.01f, 0.5f).OnComplete(offerWhenFull);
        if (percentText != null)
            percentText.Text = ((int)Math.Min(100f, skins.NowSkillFill())).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
    }

    private void OfferWhenFull()
    {
        if (SkinFillManger.Instance.NowSkillFill() >= 100f) ScreenLinks.Show(GameManager.instance.getSkinScreen, "get-skin");
    }

    public void OnNextLevelClick()
    {
        AudioManager.instance.PlayButtonClick();
        GameManager.instance.NextLevel();
        Owner.SetActive(false);
    }

    private static ReadOnlySpan<char> SkinNameOf(string sprite) => sprite.AsSpan(sprite.LastIndexOf('/') + 1);
}
