using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Feedback;
using Marblefall.Game.Lang;
using Marblefall.Game.Look;

namespace Marblefall.Game.Screens;

/// <summary>
/// What the game stores and where: the data folder's path, and a button that opens the folder in the desktop's
/// file manager where the host can.
/// </summary>
public class DataScreen : Component
{
    /// <summary>Characters of the path on one line before it is broken at a separator.</summary>
    public const int PathLineLength = 34;

    public UIText FolderText = null!;
    public UIButton OpenFolderBtn = null!;
    public UIButton OkBtn = null!;

    protected override void OnCreate()
    {
        ChangeFrontManger.Instance.FrontChange(Node);
        OkBtn.onClick.AddListener(Close);
        OpenFolderBtn.onClick.AddListener(OpenFolder);
    }

    private string? Folder => World.Options.DataDirectory;

    protected override void OnShow()
    {
        var folder = Folder;
        if (folder == null) LocalText.Show(FolderText, "data.no_folder");
        else LocalText.ShowTextOrKey(FolderText, BreakPath(folder, PathLineLength));
        OpenFolderBtn.Owner.SetActive(folder != null && World.App.OpenFolder != null);
    }

    public void OpenFolder()
    {
        AudioManager.instance.PlayButtonClick();
        var folder = Folder;
        var open = World.App.OpenFolder;
        if (folder == null || open == null) return;
        Log.Info("Opening the data folder " + folder);
        open(folder);
    }

    public void Close()
    {
        AudioManager.instance.PlayButtonClick();
        Owner.SetActive(false);
    }

    /// <summary>The path in lines of at most <paramref name="width"/> characters, broken after separators where it can.</summary>
    public static string BreakPath(string path, int width)
    {
        var lines = new System.Text.StringBuilder();
        var line = 0;
        var start = 0;
        for (var i = 0; i < path.Length; i++)
        {
            var separator = path[i] == '/' || path[i] == '\\';
            if (!separator && i < path.Length - 1) continue;
            var part = path.AsSpan(start, i + 1 - start);
            // A part that fits a line of its own starts one; a longer one fills lines where they end.
            if (line > 0 && line + part.Length > width && part.Length <= width)
            {
                lines.Append('\n');
                line = 0;
            }
            while (line + part.Length > width)
            {
                var room = width - line;
                lines.Append(part[..room]).Append('\n');
                part = part[room..];
                line = 0;
            }
            lines.Append(part);
            line += part.Length;
            start = i + 1;
        }
        return lines.ToString();
    }
}
