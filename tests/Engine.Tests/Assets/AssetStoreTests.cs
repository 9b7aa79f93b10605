/*
 * Checks that an asset store rooted at a content folder finds names inside it and refuses paths
 * that lead out. The constructor builds a temporary tree with one real asset and two files outside
 * the root, and Dispose deletes it. xUnit makes a new instance for every test case, so no case
 * sees another's files.
 */
using Engine.Assets;
using Engine.Diagnostics;

namespace Engine.Tests.Assets;

/// <summary>Names are looked up inside the content folder only, whichever way a path tries to leave it.</summary>
public sealed class AssetStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("alamat-store-").FullName;
    private readonly AssetStore store;

    public AssetStoreTests()
    {
        Directory.CreateDirectory(Path.Combine(folder, "content", "ui"));
        // This sibling's name starts with "content", so a check that compared leading text without
        // a separator would count its files as inside the root.
        Directory.CreateDirectory(Path.Combine(folder, "content-other"));
        File.WriteAllText(Path.Combine(folder, "content", "ui", "Hud.xml"), "<Layout/>");
        File.WriteAllText(Path.Combine(folder, "secret.txt"), "not content");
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
        // The temporary folder is known only at run time, so the rooted case carries a
        // placeholder. The expected message below uses the replaced path.
        path = path.Replace("{folder}", folder, StringComparison.Ordinal);

        Assert.False(store.Exists(path));
        Assert.Null(store.FindFile(path));
        // Both lookups fail, yet together they may log just one error.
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
        AssetStore named = new(Path.Combine(folder, "content") + Path.DirectorySeparatorChar);

        Assert.True(named.Exists("ui/Hud.xml"));
        Assert.False(named.Exists("../secret.txt"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
