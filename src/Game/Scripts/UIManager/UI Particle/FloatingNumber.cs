using System.Globalization;

/// <summary>
/// The whole number a floating text shows: the amount rounded half to even, in plain digits with a leading minus
/// and no grouping. Amounts beyond the 32-bit range print their own value rather than the end of that range, so a
/// late-game hit of three billion reads as such.
/// </summary>
internal static class FloatingNumber
{
    public static string Of(float amount) => Rounded(amount).ToString("F0", CultureInfo.CurrentCulture);

    /// <summary>The rounded amount; adding zero turns a rounded -0 into 0, so -0.3 shows "0", not "-0".</summary>
    public static float Rounded(float amount) => MathF.Round(amount, MidpointRounding.ToEven) + 0f;
}
