using System.CommandLine;
using Marblefall.ArtGen;
using Marblefall.Game;
using Marblefall.Game.Look;
using SkiaSharp;

// Draws every sprite the game loads into src/Game/content (or the folder given), and checks that the set drawn is
// exactly the set the game's look data names.
//   dotnet run --project tools/ArtGen [-- CONTENT_DIR] [--preview PNG [--only TEXT]] [--bars PNG] [--themes PNG] [--palette]
var contentArgument = new Argument<string?>("CONTENT_DIR") { Description = "Folder to draw the sprites into (default: src/Game/content of this checkout)", Arity = ArgumentArity.ZeroOrOne };
var previewOption = new Option<string?>("--preview") { Description = "Also write every sprite side by side onto one picture at PNG", HelpName = "PNG" };
var onlyOption = new Option<string?>("--only") { Description = "Only the sprites whose names contain TEXT on the preview", HelpName = "TEXT" };
var barsOption = new Option<string?>("--bars") { Description = "Also write the three-piece sprites put together and tinted as the game does, enlarged, to PNG", HelpName = "PNG" };
var themesOption = new Option<string?>("--themes") { Description = "Also write a mock-up of a level in every theme to PNG", HelpName = "PNG" };
var paletteOption = new Option<bool>("--palette") { Description = "Print the palette as a Markdown table and exit" };
// An unknown option would otherwise be taken for the folder, and the sprites drawn into a folder of that name.
contentArgument.Validators.Add(r =>
{
    if (r.Tokens.Count > 0 && r.Tokens[0].Value.StartsWith('-')) r.AddError($"Unknown option {r.Tokens[0].Value}.");
});
var root = new RootCommand("Draws the game's sprites and checks them against the names the look data uses.")
{
    contentArgument, previewOption, onlyOption, barsOption, themesOption, paletteOption,
};
root.SetAction(result => result.GetValue(paletteOption)
    ? PrintPalette()
    : Draw(result.GetValue(contentArgument), result.GetValue(previewOption), result.GetValue(onlyOption), result.GetValue(barsOption), result.GetValue(themesOption)));
return root.Parse(args).Invoke();

static int PrintPalette()
{
    Console.Write(PaletteTable.Markdown());
    return 0;
}

static int Draw(string? contentDir, string? preview, string? only, string? bars, string? themes)
{
    contentDir ??= SourceCheckout.ContentFolder(SourceCheckout.Find());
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
}
