using System.Numerics;
using Marblefall.Engine;
using Marblefall.Game.look;

namespace Marblefall.Game;

/// <summary>Turns the maze by the finger's sweep, released in damped steps.</summary>
public class RotateController : Component
{
}
