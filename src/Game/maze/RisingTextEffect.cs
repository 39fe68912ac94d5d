using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Pooling;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;

namespace Marblefall.Game.Maze;

/// <summary>
/// A gate's floating text: it rises from 0.25 above the gate, a little to one side and in front of it, fading out
/// over <see cref="EffectDuration"/>, then goes back to the pool it came from.
/// </summary>
public abstract class RisingTextEffect : Component, IPoolable
{
    public float EffectDuration = 0.8f;
    public float translateSpeed = 1.5f;
    public float timer;
    public Node transformCache = null!;
    public float posX;
    public float posZ = -0.52f;

    private PooledObject? pooled;

    protected override void OnStart() => transformCache = Node;

    public void OnSpawned()
    {
        SetAlpha(1f);
        timer = 0;
        posX = SharedRandom.Shared.Range(-0.4f, 0.4f);
        pooled ??= Owner.GetComponent<PooledObject>();
    }

    public void OnDespawned() { }

    protected override void OnFrame()
    {
        timer += Time.DeltaTime;
        SetAlpha(1f - timer / EffectDuration);
        Node.LocalPosition = new Vector3(posX, 0.25f + translateSpeed * timer, posZ);
        if (EffectDuration <= timer) pooled?.OwnerPool.Return(Owner);
    }

    /// <summary>Every text of the effect in white at this opacity.</summary>
    protected abstract void SetAlpha(float alpha);

    protected static void Fade(WorldText? text, float alpha)
    {
        if (text != null) text.Color = new Color(1, 1, 1, alpha);
    }
}
