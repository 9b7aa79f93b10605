/*
 * Turns computed styles into absolute rectangles, working down from a document root. LayoutRoot
 * stores the root's rectangle and Arrange does the rest: for one element it derives the inner
 * boxes, places the direct children by scroll, flow or absolute rules, then descends into the
 * children that need it. A parent thus stores a child's rectangle before the child arranges its
 * own content from it. Flow children pass through a shared item buffer in fixed steps: collect,
 * break into lines, flex each line, place it. Natural sizes come from the sizer, and geometry
 * changes are only collected in the caller's list, so no handler runs from here.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.UI.Styles;

namespace Engine.UI.Layout;

/// <summary>
/// The layout pass: a flexbox subset (direction, grow, shrink, wrap, basis, fixed and percent sizes with min and max,
/// margins, padding, borders, justify and align, relative offsets, absolute positioning, translations). Text elements
/// never shrink below their natural text size. Rectangles are absolute reference pixels. Only what changed is laid
/// out again: a subtree marked clean, placed where it stood, under the same translation and percent basis, keeps its
/// layout.
/// </summary>
internal sealed class FlexLayout
{
    private readonly NaturalSizer sizer;
    /// <summary>
    /// Scratch space kept between passes to avoid allocating for each element. It is filled like a
    /// stack: ArrangeFlow notes where its items begin, CollectItems pushes them, and ArrangeFlow
    /// resets the count when its lines are placed.
    /// </summary>
    private Item[] items = new Item[64];
    /// <summary>
    /// Cross size of each line of the element in hand, indexed by line number. The next BreakLines
    /// call overwrites it, so read it only between BreakLines and the end of the same ArrangeFlow.
    /// </summary>
    private float[] lineCross = new float[16];
    private int used;

    public FlexLayout(NaturalSizer sizer)
    {
        this.sizer = sizer;
    }

    /// <summary>
    /// Lays out a document root over the whole reference area, every element when <paramref name="full"/>, else what
    /// changed; elements whose rectangle changed and who listen are added to <paramref name="changes"/>.
    /// </summary>
    public void LayoutRoot(Element root, float width, float height, List<GeometryChangedEvent> changes, bool full)
    {
        if (root.Computed.Display == DisplayMode.None)
        {
            Hide(root, changes);
            return;
        }

        // The root takes the whole area; its own size, margin and offset styles are not consulted
        // here.
        Place(root, new Rect(0f, 0f, width, height), changes);
        if (full || NeedsArranging(root, Vector2.Zero, width))
        {
            Arrange(root, Vector2.Zero, width, changes, full);
        }
    }

    /// <summary>
    /// Compares the inputs of the last arrangement with the present ones. Rectangles are absolute,
    /// so a box that merely moved from y 10 to y 20 must be arranged again for its descendants to
    /// follow. A null ArrangedFrom equals no tuple and therefore forces the work.
    /// </summary>
    private static bool NeedsArranging(Element element, Vector2 parentTranslation, float basisWidth) =>
        element.LayoutDirty || element.ArrangedFrom != (element.ResolvedRect, parentTranslation, basisWidth);

    private static void Place(Element element, Rect rect, List<GeometryChangedEvent> changes)
    {
        // Read before SetResolvedRect overwrites it, since the event carries both rectangles.
        Rect old = element.ResolvedRect;
        if (element.SetResolvedRect(rect) && element.HasGeometryHandler)
        {
            changes.Add(new GeometryChangedEvent(element, old, rect));
        }
    }

    private static void Hide(Element element, List<GeometryChangedEvent> changes)
    {
        // A hidden subtree is zeroed once; while it stays hidden its root already reads zero and is skipped.
        if (element.HasBeenLaidOut && element.ResolvedRect == default)
        {
            return;
        }

        Place(element, default, changes);
        element.DrawnRect = default;
        // Forces a full arrangement of this element when it is shown again, even if it gets the
        // very rectangle it had before; its descendants were zeroed meanwhile.
        element.ArrangedFrom = null;
        List<Element> children = element.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Hide(children[i], changes);
        }
    }

    /// <summary>
    /// Left wins over right and top over bottom when both are set. The far edges push backwards:
    /// right 10 without a left gives dx -10.
    /// </summary>
    private static Vector2 RelativeOffset(ComputedStyle s, float basisWidth, float basisHeight)
    {
        float dx = !s.Left.IsAuto ? s.Left.Resolve(basisWidth) : !s.Right.IsAuto ? -s.Right.Resolve(basisWidth) : 0f;
        float dy = !s.Top.IsAuto ? s.Top.Resolve(basisHeight) : !s.Bottom.IsAuto ? -s.Bottom.Resolve(basisHeight) : 0f;
        return new Vector2(dx, dy);
    }

    /// <param name="basisWidth">The parent's content width, the basis of percent margins and padding.</param>
    private void Arrange(Element element, Vector2 parentTranslation, float basisWidth, List<GeometryChangedEvent> changes, bool full)
    {
        ComputedStyle s = element.Computed;
        Rect r = element.ResolvedRect;
        element.LayoutDirty = false;
        // Records exactly what NeedsArranging compares on the next pass. Any further input that
        // the arrangement comes to depend on must be added in both places, or stale layouts will
        // be kept.
        element.ArrangedFrom = (r, parentTranslation, basisWidth);
        // Percent translations refer to the element's own size: 50% on a width of 200 moves it by
        // 100. The sum is handed down to the children and changes only DrawnRect, so translating
        // never shifts siblings.
        Vector2 translation = parentTranslation + new Vector2(s.TranslateX.Resolve(r.Width), s.TranslateY.Resolve(r.Height));
        element.DrawnRect = new Rect(r.X + translation.X, r.Y + translation.Y, r.Width, r.Height);

        BoxMetrics box = new(s, basisWidth);
        element.Box = box;
        // Flow children use the content box, absolute children the padding box. With a width of
        // 200, borders of 2 and paddings of 10, the content is 176 wide and the padding box 196.
        // Insets larger than the element give zero, not a negative size.
        Rect content = new(r.X + box.InsetLeft, r.Y + box.InsetTop, MathF.Max(0f, r.Width - box.InsetWidth), MathF.Max(0f, r.Height - box.InsetHeight));
        Rect padding = new(r.X + s.BorderLeft, r.Y + s.BorderTop, MathF.Max(0f, r.Width - s.BorderLeft - s.BorderRight), MathF.Max(0f, r.Height - s.BorderTop - s.BorderBottom));

        if (element is ScrollView scrollView)
        {
            ArrangeScrollContent(scrollView, content, changes);
        }
        else
        {
            ArrangeFlow(element, s, content, changes);
            ArrangeAbsolute(element, content, padding, changes);
        }

        // Descends only after the direct children are placed, because each child's test and
        // arrangement read its stored rectangle. Hidden children were skipped by the placing steps
        // and are zeroed here.
        List<Element> children = element.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Element child = children[i];
            if (child.Computed.Display == DisplayMode.None)
            {
                Hide(child, changes);
            }
            else if (full || NeedsArranging(child, translation, content.Width))
            {
                Arrange(child, translation, content.Width, changes, full);
            }
        }
    }

    private void ArrangeScrollContent(ScrollView scrollView, Rect content, List<GeometryChangedEvent> changes)
    {
        Element list = scrollView.ContentContainer;
        // The container is at least as tall as the view. Content of 600 in a view of 400 overflows
        // by 200; content of 300 is stretched to 400 and overflows by 0.
        float height = MathF.Max(sizer.Measure(list, content.Width, content.Width).Y, content.Height);
        // Must come before ScrollOffset is read: it clamps the offset to the new overflow, so an
        // offset of 300 becomes 200 when the content has shrunk to that overflow.
        scrollView.SetContentOverflow(height - content.Height);
        Place(list, new Rect(content.X, content.Y - scrollView.ScrollOffset, content.Width, height), changes);
    }

    /// <summary>
    /// Works in main and cross axes so that rows and columns share the code: main is horizontal for
    /// a row and vertical otherwise. Lines are stacked along the cross axis, each starting where
    /// the previous one ended.
    /// </summary>
    private void ArrangeFlow(Element element, ComputedStyle s, Rect content, List<GeometryChangedEvent> changes)
    {
        bool row = s.FlexDirection == FlexDirection.Row;
        float mainSize = row ? content.Width : content.Height;
        float crossSize = row ? content.Height : content.Width;
        int first = used;
        int count = CollectItems(element, s, row, content, mainSize, crossSize);
        if (count == 0)
        {
            return;
        }

        int lines = BreakLines(first, count, s.FlexWrap, mainSize, crossSize);
        float crossStart = row ? content.Y : content.X;
        int start = first;
        for (int line = 0; line < lines; line++)
        {
            int end = start;
            // BreakLines numbers items in child order, so each line is one contiguous run of the
            // buffer.
            while (end < first + count && items[end].Line == line)
            {
                end++;
            }

            ResolveFlexibleLengths(start, end, mainSize);
            PlaceLine(start, end, s, row, content, mainSize, crossStart, lineCross[line], changes);
            crossStart += lineCross[line];
            start = end;
        }

        used = first;
    }

    /// <summary>
    /// Pushes one item for each child in the flow and returns their number; hidden and absolute
    /// children take no space. Line and Main are left for the later steps.
    /// </summary>
    private int CollectItems(Element element, ComputedStyle s, bool row, Rect content, float mainSize, float crossSize)
    {
        int count = 0;
        List<Element> children = element.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Element child = children[i];
            ComputedStyle c = child.Computed;
            if (c.Display == DisplayMode.None || c.Position == PositionMode.Absolute)
            {
                continue;
            }

            // Grow before taking the reference below: a reference taken earlier would still point
            // into the old array, and what is written through it would be lost.
            if (used == items.Length)
            {
                Array.Resize(ref items, items.Length * 2);
            }

            ref Item item = ref items[used++];
            count++;
            BoxMetrics box = new(c, content.Width);
            item.Element = child;
            item.Align = c.AlignSelf == Align.Auto ? s.AlignItems : c.AlignSelf;
            item.MarginMainStart = row ? box.MarginLeft : box.MarginTop;
            item.MarginMainEnd = row ? box.MarginRight : box.MarginBottom;
            item.MarginCrossStart = row ? box.MarginTop : box.MarginLeft;
            item.MarginCrossEnd = row ? box.MarginBottom : box.MarginRight;
            item.Grow = c.FlexGrow;
            item.Shrink = c.FlexShrink;

            float? definiteMain = (row ? c.Width : c.Height).ResolveOrNull(mainSize);
            // FlexBasis takes precedence over the width or height along the main axis. Null means
            // neither gives a size, and the natural size is used instead.
            float? basis = c.FlexBasis.ResolveOrNull(mainSize) ?? definiteMain;
            item.DefiniteCross = (row ? c.Height : c.Width).ResolveOrNull(crossSize);
            float? stretchedCross = item.DefiniteCross ?? (item.Align == Align.Stretch ? MathF.Max(0f, crossSize - item.MarginCrossStart - item.MarginCrossEnd) : null);
            // The width the child will probably have, passed to the sizer. In a column, a
            // stretched child in 300 with margins of 10 on both sides is measured at 280.
            float? knownWidth = row ? basis : stretchedCross;
            // Measuring is skipped when both sizes are fixed; the zero result is then never used,
            // because each reader prefers the fixed size.
            Vector2 natural = basis.HasValue && item.DefiniteCross.HasValue ? default : sizer.Measure(child, knownWidth, content.Width);

            // Like a flex item's automatic minimum: text never shrinks below itself, nor below a size set for it.
            float textMain = sizer.TextMinimum(child, row, content.Width);
            // A text 120 long with a basis of 80 gets a minimum of 80, so an explicit size can
            // still make it narrower than its text.
            textMain = basis is { } set ? MathF.Min(textMain, set) : textMain;
            item.MinMain = MathF.Max((row ? c.MinWidth : c.MinHeight).ResolveOrNull(mainSize) ?? 0f, textMain);
            item.MaxMain = (row ? c.MaxWidth : c.MaxHeight).ResolveOrNull(mainSize) ?? float.PositiveInfinity;
            // The upper bound is raised to the minimum because Math.Clamp throws when the minimum
            // exceeds the maximum. The minimum thus wins: min 100 with max 80 gives 100. The other
            // clamps on items follow the same rule.
            item.Hypothetical = Math.Clamp(basis ?? (row ? natural.X : natural.Y), item.MinMain, MathF.Max(item.MinMain, item.MaxMain));
            item.NaturalCross = row ? natural.Y : natural.X;
            float textCross = item.DefiniteCross.HasValue ? 0f : sizer.TextMinimum(child, !row, content.Width);
            item.MinCross = MathF.Max((row ? c.MinHeight : c.MinWidth).ResolveOrNull(crossSize) ?? 0f, textCross);
            item.MaxCross = (row ? c.MaxHeight : c.MaxWidth).ResolveOrNull(crossSize) ?? float.PositiveInfinity;
        }

        return count;
    }

    /// <summary>
    /// Fills lines greedily with the sizes before growing or shrinking, and returns the number of
    /// lines. In a main size of 300, three items of 120 make two lines: 240 fits, 360 does not.
    /// </summary>
    private int BreakLines(int first, int count, bool wrap, float mainSize, float crossSize)
    {
        int line = 0;
        float lineMain = 0f;
        float cross = 0f;
        for (int i = first; i < first + count; i++)
        {
            ref Item item = ref items[i];
            float outer = item.Hypothetical + item.MarginMainStart + item.MarginMainEnd;
            // The test on lineMain keeps an item that is too long by itself on the line it starts,
            // instead of leaving an empty line before it.
            if (wrap && lineMain > 0f && lineMain + outer > mainSize)
            {
                SetLineCross(line++, cross);
                lineMain = 0f;
                cross = 0f;
            }

            item.Line = line;
            lineMain += outer;
            float itemCross = Math.Clamp(item.DefiniteCross ?? item.NaturalCross, item.MinCross, MathF.Max(item.MinCross, item.MaxCross));
            cross = MathF.Max(cross, itemCross + item.MarginCrossStart + item.MarginCrossEnd);
        }

        // A single line fills the container's cross size, so stretched items take all of it.
        SetLineCross(line, line == 0 ? crossSize : cross);
        return line + 1;
    }

    private void SetLineCross(int line, float cross)
    {
        // Line numbers rise by one per call, so a single doubling is enough.
        if (line == lineCross.Length)
        {
            Array.Resize(ref lineCross, lineCross.Length * 2);
        }

        lineCross[line] = cross;
    }

    /// <summary>
    /// Shares a line's free space in one pass. Growing goes by factor: 100 free between factors 1
    /// and 3 adds 25 and 75. Shrinking is also weighted by size: items of 300 and 100 with equal
    /// factors in a main size of 300 lose 75 and 25.
    /// </summary>
    private void ResolveFlexibleLengths(int start, int end, float mainSize)
    {
        float outer = 0f;
        float grow = 0f;
        float shrink = 0f;
        for (int i = start; i < end; i++)
        {
            ref Item item = ref items[i];
            outer += item.Hypothetical + item.MarginMainStart + item.MarginMainEnd;
            grow += item.Grow;
            shrink += item.Shrink * item.Hypothetical;
        }

        float free = mainSize - outer;
        for (int i = start; i < end; i++)
        {
            ref Item item = ref items[i];
            float size = item.Hypothetical;
            if (free > 0f && grow > 0f)
            {
                size += free * item.Grow / grow;
            }
            else if (free < 0f && shrink > 0f)
            {
                size += free * item.Shrink * item.Hypothetical / shrink;
            }

            // What the clamp cuts off is not passed on to the other items; PlaceLine measures the
            // line again and justifies whatever space remains.
            item.Main = Math.Clamp(size, item.MinMain, MathF.Max(item.MinMain, item.MaxMain));
        }
    }

    private void PlaceLine(int start, int end, ComputedStyle s, bool row, Rect content, float mainSize, float crossStart, float lineSize, List<GeometryChangedEvent> changes)
    {
        float occupied = 0f;
        for (int i = start; i < end; i++)
        {
            occupied += items[i].Main + items[i].MarginMainStart + items[i].MarginMainEnd;
        }

        // Never negative, so an overflowing line begins at the start edge under every
        // justification.
        float free = MathF.Max(0f, mainSize - occupied);
        // At least 1, since each line holds an item, so the divisions below are sound. With 60
        // free and three items, SpaceBetween gives gaps of 30, SpaceAround a lead of 10 and gaps
        // of 20, SpaceEvenly 15 for both.
        int n = end - start;
        (float lead, float gap) = s.JustifyContent switch
        {
            Justify.FlexEnd => (free, 0f),
            Justify.Center => (free / 2f, 0f),
            Justify.SpaceBetween => (0f, n > 1 ? free / (n - 1) : 0f),
            Justify.SpaceAround => (free / n / 2f, free / n),
            Justify.SpaceEvenly => (free / (n + 1), free / (n + 1)),
            _ => (0f, 0f),
        };

        float cursor = (row ? content.X : content.Y) + lead;
        for (int i = start; i < end; i++)
        {
            ref Item item = ref items[i];
            float room = MathF.Max(0f, lineSize - item.MarginCrossStart - item.MarginCrossEnd);
            float cross = item.DefiniteCross ?? (item.Align == Align.Stretch ? room : item.NaturalCross);
            cross = Math.Clamp(cross, item.MinCross, MathF.Max(item.MinCross, item.MaxCross));
            // Positions the margin box within the line. Centred in a line of 100 with a start
            // margin of 10 and no end margin, an item of 40 has 90 of room and sits at 35.
            float offset = item.Align switch
            {
                Align.FlexEnd => lineSize - cross - item.MarginCrossEnd,
                Align.Center => item.MarginCrossStart + ((room - cross) / 2f),
                _ => item.MarginCrossStart,
            };

            float mainPos = cursor + item.MarginMainStart;
            Rect rect = row
                ? new Rect(mainPos, crossStart + offset, item.Main, cross)
                : new Rect(crossStart + offset, mainPos, cross, item.Main);
            // Applied to the stored rectangle only. The cursor advances from the unshifted
            // position, so following siblings stay where they are.
            Vector2 shift = RelativeOffset(item.Element.Computed, content.Width, content.Height);
            Place(item.Element, new Rect(rect.X + shift.X, rect.Y + shift.Y, rect.Width, rect.Height), changes);
            cursor = mainPos + item.Main + item.MarginMainEnd + gap;
            // The buffer outlives the pass; clearing the reference keeps it from holding on to
            // elements that have since left the tree.
            item.Element = null!;
        }
    }

    /// <summary>
    /// Places the children outside the flow against the padding box, without regard to their
    /// siblings.
    /// </summary>
    private void ArrangeAbsolute(Element element, Rect content, Rect padding, List<GeometryChangedEvent> changes)
    {
        List<Element> children = element.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Element child = children[i];
            ComputedStyle c = child.Computed;
            if (c.Display == DisplayMode.None || c.Position != PositionMode.Absolute)
            {
                continue;
            }

            BoxMetrics box = new(c, padding.Width);
            float? left = c.Left.ResolveOrNull(padding.Width);
            float? right = c.Right.ResolveOrNull(padding.Width);
            float? top = c.Top.ResolveOrNull(padding.Height);
            float? bottom = c.Bottom.ResolveOrNull(padding.Height);
            // A set width wins; otherwise two opposite edges define it: left 20 and right 30 in
            // 400 leave 350, less the margins. With fewer edges it stays null and the natural size
            // is used. Height works alike.
            float? width = c.Width.ResolveOrNull(padding.Width) ?? (left.HasValue && right.HasValue ? padding.Width - left.Value - right.Value - box.MarginWidth : null);
            float? height = c.Height.ResolveOrNull(padding.Height) ?? (top.HasValue && bottom.HasValue ? padding.Height - top.Value - bottom.Value - box.MarginHeight : null);
            if (width is null || height is null)
            {
                Vector2 natural = sizer.Measure(child, width, padding.Width);
                width ??= natural.X;
                height ??= natural.Y;
            }

            float w = BoxMetrics.Clamp(width.Value, c.MinWidth, c.MaxWidth, padding.Width);
            float h = BoxMetrics.Clamp(height.Value, c.MinHeight, c.MaxHeight, padding.Height);
            // Uses the clamped width, so an element held by its right edge keeps that edge when a
            // min or max changes its size. Left wins over right, and with neither the element
            // starts at the content box.
            float x = left.HasValue ? padding.X + left.Value + box.MarginLeft
                : right.HasValue ? padding.Right - right.Value - w - box.MarginRight
                : content.X + box.MarginLeft;
            float y = top.HasValue ? padding.Y + top.Value + box.MarginTop
                : bottom.HasValue ? padding.Bottom - bottom.Value - h - box.MarginBottom
                : content.Y + box.MarginTop;
            // Overrides the horizontal position from the styles. In a content width of 220, a
            // handle of 20 at fraction 0.25 stands 50 from the left. PointerRouter.MoveSlider
            // computes the inverse, so the two must change together.
            if (element is Slider slider && child == slider.DragHandle)
            {
                // The handle travels the slider's content box with the value.
                x = content.X + (slider.Fraction * MathF.Max(0f, content.Width - w));
            }

            Place(child, new Rect(x, y, w, h), changes);
        }
    }

    /// <summary>
    /// One flow child's working values, with sizes and margins already mapped to main and cross.
    /// Entries are reused without being zeroed, so CollectItems must assign each field that no
    /// later step sets, or a value from another element remains.
    /// </summary>
    private struct Item
    {
        public Element Element;
        public Align Align;
        public int Line;
        public float MarginMainStart;
        public float MarginMainEnd;
        public float MarginCrossStart;
        public float MarginCrossEnd;
        public float Grow;
        public float Shrink;
        /// <summary>
        /// Main size before growing or shrinking, already within the minimum and maximum.
        /// </summary>
        public float Hypothetical;
        public float MinMain;
        public float MaxMain;
        /// <summary>
        /// Final main size, set by ResolveFlexibleLengths and not valid before it.
        /// </summary>
        public float Main;
        public float? DefiniteCross;
        public float NaturalCross;
        public float MinCross;
        public float MaxCross;
    }
}
