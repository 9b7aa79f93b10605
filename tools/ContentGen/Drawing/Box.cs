namespace ContentGen.Drawing;

/// <summary>An axis-aligned rectangle, used to bound the pixels a shape can touch.</summary>
internal readonly record struct Box(float MinX, float MinY, float MaxX, float MaxY)
{
    public static Box Around(float cx, float cy, float rx, float ry) => new(cx - rx, cy - ry, cx + rx, cy + ry);

    public Box Union(Box o) => new(MathF.Min(MinX, o.MinX), MathF.Min(MinY, o.MinY), MathF.Max(MaxX, o.MaxX), MathF.Max(MaxY, o.MaxY));

    public Box Grow(float by) => new(MinX - by, MinY - by, MaxX + by, MaxY + by);
}
