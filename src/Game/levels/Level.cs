using System.Numerics;
using Marblefall.Engine;
using Marblefall.Game.look;

namespace Marblefall.Game;

/// <summary>The built level's authored numbers and its running score.</summary>
public class Level : Component
{
    public Node BallsIn = null!;
    public Node BallsOut = null!;
    public Bucket Bucket = null!;
    public Template? BallPrefab;
    public WorldText Counter = null!;
    public CounterBG counterBG = null!;
    public RotateController Controller = null!;
    public int StartBallsAmount;
    public int CompleteAmount;
    public int PerfectAmount;
    public Vector3 CamPosition;
    public Quaternion CamRotation = Quaternion.Identity;
    public MeshRenderer? Stand;
    public int TotalCount;
    public int TotalFillCount;
    public bool Completed;
    public int FilledStarCount;

    public void OnFillBucket(bool filledBefore) { }
    public void AddTotal() { }
    public void SubtractTotal() { }
    public void StageCheck() { }
}
