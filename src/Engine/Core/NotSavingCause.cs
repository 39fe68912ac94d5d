namespace Marblefall.Engine.Core;

/// <summary>Why a run keeps its progress in memory only.</summary>
public enum NotSavingCause
{
    None,
    /// <summary>Another copy of the game holds the data folder.</summary>
    AnotherCopy,
    /// <summary>No per-user folder could be written.</summary>
    NoDataFolder,
    /// <summary>The preferences file exists but cannot be read (left as it is, never written over).</summary>
    Unreadable,
}
