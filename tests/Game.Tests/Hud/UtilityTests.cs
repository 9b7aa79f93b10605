/// <summary>
/// The number texts of gold, costs, health and damage, in a point and a comma culture. The rows at 0.005,
/// 999.995, 1,050 and 999,999,999 only come out right with single-precision rounding to 7 digits.
/// </summary>
public sealed class UtilityTests
{
    /// <summary>
    /// The C# type of each amount matters as much as its value: 1_000 is boxed as an int and 1_000f
    /// as a float, and each reaches its own overload. The suffix is chosen before rounding, so
    /// 999,950 is still counted in thousands and gives 1000.0k, not 1.0M. The int 999,999,999 gives
    /// 1000.0M, but the float literal is already 1,000,000,000 and gives 1.0B. Negative amounts get
    /// no suffix, however large.
    /// </summary>
    public static TheoryData<string, object, string, string> Rows => new()
    {
        { "Gold", 0, ".", "0" },
        { "Gold", 999, ".", "999" },
        { "Gold", 1_000, ".", "1.0k" },
        { "Gold", 1_049, ".", "1.0k" },
        { "Gold", 1_050, ".", "1.1k" },
        { "Gold", 1_250, ".", "1.3k" },
        { "Gold", 999_949, ".", "999.9k" },
        { "Gold", 999_950, ".", "1000.0k" },
        { "Gold", 999_999, ".", "1000.0k" },
        { "Gold", 1_000_000, ".", "1.0M" },
        { "Gold", 999_999_999, ".", "1000.0M" },
        { "Gold", 1_000_000_000, ".", "1.0B" },
        { "Gold", int.MaxValue, ".", "2.1B" },
        { "Gold", -5_000, ".", "-5000" },
        { "Gold", int.MinValue, ".", "-2147483648" },
        { "Gold", 0f, ".", "0" },
        { "Gold", 12f, ".", "12" },
        { "Gold", 999.5f, ".", "999.5" },
        { "Gold", 999.99f, ".", "999.99" },
        { "Gold", 123.456789f, ".", "123.4568" },
        { "Gold", 1f / 3f, ".", "0.3333333" },
        { "Gold", 1_000f, ".", "1.0k" },
        { "Gold", 1_050f, ".", "1.1k" },
        { "Gold", 1_234.5f, ".", "1.2k" },
        { "Gold", 999_999_999f, ".", "1.0B" },
        { "Gold", 5_000_000_000f, ".", "5.0B" },
        { "Gold", -5_000f, ".", "-5000" },
        { "Damage", 0f, ".", "0.00" },
        { "Damage", 5f, ".", "5.00" },
        { "Damage", 0.005f, ".", "0.01" },
        { "Damage", 12.345f, ".", "12.35" },
        { "Damage", 999.994f, ".", "999.99" },
        { "Damage", 999.995f, ".", "1000.00" },
        { "Damage", 1_234.5f, ".", "1.23k" },
        { "Damage", 1_235f, ".", "1.24k" },
        { "Damage", 1_000_000f, ".", "1.00M" },
        { "Damage", 2_500_000f, ".", "2.50M" },
        { "Damage", -5_000f, ".", "-5000.00" },
        { "Gold", 1_500, ",", "1,5k" },
        { "Gold", 1_500f, ",", "1,5k" },
        { "Gold", 999.5f, ",", "999,5" },
        { "Damage", 1_500f, ",", "1,50k" },
        { "Damage", 12.345f, ",", "12,35" },
    };

    /// <summary>
    /// The culture scope opens before the formatting call because the expected text carries the
    /// row's separator: 1,500 must read 1,5k under a comma.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void FormatsAmountsInTheCurrentCulture(string operation, object amount, string separator, string expected)
    {
        using CultureScope culture = CultureScope.Named(separator);

        // The boxed type picks the overload. Damage takes floats only, so a Damage row with an
        // int, or a misspelt operation, throws instead of passing unnoticed.
        string text = (operation, amount) switch
        {
            ("Gold", int whole) => Utility.FormatGold(whole),
            ("Gold", float value) => Utility.FormatGold(value),
            ("Damage", float value) => Utility.FormatDamage(value),
            _ => throw new ArgumentException($"No such row: {operation} {amount.GetType().Name}"),
        };

        // The whole text is compared, so trailing zeros count: 5 as damage must be 5.00, while 12
        // as gold stays 12.
        Assert.Equal(expected, text);
    }
}
