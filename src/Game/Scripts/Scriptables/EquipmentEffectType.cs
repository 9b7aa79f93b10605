/// <summary>Which quantity an equipment effect raises; the names are shown on relic and weapon cards.</summary>
public enum EquipmentEffectType
{
    NoBoost = 0,
    TapDamageBoost = 1,
    CriticalDamageBoost = 2,
    CriticalChanceBoost = 3,
    AllHeroDamageBoost = 4,
    SwordHeroDamageBoost = 5,
    GunHeroDamageBoost = 6,
    CoinGainBoost = 7,
    IdleCoinGainBoost = 8,
    AllCoinGainBoost = 9,
}
