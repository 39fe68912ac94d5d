/*
 * Covers work that a GameWorld defers to its next Tick: asynchronous scene loads and messages
 * posted by the host. Tests queue the work, tick once and check the outcome, some also that
 * nothing changed before the tick. Receiver plays the game component: it registers a handler in
 * OnCreate and keeps the arguments it is given.
 */
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Scene;

namespace Marblefall.Engine.Tests.Scene;

public sealed class SceneAndMessageTests
{
    private sealed class Receiver : Component
    {
        public readonly List<string> Got = new();
        protected override void OnCreate() => HandleMessage("OnReward", arg => Got.Add(arg));
    }

    [Fact]
    public void Async_load_completes_on_a_later_frame_and_keeps_survivors()
    {
        var world = new GameWorld();
        world.Scenes.Register("Loading", w => w.CreateObject("splash"));
        world.Scenes.Register("Main", w => w.CreateObject("menu"));
        world.Scenes.Load("Loading");
        var keeper = world.CreateObject("keeper");
        // Without this mark keeper would go the way of splash when Main replaces Loading.
        keeper.MarkKeepAcrossScenes();
        var splash = world.Find("splash")!;

        var op = world.Scenes.LoadAsync("Main");
        Assert.False(op.IsDone);
        Assert.NotNull(world.Find("splash"));

        world.Tick(0.016f);
        Assert.True(op.IsDone);
        Assert.True(splash.IsDestroyed);
        Assert.NotNull(world.Find("menu"));
        Assert.False(keeper.IsDestroyed);
        Assert.Equal("Main", world.Scenes.CurrentScene);
    }

    [Fact]
    public void Unknown_scene_fails_without_touching_the_current_one()
    {
        var world = new GameWorld();
        world.Scenes.Register("Main", w => w.CreateObject("menu"));
        world.Scenes.Load("Main");
        var op = world.Scenes.LoadAsync("Nowhere");
        world.Tick(0.016f);
        // The failure is reported on the operation, not thrown from LoadAsync or Tick, so a caller
        // has to look at Failed.
        Assert.True(op.Failed);
        Assert.NotNull(world.Find("menu"));
    }

    [Fact]
    public void Host_messages_reach_the_named_object_on_the_next_frame()
    {
        var world = new GameWorld();
        var receiver = world.CreateObject("AdReceiver").AddComponent<Receiver>();
        // Posts from another thread; Join ensures the message is queued before the tick, so the
        // result does not depend on timing.
        var thread = new Thread(() => world.Messages.Post("AdReceiver", "OnReward", "video1"));
        thread.Start();
        thread.Join();
        // Neither of these has a taker: one names a method without a handler, the other an object
        // that does not exist. They must be discarded, not kept for later, hence the PendingCount
        // of 0 below.
        world.Messages.Post("AdReceiver", "NoSuchMethod", "x");
        world.Messages.Post("Nobody", "OnReward", "y");
        Assert.Empty(receiver.Got);

        world.Tick(0.016f);
        Assert.Equal(["video1"], receiver.Got);
        Assert.Equal(0, world.Messages.PendingCount);
    }

    [Theory]
    [InlineData("AdReceiver", null)]
    [InlineData("AdReceiver", "")]
    [InlineData(null, "OnReward")]
    [InlineData("", "OnReward")]
    public void A_message_without_an_object_or_a_method_is_dropped_when_posted(string? objectName, string? method)
    {
        var world = new GameWorld();
        var receiver = world.CreateObject("AdReceiver").AddComponent<Receiver>();
        using var log = Log.Capture();

        world.Messages.Post(objectName!, method!, "video1");
        // A null argument is no reason to drop a message: it arrives as an empty string. The
        // single warning therefore belongs to the post before it.
        world.Messages.Post("AdReceiver", "OnReward", null!);
        world.Tick(0.016f);

        Assert.Equal([""], receiver.Got);
        Assert.Equal(LogLevel.Warn, Assert.Single(log.Entries).Level);
    }
}
