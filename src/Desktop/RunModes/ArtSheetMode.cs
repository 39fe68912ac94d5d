using Marblefall.Desktop.ArtSheet;

namespace Marblefall.Desktop.RunModes;

/// <summary>--art-sheet PATH: one picture of the game's whole look, drawn before any frame; then the run ends.</summary>
internal sealed class ArtSheetMode(string path) : IRunMode
{
    public int? SetUp(WindowRun run) => ArtSheetRenderer.Draw(path, run.World, run.Fonts, run.Textures, run.Scene, run.Options.AntiAliasing, run.Smoothing);
}
