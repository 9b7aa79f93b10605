namespace Engine.Graphics;

/// <summary>Where a sprite falls in the draw order: sorting order, then its texture's group, then creation order.</summary>
internal readonly struct SpriteDrawKey : IComparable<SpriteDrawKey>
{
    private readonly int sortingOrder;
    private readonly int textureGroup;
    private readonly long sequence;

    public SpriteDrawKey(int sortingOrder, int textureGroup, long sequence, int index)
    {
        this.sortingOrder = sortingOrder;
        this.textureGroup = textureGroup;
        this.sequence = sequence;
        Index = index;
    }

    /// <summary>The renderer's place in the renderer's list.</summary>
    public int Index { get; }

    public int CompareTo(SpriteDrawKey other)
    {
        int byOrder = sortingOrder.CompareTo(other.sortingOrder);
        if (byOrder != 0)
        {
            return byOrder;
        }

        int byTexture = textureGroup.CompareTo(other.textureGroup);
        return byTexture != 0 ? byTexture : sequence.CompareTo(other.sequence);
    }
}
