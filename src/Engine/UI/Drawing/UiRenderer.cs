/*
 * Walks the laid-out element trees once per Draw call and records what they look like as render
 * commands in screen pixels. DrawElement handles visibility, opacity and clipping and recurses
 * into children, while DrawBox and its helpers emit one element's own background, border and text.
 * Everything goes first into a scratch list, which the batcher then regroups by texture into the
 * caller's list. Layout and style lengths are in reference units, so the helpers multiply them by
 * the scale of the mapping that Draw stores before the walk begins.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Text;
using Engine.UI.Layout;
using Engine.UI.Styles;

namespace Engine.UI.Drawing;

/// <summary>
/// Turns the laid-out trees into render commands in screen pixels, in tree order: background colour, background
/// image (stretched, fitted, covering or nine-sliced), border, text, then children, clipped where overflow is hidden.
/// </summary>
internal sealed class UiRenderer
{
    private readonly FontSet fonts;
    /// <summary>
    /// Reused between frames and cleared at the start of each Draw.
    /// </summary>
    private readonly RenderList scratch = new();
    private readonly DrawBatcher batcher = new();
    /// <summary>
    /// Set by Draw and read by the helpers, so it holds the right scale only during that call.
    /// </summary>
    private ScreenMapping mapping;

    public UiRenderer(FontSet fonts)
    {
        this.fonts = fonts;
    }

    /// <summary>Draw groups of the last frame, after batching.</summary>
    public int LastGroupCount => batcher.LastGroupCount;

    /// <summary>
    /// Roots are drawn in list order, so later ones cover earlier ones. Commands are added to
    /// target, which is not cleared here.
    /// </summary>
    public void Draw(IReadOnlyList<Element> roots, ScreenMapping screen, Vector2 screenSize, RenderList target)
    {
        mapping = screen;
        scratch.Clear();
        Rect clip = new(0f, 0f, screenSize.X, screenSize.Y);
        for (int i = 0; i < roots.Count; i++)
        {
            DrawElement(roots[i], 1f, clip);
        }

        batcher.Batch(scratch, target);
    }

    /// <summary>
    /// Opacity scales the colour's own alpha: 0.8 at opacity 0.5 gives 0.4.
    /// </summary>
    private static Color Fade(Color color, float opacity) => color.WithAlpha(color.A * opacity);

    /// <summary>
    /// Opacity multiplies down the tree, so a 0.5 child in a 0.5 parent is drawn at 0.25. Both
    /// parentOpacity and clip already include the effect of all ancestors.
    /// </summary>
    private void DrawElement(Element element, float parentOpacity, Rect clip)
    {
        ComputedStyle s = element.Computed;
        if (s.Display == DisplayMode.None || !element.HasBeenLaidOut)
        {
            return;
        }

        float opacity = parentOpacity * s.Opacity;
        // The whole subtree can be skipped, because its opacity would be multiplied by this zero.
        if (opacity <= 0f)
        {
            return;
        }

        Rect rect = mapping.ToScreen(element.DrawnRect);
        // Only the element's own box is culled. Its children are still visited, since they may lie
        // outside their parent's rectangle.
        if (rect.Overlaps(clip))
        {
            DrawBox(element, s, rect, opacity);
        }

        List<Element> children = element.ChildList;
        if (children.Count == 0)
        {
            return;
        }

        if (!s.OverflowHidden)
        {
            for (int i = 0; i < children.Count; i++)
            {
                DrawElement(children[i], opacity, clip);
            }

            return;
        }

        float k = mapping.Scale;
        // Children are clipped inside the border, but padding stays visible. With scale 2, a box
        // at x 10 that is 100 wide with side borders of 3 gives an inner x of 16 and a width of
        // 88.
        Rect inner = new(rect.X + (s.BorderLeft * k), rect.Y + (s.BorderTop * k), rect.Width - ((s.BorderLeft + s.BorderRight) * k), rect.Height - ((s.BorderTop + s.BorderBottom) * k));
        Rect childClip = clip.Intersect(inner);
        // Leaving before PushClip keeps the push and pop commands paired.
        if (childClip.Width <= 0f || childClip.Height <= 0f)
        {
            return;
        }

        // The pushed rectangle is already intersected with the outer clip. The element's own box
        // was drawn before it, so hidden overflow cuts the children and not the element's own
        // text.
        scratch.PushClip(childClip);
        for (int i = 0; i < children.Count; i++)
        {
            DrawElement(children[i], opacity, childClip);
        }

        scratch.PopClip();
    }

    private void DrawBox(Element element, ComputedStyle s, Rect rect, float opacity)
    {
        float k = mapping.Scale;
        if (s.BackgroundColor.A > 0f)
        {
            // The rectangle is already in pixels, but the radius is still in reference units and
            // needs scaling.
            scratch.FillRect(rect, Fade(s.BackgroundColor, opacity), s.BorderRadius * k);
        }

        if (s.BackgroundImage is { } sprite)
        {
            DrawImage(sprite, s, rect, Fade(Color.White, opacity));
        }

        DrawBorder(s, rect, opacity);
        if (element is TextElement { Text.Length: > 0 } text)
        {
            DrawText(text, s, rect, opacity);
        }
    }

    private void DrawBorder(ComputedStyle s, Rect rect, float opacity)
    {
        if (s.BorderColor.A <= 0f || (s.BorderTop <= 0f && s.BorderRight <= 0f && s.BorderBottom <= 0f && s.BorderLeft <= 0f))
        {
            return;
        }

        float k = mapping.Scale;
        Color color = Fade(s.BorderColor, opacity);
        // Rounded corners need all four widths to be exactly equal, because only the single stroke
        // takes a radius.
        if (s.BorderTop == s.BorderRight && s.BorderTop == s.BorderBottom && s.BorderTop == s.BorderLeft)
        {
            scratch.StrokeRect(rect, color, s.BorderTop * k, s.BorderRadius * k);
            return;
        }

        // Uneven sides are drawn as strips (square corners).
        scratch.FillRect(new Rect(rect.X, rect.Y, rect.Width, s.BorderTop * k), color);
        scratch.FillRect(new Rect(rect.X, rect.Bottom - (s.BorderBottom * k), rect.Width, s.BorderBottom * k), color);
        scratch.FillRect(new Rect(rect.X, rect.Y, s.BorderLeft * k, rect.Height), color);
        scratch.FillRect(new Rect(rect.Right - (s.BorderRight * k), rect.Y, s.BorderRight * k, rect.Height), color);
    }

    private void DrawImage(Sprite sprite, ComputedStyle s, Rect rect, Color tint)
    {
        Rect source = sprite.Region;
        // An empty region has nothing to show and would make the divisions below divide by zero.
        if (source.Width <= 0f || source.Height <= 0f)
        {
            return;
        }

        // A slice takes precedence, and BackgroundSize is then ignored.
        if (s.BackgroundSlice is { } slice)
        {
            DrawNineSlice(sprite.Texture, source, slice, rect, tint);
            return;
        }

        switch (s.BackgroundSize)
        {
            case BackgroundSize.Contain:
            {
                // The smaller ratio shows the whole image, centred. A 100x50 source in a 200x200
                // box has ratios 2 and 4, so it is drawn 200x100 with 50 pixels free above and
                // below.
                float fit = MathF.Min(rect.Width / source.Width, rect.Height / source.Height);
                float w = source.Width * fit;
                float h = source.Height * fit;
                scratch.Quad(sprite.Texture, source, new Rect(rect.X + ((rect.Width - w) / 2f), rect.Y + ((rect.Height - h) / 2f), w, h), tint);
                break;
            }

            case BackgroundSize.Cover:
            {
                // The larger ratio fills the box, and the surplus is cropped from the source
                // instead of spilling out. A 100x50 source in a 200x200 box uses ratio 4, so only
                // its middle 50x50 is sampled, starting 25 in from the left.
                float fill = MathF.Max(rect.Width / source.Width, rect.Height / source.Height);
                float w = rect.Width / fill;
                float h = rect.Height / fill;
                Rect cropped = new(source.X + ((source.Width - w) / 2f), source.Y + ((source.Height - h) / 2f), w, h);
                scratch.Quad(sprite.Texture, cropped, rect, tint);
                break;
            }

            default:
                scratch.Quad(sprite.Texture, source, rect, tint);
                break;
        }
    }

    private void DrawNineSlice(Texture texture, Rect source, BackgroundSlice slice, Rect rect, Color tint)
    {
        float k = mapping.Scale;
        // Limiting each inset to half the source keeps opposite insets from crossing, so the
        // source edges below stay in ascending order.
        float left = MathF.Min(slice.Left, source.Width / 2f);
        float right = MathF.Min(slice.Right, source.Width / 2f);
        float top = MathF.Min(slice.Top, source.Height / 2f);
        float bottom = MathF.Min(slice.Bottom, source.Height / 2f);

        // Corners keep their size (in reference pixels) unless the box is too small for them.
        float fitX = MathF.Min(1f, rect.Width / MathF.Max(1e-3f, (left + right) * k));
        // Top and bottom insets of 20 at scale 2 need 80 pixels; in a box 40 high the factor is
        // 0.5 and each takes 20. The small floor avoids dividing by zero when both insets are 0.
        float fitY = MathF.Min(1f, rect.Height / MathF.Max(1e-3f, (top + bottom) * k));
        // Each span holds the four edges that bound three columns or rows. Source and destination
        // edges with the same index belong together.
        Span<float> sx = [source.X, source.X + left, source.Right - right, source.Right];
        Span<float> sy = [source.Y, source.Y + top, source.Bottom - bottom, source.Bottom];
        // The outer cells are measured from both ends of the box, so the middle one takes up
        // whatever length remains.
        Span<float> dx = [rect.X, rect.X + (left * k * fitX), rect.Right - (right * k * fitX), rect.Right];
        Span<float> dy = [rect.Y, rect.Y + (top * k * fitY), rect.Bottom - (bottom * k * fitY), rect.Bottom];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                float w = dx[col + 1] - dx[col];
                float h = dy[row + 1] - dy[row];
                // A zero inset, or corners that use up the whole box, leave cells with no area,
                // which are skipped.
                if (w > 0f && h > 0f && sx[col + 1] > sx[col] && sy[row + 1] > sy[row])
                {
                    scratch.Quad(texture, new Rect(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]), new Rect(dx[col], dy[row], w, h), tint);
                }
            }
        }
    }

    private void DrawText(TextElement element, ComputedStyle s, Rect rect, float opacity)
    {
        Font? font = fonts.Get(s.Bold);
        if (font is null || s.Color.A <= 0f)
        {
            return;
        }

        float k = mapping.Scale;
        BoxMetrics box = element.Box;
        // The text area is the box less its insets, converted to pixels like the rectangle.
        float left = rect.X + (box.InsetLeft * k);
        float right = rect.Right - (box.InsetRight * k);
        float top = rect.Y + (box.InsetTop * k);
        float bottom = rect.Bottom - (box.InsetBottom * k);
        // Text wider than its box (a box sized by the sheet, not by its text) shrinks to fit rather than spill out.
        float size = s.FontSize;
        float width = element.NaturalTextWidth(font, size) * k;
        float room = right - left;
        // A width of 300 in a room of 200 turns size 24 into 16. The width is then taken as
        // exactly the room instead of being measured again, so every alignment starts at the left
        // edge. With no room at all, the size is left alone.
        if (width > room && room > 0f)
        {
            size *= room / width;
            width = room;
        }

        // Uses the size after shrinking, so vertical alignment matches the text actually drawn.
        float height = font.LineHeight(size) * k;
        float x = s.TextAlign switch
        {
            TextAlign.Center => left + ((right - left - width) / 2f),
            TextAlign.Right => right - width,
            _ => left,
        };
        // Height never shrinks the text. Middle-aligned text taller than its area gets a negative
        // offset and spills equally above and below.
        float y = s.VerticalAlign switch
        {
            VerticalAlign.Middle => top + ((bottom - top - height) / 2f),
            VerticalAlign.Bottom => bottom - height,
            _ => top,
        };

        // The position is rounded to whole pixels after alignment, while the font size is passed
        // in screen pixels without rounding.
        font.AppendText(scratch, element.Text, new Vector2(MathF.Round(x), MathF.Round(y)), size * k, Fade(s.Color, opacity));
    }
}
