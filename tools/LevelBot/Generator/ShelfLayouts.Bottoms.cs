using Marblefall.Game.Levels.Data;
using static Marblefall.LevelBot.Generator.Parts;

namespace Marblefall.LevelBot.Generator;

/// <summary>
/// Bottoms of the shelf-and-exit family beyond the funnel's ramps: each its own shape under the maze, so a level's
/// picture is its own from the maze down.
/// </summary>
internal static partial class ShelfLayouts
{
    /// <summary>
    /// Two funnels side by side, each to a throat of its own, both into one bucket in the middle: whatever leaves the
    /// maze's left half goes down the left throat, the right half's down the right, so a gate fixed in one throat
    /// pays only the half that pours there. The ridge between the funnels stands clear of the maze's corners.
    /// </summary>
    // The ridge's walls are thin, so their meeting has no top a falling ball could balance on.
    private const double RidgeThickness = 0.06;

    public static Run Basin(double neck = -3.5, double ridge = -2.9, double spread = 3.3, double top = -1.7)
    {
        var rim = BucketUnderY(neck) + 1.6;
        var walls = new List<WallData>();
        foreach (var s in new[] { -1, 1 })
            walls.AddRange([
                Wall(s * spread, top, s * 1.05, neck), Wall(0, ridge, s * 0.35, neck, RidgeThickness),
                // The throats lean in to the rim, so a ball crossing fast still lands inside.
                Wall(s * 1.05, neck, s * 0.85, rim), Wall(s * 0.35, neck, s * 0.3, rim),
            ]);
        return new(walls, BucketUnder(neck), CameraFor(neck));
    }

    /// <summary>
    /// One floor under the whole maze, falling to the side <paramref name="toward"/> (-1 left, 1 right), over a bucket
    /// in that bottom corner, with a tall wall on the outside from beside the maze down to the bucket: a ball leaving
    /// the maze through that side falls straight in, one leaving through the other side is stopped and rolls across.
    /// </summary>
    public static Run SideShaft(int toward, double bucketY = -5.6, double floorHigh = -2.1, double floorLow = -3.5)
    {
        var s = toward;
        var rim = bucketY + 1.6;
        const double bucketX = 2.75;
        var walls = new List<WallData>
        {
            Wall(-s * 4.0, 1.6, -s * 4.0, floorHigh), Wall(-s * 4.0, floorHigh, s * 2.55, floorLow),
            Wall(s * 4.0, 1.6, s * 4.0, rim + 0.3), Wall(s * 4.0, rim + 0.3, s * (bucketX + 0.45), rim),
            // The inner guide keeps the slow end of the stream from dropping off the floor's end past the rim.
            Wall(s * 2.55, floorLow, s * (bucketX - 0.7), rim),
        };
        return new(walls, V(s * bucketX, bucketY), SideBucketCamera(bucketY - Bucket.Y + NeckY));
    }

    /// <summary>
    /// Two floors the width of the screen, one under the other: the first falls toward <paramref name="toward"/> and
    /// drops the stream through a gap by the wall onto the second, which rolls it all the way back to a bucket in the
    /// other bottom corner. The longest way down; walls on both sides catch what leaves the maze through a side.
    /// </summary>
    public static Run Terraces(int toward, double high = -2.6, double firstDrop = 0.9, double secondDrop = 1.0)
    {
        var s = toward;
        const double bucketX = 2.75;
        var low = high - firstDrop - 1.5 - secondDrop;
        var rim = low - 0.5;
        var bucketY = rim - 1.6;
        var walls = new List<WallData>
        {
            Wall(-s * 4.0, 1.6, -s * 4.0, rim + 0.3), Wall(-s * 4.0, rim + 0.3, -s * (bucketX + 0.45), rim),
            // The first floor stops a free shelf's gap short of the wall, so the stream drops on without jamming.
            Wall(-s * 4.0, high, s * 3.1, high - firstDrop),
            Wall(s * 4.0, 1.6, s * 4.0, low + secondDrop), Wall(s * 4.0, low + secondDrop, -s * 2.55, low),
            Wall(-s * 2.55, low, -s * (bucketX - 0.7), rim),
        };
        return new(walls, V(-s * bucketX, bucketY), SideBucketCamera(bucketY - Bucket.Y + NeckY));
    }
}
