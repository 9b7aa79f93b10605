/*
 * Puts a link or a half-written file at the temporary name of a copy, saves once, and checks that
 * the copy holds the new data while the outside file is untouched. The same test covers main and
 * backup copies, and it uses filler saves to bring SaveSystem's running count to the point where
 * the next save writes the wanted copy.
 */
using Engine.Diagnostics;

/// <summary>
/// Each copy is first written to a temporary file beside it. Whatever is found at the temporary's name (a file
/// left by a killed write, a link planted to an outside file) is removed, never written through.
/// </summary>
public sealed class SaveTemporaryFileTests
{
    public static TheoryData<string, bool> Leftovers => new()
    {
        { "a link to an outside file", false },
        { "a link to an outside file", true },
        { "a file left by a killed write", false },
        { "a file left by a killed write", true },
    };

    [Theory]
    [MemberData(nameof(Leftovers))]
    public void WhateverIsAtTheTemporarysNameIsReplacedNotWrittenThrough(string leftover, bool inBackups)
    {
        using TempDataFolder folder = new();
        string outside = Path.Combine(Path.GetTempPath(), "alamat-outside-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(outside, "someone else's file");
        try
        {
            // The save made when the count is a multiple of five writes the backup. From a count
            // of 3, the backup case saves fillers until it reaches 5.
            while (SaveSystem.SaveCount % 5 != (inBackups ? 0 : 1))
            {
                SaveSystem.SaveData(new Data(), "Filler");
            }

            string copy = inBackups ? folder.Backup("PlayerData") : folder.Main("PlayerData");
            string temporary = copy + ".tmp";
            // The loop above may run zero times, and then no save has created the folder yet.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            if (leftover.StartsWith("a link", StringComparison.Ordinal))
            {
                File.CreateSymbolicLink(temporary, outside);
            }
            else
            {
                File.WriteAllText(temporary, "half a sa");
            }

            using LogCapture log = new();

            SaveSystem.SaveData(new Data { currentLevel = 12 }, "PlayerData");

            Assert.Empty(log.Errors);
            Assert.Equal("someone else's file", File.ReadAllText(outside));
            Assert.False(File.Exists(temporary) || new FileInfo(temporary).LinkTarget is not null);
            // Moving a planted link into place would also clear the temporary name, but would
            // leave the copy itself a link.
            Assert.Null(new FileInfo(copy).LinkTarget);
            Assert.Equal(SaveSystem.Encode(new Data { currentLevel = 12 }), File.ReadAllBytes(copy));
        }
        finally
        {
            File.Delete(outside);
        }
    }
}
