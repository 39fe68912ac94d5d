using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Levels.Data;
using Marblefall.Game.Feedback;
using Marblefall.Game.Lang;
using Marblefall.Game.Look;

namespace Marblefall.Game.Screens;

/// <summary>
/// The levels the player saved from the level editor (the data folder's MyLevels), a page of names at a time:
/// tapping one plays it in a world of its own, as --play NAME does; a file that cannot be played keeps the list up
/// with the checker's line; with none saved the list says so.
/// </summary>
public class MyLevelsScreen : Component
{
    /// <summary>Characters on one line of the message before it breaks at a space.</summary>
    public const int MessageLineLength = 40;

    public UIButton[] Rows = [];
    public UIText[] RowLabels = [];
    public UIText Message = null!;
    public UIButton PreviousBtn = null!;
    public UIButton NextBtn = null!;
    public UIButton OkBtn = null!;

    private readonly List<string> names = [];
    private int page;

    protected override void OnCreate()
    {
        ChangeFrontManger.Instance.FrontChange(Node);
        OkBtn.onClick.AddListener(Close);
        PreviousBtn.onClick.AddListener(PreviousPage);
        NextBtn.onClick.AddListener(NextPage);
        for (var i = 0; i < Rows.Length; i++)
        {
            var row = i;
            Rows[i].onClick.AddListener(() => Choose(row));
        }
    }

    private string? Folder => World.Options.DataDirectory is { } data ? PlayerLevels.Folder(data) : null;

    /// <summary>The names listed, in name order.</summary>
    public IReadOnlyList<string> Names => names;

    protected override void OnShow()
    {
        names.Clear();
        if (Folder is { } folder)
        {
            try
            {
                names.AddRange(PlayerLevels.Names(folder));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn("My levels: the folder " + folder + " cannot be listed: " + e.Message);
            }
        }
        page = 0;
        LocalText.Show(Message, names.Count == 0 ? "mylevels.none" : "mylevels.pick");
        ShowPage();
    }

    private int Pages => Math.Max(1, (names.Count + Rows.Length - 1) / Rows.Length);

    private void ShowPage()
    {
        for (var i = 0; i < Rows.Length; i++)
        {
            var index = page * Rows.Length + i;
            var shown = index < names.Count;
            Rows[i].Owner.SetActive(shown);
            if (shown) LocalText.ShowTextOrKey(RowLabels[i], names[index]);
        }
        PreviousBtn.Owner.SetActive(page > 0);
        NextBtn.Owner.SetActive(page < Pages - 1);
    }

    public void PreviousPage()
    {
        AudioManager.instance.PlayButtonClick();
        if (page > 0) page--;
        ShowPage();
    }

    public void NextPage()
    {
        AudioManager.instance.PlayButtonClick();
        if (page < Pages - 1) page++;
        ShowPage();
    }

    /// <summary>Plays the level on the row; a level that cannot be played is said so on the list, which stays up.</summary>
    public void Choose(int row)
    {
        AudioManager.instance.PlayButtonClick();
        var index = page * Rows.Length + row;
        if (index >= names.Count || Folder is not { } folder) return;
        var name = names[index];
        if (PlayerLevels.Read(folder, name, out var problem) is not { } level)
        {
            Log.Warn("My levels: " + problem);
            // The checker's own words stay English, as the level tools print them.
            LocalText.ShowTextOrKey(Message, Texts.Of(World)["mylevels.broken"] + "\n" + Wrap(problem!, MessageLineLength));
            return;
        }
        Log.Info("My levels: playing " + name);
        MyLevelChoice.Of(World).Choose(name, level);
        Owner.SetActive(false);
    }

    public void Close()
    {
        AudioManager.instance.PlayButtonClick();
        Owner.SetActive(false);
    }

    /// <summary>The text in lines of about <paramref name="width"/> characters, broken at spaces where it can.</summary>
    public static string Wrap(string text, int width)
    {
        var lines = new System.Text.StringBuilder();
        var line = 0;
        foreach (var word in text.Split(' '))
        {
            if (line > 0 && line + 1 + word.Length > width)
            {
                lines.Append('\n');
                line = 0;
            }
            else if (line > 0)
            {
                lines.Append(' ');
                line++;
            }
            lines.Append(word);
            line += word.Length;
        }
        return lines.ToString();
    }
}
