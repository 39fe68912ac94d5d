/*
 * Checks the progress toward the next skin, its saved record, and the list of skins a player can
 * own. SkinFillManger.Instance belongs to the current world and reads its record from that world's
 * data directory, so a test must put any prepared file in place before it first asks for Instance.
 * A new world on the same directory stands for a restart. Ownership is kept apart from the record,
 * as a preference named after the skin with the value 1.
 */
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Game.Look;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Levels;

public class SkinProgressTests
{
    /// <summary>
    /// Calling this again with the same directory replaces the current world but keeps the stored
    /// data.
    /// </summary>
    private static GameWorld Run(string dir)
    {
        var world = new GameWorld(new WorldOptions { DataDirectory = dir });
        world.MakeCurrent();
        return world;
    }

    [Fact]
    public void Five_completed_levels_take_a_fresh_target_to_100_across_a_restart()
    {
        using var log = Log.Capture();
        using var dir = new TempDirectory();
        var first = Run(dir.Path);
        var fill = SkinFillManger.Instance;
        Assert.Equal("", fill.skinFillData.skinName);
        Assert.True(first.SaveGames.Exists(SkinFillManger.local_Key), "a fresh install saves its empty record at once");
        // One skin of the first page is owned, so the target must come from the rest; the 11 in
        // the log line below is the number still locked.
        first.Prefs.SetInt(SkinCatalog.Page1[0].Name, 1);
        fill.UnlockSkins();
        var target = fill.skinFillData.skinName;
        Assert.Contains(target, SkinCatalog.Page1.Skip(1).Select(s => s.Name));
        Assert.Contains("当前未解锁皮肤11", log.Messages);
        for (var i = 0; i < 3; i++) fill.AddSkillFill(20);

        // A restart on the same data is a new world: the record comes back from the store.
        Run(dir.Path);
        var again = SkinFillManger.Instance;
        Assert.NotSame(fill, again);
        Assert.Equal(target, again.skinFillData.skinName);
        // Three steps of 20 were saved before the restart, and the two below bring 60 to 100.
        Assert.Equal(60f, again.NowSkillFill());
        again.AddSkillFill(20);
        again.AddSkillFill(20);
        Assert.Equal(100f, again.NowSkillFill());

        // Drawing the same skin again restarts it; another target keeps the declined one's progress.
        again.SelectNowFill(target);
        Assert.Equal(0f, again.NowSkillFill());
        again.AddSkillFill(100);
        // Picks a skin that is neither the current target nor the owned one, so its own progress
        // starts at 0 while the first target's 100 stays in fillDic.
        var other = SkinCatalog.Page1.First(s => s.Name != target && s.Name != SkinCatalog.Page1[0].Name).Name;
        again.SelectNowFill(other);
        Assert.Equal(0f, again.NowSkillFill());
        Assert.Equal(100f, again.skinFillData.fillDic[target]);
        Assert.Contains("当前确认" + other + "号皮肤", log.Messages);
    }

    [Fact]
    public void A_damaged_record_is_moved_aside_and_progress_starts_afresh()
    {
        using var log = Log.Capture();
        using var dir = new TempDirectory();
        var world = Run(dir.Path);
        var path = world.SaveGames.PathOf(SkinFillManger.local_Key);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The text breaks off inside the record, with its braces never closed, so it cannot be
        // parsed at all.
        File.WriteAllText(path, "{ \"skinName\": \"Cherry\", \"fillDic\": { \"Cherry\": 4");

        var fill = SkinFillManger.Instance;
        Assert.Equal("", fill.skinFillData.skinName);
        Assert.Equal(0f, fill.NowSkillFill());
        Assert.Contains(Directory.GetFiles(dir.Path, "*", SearchOption.AllDirectories), f => f.Contains(".corrupt-"));
        Assert.Contains(log.Messages, m => m.Contains("Skin_Key") && m.Contains("afresh"));
        // After the damaged file is set aside, a new choice has to be saved and come back in the
        // next world.
        fill.SelectNowFill("Lemon");
        Run(dir.Path);
        Assert.Equal("Lemon", SkinFillManger.Instance.skinFillData.skinName);
    }

