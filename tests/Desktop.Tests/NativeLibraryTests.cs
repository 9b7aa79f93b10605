namespace Desktop.Tests;

/// <summary>The native library that ships with the Raylib package still lets the window catch every mouse event.</summary>
public sealed class NativeLibraryTests
{
    [Fact]
    public void TheBundledLinuxLibraryHoldsTheCallbackSettersThatTheMouseChainsInto()
    {
        string library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        Assert.True(File.Exists(library), $"No {library} in the test output: the Raylib package changed its layout.");

        Dictionary<string, ulong> found = ElfSymbols.FindFunctions(library, NativeMouseEvents.ButtonSetter, NativeMouseEvents.ScrollSetter, "InitWindow");

        // A package update without them would silently lose instant clicks again.
        Assert.Contains(NativeMouseEvents.ButtonSetter, found.Keys);
        Assert.Contains(NativeMouseEvents.ScrollSetter, found.Keys);
        Assert.Contains("InitWindow", found.Keys);
        Assert.Equal(3, found.Values.Distinct().Count());
    }
}
