/*
 * Checks how analytics events are counted, sent to the host and stored. UmengDisMgr keeps two
 * persistent maps, one marking people events already sent and one counting number events, while
 * UMCheck keeps a separate tally by event and label in UmengSave.dat. The tests send events, then
 * compare the host calls, the log, the maps in memory and the saved files. Restarts are imitated
 * by disposing one game and building another on the same data directory.
 */
using Marblefall.Engine.Core;
using Marblefall.Game.Analytics;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Analytics;

public sealed class EventCountingTests
{
    [Fact]
    public void A_people_event_is_sent_once_per_key_and_label_and_the_key_joins_them_without_a_separator()
    {
        using var game = new TestGame(RuntimePlatform.Android);
        var events = UmengDisMgr.Instance;
        events.CountOnPeoples("new01", null);
        events.CountOnPeoples("new01", null);
        events.CountOnPeoples("all01", "3");
        events.CountOnPeoples("all013", null); // same joined key as all01 + 3
        events.CountOnPeoples("all01", "4");

        Assert.Equal(1, game.Host.CountOf("umengOnEvent", "new01"));
        Assert.Equal(1, game.Log.Count("埋点:打点人数:new01_"));
        Assert.Equal(1, game.Host.CountOf("umengOnEvent", "all01", "3"));
        // The marker for all01 with label 3 is all013, so the unlabelled event all013 counts as
        // already sent and never reaches the host.
        Assert.Equal(0, game.Host.CountOf("umengOnEvent", "all013"));
        Assert.Equal(1, game.Host.CountOf("umengOnEvent", "all01", "4"));
    }

    [Fact]
    public void A_number_event_is_sent_every_time_and_counted_by_its_key_alone()
    {
        using var game = new TestGame(RuntimePlatform.Android);
        var events = UmengDisMgr.Instance;
        events.CountOnNumber("all02", "5");
        events.CountOnNumber("all02", "5");
        events.CountOnNumber("all02", "6");
        Assert.Equal(2, game.Host.CountOf("umengOnEvent", "all02", "5"));
        // Labels 5, 5 and 6 add up to 3 under the bare key, while the host still receives each
        // label as its own argument.
        Assert.Equal(3, events.mDic_OnNumber["all02"]);
        Assert.Equal(1, game.Log.Count("埋点:打点次数:all02_6"));
    }

    [Fact]
    public void An_absent_key_is_logged_and_ignored()
    {
        using var game = new TestGame(RuntimePlatform.Android);
        UmengDisMgr.Instance.CountOnPeoples(null, "1");
        UmengDisMgr.Instance.CountOnNumber(null, "1");
        Assert.Equal(2, game.Log.Count("埋点key为null"));
        Assert.Empty(game.Host.Calls);
    }

    [Fact]
    public void The_counters_and_the_tally_survive_a_restart_on_the_same_data_directory()
    {
        // Declared before the games, the directory is disposed after them, so the files outlive
        // the first game and are there for the second.
        using var data = new TempDirectory();
        using (var first = new TestGame(RuntimePlatform.Android, data.Path))
        {
            UmengDisMgr.Instance.CountOnPeoples("all03", "2");
            UmengDisMgr.Instance.CountOnNumber("all04", "2");
            UmengDisMgr.Instance.CountOnNumber("all04", "2");
        }

        using var second = new TestGame(RuntimePlatform.Android, data.Path);
        var events = UmengDisMgr.Instance;
        Assert.True(events.mDic_onPeople["all032"]);
        Assert.Equal(2, events.mDic_OnNumber["all04"]);
        // The stored marker all032 suppresses this people event, whereas the number event below
        // goes on from the stored 2 to 3.
        events.CountOnPeoples("all03", "2");
        events.CountOnNumber("all04", "2");
        Assert.Equal(0, second.Host.CountOf("umengOnEvent", "all03", "2"));
        Assert.Equal(3, second.World.SaveGames.Load<Dictionary<string, int>>(UmengDisMgr.Localkey2)!["all04"]);

        // Each run starts with an empty tally; the first event of the run overwrites the stored one.
        var stored = second.World.SaveGames.Load<UMCheck.UmengSave>("UmengSave.dat")!;
        // The value is 1, not 3, because the new run's tally replaced the stored one. The
        // suppressed all03 event is absent, so a people event that is not sent is not tallied
        // either.
        Assert.Equal(1, stored.umengKeyLabel["all04"]["2"]);
        Assert.False(stored.umengKeyLabel.ContainsKey("all03"));
    }

    [Fact]
    public void The_tally_counts_labels_per_event_apart_from_the_plain_counts()
    {
        using var game = new TestGame();
        UMCheck.SaveUmeng("x", "a");
        UMCheck.SaveUmeng("x", "a");
        UMCheck.SaveUmeng("x", "b");
        // Without a label the event is counted in umengKey; with one it goes to umengKeyLabel, so
        // the same event name can be counted in both independently.
        UMCheck.SaveUmeng("y");
        UMCheck.SaveUmeng("y");
        var tally = UMCheck.umengSave!;
        Assert.Equal(new Dictionary<string, int> { ["a"] = 2, ["b"] = 1 }, tally.umengKeyLabel["x"]);
        Assert.Equal(new Dictionary<string, int> { ["y"] = 2 }, tally.umengKey);
        Assert.Equal(2, game.World.SaveGames.Load<UMCheck.UmengSave>("UmengSave.dat")!.umengKey["y"]);
    }

    [Fact]
    public void Init_takes_over_the_stored_tally_half_a_second_later_and_logs_it_in_two_halves()
    {
        using var data = new TempDirectory();
        using (new TestGame(dataDirectory: data.Path))
        {
            // One unlabelled and three labelled events are stored. Three labelled entries do not
            // split evenly, and the log puts the smaller part first: p alone, then q and r.
            UMCheck.SaveUmeng("k");
            UMCheck.SaveUmeng("p", "1");
            UMCheck.SaveUmeng("q", "2");
            UMCheck.SaveUmeng("r", "3");
        }

        using var game = new TestGame(dataDirectory: data.Path);
        UMCheck.Init();
        // At 0.4 s the stored tally has not arrived yet; the next 0.2 s carry the clock past the
        // half second.
        game.Seconds(0.4);
        Assert.Empty(UMCheck.umengSave!.umengKey);
        game.Seconds(0.2);
        Assert.Equal(1, UMCheck.umengSave!.umengKey["k"]);
        Assert.Equal(
            ["获取埋点日志:False", "key:{\"k\":1}", "keylabel1:{\"p\":{\"1\":1}}", "keylabel2:{\"q\":{\"2\":1},\"r\":{\"3\":1}}"],
            game.Log.Messages.Where(m => m.StartsWith("获取埋点日志", StringComparison.Ordinal) || m.StartsWith("key", StringComparison.Ordinal)));
    }

    [Fact]
    public void Init_with_nothing_stored_keeps_the_current_tally()
    {
        using var game = new TestGame();
        // The entry is set only in memory and not saved, so Init finds no stored tally and must
        // leave this one alone.
        UMCheck.umengSave!.umengKey["kept"] = 4;
        UMCheck.Init();
        game.Seconds(1);
        Assert.Equal(4, UMCheck.umengSave!.umengKey["kept"]);
    }
}
