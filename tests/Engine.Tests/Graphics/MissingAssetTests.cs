/*
 * Checks that loading an asset whose file does not exist returns null and logs a single error with
 * the expected path, for four asset types. Each case loads from the empty content folder of its
 * own ContentWorld.
 */
using Engine.Animation;
using Engine.Assets;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Video;

namespace Engine.Tests.Graphics;

public sealed class MissingAssetTests : IDisposable
{
    private readonly ContentWorld world = new();

    public void Dispose() => world.Dispose();

    public static TheoryData<string, string> Kinds() => new()
    {
        { "sprite", "sprites/nowhere.png" },
        { "sheet", "sprites/nowhere.anim.json" },
        { "sound", "sounds/nowhere.wav" },
        { "clip", "clips/nowhere/clip.json" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AMissingAssetIsOneErrorLineNamingItAndNoCrash(string kind, string path)
    {
        using LogCapture log = new();

        object? loaded = Load(world.Assets, kind);
        // A repeated load must give null again without adding a second error line.
        object? again = Load(world.Assets, kind);

        Assert.Null(loaded);
        Assert.Null(again);
        string error = Assert.Single(log.Errors);
        Assert.Contains(path, error);
    }

    /// <summary>
    /// The same bare name serves each kind; the type argument decides which of the paths in Kinds
    /// the store looks for.
    /// </summary>
    private static object? Load(AssetStore store, string kind) => kind switch
    {
        "sprite" => store.Load<Sprite>("nowhere"),
        "sheet" => store.Load<AnimationController>("nowhere"),
        "sound" => store.Load<AudioClip>("nowhere"),
        _ => store.Load<VideoClip>("nowhere"),
    };
}
