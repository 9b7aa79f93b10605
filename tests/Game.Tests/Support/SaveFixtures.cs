/// <summary>The committed save files: streams written by the legacy formatter and by this game.</summary>
internal static class SaveFixtures
{
    public const string GameLibName = "GameLib, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Fixtures", "Saves");

    public static string Text(string name) => File.ReadAllText(Path.Combine(Folder, name));

    public static byte[] Stream(string name) => Convert.FromBase64String(Text(name));

    public static IEnumerable<string> All => Directory.GetFiles(Folder, "*.txt").Select(Path.GetFileName).Order()!;
}
