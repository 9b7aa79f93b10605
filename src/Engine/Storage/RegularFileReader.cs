using System.Diagnostics.CodeAnalysis;
using Microsoft.Win32.SafeHandles;

namespace Engine.Storage;

/// <summary>
/// Reads small files that anyone with access to the data folder may have replaced: only a regular file (links
/// followed) is read, never more than a bound, and a pipe or device in its place is refused without blocking.
/// </summary>
public static class RegularFileReader
{
    private const int FirstBufferBytes = 4096;

    /// <summary>The whole content of the regular file at <paramref name="path"/>, unless it is missing, is no regular file, cannot be read or holds more than <paramref name="limit"/> bytes.</summary>
    public static bool TryRead(string path, int limit, [NotNullWhen(true)] out byte[]? content)
    {
        content = null;
        try
        {
            using SafeFileHandle? handle = OpenRegular(path);
            content = handle is null ? null : ReadAtMost(handle, limit);
            return content is not null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static SafeFileHandle? OpenRegular(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                return LinuxFiles.OpenRegularWithoutBlocking(path);
            }
            catch (DllNotFoundException)
            {
                // A C library under another name: opened plainly, as elsewhere.
            }
        }

        // Elsewhere the file is opened plainly: File.Exists refuses a folder, and the bounded read an endless device.
        return File.Exists(path) ? File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read) : null;
    }

    /// <summary>Reads until the end, or gives up after one byte more than the limit.</summary>
    private static byte[]? ReadAtMost(SafeFileHandle handle, int limit)
    {
        // The reported length only sizes the first buffer: a file can grow while it is read.
        long reported = Math.Max(RandomAccess.GetLength(handle), FirstBufferBytes);
        byte[] buffer = new byte[(int)Math.Min(reported + 1, limit + 1L)];
        int total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (total > limit)
                {
                    return null;
                }

                Array.Resize(ref buffer, (int)Math.Min(buffer.Length * 2L, limit + 1L));
            }

            int read = RandomAccess.Read(handle, buffer.AsSpan(total), total);
            if (read == 0)
            {
                Array.Resize(ref buffer, total);
                return buffer;
            }

            total += read;
        }
    }
}