    [Theory]
    [InlineData("NaN")]
    [InlineData("-Infinity")]
    [InlineData("Infinity")]
    [InlineData("-5")]
    [InlineData("1e30")]
    public void Progress_that_is_not_a_finite_number_in_range_starts_afresh_and_the_rest_is_kept(string stored)
    {
        using var log = Log.Capture();
        using var dir = new TempDirectory();
        var world = Run(dir.Path);
        var path = world.SaveGames.PathOf(SkinFillManger.local_Key);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // JSON has no bare NaN or Infinity, so those are written as quoted strings, told by the
        // letter n in either case. -5 and 1e30 have none and stay plain numbers.
        var value = stored.Contains('n', StringComparison.Ordinal) || stored.Contains('N', StringComparison.Ordinal) ? $"\"{stored}\"" : stored;
        File.WriteAllText(path, $"{{ \"skinName\": \"Cherry\", \"fillDic\": {{ \"Cherry\": {value}, \"Lemon\": 40 }} }}");

        var fill = SkinFillManger.Instance;
        Assert.Equal("Cherry", fill.skinFillData.skinName);
        // Only the bad entry goes back to 0: the target stays Cherry and Lemon keeps its 40.
        // Adding 20 then gives 20, which a NaN left in place would not.
        Assert.Equal(0f, fill.NowSkillFill());
        Assert.Equal(40f, fill.skinFillData.fillDic["Lemon"]);
        Assert.Contains(log.Messages, m => m.Contains("Skin_Key") && m.Contains("'Cherry'") && m.Contains("afresh"));
        fill.AddSkillFill(20);
        Assert.Equal(20f, fill.NowSkillFill());
    }

    [Fact]
    public void Every_first_page_skin_owned_keeps_the_target_and_nine_owned_leave_nothing_to_offer()
    {
        using var game = new TestGame();
        game.World.MakeCurrent();
        var fill = SkinFillManger.Instance;
        fill.SelectNowFill("Cherry");
        var page = SkinCatalog.Page1;
        // Eight owned skins still leave something to offer and the ninth ends it, although the
        // page holds more than nine.
        for (var i = 0; i < 8; i++) game.World.Prefs.SetInt(page[i].Name, 1);
        Assert.False(fill.UnLockAllSkine());
        game.World.Prefs.SetInt(page[8].Name, 1);
        Assert.True(fill.UnLockAllSkine());
        foreach (var s in page) game.World.Prefs.SetInt(s.Name, 1);
        // With none locked there is nothing to draw, so the earlier target stays.
        fill.UnlockSkins();
        Assert.Equal("Cherry", fill.skinFillData.skinName);
        Assert.Contains("当前未解锁皮肤0", game.Log.Messages);
    }

    [Fact]
    public void The_skin_list_holds_every_skin_of_the_look_with_a_ball_of_its_own()
    {
        using var play = new PlayWorld();
        var skins = SkinManager.instance;
        Assert.Equal(18, skins.Balls.Count);
        Assert.Equal(SkinCatalog.All.Select(s => s.Name), skins.Balls.Select(b => b.Name));
        Assert.Equal(skins.Balls.Count, skins.Balls.Select(b => b.ItemPrefab).Distinct().Count());
        Assert.Same(skins.Balls[3], skins.GetBall(skins.Balls[3].Name));
        Assert.Null(skins.GetBall("NoSuchSkin"));
        foreach (var b in skins.Balls) play.World.Prefs.SetInt(b.Name, 1);
        Assert.Null(skins.GetLockedItem());
        // A stored 0 counts as locked just as a missing value does. With a single locked skin the
        // pick is certain, however it is made.
        play.World.Prefs.SetInt(skins.Balls[5].Name, 0);
        Assert.Same(skins.Balls[5], skins.GetLockedItem());
    }

    [Fact]
    public void A_second_skin_list_goes_with_its_whole_object()
    {
        using var play = new PlayWorld();
        var first = SkinManager.instance;
        var other = play.World.CreateObject("SkinManager 2");
        other.AddComponent<SkinManager>();
        // Read right after AddComponent, with no frame in between: the second list removes its
        // object while it is being added.
        Assert.True(other.IsDestroyed);
        Assert.Same(first, SkinManager.instance);
        Assert.False(first.Owner.IsDestroyed);
    }
}
