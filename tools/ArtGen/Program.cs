using Marblefall.ArtGen;
using Marblefall.Game.Look;
using SkiaSharp;

// Draws every sprite the game loads into src/Game/content (or the folder given), and checks that the set drawn is
// exactly the set the game's look data names.
//   dotnet run --project tools/ArtGen [-- CONTENT_DIR] [--preview PNG [--only TEXT]] [--bars PNG] [--themes PNG] [--palette]
string? contentDir = null;
string? preview = null;
string? only = null;
string? bars = null;
string? themes = null;
var printPalette = false;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--preview": preview = args[++i]; break;
        case "--palette": printPalette = true; break;
        case "--only": only = args[++i]; break;
        case "--bars": bars = args[++i]; break;
        case "--themes": themes = args[++i]; break;
        default: contentDir = args[i]; break;
    }
}

if (printPalette)
{
    Console.Write(PaletteTable.Markdown());
    return 0;
}

contentDir ??= Path.Combine(RepoRoot.Find(), "src", "Game", "content");
IEnumerable<SpriteJob>[] groups = [Buttons.All(), Hud.All(), Effects.All(), ShopArt.All(), TitleArt.All(), BallArt.SkinIcons()];
var jobs = groups.SelectMany(g => g).ToList();

var expected = new HashSet<string>(SpriteNames.Everything());
var drawn = new HashSet<string>(jobs.Select(j => j.Name));
var missing = expected.Except(drawn).ToList();
var unnamed = drawn.Except(expected).ToList();
if (missing.Count > 0 || unnamed.Count > 0 || drawn.Count != jobs.Count)
{
    Console.Error.WriteLine($"sprite set mismatch: not drawn [{string.Join(", ", missing)}], not named [{string.Join(", ", unnamed)}]");
    return 1;
}

var rendered = new List<(string Name, SKBitmap Bitmap)>();
foreach (var job in jobs) rendered.Add((job.Name, Save(job)));
Console.WriteLine($"{rendered.Count} sprites written under {contentDir}");

// The icons are the desktop's, not sprites the game loads, so they stand outside the sprite set's check.
var icons = IconArt.All().ToList();
foreach (var icon in icons) rendered.Add((icon.Name, Save(icon)));
Console.WriteLine($"{icons.Count} icons written under {Path.Combine(contentDir, IconArt.Folder)}");

if (preview is not null)
{
    Preview.Write(preview, only is null ? rendered : rendered.Where(r => r.Name.Contains(only, StringComparison.Ordinal)).ToList());
    Console.WriteLine($"preview: {preview}");
}
if (bars is not null) BarsPreview.Write(bars, rendered);
if (themes is not null) ThemeSheet.Write(themes);
foreach (var (_, bitmap) in rendered) bitmap.Dispose();
return 0;

// Draws the job and writes it as NAME.png under the content folder.
SKBitmap Save(SpriteJob job)
{
    var bitmap = job.Render();
    var file = Path.Combine(contentDir, job.Name + ".png");
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    using var image = SKImage.FromBitmap(bitmap);
    using var data = image.Encode(SKEncodedImageFormat.Png, 100);
    using var stream = File.Create(file);
    data.SaveTo(stream);
    return bitmap;
}
