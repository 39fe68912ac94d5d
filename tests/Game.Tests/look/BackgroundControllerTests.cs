/*
 * Checks that one background controller survives per world: the first stays and is kept across
 * scenes, and a later one in the same world is destroyed. Instance answers for the current world,
 * so the tests switch worlds to see each one's controller.
 */
using Marblefall.Engine.Core;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;

namespace Marblefall.Game.Tests.Look;

public sealed class BackgroundControllerTests
{
    [Fact]
    public void The_first_background_is_kept_across_scenes_and_a_second_one_removes_itself()
    {
        var world = new GameWorld();
        var first = Add(world, "bg1");
        var second = Add(world, "bg2");

        Assert.Same(first, BackgroundController.Instance);
        Assert.True(first.Owner.KeepAcrossScenes);
        // Add never sets backgroundRect, so the controller must have filled it in itself.
        Assert.NotNull(first.backgroundRect);
        Assert.True(second.Owner.IsDestroyed);
    }

    [Fact]
    public void A_background_in_another_world_is_not_a_duplicate()
    {
        var first = Add(new GameWorld(), "bg");
        var other = Add(new GameWorld(), "bg");
        Assert.False(first.Owner.IsDestroyed);
        Assert.False(other.Owner.IsDestroyed);
        // The world created last is the current one until MakeCurrent switches back.
        Assert.Same(other, BackgroundController.Instance);
        first.World.MakeCurrent();
        Assert.Same(first, BackgroundController.Instance);
    }

    private static BackgroundController Add(GameWorld world, string name)
    {
        var canvas = Canvas.Create(world, name);
        var image = UIElement.Create("image", canvas.Element, new(1080, 1920));
        // The object stays inactive until backgroundImage is assigned, so activation finds the
        // field set.
        var obj = world.CreateObject(name + "-controller", active: false);
        var controller = obj.AddComponent<BackgroundController>();
        controller.backgroundImage = image.Owner;
        obj.SetActive(true);
        return controller;
    }
}
