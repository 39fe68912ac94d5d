/*
 * Checks the two kinds of singleton: SingletonBehaviour, a component that registers itself when it
 * is created in a world, and Singleton, a plain object built at the first read. The small nested
 * classes record what happened to them, so that the tests can tell a registered component from a
 * rejected duplicate, or count constructions. The tests open a new TestGame, and with it a new
 * world, so an instance from one does not carry over to the next.
 */
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Scene;
using Marblefall.Game.Tests.Support;
using Marblefall.Game.Util;

namespace Marblefall.Game.Tests.Core;

public sealed class SingletonTests
{
    private sealed class Service : SingletonBehaviour<Service>
    {
        /// <summary>
        /// Goes up only when this component becomes the registered instance, so it stays 0 on a
        /// duplicate.
        /// </summary>
        public int OwnCreations;
        protected override void OnRegistered() => OwnCreations++;
    }

    /// <summary>
    /// Shares an object with a duplicate Service, to show whether the rest of that object still
    /// gets created.
    /// </summary>
    private sealed class Neighbour : Component
    {
        public bool Created;
        protected override void OnCreate() => Created = true;
    }

    public sealed class Counted : Singleton<Counted>
    {
        /// <summary>
        /// Static, so it keeps counting across worlds and tests. A test must read it first and
        /// compare the difference, never the bare number.
        /// </summary>
        public static int Constructions;
        /// <summary>
        /// Threads may construct at the same moment if the singleton fails to hold them back, and a
        /// plain ++ could then lose a count and hide the failure.
        /// </summary>
        public Counted() => Interlocked.Increment(ref Constructions);
    }

    [Fact]
    public void Instance_is_absent_until_the_component_is_created()
    {
        using var game = new TestGame();
        Assert.Null(Service.instance);
        // Adding a component to an inactive object does not create it yet; registration waits for
        // SetActive(true).
        var obj = game.World.CreateObject("later", active: false);
        var service = obj.AddComponent<Service>();
        Assert.Null(Service.instance);
        obj.SetActive(true);
        Assert.Same(service, Service.instance);
    }

    [Fact]
    public void A_read_where_the_scene_has_none_is_one_logged_error_a_world_while_IfPresent_asks_quietly()
    {
        using var game = new TestGame();
        Assert.Null(Service.IfPresent);
        // IfPresent must leave the log empty, so this has to come before the reads of instance,
        // which write to it.
        Assert.Empty(game.Log.Entries);
        Assert.Null(Service.instance);
        Assert.Null(Service.instance);
        // Two reads found nothing, but only the first is logged.
        var missing = Assert.Single(game.Log.Entries);
        Assert.Equal((LogLevel.Error, "Service: read where the scene has none."), (missing.Level, missing.Message));

        // The report is kept once per world and not once per process, so a new world logs the same
        // miss again.
        using var next = new TestGame();
        Assert.Null(Service.instance);
        Assert.Single(next.Log.Entries);
    }

    private sealed class Kept : SingletonBehaviour<Kept>
    {
        /// <summary>
        /// With this set, a duplicate destroys the object it sits on, and not just itself.
        /// </summary>
        protected override bool DuplicateTakesItsObject => true;
    }

    [Fact]
    public void A_service_that_says_so_takes_its_duplicates_whole_object_with_it()
    {
        using var game = new TestGame();
        var first = game.Add<Kept>("first");
        var duplicate = game.Add<Kept>("second");
        Assert.Same(first, Kept.instance);
        Assert.True(duplicate.Owner.IsDestroyed);
        Assert.False(first.Owner.IsDestroyed);
    }

    [Fact]
    public void A_later_duplicate_loses_only_its_component()
    {
        using var game = new TestGame();
        var first = game.Add<Service>("first");

        // Created inactive, so both components are created together when the object wakes.
        var second = game.World.CreateObject("second", active: false);
        var duplicate = second.AddComponent<Service>();
        var neighbour = second.AddComponent<Neighbour>();
        second.SetActive(true);

        Assert.Same(first, Service.instance);
        Assert.True(duplicate.IsDestroyed);
        // A rejected duplicate must not run its registration code, or start-up work would be done
        // twice.
        Assert.Equal(0, duplicate.OwnCreations);
        Assert.False(second.IsDestroyed, "the duplicate's object stays in the scene");
        Assert.True(neighbour.Created, "the object's other components are created as usual");
        Assert.Same(neighbour, second.GetComponent<Neighbour>());
    }

    [Fact]
    public void A_component_created_after_its_predecessor_was_destroyed_takes_over()
    {
        using var game = new TestGame();
        var first = game.World.CreateObject("first");
        first.AddComponent<Service>();
        // Destroying the holder frees the place; otherwise the successor would be treated as a
        // duplicate and never registered.
        first.Destroy();

        var successor = game.Add<Service>("successor");
        Assert.Same(successor, Service.instance);
        Assert.Equal(1, successor.OwnCreations);
    }

    [Fact]
    public void A_new_world_starts_without_the_old_worlds_instances()
    {
        Service old;
        // The old component is kept in a variable past the end of its world, to compare it with
        // the one made in the new world.
        using (var game = new TestGame()) old = game.Add<Service>("svc");
        using var restarted = new TestGame();
        Assert.Null(Service.instance);
        Assert.NotSame(old, restarted.Add<Service>("svc"));
    }

    [Fact]
    public void Plain_singleton_is_created_once_even_when_many_threads_race_for_it()
    {
        using var game = new TestGame();
        var before = Counted.Constructions;
        var seen = new Counted[8];
        using var start = new Barrier(seen.Length);
        var threads = new Thread[seen.Length];
        for (var i = 0; i < threads.Length; i++)
        {
            var index = i;
            threads[i] = new Thread(() =>
            {
                // Instance takes no world as an argument, so each thread makes this game's world
                // current before it reads. The barrier then lets all eight go at once.
                game.World.MakeCurrent();
                start.SignalAndWait();
                seen[index] = Counted.Instance;
            });
            threads[i].Start();
        }
        foreach (var t in threads) t.Join();

        Assert.Equal(before + 1, Counted.Constructions);
        Assert.All(seen, s => Assert.Same(seen[0], s));
        Assert.Same(seen[0], Counted.Instance);
    }

    [Fact]
    public void Depose_forgets_the_instance_and_the_next_read_builds_one_new_object()
    {
        using var game = new TestGame();
        var first = Counted.Instance;
        Counted.Depose();
        // Read after Depose, so that only the construction caused by the next read is counted.
        var before = Counted.Constructions;
        var second = Counted.Instance;
        Assert.NotSame(first, second);
        Assert.Same(second, Counted.Instance);
        Assert.Equal(before + 1, Counted.Constructions);
    }
}
