/*
 * Exercises object pools through the life of their copies: spawning, returning, growing the idle
 * stock, swapping the template and losing a copy to a destroyed parent. Tests work on a fresh
 * GameWorld, usually with the Ball template, whose Tracker component records its callbacks in
 * order. Checks read that record, the pool's counts of idle and outstanding copies, or whether a
 * copy was destroyed. One test goes through world.Pools instead, which looks up the pool by
 * template.
 */
using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Pooling;
using Marblefall.Engine.Scene;

namespace Marblefall.Engine.Tests.Scene;

public sealed class PoolTests
{
    /// <summary>
    /// Entries carry the state seen at the moment of the call (x position, active flag), so a test
    /// can prove that placement and activation had already happened.
    /// </summary>
    private sealed class Tracker : Component, IPoolable
    {
        public readonly List<string> Calls = new();
        protected override void OnShow() => Calls.Add("show:" + Node.Position.X);
        protected override void OnHide() => Calls.Add("hide");
        public void OnSpawned() => Calls.Add("spawned:" + Owner.ActiveInHierarchy);
        public void OnDespawned() => Calls.Add("despawned:" + Owner.ActiveInHierarchy);
    }

    private static Template Ball(string name = "ball") => Template.FromBuilder(name, root => root.AddComponent<Tracker>());

    [Fact]
    public void Spawn_places_activates_then_runs_handlers_and_return_reverses()
    {
        var world = new GameWorld();
        var pool = new ObjectPool(world, Ball());
        var parent = world.CreateObject("maze").Node;
        var obj = pool.Spawn(new Vector3(3, 0, 0), Quaternion.Identity, parent);
        var tracker = obj.GetComponent<Tracker>()!;

        Assert.Same(parent, obj.Node.Parent);
        // show:3 means the position was set before activation, and spawned:True that the handler
        // ran on an active object. On return the handler again sees an active object, and hiding
        // comes after it.
        Assert.Equal(["show:3", "spawned:True"], tracker.Calls);

        Assert.True(pool.Return(obj));
        Assert.Equal(["show:3", "spawned:True", "despawned:True", "hide"], tracker.Calls);
        Assert.False(obj.ActiveInHierarchy);

        // The same copy comes back.
        Assert.Same(obj, pool.Spawn(Vector3.Zero, parent));
    }

    [Fact]
    public void Returning_twice_or_a_stranger_is_ignored()
    {
        var world = new GameWorld();
        var pool = new ObjectPool(world, Ball());
        var obj = pool.Spawn(Vector3.Zero, null);
        Assert.True(pool.Return(obj));
        Assert.False(pool.Return(obj));
        Assert.False(pool.Return(world.CreateObject("stranger")));
        Assert.Equal(1, pool.CountIdle);
        Assert.Equal(0, pool.CountOut);
        // One spawn and one despawn make 2; a second return that ran the handler again would make
        // 3.
        Assert.Equal(2, obj.GetComponent<Tracker>()!.Calls.Count(c => c.StartsWith("spawned", StringComparison.Ordinal) || c.StartsWith("despawned", StringComparison.Ordinal)));
    }

    [Fact]
    public void Return_all_and_template_swap()
    {
        var world = new GameWorld();
        var pool = new ObjectPool(world, Ball("red"));
        var out1 = pool.Spawn(Vector3.Zero, null);
        var out2 = pool.Spawn(Vector3.Zero, null);
        var idle = pool.Spawn(Vector3.Zero, null);
        pool.Return(idle);

        // The swap happens with one copy idle and two out: the idle one goes at once, the other
        // two when they come back.
        pool.SetTemplate(Ball("blue"));
        Assert.True(idle.IsDestroyed);
        Assert.Equal(0, pool.CountIdle);

        pool.ReturnAll();
        Assert.Equal(0, pool.CountOut);
        Assert.True(out1.IsDestroyed && out2.IsDestroyed, "copies of the old template are not kept");
        Assert.Equal("blue", pool.Spawn(Vector3.Zero, null).Name);
    }

