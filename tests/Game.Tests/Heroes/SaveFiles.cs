using System.Text;

/// <summary>Writes save copies into a test's data folder as the save service would.</summary>
internal static class SaveFiles
{
    /// <summary>Writes one copy of a save file holding <paramref name="graph"/>.</summary>
    public static void PutSave<T>(this TempDataFolder folder, string path, T graph)
        where T : class => folder.Put(path, Encoding.ASCII.GetString(SaveSystem.Encode(graph)));
}
