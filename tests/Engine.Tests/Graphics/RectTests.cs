/*
 * Checks Rect.Overlaps in both directions: squares of side 10 set 10 apart only touch and do not
 * overlap, while at 9.9 they share a thin corner and do.
 */
using Engine.Graphics;

namespace Engine.Tests.Graphics;

public sealed class RectTests
{
    [Theory]
    [InlineData(5f, 5f, true)]
    [InlineData(10f, 0f, false)]
    [InlineData(0f, 10f, false)]
    [InlineData(9.9f, 9.9f, true)]
    [InlineData(-10f, 0f, false)]
    public void RectanglesOverlapOnlyWhereTheyShareArea(float x, float y, bool overlap)
    {
        Rect square = new(0f, 0f, 10f, 10f);
        Rect other = new(x, y, 10f, 10f);

        Assert.Equal(overlap, square.Overlaps(other));
        Assert.Equal(overlap, other.Overlaps(square));
    }
}
