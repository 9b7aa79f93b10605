using System.Numerics;
using Engine.Core;

/// <summary>One hero unlock entry of the hero manager's spawn table; authored content that code never changes.</summary>
[Serializable]
public class IdleHeroSpawnData
{
    public int levelToSpawn;
    public SceneObject? idleHeroPrefab;
    public Vector3 spawnPosition;
}
