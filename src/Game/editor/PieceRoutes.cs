using System.Globalization;
using System.Text.Json.Nodes;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Game.Editor;

/// <summary>
/// The level's choice as the editor edits it: two named routes, each the gates and chain locks only it passes, by
/// their paths in the file. A gate goes into the first route, the second or none; a level whose routes hold no gate
/// names no choice at all; and a deleted piece or maze leaves every other gate's path naming the same gate.
/// </summary>
public static class PieceRoutes
{
    /// <summary>The names a level's routes get when the editor makes them.</summary>
    public static readonly string[] NewNames = ["A", "B"];

    public static bool CanRoute(PieceKind kind) => kind is PieceKind.Multiplier or PieceKind.DivideGate or PieceKind.SubGate or PieceKind.Chain;

    /// <summary>The route (0 or 1) whose gates hold the piece, or -1.</summary>
    public static int RouteOf(LevelFile level, PieceRef piece)
    {
        var path = piece.Path;
        for (var r = 0; r < level.Routes.Count; r++)
            if (level.Routes[r].Gates.Contains(path)) return r;
        return -1;
    }

    /// <summary>The level with the piece in route <paramref name="route"/> (0 or 1), or in none for -1.</summary>
    public static LevelFile? Put(LevelFile level, PieceRef piece, int route)
    {
        if (!CanRoute(piece.Kind) || !PieceGeometry.Exists(level, piece)) return null;
        var draft = new LevelDraft(level);
        var routes = draft.Routes;
        var path = piece.Path;
        foreach (var r in routes) Gates(r!).RemoveAll(g => g?.GetValue<string>() == path);
        if (route >= 0)
        {
            while (routes.Count < NewNames.Length) routes.Add(new JsonObject { ["Name"] = FreeName(routes), ["Gates"] = new JsonArray() });
            Gates(routes[route]!).Add(path);
        }
        ForgetEmpty(routes);
        return draft.Build();
    }

    /// <summary>Mends the routes once <paramref name="deleted"/> is gone from the draft: its paths go, the paths after it in its list move up one.</summary>
    public static void Deleted(LevelDraft draft, PieceRef deleted)
    {
        if (deleted.Kind != PieceKind.Maze && !CanRoute(deleted.Kind)) return;
        var routes = draft.Routes;
        foreach (var route in routes)
        {
            var gates = Gates(route!);
            for (var i = gates.Count - 1; i >= 0; i--)
            {
                if (gates[i]?.GetValue<string>() is not { } path || !TryParse(path, out var maze, out var list, out var index)) continue;
                var gone = deleted.Kind == PieceKind.Maze ? maze == deleted.Maze
                    : maze == deleted.Maze && list == PieceRef.ListName(deleted.Kind) && index == deleted.Index;
                if (gone) gates.RemoveAt(i);
                else if (deleted.Kind == PieceKind.Maze && maze > deleted.Maze) gates[i] = Path(maze - 1, list, index);
                else if (deleted.Kind != PieceKind.Maze && maze == deleted.Maze && list == PieceRef.ListName(deleted.Kind) && index > deleted.Index)
                    gates[i] = Path(maze, list, index - 1);
            }
        }
        ForgetEmpty(routes);
    }

    /// <summary>The route and gate a problem's field names ("Routes[1].Gates[0]..."), when it names one.</summary>
    public static string? GateOfField(LevelFile level, string field)
    {
        const string routesAt = "Routes[";
        if (!field.StartsWith(routesAt, StringComparison.Ordinal)) return null;
        var close = field.IndexOf(']', routesAt.Length);
        if (close < 0 || !int.TryParse(field.AsSpan(routesAt.Length, close - routesAt.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var r) || r >= level.Routes.Count) return null;
        var gatesAt = field.IndexOf(".Gates[", close, StringComparison.Ordinal);
        if (gatesAt != close + 1) return null;
        var start = gatesAt + ".Gates[".Length;
        var end = field.IndexOf(']', start);
        if (end < 0 || !int.TryParse(field.AsSpan(start, end - start), NumberStyles.None, CultureInfo.InvariantCulture, out var g)) return null;
        return g < level.Routes[r].Gates.Count ? level.Routes[r].Gates[g] : null;
    }

    // Routes that hold no gate at all name no choice: the level has none.
    private static void ForgetEmpty(JsonArray routes)
    {
        foreach (var route in routes)
            if (route is JsonObject o && Gates(o).Count > 0) return;
        routes.Clear();
    }

    private static JsonArray Gates(JsonNode route)
    {
        if (route["Gates"] is JsonArray gates) return gates;
        gates = new JsonArray();
        route["Gates"] = gates;
        return gates;
    }

    private static string FreeName(JsonArray routes)
    {
        foreach (var name in NewNames.Concat(["C", "D"]))
        {
            var taken = false;
            foreach (var route in routes) taken |= route?["Name"]?.GetValue<string>() == name;
            if (!taken) return name;
        }
        return "route " + routes.Count.ToString(CultureInfo.InvariantCulture);
    }

    private static string Path(int maze, string list, int index) =>
        string.Create(CultureInfo.InvariantCulture, $"{(maze >= 0 ? $"Mazes[{maze}]" : "Fixed")}.{list}[{index}]");

    // "Mazes[2].Chains[1]" is (2, "Chains", 1); "Fixed.SubGates[0]" is (-1, "SubGates", 0).
    private static bool TryParse(string path, out int maze, out string list, out int index)
    {
        (maze, list, index) = (-1, "", -1);
        var dot = path.IndexOf('.', StringComparison.Ordinal);
        if (dot < 0) return false;
        var container = path[..dot];
        if (container != "Fixed")
        {
            if (!container.StartsWith("Mazes[", StringComparison.Ordinal) || !container.EndsWith(']')
                || !int.TryParse(container.AsSpan(6, container.Length - 7), NumberStyles.None, CultureInfo.InvariantCulture, out maze)) return false;
        }
        var open = path.IndexOf('[', dot);
        if (open < 0 || !path.EndsWith(']')) return false;
        list = path[(dot + 1)..open];
        return int.TryParse(path.AsSpan(open + 1, path.Length - open - 2), NumberStyles.None, CultureInfo.InvariantCulture, out index);
    }
}
