using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Input;
using Marblefall.Engine.UI;
using Marblefall.Game.Core;
using Marblefall.Game.Levels;
using Marblefall.Game.Screens;

namespace Marblefall.Desktop.Tests;

/// <summary>The real main scene without a window, driven through the desktop's input layer as the window drives it.</summary>
internal sealed class KeyedGame : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly PointerRelay relay = new();

    public KeyedGame(IGamepad? pad = null, int width = 540, int height = 960)
    {
        Log = Marblefall.Engine.Diagnostics.Log.Capture();
        World = new GameWorld();
        World.App.Platform = RuntimePlatform.Desktop;
        World.Display.SetSize(width, height);
        UISystem.Of(World).SetScreenSize(new Vector2(width, height));
        Keys = new DesktopKeys(pad ?? new NoPad());
        GameScenes.Register(World);
        World.Scenes.Load(GameScenes.Main);
        Recording.Add(new FingerFrame(Frame, Vector2.Zero, false));
        World.Tick(Frame);
    }

    public GameWorld World { get; }
    public DesktopKeys Keys { get; }
    public LogCapture Log { get; }

    /// <summary>
    /// Every frame's finger and keys as the window would record them, from the first key or tap on: replayed in the
    /// window with <c>--input</c> it plays the same session there.
    /// </summary>
    public List<FingerFrame> Recording { get; } = new();
    public GameManager Manager => GameManager.instance;

    /// <summary>Runs frames with the keys in <paramref name="state"/>; a press lasts its first frame, as Raylib reports it.</summary>
    public void Run(DesktopKeys.KeyState state, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Recording.Add(new FingerFrame(Frame, Vector2.Zero, false, state.ToFrameKeys(), state.TurnSpeed));
            var finger = Keys.Finger(World, Frame, mouseHeld: false, state) ?? new FingerFrame(Frame, Vector2.Zero, false);
            relay.Feed(World, finger.Position, finger.Pressed);
            World.Tick(Frame);
            state = state with { MainButton = false, Back = false, Wheel = 0f };
        }
    }

    public void Idle(int frames) => Run(default, frames);

    /// <summary>Runs one frame with <paramref name="finger"/> as the mouse.</summary>
    public void Touch(FingerFrame finger)
    {
        Recording.Add(finger);
        relay.Feed(World, finger.Position, finger.Pressed);
        World.Tick(Frame);
    }

    public void Space() => Run(new DesktopKeys.KeyState(false, false, true, 0f), 3);

    public void Escape() => Run(new DesktopKeys.KeyState(false, false, false, 0f, Back: true), 2);

    /// <summary>From the menu: Space starts play, then the restart button asks whether to restart.</summary>
    public void PlayAndAskToRestart(int settleFrames)
    {
        Space();
        Idle(settleFrames);
        Tap("RestartBtn");
        Idle(settleFrames);
        Assert.Equal("RefrishScreen", TopScreen());
    }

    /// <summary>Taps the named button where the player sees it.</summary>
    public void Tap(string buttonName)
    {
        var view = new ScreenView();
        view.Read(World);
        Assert.True(view.TryFind(buttonName, out var button), $"{buttonName} is not on view over {view.TopScreen?.Name}");
        for (var i = 0; i < 3; i++)
        {
            Recording.Add(new FingerFrame(Frame, button.Centre, i < 2));
            relay.Feed(World, button.Centre, i < 2);
            World.Tick(Frame);
        }
    }

    public string? TopScreen()
    {
        var view = new ScreenView();
        view.Read(World);
        return view.TopScreen?.Name;
    }

    public float MazeDegrees()
    {
        var q = LevelManager.instance.CurrentLevel!.Controller.Target.Node.LocalRotation;
        return 2 * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
    }

    public void Dispose() => Log.Dispose();

    private sealed class NoPad : IGamepad
    {
        public bool Available => false;
        public float LeftStickX => 0f;
        public bool IsDown(PadButton button) => false;
        public bool WasPressed(PadButton button) => false;
    }
}
