using Desktop;

namespace UiSample;

/// <summary>The UI toolkit on screen: a layout document whose button slides a panel in and out.</summary>
internal static class Program
{
    private static int Main(string[] args) =>
        HostCommandLine.Run(args, "Alamat UI sample", "A layout document in the window: its button slides a panel in and out.", SampleBuildList.Create, []);
}
