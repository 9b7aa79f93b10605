/// <summary>
/// The gold prices of the tap and hero panels: how a price grows after a purchase, and whether the player can pay
/// one. Prices are whole numbers in 32 bits; arithmetic is single precision, as everywhere in the game.
/// </summary>
public static class UpgradePrice
{
    /// <summary>
    /// The price after a purchase: <paramref name="price"/> × <paramref name="growth"/>^<paramref name="exponent"/>
    /// in single precision, to the nearest whole number (a half to the even one). A product beyond 2^31 − 1, or one
    /// no longer finite, is held at 2^31 − 1, so that a price never wraps round to a cheap or negative one.
    /// </summary>
    public static int Next(int price, float growth, int exponent)
    {
        float product = (float)price * MathF.Pow(growth, (float)exponent);
        if (float.IsNaN(product) || product >= (float)int.MaxValue)
        {
            return int.MaxValue;
        }

        return (int)Math.Max(Math.Round((double)product, MidpointRounding.ToEven), int.MinValue);
    }

    /// <summary>Whether <paramref name="gold"/> pays <paramref name="price"/>; a negative or non-finite price is never paid.</summary>
    public static bool Affordable(float gold, float price) => float.IsFinite(price) && price >= 0f && gold >= price;
}
