using System.Globalization;

/// <summary>
/// Short on-screen texts of game amounts: one decimal and a k, M or B suffix from a thousand upward for gold
/// and costs, two decimals for damage and effect values. A threshold itself takes the larger suffix, and
/// rounding may carry to "1000.0k" without the amount being tested again.
/// </summary>
public static class Utility
{
    private const int Billion = 1_000_000_000;
    private const int Million = 1_000_000;
    private const int Thousand = 1_000;

    public static string FormatGold(int amount)
    {
        // Compared as an integer, divided as a float: 999,999,999 becomes 1e9 on the way and shows 1000.0M.
        return amount switch
        {
            >= Billion => FloatText.OneDecimal((float)amount / Billion, "B"),
            >= Million => FloatText.OneDecimal((float)amount / Million, "M"),
            >= Thousand => FloatText.OneDecimal((float)amount / Thousand, "k"),
            _ => amount.ToString(CultureInfo.CurrentCulture),
        };
    }

    public static string FormatGold(float amount)
    {
        return amount switch
        {
            >= Billion => FloatText.OneDecimal(amount / Billion, "B"),
            >= Million => FloatText.OneDecimal(amount / Million, "M"),
            >= Thousand => FloatText.OneDecimal(amount / Thousand, "k"),
            _ => FloatText.General(amount),
        };
    }

    public static string FormatDamage(float amount)
    {
        return amount switch
        {
            >= Billion => FloatText.TwoDecimals(amount / Billion, "B"),
            >= Million => FloatText.TwoDecimals(amount / Million, "M"),
            >= Thousand => FloatText.TwoDecimals(amount / Thousand, "k"),
            _ => FloatText.TwoDecimals(amount),
        };
    }
}
