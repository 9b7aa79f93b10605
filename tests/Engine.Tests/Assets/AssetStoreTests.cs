/*
 * Drives AssetStore against a real temporary directory, which the constructor fills before each
 * test and Dispose deletes afterwards. The content folder given to the store sits beside a secret
 * file and a sibling folder, so a path that climbs out lands on something that does exist, and a
 * refusal cannot be mistaken for a plain miss. The tests cover lookup by path, typed loading from
 * several threads and folder listing, with LogCapture counting the error lines.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Tests.Graphics;

namespace Engine.Tests.Assets;

/// <summary>Names are looked up inside the content folder only, whichever way a path tries to leave it.</summary>
public sealed class AssetStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("alamat-store-").FullName;
    private readonly AssetStore store;

    public AssetStoreTests()
    {
        Directory.CreateDirectory(Path.Combine(folder, "content", "ui"));
        Directory.CreateDirectory(Path.Combine(folder, "content-other"));
        File.WriteAllText(Path.Combine(folder, "content", "ui", "Hud.xml"), "<Layout/>");
        File.WriteAllText(Path.Combine(folder, "secret.txt"), "not content");
        // The sibling's name begins with "content", so a bare string prefix check on the full path
        // would accept it. Only a comparison that respects the separator keeps it out.
        File.WriteAllText(Path.Combine(folder, "content-other", "secret.txt"), "not content");
        store = new AssetStore(Path.Combine(folder, "content"));
    }

    public static TheoryData<string> Outside => new()
    {
        "../secret.txt",
        "ui/../../secret.txt",
        "../content-other/secret.txt",
        "{folder}/secret.txt",
    };

    [Theory]
    [MemberData(nameof(Outside))]
    public void AFileOutsideTheContentFolderNeitherExistsNorIsFound(string path)
    {
        using LogCapture log = new();
        // The theory data is static and cannot know this instance's temporary folder, so the
        // absolute path is completed here.
        path = path.Replace("{folder}", folder, StringComparison.Ordinal);

        Assert.False(store.Exists(path));
        Assert.Null(store.FindFile(path));
        // Both calls above missed, yet one line is expected: Exists asks quietly and FindFile
        // reports the path as it was given.
        Assert.Equal([$"Missing asset: {path}"], log.Errors);
    }

    [Fact]
    public void AFileInsideIsFoundWhicheverWayItIsNamed()
    {
        Assert.True(store.Exists("ui/Hud.xml"));
        Assert.True(store.Exists("ui/../ui/Hud.xml"));
        Assert.Equal(Path.Combine(folder, "content", "ui", "Hud.xml"), store.FindFile("ui/Hud.xml"));
    }

    [Fact]
    public void AContentFolderNamedWithATrailingSeparatorStillHoldsItsFiles()
    {
        // The separator is already at the end of the root here, so a store that blindly appended
        // another before comparing would match none of its own files.
        AssetStore named = new(Path.Combine(folder, "content") + Path.DirectorySeparatorChar);

        Assert.True(named.Exists("ui/Hud.xml"));
        Assert.False(named.Exists("../secret.txt"));
    }

    [Fact]
    public void ThreadsLoadingTheSameAssetAtOnceShareOneDecodeAndOneErrorLine()
    {
        Directory.CreateDirectory(Path.Combine(folder, "content", "sprites"));
        File.WriteAllBytes(Path.Combine(folder, "content", "sprites", "sheet.png"), PngFile.Solid(512, 512, 0x336699FF));
        using LogCapture log = new();
        const int Threads = 8;
        using Barrier start = new(Threads);

        (Texture? Sheet, Texture? Missing)[] seen = new (Texture?, Texture?)[Threads];
        Parallel.For(0, Threads, new ParallelOptions { MaxDegreeOfParallelism = Threads }, i =>
        {
            // No body passes until all eight have arrived, so the loads start together. The
            // barrier's count must equal the number of iterations, or the loop would hang.
            start.SignalAndWait();
            seen[i] = (store.Load<Texture>("sheet"), store.Load<Texture>("absent"));
        });

        Assert.All(seen, s => Assert.Same(seen[0].Sheet, s.Sheet));
        // Assert.Same also holds for null against null, so this rules out eight loads that all
        // failed.
        Assert.NotNull(seen[0].Sheet);
        Assert.All(seen, s => Assert.Null(s.Missing));
        Assert.Equal(["Missing asset: sprites/absent.png"], log.Errors);
    }

    [Theory]
    [InlineData("sprites/enemies", new[] { "boss/bakunawa", "duwende", "tiyanak" })]
    [InlineData("sprites/none", new string[0])]
    [InlineData("../content-other", new string[0])]
    [InlineData("sprites/../../content-other", new string[0])]
    public void ListingAFolderNamesItsFilesBelowItAndNothingOutsideTheContent(string relativeFolder, string[] expected)
    {
        // Written out of order on purpose of the check below, which compares sequence as well as
        // content: boss/bakunawa, duwende, tiyanak. The .anim.json file shares a name with a
        // picture and must be dropped by the extension filter.
        foreach (string picture in new[] { "enemies/tiyanak.png", "enemies/duwende.png", "enemies/boss/bakunawa.png", "enemies/duwende.anim.json" })
        {
            string path = Path.Combine(folder, "content", "sprites", picture);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "x");
        }

        // Gives the two escaping cases a picture to find, so their empty result means the folder
        // was refused and not that it was empty.
        File.WriteAllText(Path.Combine(folder, "content-other", "stray.png"), "x");

        Assert.Equal(expected, store.ListFiles(relativeFolder, ".png"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
