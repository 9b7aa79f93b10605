using System.Numerics;
using Engine.UI.Styles;

namespace Engine.UI.Input;

/// <summary>Finds the topmost, deepest shown element under a point (reference pixels). Document roots are never hit.</summary>
internal static class HitTester
{
    /// <param name="pickableOnly">Pass over elements whose style says "pointer-events: none" (their children still count).</param>
    public static Element? Pick(IReadOnlyList<Element> roots, Vector2 point, bool pickableOnly)
    {
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            Element? hit = PickIn(roots[i], point, pickableOnly, isRoot: true);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    private static Element? PickIn(Element element, Vector2 point, bool pickableOnly, bool isRoot)
    {
        ComputedStyle s = element.Computed;
        if (s.Display == DisplayMode.None || !element.HasBeenLaidOut)
        {
            return null;
        }

        bool inside = element.DrawnRect.Contains(point.X, point.Y);
        if (s.OverflowHidden && !inside)
        {
            return null;
        }

        List<Element> children = element.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            Element? hit = PickIn(children[i], point, pickableOnly, isRoot: false);
            if (hit is not null)
            {
                return hit;
            }
        }

        return inside && !isRoot && (!pickableOnly || s.Pickable) ? element : null;
    }
}
