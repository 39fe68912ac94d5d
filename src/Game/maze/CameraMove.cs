using System.Numerics;
using Marblefall.Engine;
using Marblefall.Game.look;

namespace Marblefall.Game;

/// <summary>In boss levels, lowers the camera after the highest ball; never rises.</summary>
public class CameraMove : Component
{
    public float Damping;
    public float BossLevelBucketOffset;

    public void AddBall(Node ball) { }
    public void DeleteBall(Node ball) { }
    public void Reset() { }
    public void PosYLimitUpdate(float bucketPosY) { }
}
