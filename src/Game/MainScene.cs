using System.Numerics;
using Marblefall.Engine.Audio;
using Marblefall.Engine.Cameras;
using Marblefall.Engine.Core;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.UI;
using Marblefall.Game.Core;
using Marblefall.Game.Feedback;
using Marblefall.Game.Levels;
using Marblefall.Game.Look;
using Marblefall.Game.Maze;
using Marblefall.Game.Screens;

namespace Marblefall.Game;

/// <summary>
/// Builds the scene "Main": everything the player sees and everything the game's parts reach through the game
/// manager. The services come first, so they are registered when the rest of the scene's creation code runs; the
/// play pieces and the screens are built by their own builders into the references prepared here.
/// </summary>
public static class MainScene
{
    public const string CameraObjectName = "Main Camera";
    public const string CanvasObjectName = "Canvas";

    /// <summary>Where the camera waits before a level places it: the maze's usual distance, straight on.</summary>
    public static readonly Vector3 DefaultCameraPosition = new(0, 0, -16.5f);

    /// <summary>
    /// Degrees of maze per degree of finger sweep. One to one: the maze turns with the finger as if held by it.
    /// </summary>
    public const float ControllerMultiplier = 1f;

    /// <summary>
    /// How fast a collected sweep is handed to the maze: 1 - e^(-8 x 0.02), about 15 % of what is left per physics
    /// step, so the maze trails the finger by about an eighth of a second. That reads as weight, and a quick flick
    /// is spread over several steps instead of turning the walls through the balls in one.
    /// </summary>
    public const float ControllerDamping = 8f;

    /// <summary>
    /// Boss-level camera follow: a time constant of a third of a second, smooth without losing the leading balls.
    /// The finger's sweep is measured through the camera, so the shipped boss levels' winning inputs were recorded
    /// with this value; a new value means recording them again.
    /// </summary>
    public const float CameraFollowDamping = 3f;

    /// <summary>
    /// The lowest a boss level's camera goes, above the bucket: at the maze's distance the view is about 15.4 units
    /// tall, so 4 units keeps the bucket in the lower quarter of the screen with room below it.
    /// </summary>
    public const float BossLevelBucketOffset = 4f;

    public static void Build(GameWorld world)
    {
        var manager = AddServices(world);
        AddCamera(world, manager);
        AddDressing(world, manager);
        AddBackground(world);
        var canvas = Canvas.Create(world, CanvasObjectName);
        PlayfieldBuilder.Build(world, manager);
        ScreensBuilder.Build(world, manager, canvas);
        // The finger hint is a screen piece; until one is built the manager shows and hides a bare placeholder.
        manager.Tutorial ??= UIElement.Create("Tutorial", canvas.Element, new Vector2(200, 200)).Owner;
    }

    /// <summary>The singleton services, the host's message receiver and the game manager.</summary>
    public static GameManager AddServices(GameWorld world)
    {
        HostReceiver.Ensure(world);
        world.CreateObject("ABTestVariables").AddComponent<ABTestVariables>();

        var audioObject = world.CreateObject("AudioManager");
        var source = audioObject.AddComponent<AudioSource>();
        var audio = audioObject.AddComponent<AudioManager>();
        audio.MainSource = source;
        GameClips.Register(world.Audio);
        audio.UseClipsOf(world.Audio);

        world.CreateObject("HapticManager").AddComponent<HapticManager>();
        var manager = world.CreateObject("GameManager").AddComponent<GameManager>();
        manager.Owner.AddComponent<MenuHold>();
        manager.ControllerMultiplier = ControllerMultiplier;
        manager.ControllerDamping = ControllerDamping;
        return manager;
    }

    private static void AddCamera(GameWorld world, GameManager manager)
    {
        var obj = world.CreateObject(CameraObjectName);
        obj.Tag = Camera.MainCameraTag;
        obj.Node.Position = DefaultCameraPosition;
        manager.MainCam = obj.AddComponent<Camera>();
        manager.MainCam.FieldOfView = 50f;
        obj.AddComponent<CameraBackground>().Color = Themes.Original.SkyBottom;
        manager.cameraMove = obj.AddComponent<CameraMove>();
        manager.cameraMove.Damping = CameraFollowDamping;
        manager.cameraMove.BossLevelBucketOffset = BossLevelBucketOffset;
    }

    // The background's keeper lives across scene loads; the 3D sky behind the maze is what shows, so its image is a
    // bare full-screen rectangle under every screen, the place where fitting it to a banner would happen.
    private static void AddBackground(GameWorld world)
    {
        var canvas = Canvas.Create(world, "BackgroundCanvas", sortOrder: -100, active: false);
        var image = UIElement.Create("BackgroundImage", canvas.Element, Canvas.ReferenceSize);
        var controller = canvas.Owner.AddComponent<BackgroundController>();
        controller.backgroundImage = image.Owner;
        canvas.Owner.SetActive(true);
    }

    // Lights stay in the world; sky and fog ride on the camera, so a level's camera pose and the boss levels'
    // descent never show their edges.
    private static void AddDressing(GameWorld world, GameManager manager)
    {
        var look = WorldLook.Of(world);
        var lights = world.CreateObject("Lights");
        var dressing = ThemeDressing.Build(lights.Node, manager.MainCam.Node, look.OriginalTheme, DressingLayout.MainCamera);
        manager.Fogs = dressing.Fogs;
    }
}