    [Fact]
    public void Copy_destroyed_with_its_scene_is_forgotten()
    {
        var world = new GameWorld();
        var pool = new ObjectPool(world, Ball());
        var level = world.CreateObject("level");
        // The copy is parented under level, so destroying level takes it along without a Return
        // call. ReturnAll must cope with that, and the dead copy must not be handed out again.
        pool.Spawn(Vector3.Zero, level.Node);
        level.Destroy();
        pool.ReturnAll();
        Assert.Equal(0, pool.CountOut);
        Assert.False(pool.Spawn(Vector3.Zero, null).IsDestroyed);
    }

    [Fact]
    public void General_pool_returns_to_the_pool_that_made_the_copy()
    {
        var world = new GameWorld();
        var star = Ball("star");
        var coin = Ball("coin");
        var s = world.Pools.Spawn(star, Vector3.Zero, Quaternion.Identity, null);
        world.Pools.Spawn(coin, Vector3.Zero, Quaternion.Identity, null);
        // Return gets the object but no template, so the right pool has to be found from the copy
        // itself.
        Assert.True(world.Pools.Return(s));
        Assert.Equal(1, world.Pools.For(star).CountIdle);
        world.Pools.ReturnAll();
        Assert.Equal(1, world.Pools.For(coin).CountIdle);
    }

    [Fact]
    public void Growing_builds_only_the_missing_copies_and_copies_that_were_out_spawn_first()
    {
        var world = new GameWorld();
        var pool = new ObjectPool(world, Ball());
        var used = pool.Spawn(Vector3.Zero, null);
        pool.Return(used);

        // EnsureIdle takes a target, not an amount, and returns how many copies it built: with one
        // idle already, a target of 4 builds 3 and a target of 2 builds none.
        Assert.Equal(3, pool.EnsureIdle(4));
        Assert.Equal(0, pool.EnsureIdle(2));
        Assert.Equal(4, pool.CountIdle);
        // A copy that was out has made what its first spawn makes (its physics body), so it is taken before new ones.
        Assert.Same(used, pool.Spawn(Vector3.Zero, null));
        var fresh = pool.Spawn(Vector3.Zero, null);
        // Lives of 1 shows a copy on its first spawn, so this is one of the three that EnsureIdle
        // built.
        Assert.Equal(1, fresh.GetComponent<PooledObject>()!.Lives);
    }

    /// <summary>
    /// Accepts copies that come from another Restyling and changes nothing on them, so a test can
    /// tell a swap that keeps copies from one that drops them.
    /// </summary>
    private sealed class Restyling(string name) : Template(name)
    {
        protected override void Build(SceneObject root) => root.AddComponent<Tracker>();
        public override bool Restyle(SceneObject copy, Template from) => from is Restyling;
    }

    [Fact]
    public void A_template_that_restyles_keeps_the_copies_idle_and_out()
    {
        var world = new GameWorld();
        var pool = new ObjectPool(world, new Restyling("red"));
        var out1 = pool.Spawn(Vector3.Zero, null);
        var idle = pool.Spawn(Vector3.Zero, null);
        pool.Return(idle);

        pool.SetTemplate(new Restyling("blue"));
        Assert.False(idle.IsDestroyed);
        // Restyle above does not touch the name, so the new name comes from the swap itself.
        Assert.Equal("blue", idle.Name);
        // out1 was in use during the swap. It must be accepted on return as well, which makes 2
        // idle with the other copy.
        pool.Return(out1);
        Assert.False(out1.IsDestroyed);
        Assert.Equal(2, pool.CountIdle);

        // A template that cannot restyle them drops them, as before.
        pool.SetTemplate(Ball("green"));
        Assert.True(out1.IsDestroyed && idle.IsDestroyed);
    }
}
