using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Game.Editor;

/// <summary>
/// A level being changed, held as the file's own JSON tree: an edit names the field it sets by the file's names, so
/// whatever the level file holds (fields the editor does not know included) is carried through every edit
/// untouched. <see cref="Build"/> reads it back into a <see cref="LevelFile"/> without judging it, since the editor
/// shows a broken level with its problems rather than refusing it.
/// </summary>
public sealed class LevelDraft
{
    private readonly JsonObject root;

    public LevelDraft(LevelFile level) => root = JsonSerializer.SerializeToNode(level, LevelFileReader.Options)!.AsObject();

    public LevelFile Build() => root.Deserialize<LevelFile>(LevelFileReader.Options)!;

    /// <summary>The piece's own object in the tree (the level's root for the shelf, bucket and camera).</summary>
    public JsonObject Node(PieceRef piece) => piece.Kind switch
    {
        PieceKind.Maze => Mazes[piece.Maze]!.AsObject(),
        PieceKind.Shelf or PieceKind.Bucket or PieceKind.Camera => root,
        _ => List(piece.Maze, piece.Kind)[piece.Index]!.AsObject(),
    };

    public JsonArray Mazes => root[nameof(LevelFile.Mazes)]!.AsArray();

    /// <summary>The level's routes, each an object with its name and its gates' paths.</summary>
    public JsonArray Routes
    {
        get
        {
            if (root[nameof(LevelFile.Routes)] is JsonArray routes) return routes;
            routes = new JsonArray();
            root[nameof(LevelFile.Routes)] = routes;
            return routes;
        }
    }

    /// <summary>The list of <paramref name="kind"/> in maze <paramref name="maze"/>, or in the fixed set for -1.</summary>
    public JsonArray List(int maze, PieceKind kind)
    {
        var set = maze >= 0 ? Mazes[maze]!.AsObject() : root[nameof(LevelFile.Fixed)]!.AsObject();
        var name = PieceRef.ListName(kind);
        if (set[name] is not JsonArray list)
        {
            list = new JsonArray();
            set[name] = list;
        }
        return list;
    }

    public void Set(PieceRef piece, string field, float value) => Node(piece)[field] = Round(value);
    public void Set(PieceRef piece, string field, int value) => Node(piece)[field] = value;
    public void Set(PieceRef piece, string field, bool value) => Node(piece)[field] = value;
    public void Set(PieceRef piece, string field, string value) => Node(piece)[field] = value;
    public void Set(PieceRef piece, string field, Vector2 value) => Node(piece)[field] = new JsonArray(Round(value.X), Round(value.Y));
    public void Set(PieceRef piece, string field, Vector3 value) => Node(piece)[field] = new JsonArray(Round(value.X), Round(value.Y), Round(value.Z));

    /// <summary>Adds <paramref name="piece"/> (a piece object of the level file's model, or its JSON) and returns where it went.</summary>
    public PieceRef Add(int maze, PieceKind kind, object piece)
    {
        var node = piece as JsonNode ?? JsonSerializer.SerializeToNode(piece, piece.GetType(), LevelFileReader.Options)!;
        var list = List(maze, kind);
        list.Add(node);
        return new PieceRef(kind, maze, list.Count - 1);
    }

    public PieceRef AddMaze(MazeData maze)
    {
        Mazes.Add(JsonSerializer.SerializeToNode(maze, LevelFileReader.Options));
        return new PieceRef(PieceKind.Maze, Mazes.Count - 1);
    }

    public void Remove(PieceRef piece)
    {
        if (piece.Kind == PieceKind.Maze) Mazes.RemoveAt(piece.Maze);
        else if (PieceRef.IsListed(piece.Kind)) List(piece.Maze, piece.Kind).RemoveAt(piece.Index);
    }

    /// <summary>A copy of the piece's JSON, for the clipboard.</summary>
    public JsonNode Copy(PieceRef piece) => Node(piece).DeepClone();

    /// <summary>
    /// Numbers kept to the thousandth, as a designer would type them: a grid step added ten times stays 1.0 in the
    /// file, not 1.0000001.
    /// </summary>
    public static float Round(float value) => (float)Math.Round(value, 3);

    public static Vector2 Round(Vector2 value) => new(Round(value.X), Round(value.Y));
}
