using System.Numerics;
using Marblefall.Desktop.Rendering;
using Marblefall.Engine.Core;
using Marblefall.Engine.Input;
using Marblefall.Engine.UI;

namespace Marblefall.Desktop.RunModes;

/// <summary>What the run modes and the frame loop share: the world, the window's renderers and the frames so far.</summary>
internal sealed class WindowRun(DesktopOptions options, GameWorld world, FontLibrary fonts, TextureLibrary textures)
{
    public DesktopOptions Options { get; } = options;
    /// <summary>The world the window shows and feeds: the game's, or one of the player's levels played from its main screen.</summary>
    public GameWorld World { get; private set; } = world;
    public FontLibrary Fonts { get; } = fonts;
    public TextureLibrary Textures { get; } = textures;
    public SceneRenderer Scene { get; } = new(fonts) { Instancing = options.Instanced };
    public InterfaceRenderer Ui { get; } = new(fonts, textures);
    public FramePresenter Presenter { get; } = FramePresenter.For(options);
    public FrameProfile Profile { get; } = new(world);

    /// <summary>The fast edge pass the scene is drawn through; null with multisampling or none.</summary>
    public EdgeSmoothing? Smoothing { get; init; }

    /// <summary>The finger frames to replay: the --input file's, or a level's recording its mode started.</summary>
    public IReadOnlyList<FingerFrame>? Replay { get; set; }

    /// <summary>The finger of every frame; made once the modes are set up.</summary>
    public FingerFeed Finger { get; set; } = null!;

    /// <summary>Frames shown so far.</summary>
    public int Frame { get; set; }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>From the next frame on the window shows and feeds <paramref name="world"/>, at the window's size.</summary>
    public void Show(GameWorld world)
    {
        World = world;
        world.MakeCurrent();
        SetSize(Width, Height);
    }

    public void SetSize(int width, int height)
    {
        Width = width;
        Height = height;
        World.Display.SetSize(width, height);
        UISystem.Of(World).SetScreenSize(new Vector2(width, height));
    }
}
