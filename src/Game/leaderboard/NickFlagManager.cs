using Marblefall.Engine;

namespace Marblefall.Game;

/// <summary>
/// Nicknames and flags for the invented players of the leaderboard. An offset always gives the same name and
/// flag; the shared random generator is reseeded from the clock afterwards, so play stays unpredictable.
/// </summary>
public sealed class NickFlagManager : SingletonBehaviour<NickFlagManager>
{
    public const string NamesResource = "TextFiles/names";
    private const int SeedOffset = 3141;

    /// <summary>Flag sprite names; the rows never show them.</summary>
    public List<string> flags = new();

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
        m_namesList = new List<string>(text.Split('\n'));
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

    private static int PickIndex(int offset, int count)
    {
        if (count == 0) return -1;
        var random = SharedRandom.Shared;
        random.Seed(offset + SeedOffset);
        var i = random.Range(0, count);
        random.ReseedFromClock();
        return i;
    }
}
