/// <summary>An enemy of boss levels; its creation sets the kind's health and gold rate in place of the base step.</summary>
public class BossEnemy : BaseEnemy
{
    protected override void OnCreate()
    {
        maxHealth = 100f;
        goldRate = 0.25f;
    }
}
