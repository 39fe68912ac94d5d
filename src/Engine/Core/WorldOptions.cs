namespace Marblefall.Engine.Core;

/// <summary>How a world is set up: where it keeps its data and finds its content.</summary>
public sealed class WorldOptions
{
    /// <summary>Directory for preferences, save games and the log; null keeps everything in memory.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Set when a player's run found no folder it could save in (<see cref="DataDirectory"/> is then null).</summary>
    public bool NoDataFolder { get; init; }

    /// <summary>Directory that resources are found under by path; null uses the content folder beside the binaries.</summary>
    public string? ContentDirectory { get; init; }

    /// <summary>Seed of the shared random generator; null seeds it from the clock.</summary>
    public int? RandomSeed { get; init; }
}
