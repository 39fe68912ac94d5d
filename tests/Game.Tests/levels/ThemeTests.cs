/*
 * Drives theme and ball choice through UpdateTheme in a PlayWorld. Each test first sets what the
 * choice depends on (the level, the ball skin or the override name), then calls UpdateTheme, then
 * reads the current theme, the shared materials or the picks. The first argument selects the
 * Brimlow family over the original theme; the second asks for white balls. Shared materials are
 * recoloured in place, so the tests read colours back from the same objects.
 */
using Marblefall.Engine.Rendering;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Levels;

public class ThemeTests
{
    [Fact]
    public void The_changing_family_moves_on_every_ten_levels_and_wraps_and_the_default_family_keeps_one_theme()
    {
        using var play = new PlayWorld();
        var materials = play.Materials;
        var themes = materials.BrimlowThemes;
        // With only two themes level 29 would wrap to index 0, so the index 2 expected below needs
        // at least three.
        Assert.True(themes.Count >= 3);
        // IndexOf gives -1 when the current theme is not in the Brimlow list, so a theme of the
        // wrong family fails the comparison too.
        int Index(int level)
        {
            play.Manager.CurrentLevel = level;
            materials.UpdateTheme(true, false);
            return themes.IndexOf(materials.CurrentGameTheme!);
        }
        // The expected index is level / 10, modulo the number of themes: 9 gives 0, 10 gives 1, 29
        // gives 2, and Count * 10 wraps to 0.
        Assert.Equal(0, Index(1));
        Assert.Equal(0, Index(9));
        Assert.Equal(1, Index(10));
        Assert.Equal(2, Index(29));
        Assert.Equal(0, Index(themes.Count * 10));
        Assert.Equal(1, Index(themes.Count * 10 + 10));

        // Level 25 would pick index 2 in the changing family, so getting the original theme shows
        // that the level is ignored here.
        play.Manager.CurrentLevel = 25;
        materials.UpdateTheme(false, false);
        Assert.Same(materials.OriginalTheme, materials.CurrentGameTheme);
        var front = materials.MazePartFrontSharedMaterial;
        Assert.Equal(materials.OriginalTheme.MazePartFrontColors.Color, front.GetColor(Material.ColorProperty));
        Assert.Same(materials.OriginalTheme.SkyBoxMaterial, materials.SkyBoxMeshRenderer!.SharedMaterial);
    }

    [Fact]
    public void A_build_within_the_same_theme_changes_no_material()
    {
        using var play = new PlayWorld();
        var materials = play.Materials;
        play.Manager.CurrentLevel = 11;
        materials.UpdateTheme(true, false);
        var cap = materials.MazeCapSharedMaterial;
        // The marker is painted over the theme's own cap colour. Levels 11 and 12 share index 1,
        // so it must survive the second update; level 20 moves to index 2 and must overwrite it.
        var marker = new Color(0.1f, 0.2f, 0.3f, 1f);
        cap.SetColor(Material.ColorProperty, marker);
        play.Manager.CurrentLevel = 12;
        materials.UpdateTheme(true, false);
        Assert.Equal(marker, cap.GetColor(Material.ColorProperty));
        play.Manager.CurrentLevel = 20;
        materials.UpdateTheme(true, false);
        Assert.Equal(materials.BrimlowThemes[2].MazeCapColors.Color, cap.GetColor(Material.ColorProperty));
        Assert.Equal(materials.BrimlowThemes[2].MainDirLightRotation, materials.MainDirLight!.Rotation);
    }

    [Fact]
    public void Ball_materials_follow_the_skin_the_family_and_white_balls_and_gates_fall_back_to_the_first()
    {
        using var play = new PlayWorld();
        var materials = play.Materials;
        var skins = SkinManager.instance;
        var classic = skins.Balls.First(b => b.isDefaultBallMaterials);
        var own = skins.Balls.First(b => !b.isDefaultBallMaterials);

        play.Manager.CurrentBallSkin = classic;
        materials.UpdateTheme(false, true);
        // A pick may be any entry of a list, so twenty draws make a wrong source unlikely to pass
        // by luck.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Same(materials.WhiteBallMaterial, materials.GetBallMaterial()));
        materials.UpdateTheme(false, false);
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Contains(materials.GetBallMaterial(), materials.OriginalBallMaterials));
        // White balls are asked for here too, but the Brimlow family keeps its own materials.
        materials.UpdateTheme(true, true);
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Contains(materials.GetBallMaterial(), materials.BrimlowBallMaterials));
        play.Manager.CurrentBallSkin = own;
        // A skin with materials of its own wins over the white-ball request.
        materials.UpdateTheme(false, true);
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Contains(materials.GetBallMaterial(), own.materials));

        // No gate has the value 12345, so the first entry is returned.
        Assert.Same(materials.MultipricatorMaterials[0].material, materials.GetMultiplicatorMaterial(12345));
        Assert.Same(materials.MultipricatorMaterials.Single(m => m.Value == GatePalette.TakeAwayValue).material,
            materials.GetMultiplicatorMaterial(GatePalette.TakeAwayValue));
    }

    [Fact]
    public void A_theme_asked_for_by_name_dresses_every_level_and_an_unknown_name_changes_nothing()
    {
        using var play = new PlayWorld();
        var materials = play.Materials;
        // The lower-case name must still find "Sunset", although level 3 and the false flag would
        // give the original theme.
        ThemeOverride.Of(play.World).Name = "sunset";
        play.Manager.CurrentLevel = 3;
        materials.UpdateTheme(false, false);
        Assert.Equal("Sunset", materials.CurrentGameTheme!.Name);
        // An unknown name does not hold on to Sunset: the theme returns to the one the flag
        // selects, and the log names the miss.
        ThemeOverride.Of(play.World).Name = "Nowhere";
        materials.UpdateTheme(false, false);
        Assert.Same(materials.OriginalTheme, materials.CurrentGameTheme);
        Assert.Contains(play.Game.Log.Messages, m => m.Contains("no theme 'Nowhere'"));
    }
}
