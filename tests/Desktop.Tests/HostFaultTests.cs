/*
 * Runs DesktopHost inside the test process and judges each failure by the exit code and by the
 * files left behind. Every test builds a one-scene host on a temporary data folder, runs it to its
 * end and then reads the log or the file that had to survive. FailingBackend stands in for the
 * window and can throw on a chosen frame, while QuitLogger leaves a log line that proves the quit
 * hooks ran.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Input;
using Engine.Scenes;

namespace Desktop.Tests;

/// <summary>
/// How a run ends when something fails late: a fault that escapes a frame (its stack in the log, the quit hooks run),
/// a screenshot that cannot be written.
/// </summary>
[Collection(InProcessHostCollection.Name)]
public sealed class HostFaultTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("alamat-host-fault-").FullName;

    [Fact]
    public void AFrameThatThrowsIsLoggedWithItsStackAndTheQuitHooksStillRun()
    {
        // The bound of 10 frames lies beyond the failing third one, so the fault ends the run and
        // not the frame count.
        HostOptions options = new() { DataFolder = folder, Headless = true, Frames = 10 };
        SceneDefinition scene = new("Only", w => w.CreateObject("saver").Attach<QuitLogger>());
        DesktopHost host = new(options, () => [scene], () => new FailingBackend(failOnFrame: 3));

        int exitCode = host.Run();

        Assert.Equal(DesktopHost.RunFailed, exitCode);
        string log = File.ReadAllText(Path.Combine(folder, DesktopHost.LogFileName));
        Assert.Contains("InvalidOperationException: frame 3 failed", log, StringComparison.Ordinal);
        // The stack must name the method that threw and, after "in", its source file, so this
        // needs the test assembly's debug symbols.
        Assert.Contains($"{nameof(FailingBackend)}.{nameof(FailingBackend.EndFrame)}(RenderList frame) in ", log, StringComparison.Ordinal);
        // The quit line has to be the last one, which shows that the hooks run after the fault was
        // logged.
        Assert.EndsWith(QuitLogger.Line, log.TrimEnd(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row pairs a screenshot name with the reason expected in the log. The test replaces
    /// {folder} in the reason, since its temporary folder is not known when the rows are built.
    /// </summary>
    public static TheoryData<string, string> UnwritableScreenshots => new()
    {
        { "a-file/shots/shot.png", "its folder \"{folder}/a-file/shots\" cannot be made: " },
        { "shot.jpg", "the file name must end in .png." },
        { "a-folder.png", "it is a folder." },
        { "/sys/alamat-screenshot-test.png", "it cannot be written: " },
    };

    [Theory]
    [MemberData(nameof(UnwritableScreenshots))]
    public void AScreenshotThatCannotBeSavedIsOneErrorLineSayingWhyBeforeAnyFrame(string name, string why)
    {
        // A plain file where the first row needs a folder makes creating "a-file/shots" fail, and
        // the folder made next takes the name that the third row wants for its picture.
        File.WriteAllText(Path.Combine(folder, "a-file"), "in the way of the screenshot's folder");
        Directory.CreateDirectory(Path.Combine(folder, "a-folder.png"));
        // Path.Combine returns an absolute second path alone, so the /sys row is not placed under
        // the temporary folder.
        string screenshot = Path.Combine(folder, name);
        HostOptions options = new() { DataFolder = folder, Frames = 5, ScreenshotPath = screenshot };
        bool opened = false;
        // The factory records that it was called, so the test can tell a refusal before the window
        // opens from one after it.
        DesktopHost host = new(options, () => [new SceneDefinition("Only", _ => { })], () =>
        {
            opened = true;
            return new FailingBackend(failOnFrame: 0);
        });

        Assert.Equal(DesktopHost.RunFailed, host.Run());

        Assert.False(opened, "The window was opened although the screenshot could never be saved.");
        string error = Assert.Single(File.ReadAllLines(Path.Combine(folder, DesktopHost.LogFileName)), line => line.Contains("[error]", StringComparison.Ordinal));
        Assert.Contains($"[error] Cannot save the screenshot \"{screenshot}\": {why.Replace("{folder}", folder, StringComparison.Ordinal)}", error, StringComparison.Ordinal);
    }

    [Fact]
    public void ALogFileThatIsALinkIsRefusedAndTheFileItPointsAtKeepsItsContent()
    {
        // The target lives in a second temporary folder, which Dispose does not cover, so the test
        // deletes it itself at the end.
        string outside = Path.Combine(Directory.CreateTempSubdirectory("alamat-outside-").FullName, "someone-elses.txt");
        File.WriteAllText(outside, "not the game's");
        File.CreateSymbolicLink(Path.Combine(folder, DesktopHost.LogFileName), outside);
        HostOptions options = new() { DataFolder = folder, Headless = true, Frames = 5 };
        DesktopHost host = new(options, () => [new SceneDefinition("Only", w => w.CreateObject("saver").Attach<QuitLogger>())]);

        Assert.Equal(DesktopHost.RunFailed, host.Run());

        // Unchanged text means the host neither emptied the target nor appended to it through the
        // link.
        Assert.Equal("not the game's", File.ReadAllText(outside));
        Directory.Delete(Path.GetDirectoryName(outside)!, recursive: true);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private sealed class QuitLogger : Component
    {
        public const string Line = "Host fault test: quit";

        protected override void OnQuit() => Log.Info(Line);
    }

    /// <summary>
    /// Counts finished frames from 1 and throws when the count reaches failOnFrame: 3 fails the
    /// third EndFrame, while 0 is never matched in these short runs and so means no failure.
    /// </summary>
    private sealed class FailingBackend(int failOnFrame) : IHostBackend
    {
        private int frames;

        public IInputSource Input { get; } = new ScriptedInput();

        public IAudioDevice? Audio => null;

        public bool CloseRequested => false;

        public Vector2 DrawableSize => new(1080f, 1920f);

        public float NextFrameTime() => 1f / 60f;

        public void EndFrame(RenderList frame)
        {
            if (++frames == failOnFrame)
            {
                throw new InvalidOperationException($"frame {frames} failed");
            }
        }

        public bool SaveScreenshot(RenderList frame, string path) => false;

        public void WhenLost(Action? quit)
        {
        }

        public void Dispose()
        {
        }
    }
}
