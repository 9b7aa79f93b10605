/*
 * Checks how a level number turns into the picture on screen. The constructor wires a service by
 * hand to six era pictures, a boss picture and a renderer that also carries a scaler. Most tests
 * then call ChangeBackground directly or through Levels and read the sprite, position or scale
 * straight back, without stepping the world. The service remembers the era set by the last boss
 * call, so the order of calls within a test decides what later levels show.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;

/// <summary>The background service: the picture per level and era, the boss banner request, the placement and the fit.</summary>
public sealed class BackgroundTests : IDisposable
{
    /// <summary>
    /// Compared whole against the log, so the number of these lines equals the number of banner
    /// requests that were refused.
    /// </summary>
    private const string BannerRefused = "Boss Banner not initialized yet. Call Initialize() first.";

    private readonly EffectsWorld effects = new();
    /// <summary>
    /// Six pictures, era0 to era5, so the highest era a boss level can set is 5.
    /// </summary>
    private readonly Sprite[] eras = Enumerable.Range(0, 6).Select(i => Picture($"era{i}", 4f, 5f)).ToArray();
    private readonly Sprite boss = Picture("boss", 4f, 5f);
    private readonly BackgroundManager service;
    private readonly SpriteRenderer renderer;

    public BackgroundTests()
    {
        SceneObject background = effects.World.CreateObject("Background");
        // An odd starting place, so a test can tell which coordinates the service wrote and which
        // it left alone.
        background.Place(new Vector3(0.5f, -2f, 3f));
        renderer = background.Attach<SpriteRenderer>();
        background.Attach<BackgroundScaler>();
        service = effects.Add<BackgroundManager>("BackgroundManager");
        service.eraBackgrounds = eras;
        service.bossBackground = boss;
        service.backgroundRenderer = renderer;
    }

    public void Dispose() => effects.Dispose();

    [Fact]
    public void BossLevelsShowTheBossAndSetTheEraThatTheLevelsAfterThemShow()
    {
        Assert.Equal(Enumerable.Repeat("era0", 9), Levels(1, 9));
        Assert.Equal(["boss"], Levels(10, 10));
        Assert.Equal(Enumerable.Repeat("era1", 9), Levels(11, 19));
        // Level 50 sets era 5, the last picture. Levels 60 and 70 would give 6 and 7, past the end
        // of the array, and stay at era5.
        Assert.Equal(["boss", "era5", "boss", "era5", "boss", "era5"], Levels(50, 51).Concat(Levels(60, 61)).Concat(Levels(70, 71)));
    }

    [Fact]
    public void AStartAtASavedLevelShowsTheFirstEraUntilTheNextBossLevel()
    {
        // The era comes from the last boss call and not from the level number: 57 shows era0
        // because no boss level has been asked for yet.
        Assert.Equal(["era0", "era0", "boss", "era5"], Levels(57, 58).Concat(Levels(60, 61)));
    }

    [Fact]
    public void AFailedBossKeepsItsEraForTheLoweredLevels()
    {
        Levels(20, 20);

        // Level 11 after a boss at 10 would show era1. Here the last boss call was for level 20,
        // so era2 stays.
        Assert.Equal(["era2"], Levels(11, 11));
    }

    [Fact]
    public void EachBossCallAsksTheBannerToScroll()
    {
        BannerDisplay();
        using LogCapture log = new();

        service.ChangeBackground(true, 30);
        service.ChangeBackground(false, 31);
        service.ChangeBackground(true, 30);

        // Two boss calls give two lines and the call for level 31 gives none. The refusals do not
        // stop the era from being set, as the next check shows.
        Assert.Equal([BannerRefused, BannerRefused], log.Warnings);
        Assert.Equal(["era3"], Levels(31, 31));
    }

    [Fact]
    public void WithoutAUiRootTheBossLevelStillShowsTheBoss()
    {
        Assert.Equal(["boss"], Levels(30, 30));
    }

    [Fact]
    public void TheBackgroundIsPlacedAtItsHeightKeepingItsXAndZ()
    {
        service.yOffset = 6.5f;

        service.ChangeBackground(false, 1);

        Assert.Equal(new Vector3(0.5f, 6.5f, 3f), renderer.Transform.Position);
    }

    [Theory]
    [InlineData(1000f, 2000f, 10f, 2.5f, 4f)]
    [InlineData(1080f, 1920f, 5f, 1.40625f, 2f)]
    [InlineData(1920f, 1080f, 5f, 4.4444447f, 2f)]
    public void ThePictureIsStretchedOverTheCamerasView(float screenWidth, float screenHeight, float orthographicSize, float scaleX, float scaleY)
    {
        effects.World.SetScreenSize(screenWidth, screenHeight);
        effects.Camera.OrthographicSize = orthographicSize;

        service.ChangeBackground(false, 1);

        Assert.Equal(new Vector3(scaleX, scaleY, 1f), renderer.Transform.LocalScale);
    }

    [Fact]
    public void TheScalerFitsOnItsFirstFrame()
    {
        // The sprite is set directly, without the service, so the fit can come from nothing but
        // the scaler's own frame.
        renderer.Sprite = eras[0];

        effects.Step();

        Assert.Equal(new Vector3(1.40625f, 2f, 1f), renderer.Transform.LocalScale);
    }

    [Theory]
    [InlineData("no pictures")]
    [InlineData("empty list")]
    [InlineData("no renderer")]
    public void WithoutPicturesOrRendererNothingChanges(string missing)
    {
        // This banner warns on any request, so the empty log at the end also shows that the boss
        // call stopped before asking it.
        BannerDisplay();
        renderer.Sprite = boss;
        switch (missing)
        {
            case "no pictures":
                service.eraBackgrounds = null;
                break;
            case "empty list":
                service.eraBackgrounds = [];
                break;
            default:
                service.backgroundRenderer = null;
                break;
        }

        using LogCapture log = new();
        service.ChangeBackground(false, 1);
        service.ChangeBackground(true, 10);

        Assert.Same(boss, renderer.Sprite);
        Assert.Equal((new Vector3(0.5f, -2f, 3f), Vector3.One), (renderer.Transform.Position, renderer.Transform.LocalScale));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void WithoutABossPictureTheBossLevelShowsNoneAndKeepsTheScale()
    {
        service.bossBackground = null;
        service.ChangeBackground(false, 1);
        Vector3 fitted = renderer.Transform.LocalScale;
        // A fit to this wide screen would change the scale to about 4.44, so an unchanged scale
        // shows that no fit ran for the missing picture.
        effects.World.SetScreenSize(1920f, 1080f);

        service.ChangeBackground(true, 10);

        Assert.Null(renderer.Sprite);
        Assert.Equal(fitted, renderer.Transform.LocalScale);
    }

    [Fact]
    public void ASecondServiceRemovesItselfSilently()
    {
        using LogCapture log = new();

        BackgroundManager second = effects.Add<BackgroundManager>("BackgroundManager");
        effects.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(service, BackgroundManager.Instance);
        Assert.DoesNotContain(log.Entries, e => e.Channel != LogChannel.Info);
    }

    private static Sprite Picture(string name, float width, float height)
    {
        const float PixelsPerUnit = 10f;
        int w = (int)(width * PixelsPerUnit);
        int h = (int)(height * PixelsPerUnit);
        // Four bytes per pixel: a 4 by 5 unit picture is 40 by 50 pixels and needs 8000 bytes.
        Texture texture = new(name, w, h, new byte[w * h * 4]);
        return new Sprite(name, texture, new Rect(0, 0, w, h), new Vector2(0.5f, 0.5f), PixelsPerUnit);
    }

    /// <summary>A UI root whose boss banner is not ready: each request it gets is refused with a warning line.</summary>
    private void BannerDisplay()
    {
        UIHandler root = effects.Add<UIHandler>("UIHandler");
        root.BannerDisplay = root.SceneObject.Attach<BossBannerController>();
    }

    /// <summary>The picture shown on each level from <paramref name="first"/> to <paramref name="last"/>, as the game manager asks for it.</summary>
    private List<string?> Levels(int first, int last)
    {
        List<string?> shown = new();
        for (int level = first; level <= last; level++)
        {
            // Every tenth level counts as a boss level, so 10 and 20 pass true and 11 passes
            // false.
            service.ChangeBackground(level % 10 == 0, level);
            shown.Add(renderer.Sprite?.Name);
        }

        return shown;
    }
}
