using System.Numerics;
using Marblefall.Engine.Audio;
using Marblefall.Engine.Core;
using Marblefall.Engine.Pooling;
using Marblefall.Engine.Scene;
using Marblefall.Engine.Storage;
using Marblefall.Engine.UI;
using Marblefall.Game.Core;
using Marblefall.Game.Feedback;
using Marblefall.Game.Look;
using Marblefall.Game.Screens;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Screens;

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
        AudioManager.instance.ButtonClickClip = new AudioClip("ButtonClick");
        AddSkins();
        Canvas = Canvas.Create(World, "Canvas");
        ShopScreensBuilder.Build(World, Manager, Canvas);
        Game.Frame();
        // What the game manager's first load does on a fresh install.
        if (!Prefs.HasKey("current_ball")) Shop.InitData();
    }

    public TestGame Game { get; }
    public GameWorld World => Game.World;
    public Canvas Canvas { get; }
    public GameManager Manager => GameManager.instance;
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

    public ObjectPool Balls => Manager.BallsPool;
    public ShopScreen Shop => Manager.shopScreen;
    public PreferenceStore Prefs => World.Prefs;

    /// <summary>Every skin of the look with a ball template of its own name, and the ball pool.</summary>
    private void AddSkins()
    {
        var skins = World.CreateObject("SkinManager").AddComponent<SkinManager>();
        foreach (var look in SkinCatalog.All)
            skins.Balls.Add(new SkinBallItem { Name = look.Name, ItemPrefab = Template.FromBuilder(look.Name, static _ => { }) });
        Manager.BallsPool = new ObjectPool(World, skins.Balls[0].ItemPrefab, "Balls");
        Manager.CurrentBallSkin = skins.Balls[0];
    }

    /// <summary>Opens the shop with <paramref name="coins"/> coins.</summary>
    public ShopScreen OpenShop(int coins)
    {
        Manager.GemCounter = coins;
        Show(Shop);
        return Shop;
    }

    public ShopItem Item(string name)
    {
        foreach (var item in Shop.Page1) if (item.ItemName == name) return item;
        foreach (var item in Shop.Page2) if (item.ItemName == name) return item;
        throw new InvalidOperationException("no shop item " + name);
    }

    /// <summary>The names of the owned skins, in shop order.</summary>
    public List<string> Owned()
    {
        var owned = new List<string>();
        foreach (var look in SkinCatalog.All)
            if (Prefs.GetInt(look.Name) == 1) owned.Add(look.Name);
        return owned;
    }

    /// <summary>The item the selection frame lies over, if any.</summary>
    public ShopItem? UnderSelector()
    {
        var frame = Shop.Selector.GetComponent<UIElement>()!.WorldPosition;
        foreach (var item in Shop.Page1.Concat(Shop.Page2))
            if (Vector3.Distance(item.Owner.GetComponent<UIElement>()!.WorldPosition, frame) < 0.5f) return item;
        return null;
    }

    public void Dispose() => Game.Dispose();
}
