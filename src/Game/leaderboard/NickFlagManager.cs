using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Game.Util;

namespace Marblefall.Game.Leaderboard;

/// <summary>
/// Nicknames and flags for the invented players of the leaderboard. An offset always gives the same name and
/// flag. The picks draw from a generator of their own: reseeding the shared one would make the play after a
/// leaderboard hang on the clock, and a seeded world (a replay) no longer repeat.
/// </summary>
public sealed class NickFlagManager : SingletonBehaviour<NickFlagManager>
{
    public const string NamesResource = "TextFiles/names";
    private const int SeedOffset = 3141;

    /// <summary>Flag sprite names; the rows never show them.</summary>
    public List<string> flags = new();

    private readonly SharedRandom picker = new(SeedOffset);

    private List<string> m_namesList = new();

    public IReadOnlyList<string> Names => m_namesList;

    protected override void OnRegistered()
    {
        var text = World.Resources.LoadText(NamesResource);
        if (text == null)
        {
            Log.Warn("NickFlagManager: " + NamesResource + " not found; the leaderboard's players have no names.");
            return;
        }
        // Every line is a name, as it stands: the file is written without carriage returns or a last empty line.
        // A line no leaderboard row could show (empty, too long, control characters) is dropped alone.
        var dropped = 0;
        foreach (var line in text.Split('\n'))
        {
            if (IsShowableName(line)) m_namesList.Add(line);
            else dropped++;
        }
        if (dropped > 0) Log.Warn($"NickFlagManager: {NamesResource}: {dropped} lines dropped (empty, over {MaxNameLength} characters or with control characters); {m_namesList.Count} names kept.");
    }

    /// <summary>The longest name a leaderboard row takes.</summary>
    public const int MaxNameLength = 40;

    private static bool IsShowableName(string line)
    {
        if (line.Length == 0 || line.Length > MaxNameLength) return false;
        foreach (var c in line)
            if (char.IsControl(c)) return false;
        return true;
    }

    public string GetNick(int offset)
    {
        var i = PickIndex(offset, m_namesList.Count);
        return i < 0 ? "" : m_namesList[i];
    }

    public string? GetFlag(int offset)
    {
        var i = PickIndex(offset, flags.Count);
        return i < 0 ? null : flags[i];
    }

    private int PickIndex(int offset, int count)
    {
        if (count == 0) return -1;
        picker.Seed(offset + SeedOffset);
        return picker.Range(0, count);
    }
}
