using System.Globalization;

/// <summary>Sets the current culture for one test and restores the previous one afterwards.</summary>
internal sealed class CultureScope : IDisposable
{
    private readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public CultureScope(CultureInfo culture)
    {
        CultureInfo.CurrentCulture = culture;
    }

    /// <summary>The invariant culture: a point as decimal separator.</summary>
    public static CultureInfo Point => CultureInfo.InvariantCulture;

    /// <summary>A culture whose decimal separator is a comma, built without relying on the system's culture data.</summary>
    public static CultureInfo Comma
    {
        get
        {
            CultureInfo comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            comma.NumberFormat.NumberDecimalSeparator = ",";
            return comma;
        }
    }

    public static CultureScope Named(string separator) => new(separator == "," ? Comma : Point);

    public void Dispose() => CultureInfo.CurrentCulture = previous;
}
