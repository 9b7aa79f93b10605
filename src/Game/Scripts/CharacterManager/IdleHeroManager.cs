using Engine.Core;

public class IdleHeroManager : Component
{
    public static IdleHeroManager? Instance;

    public void CheckAndSpawnHeroes(int level)
    {
    }
}
