using System.Text;

namespace Engine.Storage;

/// <summary>
/// Holds a data folder for one running program: creates the folder and its marker file when new, and keeps the
/// marker open under an exclusive lock, so that a second program on the same folder is refused rather than
/// overwriting the first one's saves and log.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    private static readonly byte[] MarkerText = Encoding.UTF8.GetBytes("This folder holds the game's saves and log.\n");

    private readonly FileStream marker;

    private DataFolderLock(FileStream marker) => this.marker = marker;

    /// <summary>Takes <paramref name="folder"/>; throws <see cref="InvalidDataFolderException"/> when it cannot.</summary>
    public static DataFolderLock Take(string folder)
    {
        string path = Path.Combine(folder, DataFolderOwnership.MarkerFileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (new FileInfo(path).LinkTarget is not null)
            {
                throw new InvalidDataFolderException($"The data folder's marker \"{path}\" is a link, not the game's file.");
            }

            FileStream marker = new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            if (marker.Length == 0)
            {
                marker.Write(MarkerText);
                marker.Flush();
            }

            return new DataFolderLock(marker);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataFolderException($"The data folder \"{folder}\" cannot be taken (is another game running on it?): {e.Message}");
        }
    }

    /// <summary>Lets the folder go; the marker stays.</summary>
    public void Dispose() => marker.Dispose();
}
