/*
 * Checks the publisher services as the game sees them: rewarded videos that are never available,
 * mission analytics that edit event data, and remote configuration that answers with the caller's
 * defaults. Much of this is static, so the tests drive it through static calls and events while a
 * TestGame supplies the world, its preferences and its frames.
 */
using Marblefall.Game.Analytics;
using Marblefall.Game.Core;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Analytics;

public sealed class PublisherFacadeTests
{
    [Fact]
    public void No_publisher_video_is_ever_ready_or_rewarded()
    {
        using var game = new TestGame();
        var results = 0;
        void OnReady(bool ready) => results++;
        PublisherRewardedAds.ReadyEvent += OnReady;
        Assert.False(PublisherRewardedAds.IsReady());
        // Show must return false and also leave its callback uncalled; the second of game time
        // that follows would expose a late result.
        Assert.False(PublisherRewardedAds.Show("MultiplyCoins", _ => results++));
        game.Seconds(1);
        PublisherRewardedAds.ReadyEvent -= OnReady;
        Assert.Equal(0, results);
    }

    [Fact]
    public void The_mission_flag_lives_in_the_preferences_and_guards_the_mission_id_of_custom_events()
    {
        using var data = new TempDirectory();
        using (var first = new TestGame(dataDirectory: data.Path))
        {
            // The flag is written in the first game and read in the second, which proves it comes
            // from the preferences and not from memory.
            PublisherAnalytics.MissionStarted(4, new Dictionary<string, object>());
            first.Frame();
        }

        using var game = new TestGame(dataDirectory: data.Path);
        Assert.Equal(1, game.World.Prefs.GetInt(PublisherAnalytics.IS_MISSION_ACTIVE));
        var withId = new Dictionary<string, object> { ["missionID"] = 4, ["location"] = "x" };
        var withLast = new Dictionary<string, object> { ["lastMissionID"] = 4 };
        // While the flag is 1, LogCustomEvent removes missionID and lastMissionID from the
        // caller's own dictionary. After MissionFailed sets it to 0, the same kind of entry stays.
        PublisherAnalytics.LogCustomEvent("rvClicked", withId);
        PublisherAnalytics.LogCustomEvent("rvClicked", withLast);
        Assert.Equal(["location"], withId.Keys);
        Assert.Equal(["lastMissionID"], withLast.Keys);

        PublisherAnalytics.MissionFailed(4, null);
        Assert.Equal(0, game.World.Prefs.GetInt(PublisherAnalytics.IS_MISSION_ACTIVE));
        var kept = new Dictionary<string, object> { ["missionID"] = 4 };
        PublisherAnalytics.LogCustomEvent("rvImpression", kept);
        Assert.Single(kept);
    }

    [Fact]
    public void Remote_configuration_announces_ready_once_and_answers_defaults()
    {
        using var game = new TestGame();
        var heard = new List<bool>();
        RemoteConfigHelper.OnRemoteReady += heard.Add;
        // Listeners hear true although false is passed, and the second call announces nothing.
        RemoteConfigHelper.OnRemoteConfigReady(false);
        RemoteConfigHelper.OnRemoteConfigReady(false);
        Assert.Equal([true], heard);
        Assert.True(RemoteConfigHelper.IsRemoteReady());
        Assert.Equal((7, 0.5f, true, "d"), (RemoteConfigHelper.GetInt("k", 7), RemoteConfigHelper.GetFloat("k", 0.5f),
            RemoteConfigHelper.GetBool("k", true), RemoteConfigHelper.GetString("k", "d")));
    }

    [Fact]
    public void The_helper_announces_while_it_is_created_so_only_listeners_created_before_it_hear()
    {
        using var game = new TestGame();
        // The waiting component must exist before the helper, because the announcement comes
        // during the helper's creation. The list subscribes afterwards and stays empty, even when
        // a duplicate helper is added; the early listener is what leads to the Main scene a frame
        // later.
        game.Add<WaitForRemoteConfigReady>("early");
        game.World.Scenes.Register("Main", _ => { });
        var heard = new List<bool>();
        game.Add<RemoteConfigHelper>("remote");
        RemoteConfigHelper.OnRemoteReady += heard.Add;
        game.Add<RemoteConfigHelper>("duplicate");
        Assert.Empty(heard);
        Assert.False(RemoteConfigHelper.isRemoteEventTriggered);
        game.Frame();
        Assert.Equal("Main", game.World.Scenes.CurrentScene);
    }
}
