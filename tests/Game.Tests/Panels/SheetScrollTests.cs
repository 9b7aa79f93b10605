/*
 * Checks that three menu sheets scroll, by the wheel first and then by a drag, with the offset
 * after the wheel as the mark the drag must pass. The save is written before the first step so
 * that the game starts with a record far enough on to fill the lists.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;

/// <summary>The sheets' lists in the real game scene: longer than their sheet, each scrolls under the wheel and a drag.</summary>
public sealed class SheetScrollTests
{
    [Theory]
    [InlineData("HeroDPS", "ScrollView")]
    [InlineData("Equipment", "ShopScrollView")]
    [InlineData("Relic", "RelicScrollView")]
    public void ALongListScrollsUnderTheWheelAndADrag(string menuButton, string listName)
    {
        using GameHarness game = new();
        SaveSystem.SaveData(new Data { currentLevel = 45, diwa = 600f }, "PlayerData");
        game.Step();
        game.OpenSheet(menuButton);
        if (menuButton == "Relic")
        {
            // The relic list grows by discovery, so it is filled here until it is longer than its
            // sheet.
            for (int i = 0; i < 12; i++)
            {
                game.Click(game.Find<Button>("DiscoverButton"));
            }
        }

        ScrollView list = game.Find<ScrollView>(listName);
        Vector2 middle = PanelGame.Middle(list);
        game.Input.Enqueue(new InputFrame { PointerPosition = middle, WheelDelta = -2f });
        game.Step(2);
        float wheeled = list.ScrollOffset;
        Assert.True(wheeled > 0f, $"The wheel did not scroll \"{listName}\".");

        game.Input.Hold(middle);
        game.Input.Hold(middle - new Vector2(0f, 150f));
        game.Input.Release(middle - new Vector2(0f, 150f));
        // Three inputs are queued, and four steps leave one frame after the release.
        game.Step(4);
        Assert.True(list.ScrollOffset > wheeled, $"A drag did not scroll \"{listName}\" further.");
    }
}
