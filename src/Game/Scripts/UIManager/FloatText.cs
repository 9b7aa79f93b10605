using System.Globalization;

/// <summary>
/// Texts of single-precision values as the game prints them, in the current culture: the value is taken to
/// 7 significant digits first, then to the pattern's decimals with halves away from zero. A plain float
/// ToString prints the shortest round-trip text instead (0.33333334 rather than 0.3333333), so every screen
/// that shows a float goes through here.
/// </summary>
internal static class FloatText
{
    /// <summary>General text: at most 7 significant digits, trailing zeros dropped (123.4568, 0.3333333, 12).</summary>
    public static string General(float value) => General(string.Empty, value);

    /// <summary>The text, then the value's general text, made as one string: a log line costs only itself.</summary>
    public static string General(string prefix, float value) => string.Create(CultureInfo.CurrentCulture, $"{prefix}{value:G7}");

    /// <summary>Exactly one decimal, then the suffix: 1.05 as a float gives "1.1".</summary>
    public static string OneDecimal(float value, string suffix = "") =>
        string.Create(CultureInfo.CurrentCulture, $"{value:0.0}{suffix}");

    /// <summary>Exactly two decimals, then the suffix: 999.995 as a float gives "1000.00".</summary>
    public static string TwoDecimals(float value, string suffix = "") =>
        string.Create(CultureInfo.CurrentCulture, $"{value:0.00}{suffix}");
}
