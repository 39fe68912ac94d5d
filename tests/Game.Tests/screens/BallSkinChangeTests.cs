/*
 * Checks that applying another ball skin restyles the pooled balls in place: the pool's total
 * stays the same, the balls out afterwards are among those that were out before, and both they and
 * a later spawn carry the new skin's mesh.
 */
using System.Numerics;
using Marblefall.Engine.Pooling;
using Marblefall.Engine.Rendering;
using Marblefall.Game.Look;
using Marblefall.Game.Maze;
using Marblefall.Game.Maze.Templates;
using Marblefall.Game.Screens;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Screens;

public class BallSkinChangeTests
{
    [Fact]
    public void A_new_skin_keeps_the_pooled_balls_and_gives_them_its_mesh()
    {
        using var play = new PlayWorld();
        var pool = play.Manager.BallsPool;
        var other = SkinManager.instance.Balls.First(s => s != play.Manager.CurrentBallSkin);
        var mesh = ((BallTemplate)other.ItemPrefab).Mesh;
        // Taken before the change, so the subset check below compares the new membership with the
        // old one and would catch a ball that was built anew.
        var copies = new HashSet<PooledObject>(pool.Out);
        var made = pool.CountIdle + pool.CountOut;

        BallSkinChange.Apply(other.Name);

        // The copies that were out came back restyled and spawn again: no ball is built anew.
        Assert.Equal(made, pool.CountIdle + pool.CountOut);
        Assert.Subset(copies, new HashSet<PooledObject>(pool.Out));
        Assert.All(pool.Out, b => Assert.Same(mesh, b.Owner.GetComponent<Ball>()!.meshRenderer.Mesh));
        Assert.All(pool.Out, b => Assert.Equal(other.ItemPrefab.Name, b.Owner.Name));
        var spawned = play.Spawn(Vector3.Zero);
        Assert.Same(mesh, spawned.meshRenderer.Mesh);
    }
}
