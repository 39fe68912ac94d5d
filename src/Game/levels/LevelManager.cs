using System.Numerics;
using Marblefall.Engine;
using Marblefall.Game.look;

namespace Marblefall.Game;

/// <summary>Turns a level number into a built level from the template lists.</summary>
public class LevelManager : SingletonBehaviour<LevelManager>
{
    public List<Template> StartLevelPrafabs = new();
    public List<Template> StartLevelPrafabsWithoutObstacles = new();
    public List<Template> LevelPrefabs = new();
    public List<Template> LevelMixedPrefabs = new();
    public List<Template> LevelPrefabsWithoutObstacles = new();
    public List<Template> BossLevelPrefabs = new();
    public Node DynamicObjects = null!;
    public Vector3[] startPositions = [];
    public Level? CurrentLevel;
    public bool isBossLevel;

    public void CreateLevel(int level) { }
    public void CreateStartBalls() { }
    public void CreateOneBallBuff() { }
}
