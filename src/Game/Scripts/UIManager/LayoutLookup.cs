using Engine.Diagnostics;
using Engine.UI;

/// <summary>
/// Looks up an element the screen components cannot work without. A name the layout lacks gives one error
/// line naming it, and the caller skips every step that needs that element, so one gap in the layout never
/// stops the rest of the UI from being set up.
/// </summary>
internal static class LayoutLookup
{
    public static T? Required<T>(Element root, string elementName, string owner)
        where T : Element
    {
        T? found = root.Query<T>(elementName);
        if (found is null)
        {
            Log.Error($"[{owner}] The layout has no {KindOf<T>()} named \"{elementName}\"; what needs it is skipped.");
        }

        return found;
    }

    private static string KindOf<T>()
        where T : Element => typeof(T) == typeof(Element) ? "element" : typeof(T).Name.ToLowerInvariant();
}
