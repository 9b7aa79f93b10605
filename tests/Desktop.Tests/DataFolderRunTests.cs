/*
 * Starts the real program on prepared folders and judges it by exit code, output and the files
 * left behind. The two theories receive only a case name; the test looks it up in Refused or Taken
 * and calls the function found there, which builds the folder under scratch and returns the path
 * to pass. The third test overlaps two runs on one folder. Put, Link and Documents are the
 * building blocks of the layouts, and Snapshot lets a refused run be compared with the state
 * before it.
 */
namespace Desktop.Tests;

/// <summary>
/// The program takes only a data folder that is its own, with links resolved first, and only one program runs on
/// a folder at a time; any other folder is refused with one error line and exit code 2, and nothing in it changes.
/// </summary>
public sealed class DataFolderRunTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so each gets an empty folder of its
    /// own and no case sees another's files.
    /// </summary>
    private readonly string scratch = Directory.CreateTempSubdirectory("alamat-data-folder-").FullName;

    /// <summary>
    /// The names travel as theory data instead of the functions, since strings can be serialized
    /// and give each case a readable title.
    /// </summary>
    public static TheoryData<string> RefusedFolders => new(Refused.Keys);

    public static TheoryData<string> TakenFolders => new(Taken.Keys);

    /// <summary>Each case lays out the scratch folder and gives the --data-dir to pass.</summary>
    private static Dictionary<string, Func<string, string>> Refused => new()
    {
        ["a folder of another program's files"] = Documents,
        ["a link to such a folder"] = scratch => Link(Path.Combine(scratch, "link"), Documents(scratch)),
        ["such a folder below a link"] = scratch =>
        {
            // The link is the parent here: the path returned is home/Documents, whose last part is
            // an ordinary directory. Looking only at the last part for a link would not reveal
            // that it leads to real/Documents.
            Documents(Directory.CreateDirectory(Path.Combine(scratch, "real")).FullName);
            return Path.Combine(Link(Path.Combine(scratch, "home"), Path.Combine(scratch, "real")), "Documents");
        },
        ["a file"] = scratch => Put(Path.Combine(scratch, "letter.txt")),
        ["an empty name"] = _ => string.Empty,
    };

    private static Dictionary<string, Func<string, string>> Taken => new()
    {
        ["a new folder"] = scratch => Path.Combine(scratch, "new", "alamat"),
        ["an empty folder"] = scratch => Directory.CreateDirectory(Path.Combine(scratch, "empty")).FullName,
        ["an earlier build's folder"] = scratch =>
        {
            // Saves, Backups and both logs but no alamat.folder, so the folder has to be
            // recognised by its contents; the test then expects the marker to have been added.
            string folder = Path.Combine(scratch, "earlier");
            Directory.CreateDirectory(Path.Combine(folder, "Saves"));
            Directory.CreateDirectory(Path.Combine(folder, "Backups"));
            Put(Path.Combine(folder, "alamat.log"));
            Put(Path.Combine(folder, "alamat.previous.log"));
            return folder;
        },
        ["a marked folder with other files in it"] = scratch =>
        {
            string folder = Path.Combine(scratch, "marked");
            Put(Path.Combine(folder, "notes.txt"));
            // Put writes its usual text into the marker too, so this case depends on the file's
            // name and not on what it says.
            Put(Path.Combine(folder, "alamat.folder"));
            return folder;
        },
    };

    [Theory]
    [MemberData(nameof(RefusedFolders))]
    public void AFolderThatIsNotTheGamesIsRefusedAndLeftAlone(string kind)
    {
        string dataDir = Refused[kind](scratch);
        // Taken after the case has built its files and before the program starts. It covers the
        // whole scratch folder, so a change made through a link to its target shows as well.
        Dictionary<string, string> before = Snapshot();
        using ProgramUnderTest run = ProgramUnderTest.StartOn(ProgramUnderTest.Game, dataDir, "--headless", "--frames", "3", "--skip-intro");

        Assert.Equal(HostCommandLine.UsageError, run.WaitForExit());
        // Empty entries are dropped, so the final line break does not count as a second line.
        string line = Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("error: ", line, StringComparison.Ordinal);
        Assert.Equal(before, Snapshot());
    }

    [Theory]
    [MemberData(nameof(TakenFolders))]
    public void TheGamesOwnFolderIsTakenAndMarked(string kind)
    {
        string dataDir = Taken[kind](scratch);
        using ProgramUnderTest run = ProgramUnderTest.StartOn(ProgramUnderTest.Game, dataDir, "--headless", "--frames", "3", "--skip-intro");

        Assert.Equal(0, run.WaitForExit());
        Assert.DoesNotContain("error:", run.Output, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(dataDir, "alamat.folder")));
        // No case creates this file beforehand, so finding it shows that the run wrote its save
        // into the given folder.
        Assert.True(File.Exists(Path.Combine(dataDir, "Saves", "PlayerData.txt")));
    }

    [Fact]
    public void ASecondGameOnTheSameFolderIsRefusedAndTheFirstGoesOn()
    {
        string folder = Path.Combine(scratch, "shared");
        using ProgramUnderTest first = ProgramUnderTest.StartOn(ProgramUnderTest.Game, folder, ProgramUnderTest.HeadlessUntilEnded);
        // The second run must not start before the first is up, or either of them could be the one
        // that gets the folder.
        first.WaitForLine(GameLog.Ready);
        string log = File.ReadAllText(first.LogFile);

        using ProgramUnderTest second = ProgramUnderTest.StartOn(ProgramUnderTest.Game, folder, "--headless", "--frames", "3", "--skip-intro");

        Assert.Equal(HostCommandLine.UsageError, second.WaitForExit());
        string line = Assert.Single(second.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("error: ", line, StringComparison.Ordinal);
        // A prefix is compared, not the whole text, because the first game may go on logging. The
        // check fails if the second run emptied, replaced or rotated the log.
        Assert.StartsWith(log, File.ReadAllText(first.LogFile), StringComparison.Ordinal);
        // The first run has no frame limit and must be told to end; its exit code 0 shows that it
        // was still working and shut down in order.
        first.Signal("TERM");
        Assert.Equal(0, first.WaitForExit());
        Assert.Contains(GameLog.Ready, File.ReadAllText(first.LogFile), StringComparison.Ordinal);
    }

    /// <summary>
    /// The runs are using locals of the test methods, so they are disposed before this deletes
    /// their folder. A recursive delete removes a symbolic link itself and does not enter its
    /// target.
    /// </summary>
    public void Dispose() => Directory.Delete(scratch, recursive: true);

    /// <summary>A folder such as a home's Documents: a letter, and a Saves folder of another program.</summary>
    private static string Documents(string scratch)
    {
        string folder = Path.Combine(scratch, "Documents");
        Put(Path.Combine(folder, "letter.txt"));
        Put(Path.Combine(folder, "Saves", "PlayerData.txt"));
        return folder;
    }

    private static string Put(string file)
    {
        // Creates missing parents as well, so the layouts can name a nested file without first
        // making its folder.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "not the game's");
        return file;
    }

    private static string Link(string link, string target)
    {
        Directory.CreateSymbolicLink(link, target);
        return link;
    }

    /// <summary>Every file below the scratch folder with its text.</summary>
    private Dictionary<string, string> Snapshot() =>
        Directory.EnumerateFiles(scratch, "*", new EnumerationOptions { RecurseSubdirectories = true })
            .ToDictionary(file => file, File.ReadAllText);
}
