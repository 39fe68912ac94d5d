using Marblefall.Engine.Core;
using Marblefall.Engine.Scene;
using Marblefall.Game.Util;

namespace Marblefall.Game.Levels.Data;

/// <summary>
/// The shipped levels of one world: the library read from the content folder and one template per playable file,
/// shared by every list that names it. <see cref="Fill"/> hands them to the level builder.
/// </summary>
public sealed class LevelContent
{
    private readonly Dictionary<string, LevelTemplate> templates = new(StringComparer.Ordinal);

    public LevelLibrary? Library { get; private set; }
    public IReadOnlyDictionary<string, LevelTemplate> Templates => templates;

    public static LevelContent Of(GameWorld world) => PerWorld<LevelContent>.Of(world);

    /// <summary>Fills the level builder's six lists from the content folder's level files, in their lists' order.</summary>
    public static void Fill(LevelManager levels, GameWorld world)
    {
        var content = Of(world);
        content.Library ??= LevelLibrary.Load(world.Resources);
        var lists = content.Library.Lists;
        content.Add(levels.StartLevelPrafabs, lists.StartLevelPrafabs);
        content.Add(levels.StartLevelPrafabsWithoutObstacles, lists.StartLevelPrafabsWithoutObstacles);
        content.Add(levels.LevelPrefabs, lists.LevelPrefabs);
        content.Add(levels.LevelMixedPrefabs, lists.LevelMixedPrefabs);
        content.Add(levels.LevelPrefabsWithoutObstacles, lists.LevelPrefabsWithoutObstacles);
        content.Add(levels.BossLevelPrefabs, lists.BossLevelPrefabs);
        var start = StartOverrides.Of(world);
        if (start.Level != null && start.LevelFolder != null)
            levels.Owner.AddComponent<LevelFileWatcher>().Folder = start.LevelFolder;
    }

    /// <summary>
    /// Reads a level's file again; when it is playable its template builds from the new data from the next build
    /// on. A broken edit is logged and the template keeps the last good data.
    /// </summary>
    public bool Reload(string name, string? path = null)
    {
        if (Library == null || !Library.Reload(name, path)) return false;
        if (templates.TryGetValue(name, out var template)) template.File = Library.Levels[name];
        return true;
    }

    public LevelTemplate? Template(string name)
    {
        if (templates.TryGetValue(name, out var template)) return template;
        if (Library == null || !Library.Levels.TryGetValue(name, out var file)) return null;
        template = new LevelTemplate(name, file);
        templates[name] = template;
        return template;
    }

    private void Add(List<Template> list, List<string> names)
    {
        foreach (var name in names)
            if (Template(name) is { } template) list.Add(template);
    }
}
