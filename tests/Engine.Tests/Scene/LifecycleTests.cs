/*
 * Pins down when the engine calls a component's hooks and which components a lookup finds. Probe
 * components write each hook into a list, and the tests change activation, enabling, parenting or
 * existence and compare that list. Creation, showing, hiding and destruction happen inside the
 * call that causes them, while start, step and frame wait for a world tick. The tick length
 * therefore matters: 0.02 s brings one physics step due, and the 0.005 s ticks are chosen to bring
 * none.
 */
using Marblefall.Engine.Core;
using Marblefall.Engine.Scene;

namespace Marblefall.Engine.Tests.Scene;

public sealed class LifecycleTests
{
    /// <summary>
    /// Records its hooks in the order they arrive. Label goes in front of each name, so that
    /// entries from several probes can be told apart once their lists are joined.
    /// </summary>
    private sealed class Probe : Component
    {
        public readonly List<string> Calls = new();
        public string Label = "";

        private void Add(string hook) => Calls.Add(Label + hook);
        protected override void OnCreate() => Add("create");
        protected override void OnShow() => Add("show");
        protected override void OnStart() => Add("start");
        protected internal override void OnFrame() => Add("frame");
        protected internal override void OnPhysicsStep() => Add("step");
        protected override void OnHide() => Add("hide");
        protected override void OnDestroyed() => Add("destroyed");
    }

    [Fact]
    public void Hooks_run_in_lifecycle_order()
    {
        var world = new GameWorld();
        var probe = world.CreateObject("a").AddComponent<Probe>();
        // Adding to an active object creates and shows the component before AddComponent returns.
        // The start hook waits for the tick below.
        Assert.Equal(["create", "show"], probe.Calls);

        world.Tick(0.02f);
        Assert.Equal(["create", "show", "start", "step", "frame"], probe.Calls);

        probe.Calls.Clear();
        probe.Owner.SetActive(false);
        probe.Owner.SetActive(true);
        probe.Owner.Destroy();
        // Hiding and showing again does not repeat the creation, and destroying a visible object
        // hides it first.
        Assert.Equal(["hide", "show", "hide", "destroyed"], probe.Calls);
    }

    [Fact]
    public void Object_created_inactive_runs_nothing_until_activated()
    {
        var world = new GameWorld();
        var obj = world.CreateObject("a", active: false);
        var probe = obj.AddComponent<Probe>();
        new HeadlessDriver(world).Frames(3);
        Assert.Empty(probe.Calls);

        obj.SetActive(true);
        // This tick is too short to make a physics step due, so the expected list goes from start
        // straight to frame.
        world.Tick(0.005f);
        Assert.Equal(["create", "show", "start", "frame"], probe.Calls);
    }

    [Fact]
    public void Child_under_inactive_parent_waits_for_the_parent()
    {
        var world = new GameWorld();
        var parent = world.CreateObject("parent", active: false);
        var child = world.CreateObject("child", parent.Node);
        var probe = child.AddComponent<Probe>();
        // ActiveSelf holds the object's own switch, while ActiveInHierarchy also needs the parents
        // to be active. Hooks follow the second.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.Empty(probe.Calls);

        parent.SetActive(true);
        Assert.Equal(["create", "show"], probe.Calls);

        // Re-parenting under an inactive object hides it.
        var hidden = world.CreateObject("hidden", active: false);
        child.Node.SetParent(hidden.Node);
        Assert.Equal("hide", probe.Calls[^1]);
    }

    [Fact]
    public void Disabled_component_is_created_but_gets_no_frames_and_starts_when_enabled()
    {
        var world = new GameWorld();
        var obj = world.CreateObject("a", active: false);
        var probe = obj.AddComponent<Probe>();
        // Switched off while the object is still inactive, so that activation meets a component
        // that is already disabled. It is created but not shown.
        probe.Enabled = false;
        obj.SetActive(true);
        world.Tick(0.02f);
        Assert.Equal(["create"], probe.Calls);

        // Enabling shows the component at once. Its start was held back during the earlier tick
        // and comes in the next one, ahead of step and frame.
        probe.Enabled = true;
        world.Tick(0.02f);
        Assert.Equal(["create", "show", "start", "step", "frame"], probe.Calls);

        probe.Calls.Clear();
        probe.Enabled = false;
        world.Tick(0.02f);
        Assert.Equal(["hide"], probe.Calls);
    }

    [Fact]
    public void Activation_runs_parent_first_and_components_in_order()
    {
        var world = new GameWorld();
        var log = new List<string>();
        var root = world.CreateObject("root", active: false);
        // Passing a finished instance lets Label be set before any hook runs. The root is inactive
        // too, so nothing is recorded until SetActive wakes the whole tree.
        var a = root.AddComponent(new Probe { Label = "a." });
        var b = root.AddComponent(new Probe { Label = "b." });
        var child = world.CreateObject("child", root.Node).AddComponent(new Probe { Label = "c." });
        root.SetActive(true);
        var all = a.Calls.Concat(b.Calls).Concat(child.Calls).ToList();
        Assert.Equal(["a.create", "a.show", "b.create", "b.show", "c.create", "c.show"], all);
    }

