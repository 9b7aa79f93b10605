namespace Desktop.Tests;

/// <summary>Tests that point this process's data folder at a run's folder to read its saves, one at a time.</summary>
public static class DataFolderCollection
{
    public const string Name = "The test process's data folder";
}
