/// <summary>New records start from the defaults the game is balanced for; the stored numbers of enumerators are fixed.</summary>
public sealed class RecordDefaultsTests
{
    [Fact]
    public void NewPlayerRecordHoldsTheStartingValues()
    {
        Data d = new();

        // The values stand in the order RecordFields.Of returns them: level 1, gold 0, diwa 50, no
        // boss, and so on up to the critical multiplier 1.35 and the closing 1000.
        Assert.Equal(
            (1, 0f, 50f, false, 0, 0, 10, 1f, 0, 15, 0.4f, 0, 20, 1.35f, 1000),
            RecordFields.Of(d));
    }

    [Fact]
    public void NewOfflineRecordHoldsZeros()
    {
        OfflineEarningsData o = new();

        Assert.Equal((0L, 0f, 0f), (o.lastPlayTimeBinary, o.savedTotalDPS, o.savedEnemyMaxHealth));
    }

    [Theory]
    [InlineData(typeof(EquipmentEffectType), "NoBoost TapDamageBoost CriticalDamageBoost CriticalChanceBoost AllHeroDamageBoost SwordHeroDamageBoost GunHeroDamageBoost CoinGainBoost IdleCoinGainBoost AllCoinGainBoost")]
    [InlineData(typeof(WeaponType), "Sword Spear Bow Gun Staff")]
    [InlineData(typeof(DamageType), "Physical Magic")]
    public void EnumeratorsAreNumberedInOrderFromZero(Type enumeration, string names)
    {
        string[] expected = names.Split(' ');

        // The names are looked up by number from 0 upward, so a reordered enumerator fails. That
        // alone would miss one added at the end: a sixth WeaponType leaves numbers 0 to 4 intact,
        // and only the count of 5 catches it.
        Assert.Equal(typeof(int), Enum.GetUnderlyingType(enumeration));
        Assert.Equal(expected, Enumerable.Range(0, expected.Length).Select(i => Enum.GetName(enumeration, i)));
        Assert.Equal(expected.Length, Enum.GetValues(enumeration).Length);
    }

    [Theory]
    [InlineData(null, "fallback")]
    [InlineData("   ", "fallback")]
    [InlineData(" 1234567 ", "1234567")]
    public void AdsGameIdsComeFromTheEnvironmentOrTheDefault(string? value, string expected)
    {
        const string variable = "ALAMAT_TEST_ADS_GAME_ID";
        Environment.SetEnvironmentVariable(variable, value);
        try
        {
            // An unset or blank variable gives the fallback, and a real value loses the spaces
            // around it.
            Assert.Equal(expected, AdsGameIds.Read(variable, "fallback"));
        }
        finally
        {
            // Environment variables belong to the whole process, so this one is removed even when
            // the check fails.
            Environment.SetEnvironmentVariable(variable, null);
        }
    }
}
