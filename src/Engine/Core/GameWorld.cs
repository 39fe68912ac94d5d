using Marblefall.Engine.Audio;
using Marblefall.Engine.Cameras;
using Marblefall.Engine.Content;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Haptics;
using Marblefall.Engine.Host;
using Marblefall.Engine.Input;
using Marblefall.Engine.Physics;
using Marblefall.Engine.Pooling;
using Marblefall.Engine.Scene;
using Marblefall.Engine.Storage;
using Marblefall.Engine.Timers;
using Marblefall.Engine.Tweening;

namespace Marblefall.Engine.Core;

/// <summary>
/// The root of a running game: its objects, clocks and systems, advanced one frame at a time by
/// <see cref="Tick"/>. The order of work in a frame is fixed; see docs/ARCHITECTURE.md.
/// </summary>
public sealed class GameWorld
{
    [ThreadStatic] private static GameWorld? current;

    private readonly List<SceneObject> roots = new();
    private readonly List<Component> components = new();
    private List<Component> pendingStarts = new();
    private List<Component> startsInFlight = new();
    private bool componentsDirty;
    private double stepAccumulator;
    private bool frameTimeClampLogged;

    public GameWorld(WorldOptions? options = null)
    {
        current = this;
        Options = options ?? new WorldOptions();
        var data = Options.DataDirectory;
        // A second copy of the game on the same data directory reads it but never writes it, its log included.
        var ownsData = data == null || DataDirectoryLock.TryAcquire(data);
        if (data != null && ownsData) Log.Configure(data);
        else if (data != null) Log.Warn($"Another copy of the game is using the data directory '{Path.GetFullPath(data)}'; this copy runs without saving, and logs to the console only.");
        // A seeded world repeats, the draws that reseed from the clock included (the level order's).
        SharedRandom.Shared.FixClock(Options.RandomSeed);
        if (Options.RandomSeed is int seed) SharedRandom.Shared.Seed(seed);
        else SharedRandom.Shared.ReseedFromClock();
        Resources = new ResourceLibrary(Options.ContentDirectory);
        Prefs = new PreferenceStore(data == null ? null : Path.Combine(data, "prefs.json"), readOnly: !ownsData);
        SaveGames = new SaveGameStore(data == null ? null : Path.Combine(data, "saves"), readOnly: !ownsData);
        NotSaving = Options.NoDataFolder ? NotSavingCause.NoDataFolder
            : !ownsData ? NotSavingCause.AnotherCopy
            : Prefs.NotSavingReason != null ? NotSavingCause.Unreadable
            : NotSavingCause.None;
        Scenes = new SceneManager(this);
        Tweens = new TweenRunner(this);
        Timers = new TimerScheduler(this);
        Messages = new HostMessageQueue(this);
        Physics = new PhysicsWorld();
        Input = new FingerInput(this);
        Pools = new PoolRegistry(this);
        Haptics = new RecordingHaptics(Time);
    }

    /// <summary>The world whose frame is running on this thread (the last one created, outside a frame).</summary>
    public static GameWorld Current => current ?? throw new InvalidOperationException("No game world exists on this thread.");

    public WorldOptions Options { get; }
    public GameTime Time { get; } = new();
    public PreferenceStore Prefs { get; }
    /// <summary>Why progress made in this run is not kept, for the window to say (None also for worlds meant to be in memory).</summary>
    public NotSavingCause NotSaving { get; }
    public SaveGameStore SaveGames { get; }
    public ResourceLibrary Resources { get; }
    public AppState App { get; } = new();
    public SceneManager Scenes { get; }
    public TweenRunner Tweens { get; }
    public TimerScheduler Timers { get; }
    public HostMessageQueue Messages { get; }
    public PhysicsWorld Physics { get; }
    public FingerInput Input { get; }
    public PoolRegistry Pools { get; }
    public AudioSystem Audio { get; } = new();
    /// <summary>The device's haptics; the desktop and headless runs record pulses.</summary>
    public IHaptics Haptics { get; set; }
    /// <summary>The host application, where one exists (Android); null on the desktop.</summary>
    public IHostBridge? Host { get; set; }
    /// <summary>The window's size and the cameras looking into it.</summary>
    public Display Display { get; } = new();

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Makes this world the one <see cref="Current"/> returns on this thread.</summary>
    public void MakeCurrent() => current = this;

    public SceneObject CreateObject(string name, Node? parent = null, bool active = true) => new(this, name, parent, active);

    /// <summary>Builds a copy of <paramref name="template"/> placed at the given pose under <paramref name="parent"/>.</summary>
    public SceneObject Instantiate(Template template, Node? parent = null) => template.Instantiate(this, parent);

