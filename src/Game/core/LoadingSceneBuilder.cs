using System.Numerics;
using Marblefall.Engine.Cameras;
using Marblefall.Engine.Core;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.UI;
using Marblefall.Game.Analytics;

namespace Marblefall.Game.Core;

/// <summary>The small first scene: the host's message receiver, the title, the loader and the publisher's remote configuration.</summary>
public static class LoadingSceneBuilder
{
    public static void Build(GameWorld world)
    {
        HostReceiver.Ensure(world);
        AddTitle(world);
        world.CreateObject("LoadingScene").AddComponent<LoadingScene>();
        // Kept across scenes; it announces readiness as it is created, and this build has no listener for it.
        world.CreateObject("RemoteConfigHelper").AddComponent<RemoteConfigHelper>();
    }

    // A sky-blue screen with the title art, so the first frame the player sees is the game's own.
    private static void AddTitle(GameWorld world)
    {
        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Node.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<CameraBackground>().Color = new Color(0.47f, 0.76f, 0.98f);

        var canvas = Canvas.Create(world, "TitleCanvas");
        var title = UIElement.Create("Title", canvas.Element, new Vector2(900, 492), new Vector2(0, 180));
        var card = title.Owner.AddComponent<TitleCard>();
        var image = title.Owner.AddComponent<UIImage>();
        image.Sprite = card.Sprite;
        image.RaycastTarget = false;
    }
}
