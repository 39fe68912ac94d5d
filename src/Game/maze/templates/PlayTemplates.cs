/*
 * Builds the templates of three play effects, each as a root object carrying its effect component
 * plus the texts, sprite or particles that component drives. The builders finish by handing those
 * parts and their timings to the component, which works on them through these fields.
 */
using System.Numerics;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;
using Marblefall.Game.Look.Materials;

namespace Marblefall.Game.Maze.Templates;

/// <summary>The pooled effects of play: the texts rising from take-away gates and the burst over the bucket.</summary>
public static class PlayTemplates
{
    /// <summary>
    /// The other text measures scale from this one, so the effects keep their proportions: the main
    /// outline is 0.07 of it, about 0.029.
    /// </summary>
    public const float EffectTextSize = 0.42f;

    public static readonly Template DivideEffect = Template.FromBuilder("DivideEffect", root =>
    {
        var effect = root.AddComponent<DivideEffect>();
        // Create returns the fill text, and the LiveLabel beside it copies the fill's opacity to
        // the outline, so fading this one text fades the whole label.
        effect.Txt1 = LiveLabel.Create(root.World, root.Node, "-1", EffectTextSize, Color.White, UiPalette.Ink, EffectTextSize * 0.07f, 30);
        var small = root.World.CreateObject("Sub", root.Node);
        // The second line sits 0.336 below the first and is written at 0.252, so the two texts
        // don't overlap.
        small.Node.LocalPosition = new Vector3(0, -EffectTextSize * 0.8f, 0);
        effect.Txt2 = LiveLabel.Create(root.World, small.Node, GateLabels.Divide(2), EffectTextSize * 0.6f, Color.White, UiPalette.Ink, EffectTextSize * 0.05f, 30);
        effect.EffectDuration = 0.8f;
        effect.translateSpeed = 1.5f;
    });

    public static readonly Template SubEffect = Template.FromBuilder("SubEffect", root =>
    {
        var effect = root.AddComponent<SubEffect>();
        effect.Txt = LiveLabel.Create(root.World, root.Node, "-1", EffectTextSize, Color.White, UiPalette.Ink, EffectTextSize * 0.07f, 30);
        effect.EffectDuration = 0.8f;
        effect.translateSpeed = 1.5f;
    });

    public static readonly Template BucketCollectFx = Template.FromBuilder("BucketCollectFX", root =>
    {
        var world = root.World;
        var fx = root.AddComponent<BucketCollectFX>();
        var flash = world.CreateObject("Flash", root.Node);
        var sprite = flash.AddComponent<SpriteRenderer>();
        sprite.Sprite = PlaySprites.CollectFlash;
        sprite.SortingOrder = 5;
        fx.fx1 = flash;
        fx.fx1SR = sprite;
        var sparks = world.CreateObject("Sparks", root.Node);
        var particles = sparks.AddComponent<ParticleSystem>();
        particles.MaxParticles = 24;
        particles.EmissionRate = 60;
        particles.Duration = 0.2f;
        particles.Lifetime = 0.6f;
        particles.StartSpeed = 2.5f;
        particles.SpreadAngle = 50f;
        particles.StartSize = 0.12f;
        particles.EndSize = 0.02f;
        particles.StartColor = new Color(1f, 0.92f, 0.5f, 1f);
        particles.EndColor = new Color(1f, 0.8f, 0.3f, 0f);
        particles.Gravity = new Vector3(0, -4f, 0);
        // The component needs both halves, the flash with its renderer and the sparks. The sparks'
        // end colour has zero alpha, so they fade out while shrinking.
        fx.fx2 = particles;
    });
}