    /// <summary>The first active object with this name, searching the whole hierarchy.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in roots)
        {
            var found = FindIn(root, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every live component of type T, in creation order (inactive objects included when asked).</summary>
    public void FindComponents<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var c in components)
            if (ComponentMatch<T>.Test(c, out var t) && !c.IsDestroyed && (includeInactive || c.IsActiveAndEnabled)) results.Add(t);
    }

    /// <summary>
    /// Every live, active and enabled component, in creation order: one sweep for code that sorts several kinds
    /// itself, or tests an interface without going through a generic lookup (see ComponentMatch).
    /// </summary>
    public void FindActiveComponents(List<Component> results)
    {
        foreach (var c in components)
            if (!c.IsDestroyed && c.IsActiveAndEnabled) results.Add(c);
    }

    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in components)
            if (ComponentMatch<T>.Test(c, out var t) && !c.IsDestroyed && (includeInactive || c.IsActiveAndEnabled)) return t;
        return null;
    }

    /// <summary>
    /// Advances one frame of <paramref name="realSeconds"/> wall-clock time. A time that is not a number from 0 to
    /// <see cref="GameTime.MaxFrameSeconds"/> is clamped into that range (0 for a non-number), with one log line per world.
    /// </summary>
    public void Tick(float realSeconds)
    {
        current = this;
        var time = Time;
        if (!GameTime.IsSaneFrameTime(realSeconds)) realSeconds = ClampFrameTime(realSeconds);
        var delta = realSeconds * time.TimeScale;
        // A negative or non-number time scale would run the clocks backwards or poison them for good.
        if (!(delta >= 0f) || float.IsInfinity(delta)) delta = 0f;
        time.UnscaledDeltaTime = realSeconds;
        time.RealTimeSinceStartup += realSeconds;
        time.TimeSinceStart += delta;

        Scenes.CompletePendingLoad();

        App.BackPressed = App.pendingBack;
        App.pendingBack = false;
        Input.BeginFrame();
        RunStarts();

        stepAccumulator += delta;
        var steps = 0;
        var fixedDt = time.FixedDeltaTime;
        while (stepAccumulator >= fixedDt - 1e-9 && steps < time.MaxStepsPerFrame)
        {
            stepAccumulator -= fixedDt;
            steps++;
            time.DeltaTime = fixedDt;
            time.InPhysicsStep = true;
            RunPhysicsHooks();
            Physics.Step(fixedDt);
            time.InPhysicsStep = false;
        }
        if (steps == time.MaxStepsPerFrame && stepAccumulator >= fixedDt) stepAccumulator = 0;

        time.DeltaTime = delta;
        RunStarts();
        RunFrameHooks();
        Tweens.Update(delta);
        Timers.Advance(time.TimeSinceStart);
        Messages.Drain();
        Prefs.Save();
        Compact();
        time.FrameCount++;
    }

    private float ClampFrameTime(float seconds)
    {
        var clamped = seconds > GameTime.MaxFrameSeconds ? GameTime.MaxFrameSeconds : 0f;
        if (!frameTimeClampLogged)
        {
            frameTimeClampLogged = true;
            Log.Warn(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"Frame time {seconds} s is outside 0..{GameTime.MaxFrameSeconds} s; advancing {clamped} s instead (later ones are clamped without a line)."));
        }
        return clamped;
    }

    internal void AddRoot(SceneObject obj)
    {
        if (!roots.Contains(obj)) roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    internal void Register(Component c) => components.Add(c);

    internal void Unregister(Component c) => componentsDirty = true;

    internal void QueueStart(Component c)
    {
        c.StartQueued = true;
        pendingStarts.Add(c);
    }

    /// <summary>Destroys every root object not kept across scenes.</summary>
    internal void DestroySceneObjects()
    {
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (i >= roots.Count) continue;
            var root = roots[i];
            if (!root.KeepAcrossScenes) root.Destroy();
        }
    }

    private void RunStarts()
    {
        while (pendingStarts.Count > 0)
        {
            (pendingStarts, startsInFlight) = (startsInFlight, pendingStarts);
            for (var i = 0; i < startsInFlight.Count; i++)
            {
                var c = startsInFlight[i];
                if (!c.IsDestroyed) c.RunStart();
                else c.StartQueued = false;
            }
            startsInFlight.Clear();
        }
    }

    private void RunPhysicsHooks()
    {
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.IsActiveAndEnabled && c.Started) c.OnPhysicsStep();
        }
    }

    private void RunFrameHooks()
    {
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.IsActiveAndEnabled && c.Started) c.OnFrame();
        }
    }

    private void Compact()
    {
        if (!componentsDirty) return;
        componentsDirty = false;
        components.RemoveAll(static c => c.IsDestroyed);
    }

    private static SceneObject? FindIn(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (obj.Name == name) return obj;
        for (var i = 0; i < obj.Node.ChildCount; i++)
        {
            var found = FindIn(obj.Node.GetChild(i).Owner, name);
            if (found != null) return found;
        }
        return null;
    }
}
