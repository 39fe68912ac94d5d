using Marblefall.Engine;

namespace Marblefall.Game.Tests.screens;

/// <summary>
/// The game's services with the settings, notice, shop and offer screens on a canvas, taps by element, and the
/// click sounds counted.
/// </summary>
public sealed class ShopScreensFixture : IDisposable
{
    private sealed class ClickCounter : IAudioBackend
    {
        public int Clicks;
        public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
        {
            if (clip.Name == "ButtonClick") Clicks++;
        }
        public void StopAll(AudioSource source) { }
    }

    private readonly ClickCounter sounds = new();

    public ShopScreensFixture(RuntimePlatform platform = RuntimePlatform.Desktop, string? dataDirectory = null)
    {
        Game = new TestGame(platform, dataDirectory).WithServices();
        World.Audio.Backend = sounds;
        AudioManager.instance!.ButtonClickClip = new AudioClip("ButtonClick");
        Canvas = Canvas.Create(World, "Canvas");
        ShopScreensBuilder.Build(World, Manager, Canvas);
        Game.Frame();
    }

    public TestGame Game { get; }
    public GameWorld World => Game.World;
    public Canvas Canvas { get; }
    public GameManager Manager => GameManager.instance!;
    public int Clicks => sounds.Clicks;

    /// <summary>Taps the centre of an element as a finger would: only what is on top there receives it.</summary>
    public void Tap(SceneObject target)
    {
        var element = target.GetComponent<UIElement>()!;
        Assert.True(target.ActiveInHierarchy, $"{target.Name} is not shown, so it cannot be tapped");
        UISystem.Of(World).Tap(Canvas, element.CanvasPosition);
        Game.Frame();
    }

    public void Tap(Component target) => Tap(target.Owner);

    public void Show(Component screen)
    {
        screen.Owner.SetActive(true);
        Game.Frame();
    }

    public void Dispose() => Game.Dispose();
}
