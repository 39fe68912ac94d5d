using Marblefall.Desktop.Rendering;
using Marblefall.Engine.Core;
using Marblefall.Engine.Input;
using Marblefall.Engine.Content;
using Marblefall.Game.Editor;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Desktop.Editor;

/// <summary>
/// --edit [NAME]: finds what to open and where saving goes, then runs the editor. A player's levels are saved in the
/// data folder; only --into-content, in a checkout, saves into the game's level content (for designers).
/// </summary>
internal static class EditorStart
{
    public static int Run(DesktopOptions options, IReadOnlyList<FingerFrame>? replay, FontLibrary fonts, SceneRenderer scene, InterfaceRenderer ui, TextWriter error)
    {
        var mine = EditorFiles.MyLevels(DataDirectory.Resolve(options.DataDirectory));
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
        var editor = new EditorController(document, saveTo);
        return new EditorRun(editor, replay).Loop(options, fonts.Get(null), scene, ui);
    }
}
