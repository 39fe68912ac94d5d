using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.Scene;
using Marblefall.Engine.Tweening;
using Marblefall.Engine.UI;
using Marblefall.Game.UI;

namespace Marblefall.Desktop.Sample;

/// <summary>
/// A test-bed of the interface kit: on a plain canvas, a square slides in from the left, another fades in, a bar
/// fills, a square zooms in and a bar turns in, all starting together and replaying every few seconds. Positions
/// are anchored positions from the canvas centre in canvas units; the window tests read them to know where to look.
/// </summary>
public sealed class InterfaceSample : Component
{
    public const float Duration = 1f;
    public const float ReplaySeconds = 2.5f;

    public static readonly Color Backdrop = ColorMath.FromHex(0x283A5C);

    public const float SlideSize = 160f;
    public static readonly Vector2 SlideRest = new(-300f, 700f);
    public const float SlideOffset = 800f;
    public const Ease SlideEase = Ease.OutCubic;
    public static readonly Color SlideColor = ColorMath.FromHex(0xFF3040);

    public const float FadeSize = 240f;
    public static readonly Vector2 FadeRest = new(300f, 700f);
    public const Ease FadeEase = Ease.InQuad;
    public static readonly Color FadeColor = ColorMath.FromHex(0x30E060);

    public static readonly Vector2 FillSize = new(800f, 80f);
    public static readonly Vector2 FillRest = new(0f, 300f);
    public static readonly Color FillColor = ColorMath.FromHex(0xFFD030);

    public const float ZoomSize = 300f;
    public static readonly Vector2 ZoomRest = new(0f, -150f);
    public static readonly Color ZoomColor = ColorMath.FromHex(0x3090FF);

    public static readonly Vector2 TurnSize = new(60f, 400f);
    public static readonly Vector2 TurnRest = new(0f, -650f);
    public static readonly Color TurnColor = ColorMath.FromHex(0xE040E0);

    private UIElement slide = null!, fade = null!, zoom = null!, turn = null!;
    private UIImage fill = null!;
    private Sequence running;
    private float sincePlay;

    public static InterfaceSample Build(GameWorld world)
    {
        var canvas = Canvas.Create(world, "InterfaceSampleCanvas");
        var sample = canvas.Owner.AddComponent<InterfaceSample>();
        Square("Backdrop", canvas.Element, Canvas.ReferenceSize, Vector2.Zero, Backdrop);
        sample.slide = Square("Slide", canvas.Element, new Vector2(SlideSize), SlideRest, SlideColor).Element;
        sample.fade = Square("Fade", canvas.Element, new Vector2(FadeSize), FadeRest, FadeColor).Element;
        sample.fill = Square("Fill", canvas.Element, FillSize, FillRest, FillColor);
        sample.fill.FillMethod = FillMethod.Horizontal;
        sample.zoom = Square("Zoom", canvas.Element, new Vector2(ZoomSize), ZoomRest, ZoomColor).Element;
        sample.turn = Square("Turn", canvas.Element, TurnSize, TurnRest, TurnColor).Element;
        sample.Play();
        return sample;
    }

    protected override void OnFrame()
    {
        sincePlay += World.Time.DeltaTime;
        if (sincePlay < ReplaySeconds) return;
        // Finished operations left everything at rest, which the In-operations take as their end values again.
        running.Kill(complete: true);
        Play();
    }

    private void Play()
    {
        sincePlay = 0f;
        fill.FillAmount = 0f;
        running = World.Tweens.Sequence()
            .Insert(0f, UIEffector.SlideInRightElement(slide.Owner, SlideOffset, Duration, SlideEase))
            .Insert(0f, UIEffector.FadeInElement(fade.Owner, Duration, FadeEase))
            .Insert(0f, fill.FillAmountTo(1f, Duration).SetEase(Ease.Linear))
            .Insert(0f, UIEffector.ZoomInElement(zoom.Owner, Duration, Ease.Linear))
            .Insert(0f, UIEffector.RotateInRightElement(turn.Owner, Duration, Ease.Linear));
    }

    private static UIImage Square(string name, UIElement parent, Vector2 size, Vector2 at, Color color)
    {
        var image = UIElement.Create(name, parent, size, at).Owner.AddComponent<UIImage>();
        image.Color = color;
        return image;
    }
}
