using System.Numerics;
using Engine.Ads.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Randomness;
using Engine.Scenes;
using Engine.Storage;

namespace Desktop;

/// <summary>
/// Runs a build list of scenes in a window (or headless) until the window closes, the frame count is reached,
/// Ctrl+C / SIGTERM / SIGHUP arrives or a frame fails; then runs the quit hooks. The game, the engine demo and the UI
/// sample all run through it.
/// </summary>
public sealed class DesktopHost
{
    /// <summary>Exit code when the program cannot run (no window, no content, no scene) or a frame failed.</summary>
    public const int RunFailed = 1;

    /// <summary>The name the engine knows this program by: its data folder's, its marker's and its variables'.</summary>
    public const string ProgramName = "alamat";

    /// <summary>The log file's name in the data folder.</summary>
    public const string LogFileName = ProgramName + ".log";

    /// <summary>The previous run's log, kept beside <see cref="LogFileName"/>.</summary>
    public const string PreviousLogFileName = ProgramName + ".previous.log";

    private readonly HostOptions options;
    private readonly Func<IReadOnlyList<SceneDefinition>> buildList;
    private readonly Func<IHostBackend?> openBackend;

    /// <param name="options">How to run; see <see cref="HostCommandLine"/> for the options that fill it.</param>
    /// <param name="buildList">Makes the scenes in build order; the first one is opened.</param>
    public DesktopHost(HostOptions options, Func<IReadOnlyList<SceneDefinition>> buildList)
        : this(options, buildList, () => options.Headless ? new HeadlessBackend() : WindowBackend.Open(options.WindowTitle))
    {
    }

    /// <param name="openBackend">Opens what the frames run on; null (after its error line) when it cannot.</param>
    internal DesktopHost(HostOptions options, Func<IReadOnlyList<SceneDefinition>> buildList, Func<IHostBackend?> openBackend)
    {
        NameTheProgram();
        this.options = options;
        this.buildList = buildList;
        this.openBackend = openBackend;
    }

    /// <summary>Gives the engine this program's name, before its data folder, marker or variables are used.</summary>
    internal static void NameTheProgram() => ProgramIdentity.Name = ProgramName;

    /// <summary>Runs until the end; returns the process exit code (0 when all went well).</summary>
    public int Run()
    {
        StartupTrace.Mark("host started");
        DataFolder.Location = options.DataFolder;
        using DataFolderLock? folderLock = TakeDataFolder(options.DataFolder);
        if (folderLock is null)
        {
            return HostCommandLine.UsageError;
        }

        using FileLogSink? file = OpenLogFile(Path.Combine(options.DataFolder, LogFileName));
        if (file is null)
        {
            return RunFailed;
        }

        ConsoleLogSink console = new();
        Log.AddSink(console);
        Log.AddSink(file);
        try
        {
            return RunWorld();
        }
        finally
        {
            Log.Flush();
            Log.RemoveSink(file);
            Log.RemoveSink(console);
        }
    }

    /// <summary>The lock on the data folder, taken before anything is written there; null after its error line.</summary>
    private static DataFolderLock? TakeDataFolder(string folder)
    {
        try
        {
            return DataFolderLock.Take(folder);
        }
        catch (InvalidDataFolderException e)
        {
            Console.Error.WriteLine("error: " + e.Message);
            return null;
        }
    }

    private static FileLogSink? OpenLogFile(string path)
    {
        try
        {
            return new FileLogSink(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"error: Cannot write the log \"{path}\": {e.Message}");
            return null;
        }
    }

    private int RunWorld()
    {
        if (options.Seed is int seed)
        {
            RandomSource.SetGlobalSeed(seed);
        }

        AssetStore assets;
        try
        {
            // Headless frames are counted in game time, so what the workers would do runs in the frame that asks:
            // a background scene load then ends in the same number of frames on any machine.
            assets = options.Headless ? AssetStore.FromDefaultLocation(InlineWorkers.Shared) : AssetStore.FromDefaultLocation();
        }
        catch (DirectoryNotFoundException e)
        {
            Log.Error(e.Message);
            return RunFailed;
        }

        if (options.ScreenshotPath is { } screenshot && ScreenshotTarget.WhyNotWritable(screenshot) is { } problem)
        {
            Log.Error($"Cannot save the screenshot \"{screenshot}\": {problem}.");
            return RunFailed;
        }

        IReadOnlyList<SceneDefinition> scenes = buildList();
        if (scenes.Count == 0)
        {
            Log.Error("The build list has no scene to open.");
            return RunFailed;
        }

        // While the window opens, the workers decode the first scene's pictures and bake the title's glyphs.
        string firstScene = options.StartScene ?? scenes[0].Name;
        Task<TitleFrame> title = Task.Run(() => TitleFrame.Prepare(assets, options.WindowTitle));
        if (scenes.FirstOrDefault(s => s.Name == firstScene) is SceneDefinition first)
        {
            ScenePreparation.Start(assets, first);
        }

        using ExitSignal exit = new();
        using IHostBackend? backend = openBackend();
        if (backend is null)
        {
            return RunFailed;
        }

        // Building the first scene takes a while: the window shows the title meanwhile rather than staying black.
        Vector2 screen = backend.DrawableSize;
        backend.EndFrame(title.Result.Fit(screen));
        StartupTrace.Mark("title shown");

        World world = new(assets, backend.Input) { Ads = new LocalAdsService() };
        world.Audio.Device = backend.Audio;
        world.Scenes.SetBuildList(scenes);
        world.SetScreenSize(screen.X, screen.Y);
        world.Scenes.LoadNow(firstScene);
        StartupTrace.Mark("first scene built");

        RenderList frame = new();
        // A window lost mid-run ends the run inside the call that found it, after saving the progress there.
        backend.WhenLost(world.Quit);
        bool ran = RunFrames(world, backend, exit, frame, screen);
        backend.WhenLost(null);
        world.Quit();
        if (!ran)
        {
            return RunFailed;
        }

        if (options.ScreenshotPath is { } path && !backend.SaveScreenshot(frame, path))
        {
            return RunFailed;
        }

        return 0;
    }

    /// <summary>Runs frames until the run should end; false when a frame failed (its fault logged).</summary>
    private bool RunFrames(World world, IHostBackend backend, ExitSignal exit, RenderList frame, Vector2 screen)
    {
        long frames = 0;
        while (!exit.Requested && !backend.CloseRequested && (options.Frames is not int limit || frames < limit))
        {
            // A minimised window can report no size at all; the world keeps the last real one.
            Vector2 size = backend.DrawableSize;
            if (size != screen && size.X > 0f && size.Y > 0f)
            {
                screen = size;
                world.SetScreenSize(screen.X, screen.Y);
            }

            try
            {
                world.Step(backend.NextFrameTime(), frame);
                backend.EndFrame(frame);
                StartupTrace.MarkFirstFrame();
            }
            catch (Exception e)
            {
                // A fault the frame did not contain: its stack goes to the log file at once, before the quit hooks
                // that still save the player's progress.
                Log.Exception(e);
                Log.Flush();
                return false;
            }

            frames++;
        }

        return true;
    }
}
