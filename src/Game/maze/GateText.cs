using System.Globalization;

namespace Marblefall.Game.Maze;

/// <summary>The subtract gate's count-down texts, made once per value so a swallowed ball makes no new string.</summary>
public static class GateText
{
    private static readonly string[] Minus = Build();

    public static string Subtract(int value) =>
        value >= 0 && value < Minus.Length ? Minus[value] : "-" + value.ToString(CultureInfo.InvariantCulture);

    private static string[] Build()
    {
        var texts = new string[200];
        for (var i = 0; i < texts.Length; i++) texts[i] = "-" + i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
