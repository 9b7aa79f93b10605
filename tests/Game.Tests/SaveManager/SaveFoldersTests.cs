using System.Diagnostics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;

/// <summary>
/// The save folders lie below the data folder, which is resolved on its first use. When the environment names a
/// data folder that is not usable, saving, looking for, loading and deleting refuse with an error line instead of
/// throwing, and answer that nothing is saved. Only a process that has not used the data folder yet can show
/// this, so the test runs itself again in a child process with that environment.
/// </summary>
public sealed class SaveFoldersTests
{
    private const string ChildVariable = "ALAMAT_GAME_TESTS_FIRST_USE";
    private const string RelativeFolder = "relative-data";

    // Names the data folder's environment variable, in this process and in the child.
    private const string ProgramName = "alamat-game-tests";

    [Fact]
    public void AnUnusableDataFolderFromTheEnvironmentRefusesEverySaveOperationOnFirstUse()
    {
        ProgramIdentity.Name = ProgramName;
        if (Environment.GetEnvironmentVariable(ChildVariable) is not null)
        {
            UseEverySaveOperationWithTheFolderUnresolved();
            return;
        }

        string work = Path.Combine(Path.GetTempPath(), "alamat-first-use-" + Guid.NewGuid().ToString("N"));
        string kept = Path.Combine(work, RelativeFolder, "Saves", "PlayerData.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        File.WriteAllText(kept, "an earlier save");
        try
        {
            (int exitCode, string output) = RunThisTestInAChild(work);

            Assert.True(exitCode == 0 && output.Contains("Total: 1, Errors: 0, Failed: 0", StringComparison.Ordinal), output);

            // Nothing below the working folder was deleted, though the relative name points there.
            Assert.True(File.Exists(kept));
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private static void UseEverySaveOperationWithTheFolderUnresolved()
    {
        using LogCapture log = new();

        SaveSystem.SaveData(new Data(), "PlayerData");
        bool exists = SaveSystem.SaveExists("PlayerData");
        Data? loaded = SaveSystem.LoadData<Data>("PlayerData");
        SaveSystem.DeleteAllSaveFiles();

        Assert.False(exists);
        Assert.Null(loaded);
        string reason = $"The data folder must be an absolute path: \"{RelativeFolder}\".";
        Assert.Equal(
            [
                "Could not create the save folders for \"PlayerData\": " + reason,
                "Could not look for the save \"PlayerData\": " + reason,
                "Could not look for the save \"PlayerData\": " + reason,
                "Refusing to delete the save folders: " + reason,
            ],
            log.Errors);
    }

    private static (int ExitCode, string Output) RunThisTestInAChild(string workingFolder)
    {
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } path && File.Exists(path) ? path : "dotnet";
        ProcessStartInfo start = new(host)
        {
            WorkingDirectory = workingFolder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in new[] { "exec", typeof(SaveFoldersTests).Assembly.Location, "-noColor", "-noLogo", "-method", $"{nameof(SaveFoldersTests)}.{nameof(AnUnusableDataFolderFromTheEnvironmentRefusesEverySaveOperationOnFirstUse)}" })
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment[ChildVariable] = "1";
        start.Environment[DataFolder.EnvironmentVariable] = RelativeFolder;
        using Process child = Process.Start(start)!;
        Task<string> errors = child.StandardError.ReadToEndAsync();
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return (child.ExitCode, output + errors.Result);
    }
}
