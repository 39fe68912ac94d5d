using System.Numerics;
using Marblefall.Engine.Scene;
using Marblefall.Game.Core;
using Marblefall.Game.Levels;

namespace Marblefall.Game.Screens;

/// <summary>
/// On the first level the finger hint stays up once play starts, sweeping over the maze until the player first turns
/// it, so nobody wins level 1 without learning to drag. On later levels play hides it at once.
/// </summary>
public sealed class FingerUntilFirstTurn : Component
{
    public const int FirstLevel = 1;
    /// <summary>A turn smaller than this (degrees) is a slip of the finger, not a turn.</summary>
    public const float TurnDegrees = 3f;

    private Level? watched;
    private Quaternion startRotation;

    /// <summary>Whether play keeps the hint up on <paramref name="level"/>.</summary>
    public static bool KeepsHint(int level) => level == FirstLevel;

    protected override void OnShow() => watched = null;

    protected override void OnFrame()
    {
        if (GameManager.instance is not { GameStarted: true }) return;
        var level = LevelManager.InPlay;
        var maze = level?.Controller?.Target?.Node;
        if (level == null || maze == null) return;
        if (!ReferenceEquals(level, watched))
        {
            watched = level;
            startRotation = maze.Rotation;
            return;
        }
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(startRotation, maze.Rotation)));
        if (2f * MathF.Acos(dot) * EulerMath.Rad2Deg >= TurnDegrees) Owner.SetActive(false);
    }
}
