using Marblefall.Desktop.Rendering;
using Marblefall.Engine.Content;
using Marblefall.Engine.Core;
using Marblefall.Engine.Input;
using Marblefall.Game.Editor;
using Marblefall.Game.Lang;
using Marblefall.Game.Levels.Data;
using Marblefall.LevelQuality;

namespace Marblefall.Desktop.Editor;

/// <summary>
/// --edit [NAME]: finds what to open and where saving goes, then runs the editor. A player's levels are saved in the
/// data folder; only --into-content, in a checkout, saves into the game's level content (for designers).
/// </summary>
internal static class EditorStart
{
    public static int Run(DesktopOptions options, IReadOnlyList<FingerFrame>? replay, Language language, FontLibrary fonts, SceneRenderer scene, InterfaceRenderer ui, TextWriter error)
    {
        if (DataDirectory.Resolve(options.DataDirectory) is not { } data)
        {
            error.WriteLine("--edit: no data folder can be written (XDG_DATA_HOME, HOME and the user's home all fail), so a level could not be saved; give one with --data-dir.");
            return 2;
        }
        var mine = EditorFiles.MyLevels(data);
        var source = LevelSource.CheckoutFolder();
        var content = source ?? Path.Combine(new ResourceLibrary().Root, LevelLibrary.Folder);
        var saveTo = mine;
        if (options.IntoContent)
        {
            if (source == null)
            {
                error.WriteLine("--into-content: the program does not run from a checkout, so there is no level content to save into.");
                return 2;
            }
            saveTo = source;
        }
        var document = EditorFiles.Open(options.Edit, content, mine, out var problem);
        if (document == null)
        {
            error.WriteLine($"--edit {options.Edit}: {problem}");
            return 2;
        }
        var editor = new EditorController(document, saveTo, options.IntoContent) { Language = language };
        // A shipped level keeps its place in the lists (a boss level plays and measures as one) and its winning input.
        var lists = LevelLibrary.Load(content).Lists;
        var place = document.Path != null && Path.GetDirectoryName(document.Path) == Path.GetFullPath(content) ? LevelPlace.Of(lists, document.Name) : default;
        var recording = document.Path == null ? null : Path.ChangeExtension(document.Path, LevelLibrary.RecordingExtension);
        if (recording != null && File.Exists(recording))
        {
            try
            {
                editor.Keep(FingerRecording.Load(recording));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                error.WriteLine($"--edit: the recording beside the level is unreadable ({e.Message}); play the level to make a new one.");
            }
        }
        return new EditorRun(editor, replay, place).Loop(options, fonts.Get(null), scene, ui);
    }
}
