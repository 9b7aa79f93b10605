namespace Engine.Tests.Graphics;

/// <summary>Finds a file of the repository (content, fixtures) above the test program's folder.</summary>
internal static class RepoFile
{
    public static string Find(string relativePath)
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string path = Path.Combine(dir.FullName, relativePath);
            if (File.Exists(path))
            {
                return path;
            }
        }

        throw new FileNotFoundException($"{relativePath} was not found above the test folder.");
    }
}
