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
public sealed class HostFaultTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("alamat-host-fault-").FullName;

    [Fact]
    public void AFrameThatThrowsIsLoggedWithItsStackAndTheQuitHooksStillRun()
    {
        HostOptions options = new() { DataFolder = folder, Headless = true, Frames = 10 };
        SceneDefinition scene = new("Only", w => w.CreateObject("saver").Attach<QuitLogger>());
        DesktopHost host = new(options, () => [scene], () => new FailingBackend(failOnFrame: 3));

        int exitCode = host.Run();

        Assert.Equal(DesktopHost.RunFailed, exitCode);
        string log = File.ReadAllText(Path.Combine(folder, DesktopHost.LogFileName));
        Assert.Contains("InvalidOperationException: frame 3 failed", log, StringComparison.Ordinal);
        Assert.Contains($"{nameof(FailingBackend)}.{nameof(FailingBackend.EndFrame)}(RenderList frame) in ", log, StringComparison.Ordinal);
        Assert.EndsWith(QuitLogger.Line, log.TrimEnd(), StringComparison.Ordinal);
    }

    [Fact]
    public void AScreenshotFolderThatCannotBeMadeIsOneErrorLineAndExitCodeOne()
    {
        ProgramUnderTest.SkipUnlessWindowsCanBeDriven();
        string blocker = Path.Combine(folder, "a-file");
        File.WriteAllText(blocker, "in the way of the screenshot's folder");
        string screenshot = Path.Combine(blocker, "shots", "shot.png");
        using ProgramUnderTest run = ProgramUnderTest.Start(ProgramUnderTest.EngineDemo, "--frames", "5", "--screenshot", screenshot);

        Assert.Equal(DesktopHost.RunFailed, run.WaitForExit());
        string error = Assert.Single(run.Output.Split('\n'), line => line.StartsWith("error: ", StringComparison.Ordinal));
        Assert.StartsWith($"error: Could not save the screenshot \"{screenshot}\"", error, StringComparison.Ordinal);
        Assert.Contains("Demo: quit", File.ReadAllText(run.LogFile), StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private sealed class QuitLogger : Component
    {
        public const string Line = "Host fault test: quit";

        protected override void OnQuit() => Log.Info(Line);
    }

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

        public void Dispose()
        {
        }
    }
}
