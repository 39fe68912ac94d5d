using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;

namespace Marblefall.Engine.Scene;

/// <summary>Scenes registered by name as builders; loading one replaces the current scene on a later frame.</summary>
public sealed class SceneManager
{
    private readonly GameWorld world;
    private readonly Dictionary<string, Action<GameWorld>> builders = new(StringComparer.Ordinal);
    private SceneLoadOperation? pending;

    internal SceneManager(GameWorld world) => this.world = world;

    public string? CurrentScene { get; private set; }

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public event Action<string>? SceneLoaded;

    public void Register(string name, Action<GameWorld> build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Replaces the current scene now.</summary>
    public void Load(string name)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            Log.Error($"Scene '{name}' is not registered.");
            return;
        }
        world.DestroySceneObjects();
        CurrentScene = name;
        build(world);
        SceneLoaded?.Invoke(name);
    }

    /// <summary>Starts loading <paramref name="name"/>; the scene is replaced at the start of the next frame.</summary>
    public SceneLoadOperation LoadAsync(string name)
    {
        var op = new SceneLoadOperation(name);
        if (!builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' is not registered.");
            op.Fail();
            return op;
        }
        pending = op;
        return op;
    }

    internal void CompletePendingLoad()
    {
        if (pending == null) return;
        var op = pending;
        pending = null;
        Load(op.SceneName);
        op.Complete();
    }
}

/// <summary>The progress of an asynchronous scene load.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public bool IsDone { get; private set; }
    public bool Failed { get; private set; }
    public float Progress => IsDone ? 1f : 0f;

    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }

    internal void Fail()
    {
        Failed = true;
        IsDone = true;
    }
}
