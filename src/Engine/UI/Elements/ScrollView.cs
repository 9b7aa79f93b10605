namespace Engine.UI;

/// <summary>
/// A vertically scrolling list. Its children live in <see cref="ContentContainer"/>: adding to or clearing the
/// scroll view acts on that container. The pointer wheel and a drag scroll it.
/// </summary>
public sealed class ScrollView : Element
{
    /// <summary>The name of the content container, for style sheets ("ScrollView > #content-container").</summary>
    public const string ContentContainerName = "content-container";

    private float scrollOffset;

    /// <summary>An empty scroll view with its content container.</summary>
    public ScrollView()
    {
        ContentContainer = new Element { Name = ContentContainerName };
        AddChild(ContentContainer);
    }

    /// <summary>Its kind for style sheets: "ScrollView".</summary>
    public override string KindName => "ScrollView";

    /// <summary>The element that holds the scrolled children.</summary>
    public Element ContentContainer { get; }

    /// <summary>How far the content is scrolled up, in reference pixels, from 0 to the content's overflow.</summary>
    public float ScrollOffset
    {
        get => scrollOffset;
        set
        {
            float next = Math.Clamp(value, 0f, MaxScrollOffset);
            if (next != scrollOffset)
            {
                scrollOffset = next;
                MarkLayoutDirty();
            }
        }
    }

    /// <summary>The content's height beyond the view, from the last layout pass.</summary>
    public float MaxScrollOffset { get; private set; }

    /// <summary>Appends a child to the content container.</summary>
    public override void Add(Element child) => ContentContainer.Add(child);

    /// <summary>Removes every child of the content container.</summary>
    public override void Clear() => ContentContainer.Clear();

    /// <summary>Called by the layout with the content's overflow; keeps the offset inside it.</summary>
    internal void SetContentOverflow(float overflow)
    {
        MaxScrollOffset = MathF.Max(0f, overflow);
        scrollOffset = Math.Clamp(scrollOffset, 0f, MaxScrollOffset);
    }
}
