/*
 * Feeds argument arrays to HostCommandLine.TryParse and checks both of its outcomes. On success
 * the options are filled in and the error text serves only as the assertion's message; on failure
 * the options are null and the error must name the fault. Nearly all calls pass an explicit data
 * folder, so the results do not hang on a default one.
 */
namespace Desktop.Tests;

/// <summary>Parsing the program's options into host options, and the message for each kind of bad option.</summary>
public sealed class HostOptionsTests
{
    /// <summary>
    /// Built on the temp path because --data-dir takes only absolute paths; nothing in these tests
    /// creates it.
    /// </summary>
    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "alamat-options-test");

    [Fact]
    public void GoodOptionsAreBound()
    {
        string[] arguments = ["--frames", "12", "--seed", "-7", "--screenshot", "out/shot.png", "--data-dir", Folder];

        Assert.True(HostCommandLine.TryParse(arguments, out HostOptions? options, out string? error), error);

        Assert.Equal(12, options.Frames);
        Assert.Equal(-7, options.Seed);
        // The relative name given above comes back as a full path, resolved against the current
        // directory.
        Assert.Equal(Path.GetFullPath("out/shot.png"), options.ScreenshotPath);
        Assert.Equal(Folder, options.DataFolder);
        Assert.False(options.Headless);
    }

    [Fact]
    public void UnsetOptionsStayUnset()
    {
        Assert.True(HostCommandLine.TryParse(["--headless", "--data-dir", Folder], out HostOptions? options, out string? error), error);

        Assert.True(options.Headless);
        Assert.Null(options.Frames);
        Assert.Null(options.Seed);
        Assert.Null(options.ScreenshotPath);
        Assert.Null(options.StartScene);
    }

    [Fact]
    public void SkipIntroOpensTheSceneTheProgramNamesAndAProgramWithoutAnIntroHasNoSuchOption()
    {
        Assert.True(HostCommandLine.TryParse(["--skip-intro", "--data-dir", Folder], out HostOptions? options, out string? error, skipIntroScene: "Game"), error);
        Assert.Equal("Game", options.StartScene);

        // Naming an intro scene only makes the option available: without --skip-intro the start
        // scene stays null.
        Assert.True(HostCommandLine.TryParse(["--data-dir", Folder], out options, out error, skipIntroScene: "Game"), error);
        Assert.Null(options.StartScene);

        // With no skipIntroScene passed, the same argument is refused like an unknown option.
        Assert.False(HostCommandLine.TryParse(["--skip-intro", "--data-dir", Folder], out _, out error));
        Assert.Contains("'--skip-intro'", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// The expected text comes first in each row because the params array takes all the values
    /// after it.
    /// </summary>
    [Theory]
    [InlineData("positive whole number, not \"0\"", "--frames", "0")]
    [InlineData("positive whole number, not \"-5\"", "--frames", "-5")]
    [InlineData("positive whole number, not \"ten\"", "--frames", "ten")]
    [InlineData("must be an absolute path: \"saves\"", "--data-dir", "saves")]
    [InlineData("must be a folder of its own", "--data-dir", "/")]
    [InlineData("--data-dir needs a folder, not an empty name.", "--data-dir", "")]
    [InlineData("cannot be used with --headless", "--headless", "--screenshot", "x.png")]
    [InlineData("'--bogus'", "--bogus")]
    [InlineData("'--seed'", "--seed", "abc")]
    public void BadOptionsAreRefusedWithAMessageNamingTheFault(string expected, params string[] arguments)
    {
        // A valid folder is added so that the row's own fault is the only one to report. Rows that
        // test --data-dir itself are left as they are.
        string[] withFolder = arguments.Contains("--data-dir") ? arguments : [.. arguments, "--data-dir", Folder];

        Assert.False(HostCommandLine.TryParse(withFolder, out HostOptions? options, out string? error));

        Assert.Null(options);
        Assert.Contains(expected, error, StringComparison.Ordinal);
    }
}
