using System.Numerics;
using Engine.Graphics;
using Engine.UI;

/// <summary>Finds the game screen's elements and presses them as a player would, in the real game scene.</summary>
internal static class PanelClicks
{
    public static Element Root(this GameHarness game) => game.World.FindFirst<LayoutDocument>()!.Root;

    public static T Find<T>(this GameHarness game, string name)
        where T : Element => game.Root().Query<T>(name) ?? throw new InvalidOperationException($"No {typeof(T).Name} \"{name}\" in the layout.");

    /// <summary>Taps the middle of an element where it is drawn now.</summary>
    public static void Click(this GameHarness game, Element element) => game.Tap(Middle(element));

    /// <summary>Opens the menu bar's relic sheet and waits until it has slid up.</summary>
    public static void OpenRelicPanel(this GameHarness game)
    {
        game.Click(game.Find<Button>("Relic"));
        game.StepSeconds(0.5f);
    }

    public static Vector2 Middle(Element element)
    {
        Rect rect = element.ResolvedRect;
        return new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));
    }
}
