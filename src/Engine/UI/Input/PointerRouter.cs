using System.Numerics;
using Engine.Graphics;

namespace Engine.UI.Input;

/// <summary>
/// Turns the pointer into UI events: a press and release become a click on the nearest common element of the two
/// (the deepest pickable one for a tap), which bubbles to the nearest element with a handler unless a disabled
/// element is on the way; a release outside the element that handles the press clicks nothing; a press on a slider drags it; a drag or the wheel scrolls the scroll view under the pointer.
/// </summary>
internal sealed class PointerRouter
{
    /// <summary>How far (reference pixels) a press must move before it scrolls instead of clicking.</summary>
    public const float ScrollThreshold = 12f;

    /// <summary>Reference pixels scrolled per wheel notch.</summary>
    public const float WheelStep = 80f;

    private Element? hovered;
    private Element? pressed;
    private Slider? slider;
    private float grabOffset;
    private ScrollView? scrollView;
    private Vector2 pressPosition;
    private float pressScrollOffset;
    private bool scrolling;

    /// <param name="hoverStyling">Which elements a change of hover restyles.</param>
    public void Handle(IReadOnlyList<Element> roots, Vector2 position, bool down, bool held, bool up, float wheel, HoverStyling hoverStyling)
    {
        UpdateHover(HitTester.Pick(roots, position, pickableOnly: true), hoverStyling);
        if (wheel != 0f)
        {
            ScrollUnder(roots, position, wheel);
        }

        if (down)
        {
            Press(roots, position);
        }

        if (held || down)
        {
            Drag(position);
        }

        if (up)
        {
            Release(roots, position);
        }
    }

    /// <summary>Drops references to an element that left the tree.</summary>
    public void Forget(Element element)
    {
        if (hovered == element)
        {
            hovered = null;
        }

        if (pressed == element)
        {
            pressed = null;
        }

        if (slider == element)
        {
            slider = null;
        }

        if (scrollView == element)
        {
            scrollView = null;
        }
    }

    private static T? Nearest<T>(Element? element)
        where T : Element
    {
        for (Element? e = element; e is not null; e = e.Parent)
        {
            if (e is T match)
            {
                return match;
            }
        }

        return null;
    }

    private static Element? CommonAncestor(Element? a, Element? b)
    {
        for (Element? x = a; x is not null; x = x.Parent)
        {
            for (Element? y = b; y is not null; y = y.Parent)
            {
                if (x == y)
                {
                    return x;
                }
            }
        }

        return null;
    }

    private static Element? NearestHandler(Element target)
    {
        for (Element? e = target; e is not null; e = e.Parent)
        {
            if (e.HasClickHandler)
            {
                return e;
            }
        }

        return null;
    }

    private static void Click(Element target, Vector2 position)
    {
        // Checked now, not at press: a handler earlier in the frame may just have disabled the button.
        if (target.EnabledInTree && NearestHandler(target) is { } handler)
        {
            HandlerGuard.Run(static c => c.Handler.InvokeClick(c), new ClickEvent(target, handler, position));
        }
    }

    // Picked as a press is: a full-screen layer that ignores the pointer (drawn over the sheets) must not swallow the wheel.
    private static void ScrollUnder(IReadOnlyList<Element> roots, Vector2 position, float wheel)
    {
        if (Nearest<ScrollView>(HitTester.Pick(roots, position, pickableOnly: true)) is { } view)
        {
            view.ScrollOffset -= wheel * WheelStep;
        }
    }

    private static void SetHovered(Element element, bool hovered, HoverStyling styling)
    {
        element.IsHovered = hovered;
        if (styling != HoverStyling.None)
        {
            element.MarkStyleDirty(subtree: styling == HoverStyling.Subtree);
        }
    }

    private void UpdateHover(Element? next, HoverStyling styling)
    {
        if (next == hovered)
        {
            return;
        }

        // Only the part of the two chains below their common ancestor changes state.
        Element? common = CommonAncestor(hovered, next);
        for (Element? e = hovered; e is not null && e != common; e = e.Parent)
        {
            SetHovered(e, false, styling);
        }

        for (Element? e = next; e is not null && e != common; e = e.Parent)
        {
            SetHovered(e, true, styling);
        }

        hovered = next;
    }

    private void Press(IReadOnlyList<Element> roots, Vector2 position)
    {
        pressed = HitTester.Pick(roots, position, pickableOnly: true);
        pressPosition = position;
        scrolling = false;
        slider = Nearest<Slider>(pressed);
        if (slider is not null && !slider.EnabledInTree)
        {
            slider = null;
        }

        if (slider is not null)
        {
            Element handle = slider.DragHandle;
            bool onHandle = pressed is not null && CommonAncestor(pressed, handle) == handle;
            grabOffset = onHandle ? position.X - (handle.DrawnRect.X + (handle.DrawnRect.Width / 2f)) : 0f;
            return;
        }

        scrollView = Nearest<ScrollView>(pressed);
        pressScrollOffset = scrollView?.ScrollOffset ?? 0f;
    }

    private void Drag(Vector2 position)
    {
        if (slider is not null)
        {
            MoveSlider(slider, position.X - grabOffset);
            return;
        }

        if (scrollView is null)
        {
            return;
        }

        float moved = position.Y - pressPosition.Y;
        scrolling |= MathF.Abs(moved) > ScrollThreshold;
        if (scrolling)
        {
            scrollView.ScrollOffset = pressScrollOffset - moved;
        }
    }

    private void Release(IReadOnlyList<Element> roots, Vector2 position)
    {
        Element? start = pressed;
        bool wasDrag = slider is not null || scrolling;
        pressed = null;
        slider = null;
        scrollView = null;
        scrolling = false;
        if (start is null || wasDrag)
        {
            return;
        }

        // The click belongs to the element that would handle the press; a release outside it (on another button)
        // clicks nothing, not the two buttons' common parent.
        Element? handler = NearestHandler(start);
        Element? target = CommonAncestor(start, HitTester.Pick(roots, position, pickableOnly: true));
        if (handler is not null && target is not null && target.Parent is not null && CommonAncestor(target, handler) == handler)
        {
            Click(target, position);
        }
    }

    private static void MoveSlider(Slider target, float pointerX)
    {
        Rect content = target.DrawnRect;
        float left = content.X + target.Box.InsetLeft;
        float width = content.Width - target.Box.InsetWidth;
        float handle = target.DragHandle.ResolvedWidth;
        float travel = width - handle;
        float fraction = travel <= 0f ? 0f : (pointerX - left - (handle / 2f)) / travel;
        HandlerGuard.Run(static (t) => t.Slider.SetFraction(t.Fraction), (Slider: target, Fraction: fraction));
    }
}
