namespace Marblefall.Game.Maze;

/// <summary>The tags of the volumes and colliders balls react to; level content is authored with these.</summary>
public static class GameTags
{
    public const string Ball = "Ball";
    public const string Multiplicator = "Multiplicator";
    public const string MazeSpace = "MazeSpace";
    public const string BucketFillTrigger = "BucketFillTrigger";
    public const string BucketDestroyTrigger = "BucketDestroyTrigger";
    public const string SubGate = "SubGate";
    public const string DivideGate = "DivideGate";
    public const string FinishSpace = "FinishSpace";
    public const string DestroyTrigger = "DestroyTrigger";
    public const string BucketShakeTrigger = "BucketShakeTrigger";
}
