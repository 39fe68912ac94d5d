using Marblefall.Game.Levels.Data;

namespace Marblefall.LevelBot.Generator;

/// <summary>
/// Names a level's choice for the quality check: two routes, each by the gates only it passes, as the validator
/// names them ("Mazes[0].Multipliers[0]", "Fixed.SubGates[1]").
/// </summary>
internal static class Routes
{
    public static Built WithRoutes(this Built built, (string Name, string Gate) first, (string Name, string Gate) second) =>
        built.WithRoutes((first.Name, [first.Gate]), (second.Name, [second.Gate]));

    public static Built WithRoutes(this Built built, (string Name, string[] Gates) first, (string Name, string[] Gates) second)
    {
        built.File.Routes.Clear();
        built.File.Routes.Add(new RouteData { Name = first.Name, Gates = [.. first.Gates] });
        built.File.Routes.Add(new RouteData { Name = second.Name, Gates = [.. second.Gates] });
        return built;
    }
}
