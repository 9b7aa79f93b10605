using System.Diagnostics.CodeAnalysis;
using System.Text;

/// <summary>
/// Reads one save copy: its text, the Base64 in it and the stream it encodes. Every way a copy can be broken
/// ends in "unreadable", so the caller can fall back; nothing it reads is ever turned into a type by name.
/// </summary>
internal static class SaveFileReader
{
    /// <summary>Real saves are a few kilobytes; anything far larger is not ours and would only cost memory.</summary>
    public const long MaxFileBytes = 1 << 20;

    public static bool TryRead<T>(string path, [NotNullWhen(true)] out T? value)
        where T : class
    {
        value = null;
        try
        {
            if (!File.Exists(path))
            {
                return false;
            }

            string text;
            using (FileStream file = new(path, FileMode.Open, FileAccess.Read, FileShare.Read))
            {
                if (file.Length > MaxFileBytes)
                {
                    return false;
                }

                using StreamReader reader = new(file, new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true);
                text = reader.ReadToEnd();
            }

            // Convert ignores spaces, tabs, carriage returns and line feeds anywhere in the text.
            using MemoryStream stream = new(Convert.FromBase64String(text), writable: false);

            // Decoding and mapping share this guard: the decoder reports some faults only when a member is read.
            value = SaveGraphReader.Decode<T>(stream);
            return true;
        }
        catch (Exception)
        {
            value = null;
            return false;
        }
    }
}
