using System.Diagnostics;
using System.Globalization;
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>
/// One run of a built program of this repository (the engine demo, the game) as a child process with a fresh
/// data folder: its output as it comes, its window driven through xdotool on the virtual display, its exit.
/// Window tests of every program share this fixture.
/// </summary>
public sealed class ProgramUnderTest : IDisposable
{
    /// <summary>How long a program may take to open its window, log a line or exit.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// One window on the virtual display at a time: every window opens in the middle of the screen, so two tests'
    /// windows would lie on top of each other and take each other's clicks.
    /// </summary>
    private static readonly SemaphoreSlim Display = new(1, 1);

    private readonly Process process;
    private readonly List<string> lines = new();
    private readonly object gate = new();
    private readonly IDisposable? displayClaim;
    private readonly bool ownsDataFolder;

    private ProgramUnderTest(string program, IReadOnlyList<string> arguments, IReadOnlyDictionary<string, string?> environment, string? dataFolder = null)
    {
        // A run given a display of its own (or none) takes no turn on the shared one.
        if (!arguments.Contains("--headless") && !environment.ContainsKey("DISPLAY"))
        {
            displayClaim = ClaimDisplay();
        }

        ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("alamat-test-").FullName;
        ProcessStartInfo start = new(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, program));
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(DataFolder);
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        foreach ((string variable, string? value) in environment)
        {
            start.Environment[variable] = value;
        }

        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => AddLine(e.Data);
        process.ErrorDataReceived += (_, e) => AddLine(e.Data);
        try
        {
            process.Start();
        }
        catch
        {
            displayClaim?.Dispose();
            throw;
        }

        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>
    /// Options for a headless run of the battle that the test ends itself (a signal, a kill). The frame bound, a minute or two,
    /// ends a run whose test host crashed before it could: an orphan must not run on, holding what it inherited.
    /// </summary>
    public static string[] HeadlessUntilEnded => ["--headless", "--frames", "1000000", "--skip-intro"];

    /// <summary>The engine demo's program file in the test output.</summary>
    public static string EngineDemo => "EngineDemo.dll";

    /// <summary>The game's program file in the test output.</summary>
    public static string Game => "Alamat.Desktop.dll";

    /// <summary>The run's data folder, passed as --data-dir; deleted afterwards unless the test brought it.</summary>
    public string DataFolder { get; }

    public string LogFile => Path.Combine(DataFolder, "alamat.log");

    /// <summary>Standard output and error so far, line by line.</summary>
    public string Output
    {
        get
        {
            lock (gate)
            {
                return string.Join('\n', lines);
            }
        }
    }

    /// <summary>Starts a program with a fresh data folder and the given options.</summary>
    public static ProgramUnderTest Start(string program, params string[] arguments) =>
        new(program, arguments, new Dictionary<string, string?>());

    /// <summary>Starts a program with a fresh data folder, the given options and some environment variables set (null removes one).</summary>
    public static ProgramUnderTest Start(string program, IReadOnlyDictionary<string, string?> environment, params string[] arguments) =>
        new(program, arguments, environment);

    /// <summary>
    /// Starts a program with <paramref name="dataDir"/> as its --data-dir (anything at all, even no folder), which
    /// the test owns: it is left as it is afterwards, for a second run or for the test to check.
    /// </summary>
    public static ProgramUnderTest StartOn(string program, string dataDir, params string[] arguments) =>
        new(program, arguments, new Dictionary<string, string?>(), dataDir);

    /// <summary>
    /// Waits until no other test shows a window, and keeps the display until disposed. Programs started without
    /// --headless claim it by themselves; a test that opens a window in its own process claims it with this.
    /// </summary>
    public static IDisposable ClaimDisplay()
    {
        Assert.True(Display.Wait(TimeSpan.FromMinutes(10)), "Another window test has held the display for ten minutes.");
        return new DisplayClaim();
    }

