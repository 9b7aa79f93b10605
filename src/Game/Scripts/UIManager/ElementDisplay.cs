using Engine.UI;

/// <summary>Shows or hides a panel's element when the layout has it; an element the layout lacks has been named once at set-up.</summary>
internal static class ElementDisplay
{
    public static void Set(Element? element, DisplayMode display)
    {
        if (element is not null)
        {
            element.Style.Display = display;
        }
    }
}
