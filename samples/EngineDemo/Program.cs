using Desktop;

namespace EngineDemo;

/// <summary>The engine's own parts on screen, through the same host and options as the game.</summary>
internal static class Program
{
    private static int Main(string[] args) =>
        HostCommandLine.Run(args, "Alamat engine demo", "The engine's own parts: a sprite, a world text, particles and a sound on click.", DemoBuildList.Create, []);
}
