using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Scene;

namespace Marblefall.Game.Levels.Data;

/// <summary>
/// For a designer trying one level: looks at the shown level's file twice a second and, when it changed, reads it
/// again and rebuilds the level from it. A broken edit gets its one log line and the last good level stays.
/// </summary>
public sealed class LevelFileWatcher : Component
{
    private const float Period = 0.5f;

    public string Folder = "";

    private string? name;
    private string? path;
    private DateTime stamp;
    private float timer;

    protected override void OnStart()
    {
        var host = ILevelHost.Current;
        if (LevelManager.instance.Choose(host.CurrentLevel, LevelFlags.FromScene(), out _) is not LevelTemplate template) return;
        name = template.Name;
        path = Path.Combine(Folder, name + ".json");
        stamp = Stamp(path);
        Log.Info($"Watching level file '{path}' for changes.");
    }

    protected override void OnFrame()
    {
        if (path == null) return;
        timer += Time.DeltaTime;
        if (timer < Period) return;
        timer = 0;
        var now = Stamp(path);
        if (now == stamp) return;
        stamp = now;
        if (!LevelContent.Of(World).Reload(name!, path)) return;
        Log.Info($"Level file '{path}' changed: level rebuilt.");
        ILevelHost.Current.Reset();
    }

    private static DateTime Stamp(string file)
    {
        try
        {
            return File.GetLastWriteTimeUtc(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return default;
        }
    }
}
