/// <summary>The kind of damage a hero's shots carry.</summary>
public enum DamageType
{
    Physical = 0,
    Magic = 1,
}
