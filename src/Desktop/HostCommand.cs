/*
 * Declares the command-line options and turns a parse of them into HostOptions. The constructor
 * builds Root, which the caller parses with, and the same option objects then serve as keys when
 * TryBind reads the values back. TryBind stops at the first problem and reports just that one:
 * parse errors, then options that conflict, then the data folder. Options are handed out only
 * after all checks pass.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Diagnostics.CodeAnalysis;
using Engine.Storage;

namespace Desktop;

/// <summary>The program's options, and their binding into <see cref="HostOptions"/> with every check in one place.</summary>
internal sealed class HostCommand
{
    private readonly Option<bool> headless = new("--headless")
    {
        Description = "Run without a window: 1/60 s of game time per frame, as fast as possible, no sound.",
    };

    private readonly Option<int?> frames = new("--frames")
    {
        Description = "Run this many frames, then quit as a closed window would.",
        HelpName = "N",
    };

    private readonly Option<string?> screenshot = new("--screenshot")
    {
        Description = "Save the last drawn frame to this PNG file (needs the window).",
        HelpName = "FILE",
    };

    private readonly Option<string?> dataDir = new("--data-dir")
    {
        HelpName = "DIR",
    };

    private readonly Option<int> seed = new("--seed")
    {
        Description = "Seed every random source, for a repeatable run.",
        HelpName = "N",
    };

    private readonly Option<bool> skipIntro = new("--skip-intro")
    {
        Description = "Start at the game itself, without the intro and the loading scene.",
    };

    private readonly string title;
    private readonly string? skipIntroScene;
    private readonly string[] ownEntries;

    /// <param name="programEntries">What the program writes at the top of its data folder besides the log.</param>
    /// <param name="skipIntroScene">The scene --skip-intro opens; null for a program without an intro (no such option).</param>
    public HostCommand(string title, string description, IReadOnlyCollection<string> programEntries, string? skipIntroScene)
    {
        // Must come before the description below reads the environment variable's name, which
        // depends on the program's name.
        DesktopHost.NameTheProgram();
        dataDir.Description = $"Absolute folder for saves and the log (default: ${DataFolder.EnvironmentVariable}, else the user's data folder).";
        this.title = title;
        this.skipIntroScene = skipIntroScene;
        // The names the ownership check is given as this program's own; a new file written at the
        // top of the data folder belongs here too.
        ownEntries = [.. programEntries, DesktopHost.LogFileName, DesktopHost.PreviousLogFileName, DataFolderOwnership.MarkerFileName];
        // Replaces the built-in conversion, which would let 0 and negative counts through.
        frames.CustomParser = ParsePositiveCount;
        Root = new RootCommand(description) { headless, frames, screenshot, dataDir, seed };
        if (skipIntroScene is not null)
        {
            // Without an intro scene the option stays unregistered, so passing it is a parse
            // error.
            Root.Options.Add(skipIntro);
        }
    }

    public RootCommand Root { get; }

    /// <summary>Turns a parse into host options; false with one error message when the options are bad.</summary>
    public bool TryBind(ParseResult parsed, [NotNullWhen(true)] out HostOptions? options, [NotNullWhen(false)] out string? error)
    {
        options = null;
        if (parsed.Errors.Count > 0)
        {
            error = parsed.Errors[0].Message;
            return false;
        }

        bool isHeadless = parsed.GetValue(headless);
        string? screenshotPath = parsed.GetValue(screenshot);
        if (isHeadless && screenshotPath is not null)
        {
            error = "--screenshot needs the window and cannot be used with --headless.";
            return false;
        }

        string? chosen = parsed.GetValue(dataDir);
        // GetResult tells an option left out from one given a blank value: the first goes on to
        // Resolve as null, the second is refused.
        if (parsed.GetResult(dataDir) is not null && string.IsNullOrWhiteSpace(chosen))
        {
            error = "--data-dir needs a folder, not an empty name.";
            return false;
        }

        string folder;
        try
        {
            folder = DataFolder.Resolve(chosen);
            // Both calls report a bad folder by the same exception, whose message becomes the
            // error text.
            DataFolderOwnership.Check(folder, ownEntries);
        }
        catch (InvalidDataFolderException e)
        {
            error = e.Message;
            return false;
        }

        // An absent seed would read as 0, so its presence is tested first: "--seed 0" seeds with
        // 0, while no option leaves null. The screenshot path is made absolute against the current
        // directory at this point.
        options = new HostOptions
        {
            DataFolder = folder,
            Headless = isHeadless,
            Frames = parsed.GetValue(frames),
            ScreenshotPath = screenshotPath is null ? null : Path.GetFullPath(screenshotPath),
            Seed = parsed.GetResult(seed) is null ? null : parsed.GetValue(seed),
            StartScene = skipIntroScene is not null && parsed.GetValue(skipIntro) ? skipIntroScene : null,
            WindowTitle = title,
        };
        error = null;
        return true;
    }

    private static int? ParsePositiveCount(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
        // NumberStyles.None takes digits alone: "12" passes, while "+12", " 12" and "-1" fail. "0"
        // parses but fails the second test, and 2147483648 overflows int and fails too.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int count) && count > 0)
        {
            return count;
        }

        result.AddError($"--frames needs a positive whole number, not \"{text}\".");
        // This null is not mistaken for "no limit", because the error just added makes TryBind
        // return before it reads the count.
        return null;
    }
}
