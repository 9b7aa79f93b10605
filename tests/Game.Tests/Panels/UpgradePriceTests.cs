/// <summary>The panels' price rule: growth in single precision, halves to even, held at 2^31 − 1; what gold pays.</summary>
public sealed class UpgradePriceTests
{
    /// <summary>
    /// The rows cover four things. Halves go to the even number: 15 × 1.1 = 16.5 gives 16, 25 × 1.1
    /// = 27.5 gives 28. The exponent compounds: 12 × 1.25² = 18.75 gives 19. Products past the
    /// integer range stay at its largest value. At exponent 931 the power itself overflows to
    /// infinity, and a price of 0 then makes the product NaN, which must also end at the largest
    /// value.
    /// </summary>
    [Theory]
    [InlineData(10, 1.1f, 0, 10)]
    [InlineData(10, 1.1f, 1, 11)]
    [InlineData(15, 1.1f, 1, 16)]
    [InlineData(25, 1.1f, 1, 28)]
    [InlineData(10, 1.1f, 10, 26)]
    [InlineData(26, 1.1f, 10, 67)]
    [InlineData(67, 1.1f, 10, 174)]
    [InlineData(10, 1.25f, 1, 12)]
    [InlineData(12, 1.25f, 2, 19)]
    [InlineData(19, 1.25f, 3, 37)]
    [InlineData(2_000_000_000, 1.1f, 1, int.MaxValue)]
    [InlineData(int.MaxValue, 1.1f, 1, int.MaxValue)]
    [InlineData(int.MaxValue, 1.1f, 706, int.MaxValue)]
    [InlineData(10, 1.1f, 931, int.MaxValue)]
    [InlineData(0, 1.1f, 931, int.MaxValue)]
    public void TheNextPriceIsTheRoundedSinglePrecisionProductHeldAtTheLargestInteger(int price, float growth, int exponent, int next)
    {
        Assert.Equal(next, UpgradePrice.Next(price, growth, exponent));
    }

    /// <summary>
    /// An exact match pays, even 0 for 0. Infinite gold does not pay an infinite price, though a
    /// plain comparison would allow it.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, true)]
    [InlineData(9.99f, 10f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(100f, -1f, false)]
    [InlineData(100f, float.NaN, false)]
    [InlineData(float.PositiveInfinity, float.PositiveInfinity, false)]
    [InlineData(100f, float.NegativeInfinity, false)]
    [InlineData(float.NaN, 1f, false)]
    public void GoldPaysAPriceFromItsAmountOnAndNeverANegativeOrNonFiniteOne(float gold, float price, bool affordable)
    {
        Assert.Equal(affordable, UpgradePrice.Affordable(gold, price));
    }
}
