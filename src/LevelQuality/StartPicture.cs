using StbImageSharp;

namespace Marblefall.LevelQuality;

/// <summary>
/// A level's start picture (as `--shoot-levels` draws it) boiled down for comparing layouts: grey, averaged over
/// cells of <see cref="Cell"/> pixels, the bar of buttons and stars at the top left out (it is the same in every
/// level but for its numbers). Two levels whose pictures are closer than <see cref="LookAlike"/> look like one.
/// </summary>
public sealed class StartPicture
{
    /// <summary>Pixels a side of one averaged cell (a 540 x 960 shot becomes 54 x 96 cells).</summary>
    public const int Cell = 10;
    /// <summary>Closer than this (mean grey levels a cell) two start pictures show one layout; set from the shipped pairs.</summary>
    public const double LookAlike = 2.25;
    /// <summary>The share of the picture's height the top bar takes.</summary>
    public const double TopBar = 0.15;

    private readonly float[] cells;
    private readonly int columns;

    private StartPicture(float[] cells, int columns) => (this.cells, this.columns) = (cells, columns);

    public static StartPicture Load(string path)
    {
        using var stream = File.OpenRead(path);
        var image = ImageResult.FromStream(stream, ColorComponents.Grey);
        return Of(image.Data, image.Width, image.Height);
    }

    /// <summary>From grey pixels, a row after another.</summary>
    public static StartPicture Of(byte[] grey, int width, int height)
    {
        var top = (int)(height * TopBar);
        var (columns, rows) = (width / Cell, (height - top) / Cell);
        var cells = new float[columns * rows];
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
            {
                var sum = 0;
                for (var y = 0; y < Cell; y++)
                {
                    var row = (top + r * Cell + y) * width + c * Cell;
                    for (var x = 0; x < Cell; x++) sum += grey[row + x];
                }
                cells[r * columns + c] = sum / (float)(Cell * Cell);
            }
        return new StartPicture(cells, columns);
    }

    /// <summary>The mean absolute difference of the two pictures' cells, in grey levels (0 to 255).</summary>
    public static double Distance(StartPicture a, StartPicture b)
    {
        if (a.columns != b.columns || a.cells.Length != b.cells.Length) throw new ArgumentException("pictures of different sizes");
        double sum = 0;
        for (var i = 0; i < a.cells.Length; i++) sum += Math.Abs(a.cells[i] - b.cells[i]);
        return sum / a.cells.Length;
    }

    /// <summary>Every pair of the pictures, closest first.</summary>
    public static List<(string A, string B, double Distance)> Pairs(IReadOnlyDictionary<string, StartPicture> pictures)
    {
        var names = pictures.Keys.Order(StringComparer.Ordinal).ToList();
        var pairs = new List<(string, string, double)>();
        for (var i = 0; i < names.Count; i++)
            for (var j = i + 1; j < names.Count; j++)
                pairs.Add((names[i], names[j], Distance(pictures[names[i]], pictures[names[j]])));
        pairs.Sort((x, y) => x.Item3.CompareTo(y.Item3));
        return pairs;
    }

    /// <summary>The start pictures in <paramref name="folder"/> (NAME.png, not the peak shots), by level name.</summary>
    public static Dictionary<string, StartPicture> LoadFolder(string folder) =>
        Directory.GetFiles(folder, "*.png").Where(f => !f.EndsWith(".peak.png", StringComparison.Ordinal))
            .ToDictionary(f => Path.GetFileNameWithoutExtension(f), Load, StringComparer.Ordinal);
}
