using System.Globalization;
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>
/// The settings sheet in a real window: the burger button opens it, a drag on a volume slider moves the slider's
/// knob and sets the mixer, and the reset button starts the game again at level 1 with the saves gone.
/// </summary>
[Collection(DataFolderCollection.Name)]
public sealed class SettingsWindowTests
{
    // A 9:16 window half the UI's reference size, so a reference pixel is half a window pixel.
    private const int Width = 540;
    private const int Height = 960;

    private const string MusicLevel = "[Mixer] MusicVolume: ";

    // Where the burger button, the music slider's knob (at full volume) and the reset button lie, in window pixels.
    private static readonly (int X, int Y) Burger = (501, 43);
    private static readonly (int X, int Y) MusicKnob = (472, 452);
    private static readonly (int X, int Y) Reset = (270, 600);

    [Fact]
    public void TheBurgerOpensTheSheetAndADragOnTheMusicSliderMovesItsKnobAndSetsTheMixer()
    {
        ProgramUnderTest.SkipUnlessWindowsCanBeDriven();
        string screenshot = Path.Combine(Path.GetTempPath(), $"alamat-settings-{Guid.NewGuid():N}.png");
        using ProgramUnderTest run = ProgramUnderTest.Start(ProgramUnderTest.Game, "--skip-intro", "--screenshot", screenshot);
        try
        {
            ulong window = run.FindWindow();
            run.WaitForLine(GameLog.Ready);
            ProgramUnderTest.Resize(window, Width, Height);
            run.ClickUntilLogged(window, Burger.X, Burger.Y, "[UI HANDLER] BURGER CLICKED");
            Thread.Sleep(600);

            ProgramUnderTest.Drag(window, MusicKnob, (200, MusicKnob.Y));
            string level = run.WaitForLine(MusicLevel);
            ProgramUnderTest.CloseWindow(window);
            Assert.Equal(0, run.WaitForExit());

            float decibels = float.Parse(run.LinesWith(MusicLevel)[^1].Split(MusicLevel)[1].Split(' ')[0], CultureInfo.InvariantCulture);
            Assert.InRange(decibels, -30f, -3f);
            Assert.DoesNotContain("[Mixer] SoundFXVolume", run.Output, StringComparison.Ordinal);

            ImageResult image = ProgramUnderTest.ReadPng(screenshot);
            Assert.Equal((Width, Height), (image.Width, image.Height));

            // The sheet's night blue covers the middle of the view, over the battle's greens.
            LayoutPicture picture = new(image, new WindowLayout((Width, Height)));
            double sheet = picture.Share(60, 680, 1020, 1340, static c => c.B > c.G && c.B > c.R + 12 && c.R < 90);
            Assert.True(sheet > 0.5, $"Only {sheet:P0} of the sheet's area is its blue.");

            // The gold knob now stands where the drag let go, not at the slider's full end.
            int knobRight = GoldRight(image, MusicKnob.Y);
            Assert.InRange(knobRight, 180, 260);
        }
        finally
        {
            File.Delete(screenshot);
        }
    }

    [Fact]
    public void TheResetButtonStartsAgainAtLevelOneWithTheSavesGone()
    {
        ProgramUnderTest.SkipUnlessWindowsCanBeDriven();
        using ProgramUnderTest run = ProgramUnderTest.Start(ProgramUnderTest.Game, "--skip-intro");
        ulong window = run.FindWindow();
        run.WaitForLine(GameLog.Ready);
        ProgramUnderTest.Resize(window, Width, Height);
        string saves = Path.Combine(run.DataFolder, "Saves");

        // Beat the first enemy, so there is progress on disk to erase.
        for (int clicks = 0; run.LinesWith("[GameManager] Enemy max health increased to").Count == 0; clicks++)
        {
            Assert.True(clicks < 600, $"The enemy did not die after {clicks} clicks. Output:\n{run.Output}");
            ProgramUnderTest.Click(window, Width / 2 + Height / 12, Height * 52 / 100);
        }

        WaitUntil(() => File.Exists(Path.Combine(saves, "PlayerData.txt")), "the level-up save");
        run.ClickUntilLogged(window, Burger.X, Burger.Y, "[UI HANDLER] BURGER CLICKED");
        Thread.Sleep(600);
        run.ClickUntilLogged(window, Reset.X, Reset.Y, "[UI HANDLER] RESET CLICKED");
        run.WaitForLine("All save data deleted.");
        // The new scene's tap panel is set up after the game manager has loaded its record, which the quit then saves.
        WaitUntil(() => run.LinesWith("[PRESTIGE COST]").Count >= 2, "new game scene");
        Assert.False(File.Exists(Path.Combine(saves, "PlayerData.txt")));
        Assert.False(File.Exists(Path.Combine(run.DataFolder, "Backups", "PlayerData.txt")));

        ProgramUnderTest.CloseWindow(window);
        Assert.Equal(0, run.WaitForExit());
        Engine.Storage.DataFolder.Location = run.DataFolder;
        Assert.Equal(1, SaveSystem.LoadData<Data>("PlayerData")!.currentLevel);
    }

    private static void WaitUntil(Func<bool> condition, string what) =>
        Assert.True(Poll.Until(condition, ProgramUnderTest.Patience), $"No {what} came.");

    /// <summary>The rightmost pixel of a row that is the knob's gold.</summary>
    private static int GoldRight(ImageResult image, int y)
    {
        int right = -1;
        for (int x = 0; x < image.Width; x++)
        {
            int at = ((y * image.Width) + x) * 3;
            (int r, int g, int b) = (image.Data[at], image.Data[at + 1], image.Data[at + 2]);
            if (r > 200 && g > 150 && g < 220 && b < 110)
            {
                right = x;
            }
        }

        return right;
    }
}
