using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;

namespace Desktop.Tests;

/// <summary>
/// Runs whose X display fails them, each on an X server of the test's own that the test breaks: one stopped before the
/// run, one that takes the program's display check but refuses the window library's connection (as a display resetting
/// right after the check does), and one that goes away mid-run. Each ends with one error line and exit code 1, never a
/// crash nor the libraries' own lines; the game's quit save runs once it has started.
/// </summary>
public sealed class DisplayLossTests
{
    /// <summary>What the window and X libraries print of their own when they fail.</summary>
    private static readonly string[] LibraryLines = ["WARNING:", "XIO:", "X connection to"];

    [Theory]
    [InlineData(false, "The display \"{display}\" cannot be opened.")]
    [InlineData(true, "The window library did not start: X11: Failed to open display {display}.")]
    public void ADisplayThatCannotBeUsedEndsTheRunWithOneErrorLine(bool serverBehind, string why)
    {
        using XServer? server = serverBehind ? XServer.Start() : null;
        using DisplayGate display = new(server);
        using ProgramUnderTest run = ProgramUnderTest.Start(ProgramUnderTest.EngineDemo, On(display.Name), "--frames", "5");

        Assert.Equal(1, run.WaitForExit());
        string line = Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"error: Could not open a window. {why.Replace("{display}", display.Name, StringComparison.Ordinal)} (--headless runs without one.)", line);
    }

    [Fact]
    public void ADisplayLostMidRunEndsTheGameWithOneErrorLineAfterItsQuitSave()
    {
        using XServer server = XServer.Start();
        // The frame bound ends a run whose test host crashed before it could.
        using ProgramUnderTest run = ProgramUnderTest.Start(ProgramUnderTest.Game, On(server.Name), "--skip-intro", "--frames", "3600");
        run.WaitForLine(GameLog.Ready);

        server.Stop();

        Assert.Equal(1, run.WaitForExit());
        string[] printed = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal($"error: The display \"{server.Name}\" closed its connection: the window is gone.", Assert.Single(printed, l => l.StartsWith("error:", StringComparison.Ordinal)));
        Assert.DoesNotContain(printed, l => LibraryLines.Any(library => l.StartsWith(library, StringComparison.Ordinal)));
        Assert.Contains("[GameManager] Saved at quit:", File.ReadAllText(run.LogFile), StringComparison.Ordinal);
    }

    private static Dictionary<string, string?> On(string display) => new() { ["DISPLAY"] = display };

    /// <summary>An Xvfb on a display number it picks itself, with no access control, stopped as a server is shut down.</summary>
    private sealed class XServer : IDisposable
    {
        private readonly Process process;

        private XServer(Process process, int number)
        {
            this.process = process;
            Number = number;
        }

        public int Number { get; }

        public string Name => ":" + Number.ToString(CultureInfo.InvariantCulture);

        public static XServer Start()
        {
            if (!File.Exists("/usr/bin/Xvfb"))
            {
                Assert.Skip("Xvfb is not installed: .ci/run installs it.");
            }

            // -displayfd: the server picks a free display number and prints it once it takes clients.
            ProcessStartInfo start = new("/usr/bin/Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (string argument in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
            {
                start.ArgumentList.Add(argument);
            }

            Process process = Process.Start(start)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            Task<string?> number = process.StandardOutput.ReadLineAsync();
            if (number.Wait(ProgramUnderTest.Patience) && int.TryParse(number.Result, CultureInfo.InvariantCulture, out int display))
            {
                return new XServer(process, display);
            }

            process.Kill();
            process.Dispose();
            throw new InvalidOperationException("Xvfb took no clients in time.");
        }

        /// <summary>Shuts the server down as a session's end does: every client's connection closes.</summary>
        public void Stop()
        {
            using Process kill = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)]);
            kill.WaitForExit();
            Assert.True(process.WaitForExit(ProgramUnderTest.Patience), "Xvfb did not stop.");
        }

        public void Dispose()
        {
            if (!process.HasExited)
            {
                Stop();
            }

            process.Dispose();
        }
    }

    /// <summary>
    /// A display number of the test's own, taken by its lock file as X servers take one, with nothing answering there;
    /// or, in front of an <see cref="XServer"/>, one whose first client is passed through to the server and every later
    /// one closed at once, refused as by a server in the middle of a reset.
    /// </summary>
    private sealed class DisplayGate : IDisposable
    {
        private readonly Socket listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        private readonly List<Socket> passed = [];
        private readonly string lockFile;
        private readonly string socketFile;
        private readonly Task accepting = Task.CompletedTask;

        public DisplayGate(XServer? server)
        {
            // The lock file holds the owner's process id, so that an X server looking for a free number passes this one by.
            int number = 2000 + Random.Shared.Next(1000);
            while (!TryLock($"/tmp/.X{number}-lock"))
            {
                number++;
            }

            Name = ":" + number.ToString(CultureInfo.InvariantCulture);
            lockFile = $"/tmp/.X{number}-lock";
            socketFile = $"/tmp/.X11-unix/X{number}";
            if (server is not null)
            {
                File.Delete(socketFile);
                listener.Bind(new UnixDomainSocketEndPoint(socketFile));
                listener.Listen();
                accepting = Task.Run(() => Accept(server));
            }
        }

        public string Name { get; }

        public void Dispose()
        {
            listener.Dispose();
            accepting.Wait(ProgramUnderTest.Patience);
            lock (passed)
            {
                passed.ForEach(s => s.Dispose());
            }

            if (accepting != Task.CompletedTask)
            {
                File.Delete(socketFile);
            }

            File.Delete(lockFile);
        }

        private static bool TryLock(string path)
        {
            try
            {
                using StreamWriter owner = new(new FileStream(path, FileMode.CreateNew, FileAccess.Write));
                owner.Write(string.Create(CultureInfo.InvariantCulture, $"{Environment.ProcessId,10}\n"));
                return true;
            }
            catch (IOException)
            {
                return false;
            }
        }

        private async Task Accept(XServer server)
        {
            bool first = true;
            while (true)
            {
                Socket client;
                try
                {
                    client = await listener.AcceptAsync();
                }
                catch (Exception e) when (e is SocketException or ObjectDisposedException)
                {
                    return;
                }

                if (!first)
                {
                    client.Dispose();
                    continue;
                }

                first = false;
                Socket upstream = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                await upstream.ConnectAsync(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{server.Number}"));
                lock (passed)
                {
                    passed.AddRange([client, upstream]);
                }

                _ = Pump(client, upstream);
                _ = Pump(upstream, client);
            }
        }

        private static async Task Pump(Socket from, Socket to)
        {
            try
            {
                await new NetworkStream(from).CopyToAsync(new NetworkStream(to));
            }
            catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
            {
                // The other side closed: the run is over.
            }
        }
    }
}
