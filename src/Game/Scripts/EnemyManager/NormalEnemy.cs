/// <summary>An enemy of normal levels; its creation sets the kind's health and gold rate in place of the base step.</summary>
public class NormalEnemy : BaseEnemy
{
    protected override void OnCreate()
    {
        maxHealth = 100f;
        goldRate = 0.1f;
    }
}
