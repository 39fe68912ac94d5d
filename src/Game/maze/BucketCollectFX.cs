using System.Numerics;
using Marblefall.Engine.Pooling;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.Scene;
using Marblefall.Engine.Tweening;
using Marblefall.Engine.UI;

namespace Marblefall.Game.Maze;

/// <summary>The burst over the bucket's rim: a flash that stretches up and fades, and a puff of particles; 1 s long.</summary>
public class BucketCollectFX : Component, IPoolable
{
    public SceneObject fx1 = null!;
    public ParticleSystem fx2 = null!;
    public SpriteRenderer fx1SR = null!;

    // Made once per copy, so a burst starts its tweens without new closures.
    private Action despawn = null!;
    private Func<Color> readColor = null!;
    private Action<Color> writeColor = null!;

    protected override void OnCreate()
    {
        despawn = () => World.Pools.Return(Owner);
        readColor = () => fx1SR.Color;
        writeColor = c => fx1SR.Color = c;
    }

    public void OnSpawned()
    {
        fx2?.Play();
        fx1SR = fx1.GetComponent<SpriteRenderer>()!;
        var node = fx1.Node;
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = new Vector3(1, 0, 1);
        fx1SR.Color = Color.White;
        World.Tweens.Sequence()
            .AppendInterval(1f)
            .Insert(0f, node.ScaleYTo(1.5f, 0.3f).SetEase(Ease.OutCubic))
            .Insert(0f, node.LocalMoveYTo(0.75f, 0.3f).SetEase(Ease.OutCubic))
            .Insert(0f, World.Tweens.To<Color, ColorLerp>(readColor, writeColor, Color.White.WithAlpha(0f), 0.3f).SetEase(Ease.InCubic))
            .OnComplete(despawn);
    }

    public void OnDespawned() => fx2?.Stop();
}