    [Fact]
    public void Destroyed_object_counts_as_absent_at_once()
    {
        var world = new GameWorld();
        var obj = world.CreateObject("a");
        var probe = obj.AddComponent<Probe>();
        var child = world.CreateObject("child", obj.Node).AddComponent<Probe>();
        // Takes the components and the child object with it before returning. The checks below run
        // without a tick in between, so no deferred clean-up may be needed.
        obj.Destroy();

        Assert.True(obj.IsDestroyed);
        Assert.False(SceneObject.IsAlive(obj));
        Assert.False(Component.IsAlive(probe));
        Assert.False(Component.IsAlive(child));
        Assert.Null(world.Find("a"));
        Assert.Equal("destroyed", child.Calls[^1]);
        // The probe never had a frame before it was destroyed, so this tick shows that nothing
        // still waiting is run for it.
        world.Tick(0.02f);
        Assert.DoesNotContain("frame", probe.Calls);
    }

    [Fact]
    public void Destroying_one_component_keeps_the_object()
    {
        var world = new GameWorld();
        var obj = world.CreateObject("a");
        var first = obj.AddComponent<Probe>();
        var second = obj.AddComponent<Probe>();
        // Removes just this component: it gets hide and then destroyed, lookups move on to the
        // second probe, and that one goes on receiving frames.
        first.DestroySelf();

        Assert.False(Component.IsAlive(first));
        Assert.Same(second, obj.GetComponent<Probe>());
        Assert.Equal(["create", "show", "hide", "destroyed"], first.Calls);
        world.Tick(0.02f);
        Assert.Contains("frame", second.Calls);
    }

    [Fact]
    public void Component_added_during_a_frame_starts_on_the_next_frame()
    {
        var world = new GameWorld();
        var spawner = world.CreateObject("spawner").AddComponent<Spawner>();
        // The spawner adds the probe from inside its own OnFrame. The probe is created and shown
        // right there, but must not join the frame already running.
        world.Tick(0.005f);
        Assert.NotNull(spawner.Spawned);
        Assert.Equal(["create", "show"], spawner.Spawned!.Calls);
        world.Tick(0.005f);
        Assert.Equal(["create", "show", "start", "frame"], spawner.Spawned.Calls);
    }

    private sealed class Spawner : Component
    {
        public Probe? Spawned;

        protected internal override void OnFrame()
        {
            // OnFrame runs in both ticks, and the null check keeps the second from replacing the
            // probe under test.
            Spawned ??= World.CreateObject("spawned").AddComponent<Probe>();
        }
    }

    [Fact]
    public void Components_are_found_in_descendants_with_inactive_ones_on_request()
    {
        var world = new GameWorld();
        var root = world.CreateObject("root");
        // The probe sits on an active object below this inactive one, so the default search must
        // skip it because of its parent.
        var off = world.CreateObject("off", root.Node, active: false);
        var deep = world.CreateObject("deep", off.Node).AddComponent<Probe>();

        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(deep, root.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Single(root.GetComponentsInChildren<Probe>(includeInactive: true));
        Assert.Empty(root.GetComponentsInChildren<Probe>());
    }

    /// <summary>
    /// A small family for the lookup test: Leaf derives from Base through Middle and alone carries
    /// the interface, while Sibling derives from Base directly.
    /// </summary>
    private interface IMarked;
    private abstract class Base : Component;
    private class Middle : Base;
    private sealed class Leaf : Middle, IMarked;
    private sealed class Sibling : Base;

    // Lookups compare types rather than cast: a sealed type exactly, a base class along the chain, an interface
    // by cast. A sibling of the same base must never be taken for the leaf.
    [Fact]
    public void Lookups_by_sealed_type_base_class_and_interface_find_the_same_component()
    {
        var world = new GameWorld();
        var obj = world.CreateObject("a");
        // Added before the leaf on purpose. A lookup by Base returns the first match, the sibling,
        // while lookups by Middle, Leaf and IMarked must pass over it.
        var sibling = obj.AddComponent<Sibling>();
        var leaf = obj.AddComponent<Leaf>();

        Assert.Same(leaf, obj.GetComponent<Leaf>());
        Assert.Same(leaf, obj.GetComponent<Middle>());
        Assert.Same(sibling, obj.GetComponent<Base>());
        Assert.Same(leaf, obj.GetComponent<IMarked>());
        Assert.Null(obj.GetComponent<Probe>());
        var found = new List<Base>();
        // Fills the caller's list, here in the order the components were added.
        world.FindComponents(found);
        Assert.Equal(new Base[] { sibling, leaf }, found);
        Assert.Same(leaf, world.FindComponent<IMarked>());
    }
}

public sealed class LifecycleEdgeTests
{
    private sealed class Counter : Component
    {
        public int Shows;
        protected override void OnShow() => Shows++;
    }

    /// <summary>
    /// Adds a second component from its own OnCreate, while the object is still part-way through
    /// waking up.
    /// </summary>
    private sealed class AddsSibling : Component
    {
        public Counter? Added;
        protected override void OnCreate() => Added = Owner.AddComponent<Counter>();
    }

    [Fact]
    public void Component_added_while_its_object_wakes_is_shown_once()
    {
        var world = new GameWorld();
        var obj = world.CreateObject("a", active: false);
        var adder = obj.AddComponent<AddsSibling>();
        obj.SetActive(true);
        // The new counter could be shown by AddComponent and again by the activation still under
        // way. Exactly one of them may do it.
        Assert.Equal(1, adder.Added!.Shows);
    }
}
