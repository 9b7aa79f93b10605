using System.Diagnostics.CodeAnalysis;
using System.Text;
using Engine.Storage;

/// <summary>
/// Reads one save copy: its text, the Base64 in it, the stream it encodes and the values in that. Every way a copy
/// can be broken ends in "unreadable", so the caller can fall back; nothing it reads is ever turned into a type by
/// name.
/// </summary>
internal static class SaveFileReader
{
    /// <summary>Real saves are a few kilobytes; anything far larger is not ours and would only cost memory.</summary>
    public const int MaxFileBytes = 1 << 20;

    public static bool TryRead<T>(string path, [NotNullWhen(true)] out T? value)
        where T : class
    {
        value = null;
        try
        {
            // A pipe, a device or a folder in the copy's place, or a file past the bound, is no copy of ours.
            if (!RegularFileReader.TryRead(path, MaxFileBytes, out byte[]? content))
            {
                return false;
            }

            string text;
            using (StreamReader reader = new(new MemoryStream(content, writable: false), new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true))
            {
                text = reader.ReadToEnd();
            }

            // Convert ignores spaces, tabs, carriage returns and line feeds anywhere in the text.
            using MemoryStream stream = new(Convert.FromBase64String(text), writable: false);

            // Decoding and mapping share this guard: the decoder reports some faults only when a member is read.
            value = SaveGraphReader.Decode<T>(stream);
            if (!SaveValueChecks.ArePossible(value))
            {
                value = null;
                return false;
            }

            return true;
        }
        catch (Exception)
        {
            value = null;
            return false;
        }
    }
}
