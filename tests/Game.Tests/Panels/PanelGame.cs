using System.Numerics;
using Engine.Graphics;
using Engine.UI;

/// <summary>
/// The real game scene, headless, with the panels in reach: opens a sheet by its menu button and clicks an element
/// where the player would, once the sheet has slid up.
/// </summary>
internal static class PanelGame
{
    /// <summary>The game screen's element of that kind and name (the first in document order).</summary>
    public static T Find<T>(this GameHarness game, string name)
        where T : Element =>
        UIHandler.instance!.Get<LayoutDocument>()!.Root.Query<T>(name) ?? throw new InvalidOperationException($"No {typeof(T).Name} \"{name}\" in the layout.");

    /// <summary>Clicks a menu button and lets its sheet slide into place.</summary>
    public static void OpenSheet(this GameHarness game, string menuButton)
    {
        game.Click(game.Find<Button>(menuButton));
        game.StepSeconds(0.5f);
    }

    /// <summary>Presses the middle of an element for one frame and releases it in the next, as a player's tap.</summary>
    public static void Click(this GameHarness game, Element element) => game.Tap(Middle(element));

    /// <summary>Presses the middle of an element and steps that frame; the release, and so the click, comes with the next step.</summary>
    public static void Press(this GameHarness game, Element element)
    {
        game.Input.Tap(Middle(element));
        game.Step();
    }

    public static Vector2 Middle(Element element)
    {
        Rect rect = element.ResolvedRect;
        return new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
    }
}
