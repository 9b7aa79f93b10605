/// <summary>An enemy of hard levels; its creation sets the kind's health and gold rate in place of the base step.</summary>
public class HardEnemy : BaseEnemy
{
    protected override void OnCreate()
    {
        maxHealth = 100f;
        goldRate = 0.15f;
    }
}
