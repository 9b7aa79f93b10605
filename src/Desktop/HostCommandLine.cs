using System.CommandLine;
using System.Diagnostics.CodeAnalysis;
using Engine.Scenes;

namespace Desktop;

/// <summary>The program's command line: parses the options and runs the host with a build list.</summary>
public static class HostCommandLine
{
    /// <summary>Exit code for bad options, or a data folder that is unsafe, not the program's or in use.</summary>
    public const int UsageError = 2;

    /// <summary>Parses <paramref name="args"/> and runs the scenes of <paramref name="buildList"/>; returns the exit code.</summary>
    /// <param name="args">The command line.</param>
    /// <param name="title">The window's title.</param>
    /// <param name="description">What the program is, for --help.</param>
    /// <param name="buildList">Makes the scenes in build order; the first one is opened.</param>
    /// <param name="dataEntries">The folders and files the program writes at the top of its data folder besides the log.</param>
    /// <param name="skipIntroScene">The scene the option --skip-intro opens instead; null offers no such option.</param>
    public static int Run(IReadOnlyList<string> args, string title, string description, Func<IReadOnlyList<SceneDefinition>> buildList, IReadOnlyCollection<string> dataEntries, string? skipIntroScene = null)
    {
        HostCommand command = new(title, description, dataEntries, skipIntroScene);
        ParseResult parsed = command.Root.Parse(args);
        if (parsed.Errors.Count == 0 && parsed.Action is not null)
        {
            // --help or --version.
            return parsed.Invoke();
        }

        if (!command.TryBind(parsed, out HostOptions? options, out string? error))
        {
            Console.Error.WriteLine("error: " + error);
            return UsageError;
        }

        return new DesktopHost(options, buildList).Run();
    }

    /// <summary>Parses the options without running anything; false with one error message when they are bad.</summary>
    internal static bool TryParse(IReadOnlyList<string> args, [NotNullWhen(true)] out HostOptions? options, [NotNullWhen(false)] out string? error, string? skipIntroScene = null)
    {
        HostCommand command = new(string.Empty, string.Empty, [], skipIntroScene);
        return command.TryBind(command.Root.Parse(args), out options, out error);
    }
}
