namespace Marblefall.LevelQuality;

/// <summary>What a level must do to be worth playing; each is judged from <see cref="LevelMeasures"/> by <see cref="QualityRules"/>.</summary>
public enum QualityRule
{
    /// <summary>Left alone for the level's whole time, it fills less than its required amount.</summary>
    NoStarUntouched,
    /// <summary>A constant spin either way, the whole time, does not reach three stars.</summary>
    NoThreeStarsSpinning,
    /// <summary>The recording fills at least twice what the untouched pour does.</summary>
    SkillPays,
    /// <summary>In the recording the first ball reaches the bucket soon after play starts.</summary>
    FirstFillSoon,
    /// <summary>The recording's play lasts neither too short nor too long.</summary>
    PlayLength,
    /// <summary>Once the perfect amount is in, the level ends by itself soon.</summary>
    EndsSoonAfterPerfect,
    /// <summary>The recording's play ends by itself: no pocket keeps a last ball.</summary>
    EndsInRecording,
    /// <summary>Nearly every random player's play ends by itself too.</summary>
    EndsForRandomPlayers,
    /// <summary>Main and boss recordings hold a crowd of balls at their peak, but never more than the window draws.</summary>
    Abundance,
    /// <summary>The idea line names only mechanics the level holds.</summary>
    IdeaIsTrue,
    /// <summary>A boss level's recording bursts into a crowd at its peak (still no more than the window draws).</summary>
    BossBurst,
    /// <summary>Fewer random players win one star on a boss level than on either regular level beside it in play order.</summary>
    BossHarderThanNeighbours,
    /// <summary>In the boss recording's replay the camera never moves on past a ball that can still score.</summary>
    CameraKeepsScoringBalls,
    /// <summary>
    /// From the fifth level on the level names two routes; the better pays at least 1.3 times the worse, and the
    /// untouched pour does not take the better.
    /// </summary>
    RealChoice,
}
