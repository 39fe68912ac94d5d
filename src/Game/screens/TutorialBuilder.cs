using System.Numerics;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;
using Marblefall.Game.UI;

namespace Marblefall.Game.Screens;

/// <summary>Builds the finger hint: a hand over the middle of the maze that sweeps up and to the left and back.</summary>
public static class TutorialBuilder
{
    public static readonly Vector3 FingerStart = new(170f, -230f, 0f);
    public static readonly Vector3 FingerTurn = new(-170f, 60f, 0f);
    public const float FingerSize = 220f;

    public static Tutorial Build(UIElement canvas)
    {
        var root = ScreenParts.Stretch("Tutorial", canvas, active: false);
        var finger = ScreenParts.Image("Finger", root, SpriteNames.FingerHint, ScreenParts.Centre, new Vector2(FingerStart.X, FingerStart.Y), new Vector2(FingerSize));
        // The hint shows the gesture; it must never take the finger that makes it.
        finger.RaycastTarget = false;
        var tutorial = root.Owner.AddComponent<Tutorial>();
        root.Owner.AddComponent<FingerUntilFirstTurn>();
        tutorial.Finger = finger.Node;
        tutorial.DefaultPos = FingerStart;
        tutorial.TargetPos = FingerTurn;
        return tutorial;
    }
}
