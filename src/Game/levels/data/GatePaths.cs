using System.Globalization;
using System.Text.RegularExpressions;

namespace Marblefall.Game.Levels.Data;

/// <summary>
/// A gate or chain lock named by its path in the level file, as the validator names fields: "Mazes[0].Multipliers[1]",
/// "Fixed.SubGates[0]", "Fixed.DivideGates[2]", "Mazes[1].Chains[0]". A level's routes name their gates this way.
/// </summary>
public static partial class GatePaths
{
    /// <summary>The gate's or chain's data the path names in <paramref name="level"/>, or null when it names none.</summary>
    public static object? Resolve(LevelFile level, string path)
    {
        var match = Path().Match(path);
        if (!match.Success) return null;
        PieceSet set;
        if (match.Groups["maze"].Success)
        {
            if (!int.TryParse(match.Groups["maze"].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var maze) || maze >= level.Mazes.Count) return null;
            set = level.Mazes[maze];
        }
        else set = level.Fixed;
        if (!int.TryParse(match.Groups["index"].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var i)) return null;
        return match.Groups["kind"].Value switch
        {
            "Multipliers" => i < set.Multipliers.Count ? set.Multipliers[i] : null,
            "DivideGates" => i < set.DivideGates.Count ? set.DivideGates[i] : null,
            "SubGates" => i < set.SubGates.Count ? set.SubGates[i] : null,
            "Chains" => i < set.Chains.Count ? set.Chains[i] : null,
            _ => null,
        };
    }

    public static bool Exists(LevelFile level, string path) => Resolve(level, path) != null;

    [GeneratedRegex(@"^(?:Mazes\[(?<maze>[0-9]{1,3})\]|Fixed)\.(?<kind>Multipliers|DivideGates|SubGates|Chains)\[(?<index>[0-9]{1,4})\]$")]
    private static partial Regex Path();
}