    /// <summary>Skips the test, saying why, where no X display or no xdotool is at hand.</summary>
    public static void SkipUnlessWindowsCanBeDriven()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Assert.Skip("No X display (DISPLAY is not set): window tests run under xvfb-run, as .ci/run does.");
        }

        if (!File.Exists("/usr/bin/xdotool") && !File.Exists("/usr/local/bin/xdotool"))
        {
            Assert.Skip("xdotool is not installed: .ci/run installs it.");
        }

        Assert.True(DisplayConnection.Hold(), $"The X display {Environment.GetEnvironmentVariable("DISPLAY")} took no client within {Patience.TotalSeconds} s.");
    }

    /// <summary>A PNG's pixels in RGB, rows from the top.</summary>
    public static ImageResult ReadPng(string pngPath) => ImageResult.FromMemory(File.ReadAllBytes(pngPath), ColorComponents.RedGreenBlue);

    /// <summary>The distinct colours of a PNG, ignoring alpha.</summary>
    public static HashSet<int> ColoursOf(string pngPath)
    {
        ImageResult image = ReadPng(pngPath);
        HashSet<int> colours = new();
        for (int i = 0; i < image.Data.Length; i += 3)
        {
            colours.Add((image.Data[i] << 16) | (image.Data[i + 1] << 8) | image.Data[i + 2]);
        }

        return colours;
    }

    /// <summary>The size of a PNG in pixels.</summary>
    public static (int Width, int Height) SizeOf(string pngPath)
    {
        ImageInfo? info = ImageInfo.FromStream(File.OpenRead(pngPath));
        Assert.NotNull(info);
        return (info.Value.Width, info.Value.Height);
    }

    /// <summary>Waits until a line containing <paramref name="text"/> has been printed; fails the test otherwise.</summary>
    public string WaitForLine(string text)
    {
        string? found = TryWaitForLine(text, Patience);
        Assert.True(found is not null, $"No line \"{text}\" came. Output:\n{Output}");
        return found;
    }

    /// <summary>The first line containing <paramref name="text"/>, once printed; null when none came in time.</summary>
    public string? TryWaitForLine(string text, TimeSpan timeout)
    {
        Stopwatch waited = Stopwatch.StartNew();
        lock (gate)
        {
            while (true)
            {
                string? found = lines.Find(l => l.Contains(text, StringComparison.Ordinal));
                TimeSpan left = timeout - waited.Elapsed;
                if (found is not null || left <= TimeSpan.Zero || process.HasExited)
                {
                    return found;
                }

                Monitor.Wait(gate, TimeSpan.FromMilliseconds(Math.Min(left.TotalMilliseconds, 200)));
            }
        }
    }

    /// <summary>
    /// Clicks at a point of the window until the program logs <paramref name="line"/>, a few times at most. The
    /// first frames can take longer than a click (compiling, setting up the GPU); once frames flow, the first
    /// click lands.
    /// </summary>
    public string ClickUntilLogged(ulong window, int x, int y, string line)
    {
        for (int attempt = 0; attempt < 5; attempt++)
        {
            Click(window, x, y);
            if (TryWaitForLine(line, TimeSpan.FromSeconds(2)) is { } found)
            {
                return found;
            }
        }

        Assert.Fail($"No line \"{line}\" after clicking at {x},{y}. Output:\n{Output}");
        return string.Empty;
    }

    /// <summary>Waits for the program to end and returns its exit code; fails (and ends it) if it does not.</summary>
    public int WaitForExit()
    {
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The program did not exit. Output:\n{Output}");
        }

        // The parameterless wait also drains the output readers.
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>The program's visible window, once it has one.</summary>
    public ulong FindWindow()
    {
        Stopwatch waited = Stopwatch.StartNew();
        while (waited.Elapsed < Patience && !process.HasExited)
        {
            string found = Xdotool("search", "--onlyvisible", "--pid", process.Id.ToString(CultureInfo.InvariantCulture)).Trim();
            if (found.Length > 0)
            {
                return ulong.Parse(found.Split('\n')[0], CultureInfo.InvariantCulture);
            }

            Thread.Sleep(100);
        }

        Assert.Fail($"The program showed no window. Output:\n{Output}");
        return 0;
    }

    /// <summary>The window's inside size in pixels.</summary>
    public static (int Width, int Height) WindowSize(ulong window)
    {
        // Prints WIDTH=, HEIGHT= among other lines.
        string[] shell = Xdotool("getwindowgeometry", "--shell", window.ToString(CultureInfo.InvariantCulture)).Split('\n');
        int Read(string key) => int.Parse(shell.First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..], CultureInfo.InvariantCulture);
        return (Read("WIDTH"), Read("HEIGHT"));
    }

    /// <summary>Moves the window to the screen's corner and gives it a new inside size, as a player's drag would.</summary>
    public static void Resize(ulong window, int width, int height)
    {
        string id = window.ToString(CultureInfo.InvariantCulture);
        Xdotool("windowmove", id, "0", "0", "windowsize", id, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));
        Assert.True(Poll.Until(() => WindowSize(window) == (width, height), Patience), $"The window did not take the size {width}x{height}.");
    }

    /// <summary>
    /// Presses the left button at a point of the window, holds it about 40 ms, and releases it, as a deliberate
    /// press is; <see cref="InstantClick"/> sends the other kind.
    /// </summary>
    public static void Click(ulong window, int x, int y) =>
        Xdotool(
            "mousemove", "--window", window.ToString(CultureInfo.InvariantCulture), x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture),
            "mousedown", "1", "sleep", "0.04", "mouseup", "1");

    /// <summary>
    /// Clicks the left button at a point of the window <paramref name="times"/> times with no pause at all: each press
    /// and release, and a whole burst, fall inside one frame.
    /// </summary>
    public static void InstantClick(ulong window, int x, int y, int times = 1) =>
        Xdotool(
            "mousemove", "--window", window.ToString(CultureInfo.InvariantCulture), x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture),
            "click", "--repeat", times.ToString(CultureInfo.InvariantCulture), "--delay", "0", "1");

    /// <summary>Presses at one point of the window, moves to another over a few frames holding the button, and lets go there.</summary>
    public static void Drag(ulong window, (int X, int Y) from, (int X, int Y) to)
    {
        const int Steps = 8;
        string id = window.ToString(CultureInfo.InvariantCulture);
        List<string> arguments = ["mousemove", "--window", id, Text(from.X), Text(from.Y), "mousedown", "1", "sleep", "0.1"];
        for (int step = 1; step <= Steps; step++)
        {
            int x = from.X + ((to.X - from.X) * step / Steps);
            int y = from.Y + ((to.Y - from.Y) * step / Steps);
            arguments.AddRange(["mousemove", "--window", id, Text(x), Text(y), "sleep", "0.05"]);
        }

        arguments.AddRange(["sleep", "0.1", "mouseup", "1"]);
        Xdotool(arguments.ToArray());
    }

    /// <summary>Turns the wheel away from the user by <paramref name="notches"/> notches in one burst, the pointer over the window.</summary>
    public static void TurnWheel(ulong window, int notches) =>
        Xdotool(
            "mousemove", "--window", window.ToString(CultureInfo.InvariantCulture), "10", "10",
            "click", "--repeat", notches.ToString(CultureInfo.InvariantCulture), "--delay", "0", "4");

    /// <summary>The lines printed so far that contain <paramref name="text"/>.</summary>
    public List<string> LinesWith(string text)
    {
        lock (gate)
        {
            return lines.FindAll(l => l.Contains(text, StringComparison.Ordinal));
        }
    }

    /// <summary>Presses a key in the window (focused first; the virtual display has no window manager to do it).</summary>
    public static void PressKey(ulong window, string key) =>
        Xdotool("windowfocus", window.ToString(CultureInfo.InvariantCulture), "keydown", key, "sleep", "0.04", "keyup", key);

    /// <summary>Asks the window to close, as its close button does.</summary>
    public static void CloseWindow(ulong window) => X11CloseRequest.Send(window);

    /// <summary>Sends a POSIX signal (TERM, INT, HUP) to the program.</summary>
    public void Signal(string name) => Run("kill", "-" + name, process.Id.ToString(CultureInfo.InvariantCulture));

    /// <summary>Ends the program at once, as kill -9 or a power cut does: no quit hook runs.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        process.Dispose();
        displayClaim?.Dispose();
        if (ownsDataFolder)
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    private static string Xdotool(params string[] arguments) => Run("xdotool", arguments);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Run(string tool, params string[] arguments)
    {
        ProcessStartInfo start = new(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using Process run = Process.Start(start)!;
        string output = run.StandardOutput.ReadToEnd();
        run.StandardError.ReadToEnd();
        run.WaitForExit();
        return output;
    }

    private void AddLine(string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (gate)
        {
            lines.Add(line);
            Monitor.PulseAll(gate);
        }
    }

    private sealed class DisplayClaim : IDisposable
    {
        private int released;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref released, 1) == 0)
            {
                Display.Release();
            }
        }
    }
}
